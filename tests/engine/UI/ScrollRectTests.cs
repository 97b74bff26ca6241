/*
 * Drives a vertical ScrollRect with simulated pointer input and checks where its content comes to
 * rest under clamped and elastic movement. MakeView builds the view, content and button on a
 * UIFixture and steps one frame before handing them over. Each test then drags or presses in
 * screen pixels, lets frames pass and reads the content's AnchoredPosition.Y, which runs from 0 at
 * the top to 700 at the end.
 */
using System.Numerics;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class ScrollRectTests
{
    /// <summary>A 300-high view over 1000 units of content, with a button in its first row.</summary>
    private static (ScrollRect View, RectTransform Content, Button Button) MakeView(UIFixture ui, MovementType movement)
    {
        var view = ui.Rect("view", Vector2.Zero, new Vector2(400, 300));
        view.GameObject.AddComponent(new Image());
        view.GameObject.AddComponent(new RectMask2D());
        var content = ui.Rect("content", Vector2.Zero, new Vector2(0, 1000), view);
        // Anchors on the parent's top edge stretch the content to the view's width, and the top
        // pivot makes AnchoredPosition.Y the distance scrolled.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var button = ui.Button("row", new Vector2(0, -50), new Vector2(300, 80), content);
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = movement });
        ui.Game.Step();
        return (scroll, content, button);
    }

    [Fact]
    public void Dragging_on_a_row_scrolls_without_clicking_it_and_clamps_at_the_ends()
    {
        using var ui = new UIFixture();
        var (scroll, content, button) = MakeView(ui, MovementType.Clamped);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The screen is 720 high with y up, so this is 50 pixels below the view's top edge: 360
        // for the centre plus 150 for half the view.
        var onRow = new Vector2(640, 360 + 150 - 50);

        ui.Game.Drag(onRow, onRow + new Vector2(0, 200));
        Assert.Equal(0, clicks);
        Assert.InRange(content.AnchoredPosition.Y, 199, 260);

        // The pull is far longer than the range left, so the content must stop at 1000 - 300 =
        // 700, where the normalized position is 0.
        ui.Game.Drag(new Vector2(640, 300), new Vector2(640, 300 + 2000), frames: 10);
        ui.Game.Run(1);
        Assert.Equal(700, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Elastic_content_pulled_past_its_end_gives_less_than_the_pull_and_springs_back()
    {
        using var ui = new UIFixture();
        var (scroll, content, _) = MakeView(ui, MovementType.Elastic);
        ui.Game.Press(new Vector2(640, 400));
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 20 pixels pull the content 200 down while it is already at its top.
            ui.Game.MoveTo(new Vector2(640, 400 - 20 * i));
            ui.Game.Step();
        }
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -150, -20);
        ui.Game.Release();
        ui.Game.Run(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest()
    {
        using var ui = new UIFixture();
        var (scroll, content, _) = MakeView(ui, MovementType.Elastic);
        ui.Game.Drag(new Vector2(640, 300), new Vector2(640, 400), frames: 4);
        var atRelease = content.AnchoredPosition.Y;
        ui.Game.Run(0.2f);
        Assert.True(content.AnchoredPosition.Y > atRelease + 10);
        ui.Game.Run(4);
        // Velocity must be exactly zero, so the glide has to be cut off and not merely fade.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(content.AnchoredPosition.Y, 0, 700);
    }
}
