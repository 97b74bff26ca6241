using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Xunit;

namespace Dromble.Tests.Engine.Rendering;

public class FramePlannerTests
{
    private const int W = 100;
    private const int H = 50;

    private static Texture Solid(byte alpha = 255) =>
        new(2, 2, Enumerable.Range(0, 16).Select(i => i % 4 == 3 ? alpha : (byte)90).ToArray());

    private static readonly Texture Wall = Solid();
    private static readonly Texture Sofa = Solid(0);
    private static readonly Texture Child = Solid(0);

    private static DrawCommand At(Texture t, float x, float y, float w, float h, float alpha = 1, ClipRect? clip = null) =>
        new(t, Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y), new Vector4(0, 0, 1, 1), new Color(1, 1, 1, alpha), clip);

    private static DrawCommand Backdrop => At(Wall, -5, -5, W + 10, H + 10);

    public static TheoryData<string, DrawCommand, bool> Quads => new()
    {
        { "opaque, past every edge", Backdrop, true },
        { "exactly the screen", At(Wall, 0, 0, W, H), true },
        { "mirrored, drawn from its right edge", At(Wall, W, 0, -W, H), true },
        { "one pixel short", At(Wall, 1, 0, W, H), false },
        { "faded", At(Wall, 0, 0, W, H, alpha: 0.99f), false },
        { "a texture with a clear pixel", At(Solid(254), 0, 0, W, H), false },
        { "clipped to part of the screen", At(Wall, 0, 0, W, H, clip: new ClipRect(0, 0, W / 2, H)), false },
        { "clipped to the whole screen", At(Wall, 0, 0, W, H, clip: new ClipRect(0, 0, W, H)), true },
        {
            "turned",
            new DrawCommand(Wall, Matrix3x2.CreateScale(3 * W, 3 * H) * Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateTranslation(-W, -H),
                new Vector4(0, 0, 1, 1), Color.White, null),
            false
        },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_an_opaque_upright_quad_over_the_whole_screen_hides_what_lies_under_it(string what, DrawCommand quad, bool covers)
    {
        Assert.True(covers == Occlusion.CoversScreen(quad, W, H), what);
        var list = new[] { At(Sofa, 10, 10, 20, 20), quad, At(Child, 40, 10, 10, 20) };
        Assert.Equal(covers ? 1 : 0, Occlusion.FirstVisible(list, W, H));
    }

    [Fact]
    public void Pixels_changed_in_place_no_longer_count_as_opaque()
    {
        var pixels = Enumerable.Repeat((byte)255, 16).ToArray();
        var texture = new Texture(2, 2, pixels);
        Assert.True(texture.IsOpaque);
        texture.Touch();
        Assert.False(texture.IsOpaque);
        texture.SetPixels(pixels);
        Assert.True(texture.IsOpaque);
    }

    [Fact]
    public void The_screen_share_counts_only_what_lies_on_the_screen_and_in_the_clip()
    {
        Assert.Equal(1, Occlusion.ScreenShare(Backdrop, W, H), 3);
        Assert.Equal(0.25, Occlusion.ScreenShare(At(Sofa, W / 2, H / 2, W, H), W, H), 3);
        Assert.Equal(0.1, Occlusion.ScreenShare(At(Sofa, 0, 0, W, H, clip: new ClipRect(0, 0, 10, H)), W, H), 3);
    }

    /// <summary>Plans <paramref name="frames"/> frames of a room whose child walks right a pixel a frame.</summary>
    private static List<FramePlan> Play(FramePlanner planner, int frames, Func<int, IReadOnlyList<DrawCommand>> frame, Func<Texture, bool>? ready = null)
    {
        var plans = new List<FramePlan>();
        for (var i = 0; i < frames; i++) plans.Add(planner.Plan(frame(i), W, H, ready ?? (_ => true)));
        return plans;
    }

    private static IReadOnlyList<DrawCommand> Room(int step, float cameraX = 0) =>
        [At(Sofa, 0, 0, W, H), At(Wall, -40 - cameraX, -5, W + 80, H + 10), At(Sofa, 10 - cameraX, 10, 30, 20), At(Sofa, 60 - cameraX, 5, 20, 30), At(Child, 20 + step, 15, 10, 20)];

    [Fact]
    public void The_still_layers_behind_a_moving_child_are_drawn_once_and_kept_while_they_stay_the_same()
    {
        var planner = new FramePlanner();
        var plans = Play(planner, FramePlanner.SteadyFrames + 30, i => Room(i));

        // Hidden under the backdrop, the first quad is never drawn, and the backdrop needs no fill beneath it.
        Assert.All(plans, p => Assert.Equal((1, true), (p.Start, p.Covered)));
        // Until the room has held still a while it is drawn directly; then its three layers are kept, once.
        Assert.All(plans.Take(FramePlanner.SteadyFrames), p => Assert.Equal(0, p.Cached));
        Assert.Single(plans, p => p.Bake);
        Assert.All(plans.Skip(FramePlanner.SteadyFrames), p => Assert.Equal(3, p.Cached));
    }

    [Fact]
    public void A_panning_camera_is_drawn_directly_and_the_room_is_kept_again_once_the_camera_rests()
    {
        var planner = new FramePlanner();
        Play(planner, FramePlanner.SteadyFrames + 5, _ => Room(0));
        Assert.Equal(4, planner.CachedCount);

        var panning = Play(planner, 30, i => Room(0, cameraX: i + 1));
        Assert.All(panning, p => Assert.Equal(0, p.Cached));

        var resting = Play(planner, FramePlanner.SteadyFrames + 5, _ => Room(0, cameraX: 30));
        Assert.Single(resting, p => p.Bake);
        Assert.Equal(4, resting[^1].Cached);
    }

    [Fact]
    public void A_kept_layer_whose_pixels_change_or_that_goes_is_drawn_afresh()
    {
        var poster = new Texture(2, 2, new byte[16]);
        IReadOnlyList<DrawCommand> Frame(int _) => [Backdrop, At(poster, 10, 10, 10, 10), At(Child, 30, 10, 10, 10)];
        var planner = new FramePlanner();
        Play(planner, FramePlanner.SteadyFrames + 1, Frame);
        Assert.Equal(3, planner.CachedCount);

        // The backdrop behind it, and the child beside it, are kept until the poster has held still again.
        poster.Touch();
        var after = planner.Plan(Frame(0), W, H, _ => true);
        Assert.Equal((2, true), (after.Cached, after.Bake));
        Assert.Equal([1], planner.Over);

        Play(planner, FramePlanner.SteadyFrames + 1, Frame);
        Assert.Equal(3, planner.CachedCount);
        poster.Dispose();
        Assert.Equal(2, planner.Plan(Frame(0), W, H, _ => true).Cached);
        Assert.Equal([1], planner.Over);
    }

    [Fact]
    public void A_layer_not_yet_on_the_graphics_card_ends_the_kept_run_and_a_new_screen_size_redraws_it()
    {
        var planner = new FramePlanner();
        var plans = Play(planner, FramePlanner.SteadyFrames + 1, _ => Room(0), ready: t => t != Child);
        Assert.Equal(3, plans[^1].Cached);

        Assert.True(planner.Plan(Room(0), W + 1, H, _ => true).Bake);
    }

    [Fact]
    public void A_lone_still_backdrop_behind_a_moving_child_is_kept_too()
    {
        var planner = new FramePlanner();
        var plans = Play(planner, FramePlanner.SteadyFrames + 5, i => [Backdrop, At(Child, i, 10, 10, 10)]);
        Assert.Single(plans, p => p.Bake);
        Assert.Equal(1, plans[^1].Cached);
        Assert.All(plans.Take(FramePlanner.SteadyFrames), p => Assert.Equal(0, p.Cached));
    }

    /// <summary>
    /// Which command last painted each pixel of the screen, painting the commands at <paramref name="order"/>: two
    /// ways of drawing a frame give the same picture when every pixel is last painted by the same command.
    /// </summary>
    private static int[] Painted(IReadOnlyList<DrawCommand> commands, IEnumerable<int> order)
    {
        var screen = new int[W * H];
        Array.Fill(screen, -1);
        foreach (var i in order)
        {
            var m = commands[i].Transform;
            for (var y = 0; y < H; y++)
                for (var x = 0; x < W; x++)
                {
                    var (u, v) = ((x + 0.5f - m.M31) / m.M11, (y + 0.5f - m.M32) / m.M22);
                    if (u is >= 0 and < 1 && v is >= 0 and < 1) screen[y * W + x] = i;
                }
        }
        return screen;
    }

    [Fact]
    public void Still_layers_in_front_of_moving_ones_are_kept_only_where_the_picture_stays_the_same()
    {
        // A backdrop, a row of shelves and lamps, and three figures among them: one bobs, one walks across, one
        // sways at its place; the lamps in front.
        IReadOnlyList<DrawCommand> Frame(int f) =>
        [
            Backdrop,
            At(Sofa, 5, 5, 20, 15), At(Sofa, 70, 5, 25, 15),
            At(Child, 10, 22 + 6 * MathF.Sin(f * 0.05f), 12, 20),
            At(Sofa, 30, 30, 15, 15),
            At(Child, (f * 0.7f) % W - 10, 25, 8, 18),
            At(Child, 75 + (f / 40 % 2), 28, 10, 15),
            At(Sofa, 8, 40, 20, 8), At(Sofa, 60, 2, 10, 10), At(Sofa, 85, 30, 10, 15),
        ];
        var planner = new FramePlanner();
        var hoisted = 0;
        for (var f = 0; f < 600; f++)
        {
            var commands = Frame(f);
            var plan = planner.Plan(commands, W, H, _ => true);
            var drawn = plan.Cached > 0 ? planner.Kept.Concat(planner.Over) : planner.Over;
            Assert.Equal(Painted(commands, Enumerable.Range(0, commands.Count)), Painted(commands, drawn));
            if (plan.Cached > 0 && planner.Over.Count > 0 && planner.Kept[^1] > planner.Over[0]) hoisted++;
        }
        // Most frames keep a shelf or a lamp that lies in front of a figure but clear of it.
        Assert.True(hoisted > 400, $"{hoisted} frames kept a layer in front of a moving one");
    }

    [Fact]
    public void A_still_layer_a_bobbing_figure_reaches_behind_is_drawn_over_it_and_not_taken_back_at_every_swing()
    {
        var shelf = At(Sofa, 20, 30, 30, 10);
        // The figure sways a pixel every frame and, for a quarter of every second and a half, bobs down behind the shelf.
        IReadOnlyList<DrawCommand> Frame(int f, bool bobs = true) =>
            [Backdrop, At(Child, 25, (bobs && f % 90 >= 68 ? 25 : 10) + f % 2, 10, 10), shelf];
        var planner = new FramePlanner();
        var plans = Play(planner, 60, f => Frame(f));
        Assert.Equal([1], planner.Over);
        Assert.Equal(2, plans[^1].Cached);

        // From frame 68 the shelf is drawn over the figure. It is taken back once the figure has left, and at the
        // second swing left out for good: the picture is redrawn three times, not twice at every swing.
        var swings = Play(planner, 300, f => Frame(60 + f));
        Assert.Equal(3, swings.Count(p => p.Bake));
        Assert.Equal([1, 2], planner.Over);

        // Once the figure has kept clear of it for a while, the shelf is back in the picture.
        var calm = Play(planner, FramePlanner.CrossedFrames + 5, f => Frame(f, bobs: false));
        Assert.Single(calm, p => p.Bake);
        Assert.Equal([1], planner.Over);
    }

    [Fact]
    public void Photos_that_slide_in_one_after_another_over_a_plant_leave_it_to_be_kept_as_soon_as_each_rests()
    {
        var plant = At(Sofa, 40, 10, 10, 20);
        // Each photo slides in from the left in 40 frames, past the plant, and rests beyond it; the next follows.
        IReadOnlyList<DrawCommand> Frame(int f) =>
        [
            Backdrop,
            At(Child, Math.Min(60, -30 + 2.25f * f), 5, 20, 15),
            At(Child, Math.Min(60, -30 + 2.25f * Math.Max(0, f - 100)), 25, 20, 15),
            plant,
        ];
        var planner = new FramePlanner();
        var plans = Play(planner, 200, Frame);
        // The first photo rests at frame 40 and by frame 60 it and the plant are kept; so again after the second.
        Assert.Equal(2, plans[30].Cached);
        Assert.Equal(4, plans[60].Cached);
        Assert.Equal(2, plans[130].Cached);
        Assert.Equal(4, plans[160].Cached);
    }
}
