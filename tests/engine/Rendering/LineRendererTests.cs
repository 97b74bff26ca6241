/*
 * Draws an L-shaped line through a headless game and checks the pixels, the texture coordinates
 * and the world bounds that come of it. Each test starts from Ell, which sets up camera and line
 * and runs one frame. The tests then either read a drawn frame back pixel by pixel or render into
 * a DrawList and look at its commands.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Dromble.Tests.Game.Shell.Hints;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class LineRendererTests
{
    /// <summary>An L: 3 units right, then 2 up, 0.4 wide, drawn red over a dark background by a camera of half-height 5.</summary>
    private static (Headless Game, LineRenderer Line) Ell(LineTextureMode mode = LineTextureMode.Stretch, float? tile = null)
    {
        // A half-height of 5 shows 10 units over 1000 pixels, which is the 100 pixels a unit that
        // Red counts on. Change one and the other must follow.
        var game = new Headless(width: 1000, height: 1000);
        new GameObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5, Background = Color.Black }).Transform.LocalPosition = new Vector3(0, 0, -10);
        var line = new GameObject("rope").AddComponent(new LineRenderer { Width = 0.4f, Color = new Color(1, 0, 0, 1), TextureMode = mode, TileLength = tile });
        line.SetPositions(new[] { new Vector2(-2, -1), new Vector2(1, -1), new Vector2(1, 1) });
        game.Step();
        return (game, line);
    }

    [Fact]
    public void A_bent_line_is_drawn_along_both_legs_closed_at_the_bend_and_nowhere_else()
    {
        var (game, _) = Ell();
        // A using declaration cannot take a tuple apart, so the game gets a second name here to be
        // disposed when the test ends.
        using var _g = game;
        var frame = DrawnFrame.Of(game.Engine);
        bool Red(Vector2 world)
        {
            // 100 pixels a unit, the origin in the middle, y down on the screen.
            var c = frame.At((int)(500 + world.X * 100), (int)(500 - world.Y * 100));
            return c.X > 0.9f && c.Y < 0.1f;
        }

        Assert.True(Red(new Vector2(-1.9f, -1)), "the start");
        // Half the width is 0.2, so the first leg covers y from -1.2 to -0.8: -1.15 is just inside
        // and -1.3, checked below, just outside.
        Assert.True(Red(new Vector2(0, -1.15f)), "the first leg, near its lower edge");
        Assert.True(Red(new Vector2(1.15f, 0)), "the second leg, near its right edge");
        // This point lies past the end of the first leg and below the start of the second, so it
        // is red only if the bend itself is filled.
        Assert.True(Red(new Vector2(1.15f, -1.15f)), "the outer corner of the bend");
        Assert.False(Red(new Vector2(0, -1.3f)), "below the first leg");
        Assert.False(Red(new Vector2(0, 0)), "inside the L");
        Assert.False(Red(new Vector2(1, 1.3f)), "past the end");
    }

    [Fact]
    public void A_tiled_picture_runs_on_across_the_bend_and_a_stretched_one_spans_the_line_once()
    {
        var (game, line) = Ell(LineTextureMode.Tile, tile: 2);
        using var _g = game;
        var list = new DrawList();
        game.Engine.Render(list);
        // Five units at two a copy: 0-2 and 2-3 on the first leg, 3-4 and 4-5 on the second.
        var u = list.Commands.Select(c => (c.Uv.X, c.Uv.Z)).ToArray();
        Assert.Equal(new[] { (0f, 1f), (0f, 0.5f), (0.5f, 1f), (0f, 0.5f) }, u.Select(p => (MathF.Round(p.X, 3), MathF.Round(p.Z, 3))).ToArray());
        Assert.Equal(5, line.Length, 4);

        line.TextureMode = LineTextureMode.Stretch;
        list = new DrawList();
        game.Engine.Render(list);
        // Stretched, the picture is shared out by length: the first leg has 3 of the 5 units and
        // so ends at 0.6. TileLength is still 2 and has no say here.
        Assert.Equal(new[] { (0f, 0.6f), (0.6f, 1f) }, list.Commands.Select(c => (MathF.Round(c.Uv.X, 3), MathF.Round(c.Uv.Z, 3))).ToArray());
    }

    [Fact]
    public void A_line_in_its_objects_space_moves_and_turns_with_it_and_a_line_of_one_point_draws_nothing()
    {
        var (game, line) = Ell();
        using var _g = game;
        line.UseWorldSpace = false;
        line.Transform.LocalPosition = new Vector3(10, 0, 0);
        line.Transform.LocalRotation = 90;
        var bounds = line.WorldBounds!.Value;
        // (-2, -1) turned a quarter is (1, -2), then moved to (11, -2); (1, 1) becomes (9, 1).
        Assert.Equal(9 - 0.2f, bounds.Min.X, 3);
        Assert.Equal(11 + 0.2f, bounds.Max.X, 3);
        // The lowest point is the start at (11, -2), and the bounds reach half a width below it.
        Assert.Equal(-2 - 0.2f, bounds.Min.Y, 3);

        line.PositionCount = 1;
        Assert.Null(line.WorldBounds);
        var list = new DrawList();
        game.Engine.Render(list);
        Assert.Empty(list.Commands);
    }
}
