using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>A rectangle in the local space of an object, relative to its pivot: x and y are the lower-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}

/// <summary>
/// The place and size of a user-interface object, relative to its parent's rectangle. The anchors are fractions
/// of the parent's rectangle; the pivot is the fraction of this rectangle that the anchored position places.
/// The local position stays the one stored state: moving the object by its transform moves its anchored position,
/// and when the parent's rectangle changes the object follows its anchors.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 lastReference;
    private Transform? referenceParent;
    private bool referenceKnown;

    /// <summary>Makes an object with a rectangle, under <paramref name="parent"/> when given.</summary>
    public static GameObject NewObject(string name, Transform? parent = null)
    {
        var o = new GameObject(name, null, new RectTransform());
        if (parent is not null) o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>The rectangle of the object's own transform; an error that names it when it has none.</summary>
    public static RectTransform Of(Component c) =>
        c.Transform as RectTransform ?? throw new InvalidOperationException($"\"{c.Name}\" has no RectTransform: make it with RectTransform.NewObject.");

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => KeepAnchored(() => anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => KeepAnchored(() => anchorMax = value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => KeepAnchored(() => pivot = value);
    }

    /// <summary>The size beyond what the anchors span: the whole size when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => KeepAnchored(() => sizeDelta = value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - Reference();
        }
        set
        {
            var r = AnchorReference();
            Remember(r);
            LocalPosition = new Vector3(r + value, LocalPosition.Z);
            RefreshChildren();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The nearest canvas at or above this object, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>() is { } c ? c.RootCanvas : null;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var d = sizeDelta;
        var span = ParentRect().Size * (anchorMax - anchorMin);
        if (i == 0) d.X = size - span.X;
        else d.Y = size - span.Y;
        SizeDelta = d;
    }

    /// <summary>
    /// Anchors the object to one edge of its parent along an axis and places it <paramref name="inset"/> in from
    /// it with the given size. Layout groups place their children this way.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Left or Edge.Right ? 0 : 1;
        var end = edge is Edge.Right or Edge.Top;
        var aMin = anchorMin;
        var aMax = anchorMax;
        if (axis == 0) aMin.X = aMax.X = end ? 1 : 0;
        else aMin.Y = aMax.Y = end ? 1 : 0;
        var position = AnchoredPosition;
        anchorMin = aMin;
        anchorMax = aMax;
        var d = sizeDelta;
        if (axis == 0) d.X = size;
        else d.Y = size;
        sizeDelta = d;
        var p = axis == 0 ? pivot.X : pivot.Y;
        var along = end ? -inset - size * (1 - p) : inset + size * p;
        if (axis == 0) position.X = along;
        else position.Y = along;
        AnchoredPosition = position;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var r = Rect;
        return new[]
        {
            TransformPoint(r.Min), TransformPoint(new Vector2(r.X, r.Y + r.Height)),
            TransformPoint(r.Max), TransformPoint(new Vector2(r.X + r.Width, r.Y)),
        };
    }

    /// <summary>A screen point (pixels from the bottom-left) in this rectangle's local space, through its canvas.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var world = Canvas is { } c ? c.ScreenToCanvasWorld(screen) : screen;
        return InverseTransformPoint(world);
    }

    /// <summary>Whether a screen point lies in the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Follows a change of the parent's rectangle: the object keeps its place relative to its anchors.</summary>
    internal void Refresh()
    {
        var r = AnchorReference();
        if (referenceKnown && referenceParent == Parent && r != lastReference)
        {
            var p = LocalPosition;
            LocalPosition = new Vector3(p.X + r.X - lastReference.X, p.Y + r.Y - lastReference.Y, p.Z);
        }
        Remember(r);
        RefreshChildren();
    }

    private void RefreshChildren()
    {
        foreach (var child in Children)
            if (child is RectTransform rt) rt.Refresh();
    }

    private void KeepAnchored(Action change)
    {
        var position = AnchoredPosition;
        change();
        AnchoredPosition = position;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        var size = max - min;
        var position = min + size * pivot;
        sizeDelta = size;
        AnchoredPosition = position;
    }

    private Vector2 Reference()
    {
        if (!referenceKnown || referenceParent != Parent) Remember(AnchorReference());
        return lastReference;
    }

    private void Remember(Vector2 reference)
    {
        lastReference = reference;
        referenceParent = Parent;
        referenceKnown = true;
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        return parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is not RectTransform o) return;
        anchorMin = o.anchorMin;
        anchorMax = o.anchorMax;
        pivot = o.pivot;
        sizeDelta = o.sizeDelta;
        // The parent of a copy is already in place (copies are made from the top down).
        AnchoredPosition = o.AnchoredPosition;
    }
}

public enum Axis
{
    Horizontal,
    Vertical,
}

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
