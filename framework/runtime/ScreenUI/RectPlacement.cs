using System.Numerics;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>The two placements the service panels use most: filling the parent, and a fixed size at an anchor point.</summary>
public static class RectPlacement
{
    public static RectTransform Stretch(this RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>A fixed size at an anchor point of the parent, with the pivot at that point unless told otherwise.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform Rect(this Dromble.Engine.GameObject o) =>
        o.Transform as RectTransform ?? throw new InvalidOperationException($"\"{o.Name}\" has no RectTransform.");
}
