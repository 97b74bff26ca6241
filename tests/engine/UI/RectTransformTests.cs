/*
 * Checks the geometry of interface rectangles: how anchors, pivot and size give a position, how
 * the canvas scales to the screen, and how points are converted between spaces. Most tests build
 * rectangles in a UIFixture at a chosen screen size, change one property and read the resulting
 * size or corners. Y points up, in screen points as in local ones. Where the screen is larger than
 * the reference area, canvas units and pixels differ by the scale factor, so expected values are
 * given in one or the other on purpose.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class RectTransformTests
{
    /// <summary>
    /// The smaller of the two screen-to-reference ratios wins. At 1024 by 768 they are 0.8 and
    /// 1.067, so the scale is 0.8 and the canvas 1280 by 960. The button's centre is 20 + 50 = 70
    /// units in from each edge: (1210 * 0.8, 890 * 0.8) = (968, 712).
    /// </summary>
    [Theory]
    // Screen, then the canvas size and the screen point of a 100-unit button anchored 20 units in from the top-right.
    [InlineData(1280, 720, 1280, 720, 1210, 650)]
    [InlineData(1920, 1080, 1280, 720, 1815, 975)]
    [InlineData(1024, 768, 1280, 960, 968, 712)]
    [InlineData(2340, 1080, 1560, 720, 2235, 975)]
    public void Expand_keeps_the_reference_area_in_view_and_corner_anchors_follow_the_screen(
        int w, int h, float canvasW, float canvasH, float buttonX, float buttonY)
    {
        using var ui = new UIFixture(w, h);
        var button = ui.Rect("b", new Vector2(-20, -20), new Vector2(100, 100));
        button.AnchorMin = button.AnchorMax = button.Pivot = Vector2.One;
        // The position is measured from the anchors to the pivot, so it is set again once both are
        // in the corner. It now puts the button's own upper-right corner 20 units in.
        button.AnchoredPosition = new Vector2(-20, -20);
        ui.Layout();

        Assert.Equal(canvasW, ui.Root.Size.X, 1);
        Assert.Equal(canvasH, ui.Root.Size.Y, 1);
        var centre = UIFixture.Centre(button);
        Assert.Equal(buttonX, centre.X, 1);
        Assert.Equal(buttonY, centre.Y, 1);
    }

    [Fact]
    public void Match_width_or_height_blends_in_log_space()
    {
        using var game = new Dromble.Players.Headless(width: 1600, height: 900);
        // The scaler is attached to no object; its factor is worked out from the screen size
        // alone. A plain average of the two ratios would give 1.5 instead of 1.414.
        var scaler = new CanvasScaler { Mode = ScaleMode.ScaleWithScreenSize, ReferenceResolution = new Vector2(800, 900), MatchWidthOrHeight = 0.5f };
        // Width says 2, height says 1: halfway in log space is the square root of 2.
        Assert.Equal(MathF.Sqrt(2), scaler.ScaleFactorFor(game.Engine.Screen), 3);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_keeps_its_margins()
    {
        using var ui = new UIFixture();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(400, 300));
        var inner = ui.Stretch("inner", panel, margin: 10);
        // A margin of 10 on each side takes 20 off both sizes. No layout pass is run, so the size
        // must follow the parent when it is read.
        Assert.Equal(new Vector2(380, 280), inner.Size);

        panel.SizeDelta = new Vector2(600, 200);
        Assert.Equal(new Vector2(580, 180), inner.Size);
        // The inner rectangle is half of 580 by 180 to each side of the panel's centre, so its
        // lower-left corner lies at (-290, -90).
        Assert.Equal(new Vector2(-290, -90), inner.TransformPoint(inner.Rect.Min) - panel.TransformPoint(Vector2.Zero));
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_the_pivot_keeps_it()
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("r", new Vector2(50, 0), new Vector2(100, 40));
        // Writing the plain transform position must carry through to the anchored one: 50 + 30 =
        // 80.
        rt.LocalPosition = new Vector3(rt.LocalPosition.X + 30, rt.LocalPosition.Y, 0);
        Assert.Equal(new Vector2(80, 0), rt.AnchoredPosition);

        // Centring the pivot without moving: shift the anchored position by the pivot change times the size.
        rt.Pivot = Vector2.Zero;
        var corner = rt.TransformPoint(rt.Rect.Min);
        // The anchored position stays the same when the pivot changes, so the rectangle itself
        // would shift by half its size, (50, 20), without the next line.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition += new Vector2(50, 20);
        Assert.Equal(corner, rt.TransformPoint(rt.Rect.Min));
    }

    [Fact]
    public void Inset_from_an_edge_and_screen_points_to_local()
    {
        using var ui = new UIFixture(1920, 1080);
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(400, 300));
        var row = ui.Rect("row", Vector2.Zero, new Vector2(10, 10), panel);
        // The panel's top is at 150, so an inset of 100 and a height of 40 put the row between 50
        // and 10. The second call sets only the horizontal axis, leaving this one as it is.
        row.SetInsetAndSizeFromParentEdge(Edge.Top, 100, 40);
        row.SetInsetAndSizeFromParentEdge(Edge.Left, 0, 400);
        var corners = row.GetWorldCorners().Select(panel.InverseTransformPoint).ToArray();
        // Measured in the panel's own space, so the canvas scale of 1.5 has no part in these
        // numbers.
        Assert.Equal(new Vector2(-200, 10), corners[0]);
        Assert.Equal(new Vector2(200, 50), corners[2]);

        // The canvas is scaled by 1.5 at this size: a screen point maps back to canvas units.
        var local = panel.ScreenToLocal(new Vector2(960 + 150, 540 - 75));
        Assert.Equal(100, local.X, 2);
        Assert.Equal(-50, local.Y, 2);
    }

    [Fact]
    public void A_copy_keeps_its_rectangle()
    {
        using var ui = new UIFixture();
        var rt = ui.Rect("r", new Vector2(30, -40), new Vector2(120, 60));
        // Different minimum and maximum anchors make the rectangle stretch with its parent. The
        // size delta then differs from the actual size, so the raw values are what the copy must
        // carry over.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        var copy = (RectTransform)GameObject.Instantiate(rt.GameObject, ui.Root).Transform;
        Assert.Equal(rt.AnchorMin, copy.AnchorMin);
        Assert.Equal(rt.SizeDelta, copy.SizeDelta);
        Assert.Equal(rt.AnchoredPosition, copy.AnchoredPosition);
    }
}
