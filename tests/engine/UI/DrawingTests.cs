/*
 * Checks the draw commands that the interface produces, without a window or real drawing. Each
 * test builds rectangles and images in a UIFixture, renders the engine into a fresh DrawList, and
 * reads tints, boxes and clips from its commands. Commands come out parent before child, and the
 * tests rely on that order when they pick one by index. Radial fills are checked on raw pixels
 * instead.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class DrawingTests
{
    private static DrawList Render(UIFixture ui)
    {
        var list = new DrawList();
        ui.Game.Engine.Render(list);
        return list;
    }

    /// <summary>A quad's box on screen (pixels, y down): left, top, width, height.</summary>
    private static (float X, float Y, float W, float H) Box(DrawCommand c)
    {
        // The command's transform maps the unit square to the screen, so two opposite corners give
        // the box if the quad is not rotated. Min and Abs keep it right when an axis is flipped.
        var a = Vector2.Transform(Vector2.Zero, c.Transform);
        var b = Vector2.Transform(Vector2.One, c.Transform);
        return (MathF.Round(MathF.Min(a.X, b.X), 2), MathF.Round(MathF.Min(a.Y, b.Y), 2), MathF.Round(MathF.Abs(b.X - a.X), 2), MathF.Round(MathF.Abs(b.Y - a.Y), 2));
    }

    [Fact]
    public void Group_alpha_multiplies_down_unless_a_group_ignores_its_parents()
    {
        using var ui = new UIFixture();
        var outer = ui.Rect("outer", Vector2.Zero, new Vector2(200, 200));
        outer.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        outer.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0.8f) });
        var inner = ui.Rect("inner", Vector2.Zero, new Vector2(100, 100), outer);
        inner.GameObject.AddComponent(new Image());
        var own = ui.Rect("own", Vector2.Zero, new Vector2(50, 50), inner);
        own.GameObject.AddComponent(new CanvasGroup { Alpha = 0.9f, IgnoreParentGroups = true });
        own.GameObject.AddComponent(new Image());

        var tints = Render(ui).Commands.Select(c => MathF.Round(c.Tint.A, 3));
        // The outer image has 0.5 * 0.8 = 0.4 and the inner inherits 0.5. The last ignores the
        // groups above it and keeps its own 0.9.
        Assert.Equal(new[] { 0.4f, 0.5f, 0.9f }, tints);

        outer.GetComponent<CanvasGroup>()!.Alpha = 0;
        // At alpha 0 the outer and inner images emit no command at all, while the one that ignores
        // its parents is still drawn.
        Assert.Single(Render(ui).Commands);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_mask_clips_what_is_below_it()
    {
        using var ui = new UIFixture();
        var sprite = new Sprite("round", Texture.White, new Vector2(-0.5f, 0.5f), new Vector2(1, 1));
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(400, 100));
        panel.GameObject.AddComponent(new Image(sprite) { Type = ImageType.Sliced, Border = new Vector4(30) });
        panel.GameObject.AddComponent(new Mask());
        var child = ui.Rect("child", new Vector2(300, 0), new Vector2(100, 100), panel);
        child.GameObject.AddComponent(new Image());

        var commands = Render(ui).Commands;
        // Nine quads for the sliced panel, then one for the child. The child lies wholly beyond
        // the panel's right edge, yet it still gets a command and is cut by its clip.
        Assert.Equal(10, commands.Count);
        // The panel spans 440 to 840 across and 310 to 410 down. The first quad is the lower-left
        // corner, its top at 410 - 30 = 380; the fifth is the centre, 400 - 60 by 100 - 60.
        Assert.Equal((440f, 380f, 30f, 30f), Box(commands[0]));
        Assert.Equal((470f, 340f, 340f, 40f), Box(commands[4]));
        Assert.Equal(new ClipRect(440, 310, 400, 100), commands[9].Clip);
        // The mask clips what is below it in the tree, not the panel's own image.
        Assert.Null(commands[0].Clip);
    }

    [Fact]
    public void Fills_show_their_share()
    {
        using var ui = new UIFixture();
        var bar = ui.Rect("bar", Vector2.Zero, new Vector2(400, 40));
        var image = bar.GameObject.AddComponent(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0.25f });
        // A quarter of 400 is 100, measured from the left edge at 440. From the right it begins at
        // 840 - 100 = 740.
        Assert.Equal((440f, 340f, 100f, 40f), Box(Render(ui).Commands.Single()));
        image.FillOrigin = FillOrigin.Right;
        Assert.Equal((740f, 340f, 100f, 40f), Box(Render(ui).Commands.Single()));

        // A quarter sweep clockwise from the top keeps the upper-right quarter only.
        var pixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        RadialFill.Cut(pixels, 4, 4, 0.25f, (int)FillOrigin.RadialTop, clockwise: true);
        // Each pixel has four bytes with alpha last. Indices run row by row, so 2, 3, 6 and 7 are
        // the right half of the first two rows.
        var kept = Enumerable.Range(0, 16).Where(i => pixels[i * 4 + 3] > 0).ToArray();
        Assert.Equal(new[] { 2, 3, 6, 7 }, kept);
    }
}
