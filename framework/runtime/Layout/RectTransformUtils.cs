/*
 * Helpers that recentre a pivot with a balancing shift and multiply vectors by component.
 */
using System.Numerics;
using Dromble.Engine.UI;

namespace Vorn;

public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre without moving the rectangle on screen.</summary>
    public static void CenterPivot(RectTransform rt)
    {
        var scale = new Vector2(rt.LocalScale.X, rt.LocalScale.Y);
        // The distance the pivot travels, in the parent's units: from pivot x 0 with width 200 and
        // scale 2 it is 200.
        var shift = (new Vector2(0.5f, 0.5f) - rt.Pivot) * rt.Size * scale;
        var position = rt.AnchoredPosition;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position + shift;
    }

    public static Vector2 MultiplyV2(params Vector2[] items)
    {
        // Starting from one makes an empty list give (1, 1).
        var product = Vector2.One;
        foreach (var v in items) product *= v;
        return product;
    }
}
