using System.Numerics;

namespace Vorn;

public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the centre without moving the rectangle on screen.</summary>
    public static void CenterPivot(ScreenRect rt)
    {
        var scale = new Vector2(rt.Transform.LocalScale.X, rt.Transform.LocalScale.Y);
        rt.anchoredPosition += (new Vector2(0.5f, 0.5f) - rt.pivot) * rt.sizeDelta * scale;
        rt.pivot = new Vector2(0.5f, 0.5f);
    }

    public static Vector2 MultiplyV2(params Vector2[] items)
    {
        var product = Vector2.One;
        foreach (var v in items) product *= v;
        return product;
    }
}
