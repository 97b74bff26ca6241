/*
 * Checks where layout groups put their children and how large they make them. Each test builds a
 * parent with a group, adds small children, calls Layout on the fixture and compares boxes
 * measured from the parent's upper-left corner. Layout has to be called after each change, since
 * the boxes are read straight afterwards. The children's starting sizes are tiny on purpose, so a
 * size left untouched by the group is easy to spot. Results are rounded to three decimals because
 * shares such as a third are not exact.
 */
using System.Numerics;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class LayoutTests
{
    private static RectTransform[] Children(UIFixture ui, RectTransform parent, int n, Vector2 size)
    {
        var list = new RectTransform[n];
        for (var i = 0; i < n; i++) list[i] = ui.Rect("c" + i, Vector2.Zero, size, parent);
        return list;
    }

    /// <summary>Each child's box relative to the parent's upper-left corner: left, top (down), width, height.</summary>
    private static (float X, float Y, float W, float H) Box(RectTransform parent, RectTransform child)
    {
        // Corner 0 is lower left, 1 upper left and 2 upper right. Local Y points up, so the
        // distance from the top is the parent's maximum Y minus the corner's Y.
        var corners = child.GetWorldCorners().Select(parent.InverseTransformPoint).ToArray();
        var r = parent.Rect;
        return (corners[1].X - r.X, r.Max.Y - corners[1].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Fact]
    public void A_row_with_controlled_expanding_children_shares_the_width_inside_its_margins()
    {
        using var ui = new UIFixture();
        var row = ui.Rect("row", Vector2.Zero, new Vector2(340, 60));
        row.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 10, Padding = new RectOffset(5) });
        var kids = Children(ui, row, 3, new Vector2(10, 10));
        ui.Layout();
        // The width left to share is 340 - 2 * 5 - 2 * 10 = 310, or 103.333 each. The third child
        // starts at 5 + 2 * (103.333 + 10) = 231.667.
        Assert.Equal((5f, 5f, 103.333f, 50f), Round(Box(row, kids[0])));
        Assert.Equal((231.667f, 5f, 103.333f, 50f), Round(Box(row, kids[2])));
    }

    [Fact]
    public void Preferred_and_flexible_sizes_decide_shares_and_alignment_places_what_is_left()
    {
        using var ui = new UIFixture();
        var row = ui.Rect("row", Vector2.Zero, new Vector2(400, 100));
        var group = row.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
            ChildAlignment = TextAnchor.MiddleRight,
        });
        var kids = Children(ui, row, 2, new Vector2(10, 10));
        kids[0].GameObject.AddComponent(new LayoutElement { PreferredWidth = 100, PreferredHeight = 40 });
        kids[1].GameObject.AddComponent(new LayoutElement { PreferredWidth = 50, PreferredHeight = 20 });
        ui.Layout();
        // Without forced expansion the children keep their preferred 100 and 50. The spare 250
        // goes to the left of them, and each is centred in height: (100 - 40) / 2 = 30 and (100 -
        // 20) / 2 = 40.
        Assert.Equal((250f, 30f, 100f, 40f), Round(Box(row, kids[0])));
        Assert.Equal((350f, 40f, 50f, 20f), Round(Box(row, kids[1])));

        kids[1].GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        // This is a second layout element on the same child. Its ignore flag is enough to take the
        // child out of the row, so the other one, now flexible, fills all 400.
        kids[0].GameObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        ui.Layout();
        Assert.Equal((0f, 40f, 400f, 20f), Round(Box(row, kids[1])));
        Assert.Equal(group, row.GetComponent<HorizontalLayoutGroup>());
    }

    [Fact]
    public void A_fitted_column_grows_to_its_rows()
    {
        using var ui = new UIFixture();
        var column = ui.Rect("column", Vector2.Zero, new Vector2(200, 10));
        // With anchors and pivot at the top centre, the column's upper edge stays put and growth
        // goes downwards.
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(0.5f, 1);
        column.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 4, Padding = new RectOffset(0, 0, 10, 10), ChildForceExpandHeight = false });
        column.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var kids = Children(ui, column, 3, new Vector2(10, 10));
        foreach (var k in kids) k.GameObject.AddComponent(new LayoutElement { PreferredHeight = 50 });
        ui.Layout();
        Assert.Equal(10 + 3 * 50 + 2 * 4 + 10, column.Size.Y, 3);
        // Two rows and two gaps lie above the third row, after the top padding: 10 + 2 * (50 + 4)
        // = 118.
        Assert.Equal((0f, 118f, 200f, 50f), Round(Box(column, kids[2])));
    }

    [Fact]
    public void A_grid_fills_rows_from_the_upper_left()
    {
        using var ui = new UIFixture();
        var grid = ui.Rect("grid", Vector2.Zero, new Vector2(330, 400));
        grid.GameObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(100, 80), Spacing = new Vector2(10, 10) });
        var kids = Children(ui, grid, 5, new Vector2(1, 1));
        ui.Layout();
        // Three cells and two gaps need 320 of the 330 units and a fourth would not fit, so the
        // fourth child starts a new row. The fifth is in row 1, column 1: 100 + 10 across and 80 +
        // 10 down.
        Assert.Equal((220f, 0f, 100f, 80f), Round(Box(grid, kids[2])));
        Assert.Equal((110f, 90f, 100f, 80f), Round(Box(grid, kids[4])));
    }

    private static (float, float, float, float) Round((float X, float Y, float W, float H) b) =>
        (MathF.Round(b.X, 3), MathF.Round(b.Y, 3), MathF.Round(b.W, 3), MathF.Round(b.H, 3));
}
