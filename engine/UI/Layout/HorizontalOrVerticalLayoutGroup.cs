/*
 * Measures and places children along one main axis, where sizes add up, and one cross axis, where
 * the largest child decides. The subclasses choose the main axis through IsVertical. ChildSizes
 * supplies the same three numbers to measuring and arranging, so the space reported and the space
 * handed out follow the same rules. Each pass reads the group's current size on its axis, which
 * must therefore be set before the children are arranged.
 */
namespace Dromble.Engine.UI;

/// <summary>
/// Lays children out in a row or a column. A controlled child is sized between its minimum and preferred sizes
/// when space is short, and given a share of the space left over by its flexible size (or evenly, when forced
/// to expand); across the row it fills the row when flexible, else takes its preferred size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void SetLayoutHorizontal() => Arrange(Axis.Horizontal);
    public override void SetLayoutVertical() => Arrange(Axis.Vertical);

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
    /// <summary>
    /// True for the horizontal axis of a row and the vertical axis of a column.
    /// </summary>
    private bool IsMain(Axis axis) => IsVertical == (axis == Axis.Vertical);

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, Axis axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child counts at its current size and cannot shrink, though forced
            // expansion can still widen the slot around it.
            min = preferred = AxisOf(child.Size, axis);
            flexible = 0;
        }
        if (Expands(axis)) flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    protected override (float Min, float Preferred, float Flexible) Measure(Axis axis)
    {
        var children = RectChildren();
        var padding = PaddingAlong(axis);
        float min = 0, preferred = 0, flexible = 0;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            if (IsMain(axis))
            {
                min += s.Min;
                preferred += s.Preferred;
                flexible += s.Flexible;
            }
            else
            {
                min = Math.Max(min, s.Min);
                preferred = Math.Max(preferred, s.Preferred);
                flexible = Math.Max(flexible, s.Flexible);
            }
        }
        if (IsMain(axis) && children.Count > 1)
        {
            min += Spacing * (children.Count - 1);
            preferred += Spacing * (children.Count - 1);
        }
        // Preferred is raised to the minimum, so the interpolation in ArrangeAlong never divides
        // by a negative range.
        return (min + padding, Math.Max(min, preferred) + padding, flexible);
    }

    private void Arrange(Axis axis)
    {
        var children = RectChildren();
        var size = AxisOf(RectTransform.Size, axis);
        if (IsMain(axis)) ArrangeAlong(children, axis, size);
        else ArrangeAcross(children, axis, size);
    }

    private void ArrangeAlong(List<RectTransform> children, Axis axis, float size)
    {
        var total = Measure(axis);
        var position = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        var perFlexible = 0f;
        var surplus = size - total.Preferred;
        if (surplus > 0)
        {
            // With no flexible child to absorb the surplus, the whole block is moved by the
            // alignment instead.
            if (total.Flexible == 0) position = StartOffset(axis, total.Preferred - PaddingAlong(axis));
            else perFlexible = surplus / total.Flexible;
        }
        // How far the children get from minimum to preferred: size 150 between totals of 100 and
        // 200 gives 0.5. Below the total minimum it stays 0, so children keep their minimums and
        // overflow. Equal totals would divide by zero, hence the separate case.
        var toPreferred = total.Min == total.Preferred ? 1 : Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0, 1);
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            // The share is added to the preferred size, so forced expansion does not make unequal
            // children equal: preferred sizes 50 and 100 in 300, each with flexible 1 and no
            // padding or spacing, become 125 and 175.
            var slot = float.Lerp(s.Min, s.Preferred, toPreferred) + s.Flexible * perFlexible;
            if (Controls(axis)) SetChildAlongAxis(child, axis, position, slot);
            else
            {
                var own = AxisOf(child.Size, axis);
                // The child keeps its own size and is aligned within its slot; the next child
                // still starts after the full slot.
                SetChildAlongAxis(child, axis, position + (slot - own) * AlignmentOnAxis(axis));
            }
            position += slot + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, Axis axis, float size)
    {
        var inner = size - PaddingAlong(axis);
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            // The inner space caps both choices, but the minimum wins over it. With size 100 and
            // padding 20, a child preferring 60 gets 60, a flexible one gets 80, and one with
            // minimum 90 gets 90 and overflows.
            var space = Math.Max(s.Min, Math.Min(inner, s.Flexible > 0 ? size : s.Preferred));
            var start = StartOffset(axis, space);
            if (Controls(axis)) SetChildAlongAxis(child, axis, start, space);
            else
            {
                var own = AxisOf(child.Size, axis);
                SetChildAlongAxis(child, axis, start + (space - own) * AlignmentOnAxis(axis));
            }
        }
    }
}

/// <summary>Lays children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Lays children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
