using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// A rectangle of a screen canvas, placed like a layout rectangle: anchors are fractions of the parent
/// rectangle, position and size are in canvas units (720 units to the screen's height), y up.
/// </summary>
public sealed class ScreenRect : Component
{
    public Vector2 anchorMin = Vector2.Zero;
    public Vector2 anchorMax = Vector2.One;
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta;

    /// <summary>Makes the rectangle fill its parent.</summary>
    public ScreenRect Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent, with the pivot at that point by default.</summary>
    public ScreenRect Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    /// <summary>The rectangle in screen pixels from the bottom-left.</summary>
    public (Vector2 Min, Vector2 Size) ScreenBounds()
    {
        var (parentMin, parentSize) = ParentBounds();
        var scale = ScreenCanvas.UnitScale(Engine.Screen);
        var localScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var min = parentMin + parentSize * anchorMin;
        var max = parentMin + parentSize * anchorMax;
        var size = max - min + sizeDelta * scale;
        var pivotPoint = min + (max - min) * pivot + anchoredPosition * scale;
        var scaled = size * localScale;
        return (pivotPoint - scaled * pivot, scaled);
    }

    public bool Contains(Vector2 screenPoint)
    {
        var (min, size) = ScreenBounds();
        var max = min + size;
        return screenPoint.X >= Math.Min(min.X, max.X) && screenPoint.X <= Math.Max(min.X, max.X)
            && screenPoint.Y >= Math.Min(min.Y, max.Y) && screenPoint.Y <= Math.Max(min.Y, max.Y);
    }

    private (Vector2 Min, Vector2 Size) ParentBounds()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<ScreenRect>();
        if (parent is not null && GameObject.GetComponent<ScreenCanvas>() is null) return parent.ScreenBounds();
        return (Vector2.Zero, new Vector2(Engine.Screen.Width, Engine.Screen.Height));
    }
}
