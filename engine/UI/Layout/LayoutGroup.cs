using System.Numerics;

namespace Dromble.Engine.UI;

/// <summary>
/// Places the active children of its object inside its rectangle, less <see cref="Padding"/>. It reports the
/// size its children need, so a <see cref="ContentSizeFitter"/> or an outer group can size it.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => RectTransform.Of(this);

    /// <summary>The children that take part: active and not ignoring layout.</summary>
    protected List<RectTransform> RectChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
            if (child is RectTransform rt && rt.GameObject.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(rt)) list.Add(rt);
        return list;
    }

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left or top, 0.5 for the middle, 1 for right or bottom.</summary>
    protected float AlignmentOnAxis(Axis axis)
    {
        var i = (int)ChildAlignment;
        return axis == Axis.Horizontal ? i % 3 * 0.5f : i / 3 * 0.5f;
    }

    /// <summary>Where content of a given size (without padding) starts along an axis, from the left or top edge.</summary>
    protected float StartOffset(Axis axis, float contentSize)
    {
        var available = AxisOf(RectTransform.Size, axis) - PaddingAlong(axis);
        var start = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        return start + (available - contentSize) * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> in from the left or top edge, sized when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, Axis axis, float position, float? size = null)
    {
        var keep = size ?? AxisOf(child.Size, axis);
        child.SetInsetAndSizeFromParentEdge(axis == Axis.Horizontal ? Edge.Left : Edge.Top, position, keep);
    }

    protected static float AxisOf(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    /// <summary>Smallest, preferred and flexible sizes of the whole group along an axis, padding included.</summary>
    protected abstract (float Min, float Preferred, float Flexible) Measure(Axis axis);

    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float MinWidth => Measure(Axis.Horizontal).Min;
    public float PreferredWidth => Measure(Axis.Horizontal).Preferred;
    public float FlexibleWidth => Measure(Axis.Horizontal).Flexible;
    public float MinHeight => Measure(Axis.Vertical).Min;
    public float PreferredHeight => Measure(Axis.Vertical).Preferred;
    public float FlexibleHeight => Measure(Axis.Vertical).Flexible;
    public int LayoutPriority => 0;
}
