/*
 * Checks the small helpers that scenes rely on: finding objects, clamping, shuffling, positions
 * and tweens, camera values by screen shape, and the fade panel. The tests are independent of one
 * another. The camera tests feed in shapes near the edges of the ranges, and the fade tests step
 * the clock to just before and just after each expected moment.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Players;
using Tisko;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class LookupTests
{
    [Fact]
    public void Objects_are_found_by_name_also_when_switched_off()
    {
        using var game = new Headless();
        var hidden = new GameObject("Foto");
        new GameObject("Foto frame", hidden.Transform);
        hidden.SetActive(false);
        Assert.Same(hidden, Helpers.Find("Foto"));
        // FindAll also returns the child, whose name merely contains the text, while Find gives
        // the object with the exact name. Upper and lower case matter.
        Assert.Equal(2, Helpers.FindAll("Foto").Length);
        Assert.Null(Helpers.Find("foto"));
    }

    /// <summary>
    /// The last row has a minimum of 8 above a maximum of 2; the value 4 comes out as 2, so the
    /// maximum decides.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 10, 5)]
    [InlineData(-3, 0, 10, 0)]
    [InlineData(4, 8, 2, 2)]
    public void Normalize_clamps_and_max_wins_when_the_range_is_upside_down(int value, int min, int max, int expected)
    {
        Assert.Equal(expected, MathExtensions.Normalize(value, min, max));
        Assert.Equal(expected, MathExtensions.Normalize((float)value, min, max));
    }

    [Fact]
    public void Shuffles_keep_every_element_and_leave_tiny_lists_alone()
    {
        using var game = new Headless();
        var one = new List<int> { 7 };
        one.Shuffles();
        one.ShuffleF();
        Assert.Equal(new[] { 7 }, one);
        var many = Enumerable.Range(0, 20).ToList();
        many.Shuffles();
        many.ShuffleF();
        // Sorting the result before comparing checks that nothing was lost or doubled, whatever
        // order the shuffles produced.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
    }

    [Fact]
    public void Setting_no_coordinate_keeps_the_place_and_a_finished_tween_is_left_alone()
    {
        using var game = new Headless();
        var o = new GameObject("o");
        o.Transform.Position = new Vector3(1, 2, 3);
        // With no coordinate given, the call changes nothing and returns the same transform, so
        // calls can be chained.
        Assert.Same(o.Transform, o.Transform.SetPosition());
        Assert.Equal(new Vector3(1, 5, 3), o.Transform.SetPosition(y: 5).Position);
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).ReScale(y: 9));
        var tween = o.Transform.MoveXTo(4, 0.1f);
        game.Run(0.3f);
        // The tween ended at 0.1 seconds, well before this call, so asking to kill it must leave x
        // at 4.
        tween.CheckedKill(true);
        Assert.Equal(4, o.Transform.Position.X, 3);
        // The distance from zero to (3, 4, 0) is 5, which takes 5 seconds at speed 1.
        Assert.Equal(5, MathExtensions.GetTimeBySpeed(Vector3.Zero, new Vector3(3, 4, 0), 1));
    }

    /// <summary>
    /// The three choosers disagree on purpose: at 2.2 the place falls back to the 16 value while
    /// both sizes use 18, and at 1.5 only the immediate size uses 18. Sharing one set of ranges
    /// would change what some screens show.
    /// </summary>
    [Theory]
    [InlineData(1.9f, "16", "16", "16")]
    [InlineData(2.1f, "18", "18", "18")]
    [InlineData(2.2f, "18", "18", "16")]
    [InlineData(1.5f, "18", "16", "16")]
    [InlineData(4f / 3, "4", "4", "4")]
    public void The_camera_values_are_chosen_by_shape_each_with_its_own_ranges(float aspect, string size, string tweened, string place)
    {
        var a = AspectClass.Of(aspect);
        Assert.Equal(size, CustomComponentsExtensions.ImmediateSize(a, "18", "16", "4"));
        Assert.Equal(tweened, CustomComponentsExtensions.TweenedSize(a, "18", "16", "4"));
        Assert.Equal(place, CustomComponentsExtensions.Place(a, "18", "16", "4"));
    }

    /// <summary>
    /// Size and shape are judged separately: 1.85 counts as 16:9 and 2.33 as 21:9, yet both get the
    /// zoom of 3 given for 4:3. The last column is a third judgement, made by CameraSizeScript with
    /// its own table.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1, AspectRation.aspect16_9, 0)]
    [InlineData(2048, 1536, 3, AspectRation.aspect4_3, 2)]
    [InlineData(2340, 1080, 2, AspectRation.aspect18_9, 0)]
    [InlineData(1850, 1000, 3, AspectRation.aspect16_9, 0)]
    [InlineData(2330, 1000, 3, AspectRation.aspect21_9, 0)]
    [InlineData(2000, 1000, 2, AspectRation.aspect18_9, 3)]
    public void Stage_cameras_fit_the_screen_shape(int w, int h, float tiskoSize, AspectRation shape, int tableEntry)
    {
        using var game = new Headless(width: w, height: h);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera());
        var piece = new GameObject("piece").AddComponent(new Resize { xOffset = 1, yOffset = 2, scale = 0.5f });
        new GameObject("fit").AddComponent(new CameraAspectBehaviour { camToResize = camera, cameraZoom18_9 = 2, cameraZoom16_9 = 1, cameraZoom4_3 = 3, toResize = new[] { piece } });
        // No step has run, so the fitting must happen as soon as the component is added.
        Assert.Equal(tiskoSize, camera.OrthographicSize);
        Assert.Equal(shape, CameraAspectBehaviour.MainCameraAspect(camera));
        // Only the 4:3 shape shifts the piece by its offsets; elsewhere it stays at zero.
        var moved = shape == AspectRation.aspect4_3;
        Assert.Equal(moved ? new Vector3(1, 2, 0) : Vector3.Zero, piece.Transform.LocalPosition);
        var sized = new GameObject("sized");
        var script = sized.AddComponent(new CameraSizeScript());
        Assert.Equal((Resolution)tableEntry, script.GetCurrentResolution());
    }

    /// <summary>
    /// The null row leaves Duration unset, so the panel must fall back to FadePanel.Seconds.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    public void A_fade_panel_blocks_touches_from_its_first_frame_until_it_has_faded_out_in_its_time(float? duration)
    {
        using var game = new Headless();
        var o = Dromble.Engine.UI.RectTransform.NewObject("fade");
        var image = o.AddComponent(new Dromble.Engine.UI.Image { Color = Color.Black.WithAlpha(0), RaycastTarget = false });
        var panel = o.AddComponent(duration is { } d ? new FadePanel { _image = image, Duration = d } : new FadePanel { _image = image });
        var seconds = duration ?? FadePanel.Seconds;
        var done = 0;
        panel.FadeIn(() => done++);
        // Touches are blocked while the panel is still fully transparent, so nothing behind it can
        // be pressed during the fade.
        Assert.True(image.RaycastTarget);
        Assert.Equal(0, image.Color.A);
        game.Run(seconds - 0.1f);
        Assert.Equal(0, done);
        // The two runs add up to 0.05 seconds past the fade time, enough to see it finish exactly
        // once.
        game.Run(0.15f);
        Assert.Equal((1, 1f), (done, image.Color.A));
        panel.FadeOut(() => done++);
        game.Run(seconds / 2);
        Assert.True(image.RaycastTarget);
        game.Run(seconds);
        Assert.False(image.RaycastTarget);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// A quarter of a second is half of the 0.5 second fade. Linear easing gives 0.5 there, and
    /// OutQuad gives 1 - 0.5 * 0.5 = 0.75; the margin of 0.06 allows for whole frames.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    public void A_fade_through_the_dark_changes_the_scene_only_while_it_is_dark_at_its_own_ease(Ease ease, float halfway)
    {
        using var game = new Headless();
        var panel = FadePanel.Cover(0.5f, ease);
        var seen = new List<(string, float)>();
        // Each callback records the panel's opacity at the moment it runs, which proves that the
        // first comes at full dark and the second at fully clear.
        panel.Through(() => seen.Add(("dark", panel.Alpha)), () => seen.Add(("clear", panel.Alpha)));
        Assert.True(panel._image.RaycastTarget);
        game.Run(0.25f);
        Assert.InRange(panel.Alpha, halfway - 0.06f, halfway + 0.06f);
        Assert.Empty(seen);
        game.Run(0.3f);
        Assert.Equal([("dark", 1f)], seen);
        // Touches stay blocked through the dark moment and are let through only after the second
        // half of the fade has ended.
        Assert.True(panel._image.RaycastTarget);
        game.Run(0.55f);
        Assert.Equal([("dark", 1f), ("clear", 0f)], seen);
        Assert.False(panel._image.RaycastTarget);
    }
}
