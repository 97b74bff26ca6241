/*
 * Places children in equal cells and reports the space the grid needs. Measuring and arranging
 * both turn the child count into columns and rows, then work from CellSize and Spacing without
 * asking the children for their own sizes. With a flexible constraint the rows depend on the
 * current width, so the width must be settled before the vertical pass.
 */
using System.Numerics;

namespace Dromble.Engine.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Lays children out in cells of one size, row by row from the upper-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    protected override (float Min, float Preferred, float Flexible) Measure(Axis axis)
    {
        var n = RectChildren().Count;
        // The horizontal pass cannot rely on a settled width, so a flexible grid asks for a
        // roughly square shape: five children want three columns.
        var (columns, rows) = axis == Axis.Horizontal ? PreferredGrid(n) : (Columns(n), RowsFor(n, Columns(n)));
        var count = axis == Axis.Horizontal ? columns : rows;
        var cell = AxisOf(CellSize, axis);
        var gap = AxisOf(Spacing, axis);
        var size = PaddingAlong(axis) + count * cell + Math.Max(0, count - 1) * gap;
        // A flexible grid can wrap down to one column, so one cell is its minimum width.
        var min = axis == Axis.Horizontal && Constraint == GridConstraint.Flexible ? PaddingAlong(axis) + cell : size;
        return (min, size, 0);
    }

    public override void SetLayoutHorizontal() => Arrange(Axis.Horizontal);
    public override void SetLayoutVertical() => Arrange(Axis.Vertical);

    private (int Columns, int Rows) PreferredGrid(int n) => Constraint switch
    {
        GridConstraint.FixedColumnCount => (Math.Max(1, ConstraintCount), RowsFor(n, ConstraintCount)),
        GridConstraint.FixedRowCount => ((int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount)), ConstraintCount),
        _ => ((int)MathF.Ceiling(MathF.Sqrt(n)), (int)MathF.Ceiling(MathF.Sqrt(n))),
    };

    /// <summary>The columns used at the current width.</summary>
    public int Columns(int n)
    {
        if (Constraint == GridConstraint.FixedColumnCount) return Math.Max(1, ConstraintCount);
        if (Constraint == GridConstraint.FixedRowCount) return Math.Max(1, (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount)));
        var width = RectTransform.Size.X - Padding.Horizontal;
        // Each column but the last carries a gap, so one gap is added before dividing: width 320,
        // cells of 100 and gaps of 10 give 330 / 110 = 3. The 0.001 keeps rounding from dropping a
        // column that fits exactly.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    private static int RowsFor(int n, int columns) => (int)MathF.Ceiling(n / (float)Math.Max(1, columns));

    private void Arrange(Axis axis)
    {
        var children = RectChildren();
        // Capped at the child count so that two children where five would fit are aligned as a
        // block of two.
        var columns = Math.Min(Columns(children.Count), Math.Max(1, children.Count));
        var rows = RowsFor(children.Count, columns);
        var count = axis == Axis.Horizontal ? columns : rows;
        var cell = AxisOf(CellSize, axis);
        var gap = AxisOf(Spacing, axis);
        var start = StartOffset(axis, count * cell + Math.Max(0, count - 1) * gap);
        for (var i = 0; i < children.Count; i++)
        {
            var index = axis == Axis.Horizontal ? i % columns : i / columns;
            SetChildAlongAxis(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
