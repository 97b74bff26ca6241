/*
 * Checks small helpers on values worked out by hand, such as pickers, wrapping indices, colour
 * texts, name searches, fades, throws and sorting-order bands. Helpers that draw at random, build
 * game objects or need time to pass run inside a Headless game, which is disposed at the end of
 * the test and whose Run call moves the time on. Random helpers are tested through properties that
 * hold for whatever is drawn, not through fixed sequences. The band tests share the Figure
 * builder, so their expected numbers all start from its orders 5, 8 and 2.
 */
using System.Numerics;
using BeachFeeding;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rendering;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

/// <summary>The feeding game's helpers: the cyclic and range pickers, indices, colours, searches, fades, throws and order bands.</summary>
public class FeedingHelpersTests
{
    /// <summary>
    /// The names stand for 0, 1 and 2, so sorting drawn values gives A, B, C.
    /// </summary>
    private enum Three { A, B, C }

    [Fact]
    public void A_cyclic_picker_goes_from_last_to_first_and_round_again_and_a_range_never_repeats_or_starts_at_its_minimum()
    {
        using var game = new Headless();
        var cyclic = new CyclicList<string>(new[] { "a", "b", "c" });
        // The walk starts at the last element and steps towards the first; the fourth call wraps
        // from a back to c.
        Assert.Equal(new[] { "c", "b", "a", "c" }, Enumerable.Range(0, 4).Select(_ => cyclic.Get()));
        cyclic.Add("d");
        // An added element comes up next, and then the walk goes on where it stood: c was the last
        // one given, so b and a follow d.
        Assert.Equal(new[] { "d", "b", "a" }, Enumerable.Range(0, 3).Select(_ => cyclic.Get()));
        Assert.Equal("Received list contains one or none elements.", Assert.Throws<ArgumentException>(() => new CyclicList<int>(new[] { 1 })).Message);

        // The loop variable only counts. The picks are random, so the rules are tried on twenty
        // new ranges.
        for (var seed = 0; seed < 20; seed++)
        {
            // The upper bound is left out, so this range holds 1, 2 and 3, and nine draws make
            // three passes.
            var range = new RangeI(1, 4);
            var got = Enumerable.Range(0, 9).Select(_ => range.GetRandom()).ToList();
            Assert.NotEqual(1, got[0]);
            Assert.Equal(new[] { 1, 2, 3 }, got.Take(3).Order());
            // Pairing the list with itself moved on by one compares neighbours, also where one
            // pass ends and the next begins, as with the third and fourth draws.
            Assert.All(got.Zip(got.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        }
        // A copy takes from the numbers its original has left.
        var original = new RangeI(0, 2);
        // With only 0 and 1 to give, and the minimum never coming first, this is 1, which leaves 0
        // for the copy: 1 - 1 = 0.
        var first = original.GetRandom();
        var copy = original;
        Assert.Equal(1 - first, copy.GetRandom());
        Assert.Equal("Max random is less or equals min.", Assert.Throws<ArgumentException>(() => new RangeI(5, 5)).Message);
        Assert.Throws<ArgumentException>(() => new RangeI(5, 4));
    }

    /// <summary>
    /// The result is origin plus delta, wrapped into 0 to 4. For example 0 - 7 = -7, and two rounds
    /// of 5 added give 3; 1 + 12 = 13, less two rounds, gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, -7, 3)]
    [InlineData(4, 3, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(0, -5, 0)]
    [InlineData(1, 12, 3)]
    [InlineData(3, -1, 2)]
    public void A_cyclic_index_wraps_round_five_places_either_way(int origin, int delta, int expected) =>
        Assert.Equal(expected, new[] { 0, 1, 2, 3, 4 }.GetCyclicIndexByDelta(origin, delta));

    [Fact]
    public void Enum_sizes_count_the_names_and_an_empty_list_has_no_cyclic_index()
    {
        Assert.Equal(3, Extensions.GetEnumSize<Three>());
        Assert.Equal(3, Three.B.GetEnumSize());
        // With no elements there is no length to wrap by, so the call fails instead of returning
        // an index.
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().GetCyclicIndexByDelta(0, 1));
        using var game = new Headless();
        // If the draws are even, the chance that 200 of them miss one of the three names is about
        // 1 in 10 to the 35th, so this does not fail by bad luck.
        Assert.Equal(new[] { Three.A, Three.B, Three.C }, Enumerable.Range(0, 200).Select(_ => Extensions.GetRandomEnum<Three>()).Distinct().Order());
    }

    /// <summary>
    /// A leading # or 0x is dropped and letter case does not matter. The seven-digit text shows
    /// that a lone seventh digit is ignored: 1A, 2B and 3C give 26, 43 and 60, and alpha stays 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#00FF00", 0, 255, 0, 255)]
    [InlineData("0x00FF00", 0, 255, 0, 255)]
    [InlineData("0x1a2B3cFF", 26, 43, 60, 255)]
    [InlineData("1A2B3C4", 26, 43, 60, 255)]
    public void A_hex_text_gives_its_colour_with_alpha_only_from_eight_digits(string hex, int r, int g, int b, int a)
    {
        var c = Extensions.HexToColor(hex);
        // Channels are fractions from 0 to 1, so they are scaled back and rounded; a plain cast
        // could cut a value just under 128 down to 127.
        Assert.Equal((r, g, b, a), ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255), (int)MathF.Round(c.A * 255)));
    }

    [Fact]
    public void A_colour_is_written_as_six_upper_case_digits_and_bad_texts_fail()
    {
        // The alpha of 7 must not show up in the text, while 16 and 0 must be padded to the two
        // digits 10 and 00.
        var c = new Color(255 / 255f, 16 / 255f, 0, 7 / 255f);
        Assert.Equal("FF1000", Extensions.ColorToHex(c));
        Assert.Equal("FF1000", c.ToHex());
        Assert.Equal("3B2A45", Extensions.HexToColor("#3b2a45").ToHex());
        // ThrowsAny also accepts exceptions derived from ArgumentException, while the next check
        // wants exactly FormatException: too short a text and a wrong digit fail in different
        // ways.
        Assert.ThrowsAny<ArgumentException>(() => Extensions.HexToColor("#FFF"));
        Assert.Throws<FormatException>(() => Extensions.HexToColor("#GG0000"));
    }

    [Fact]
    public void A_search_by_name_part_counts_case_and_looks_under_later_children_first()
    {
        using var game = new Headless();
        var root = new GameObject("Beach");
        var early = new GameObject("Sand", root.Transform);
        new GameObject("Shell hidden", early.Transform);
        var late = new GameObject("Rocks", root.Transform);
        var lateShell = new GameObject("Shell under rocks", late.Transform);
        // Only direct children are listed, in the order they were added; the two shells one level
        // down are left out.
        Assert.Equal(new[] { early.Transform, late.Transform }, root.Transform.ChildrenToList());
        Assert.Equal(lateShell.Transform, root.Transform.FindByNamePartInChildren("Shell"));
        Assert.Null(root.Transform.FindByNamePartInChildren("shell"));
        // Both "Rocks" and its child "Shell under rocks" contain this part, and the parent is the
        // one returned.
        Assert.Equal(late.Transform, root.Transform.FindByNamePartInChildren("ock"));
    }

    [Fact]
    public void A_recursive_fade_starts_every_picture_from_the_given_alpha_and_its_wait_lasts_the_fade()
    {
        using var game = new Headless();
        var root = new GameObject("Shell");
        var own = root.AddComponent(new SpriteRenderer());
        // This object has no picture of its own, so the fade has to pass through it to reach the
        // dot below.
        var child = new GameObject("Spot", root.Transform);
        var deep = new GameObject("Dot", child.Transform).AddComponent(new SpriteRenderer());
        var wait = root.FadeRecursively(1, 0.5f, startAlpha: 0);
        // No frame has run yet, so the start alpha must be set by the call itself.
        Assert.Equal((0f, 0f), (own.Color.A, deep.Color.A));
        game.Run(0.25f);
        Assert.True(wait.IsPlaying);
        // Half of the fade is over. The wide range only asks that it is under way, whatever curve
        // it follows.
        Assert.InRange(deep.Color.A, 0.05f, 0.95f);
        game.Run(0.35f);
        // IsActive is asked first, so a wait that has ended and is no longer active counts as over
        // without a look at IsPlaying.
        Assert.False(wait.IsActive && wait.IsPlaying);
        Assert.Equal((1f, 1f), (own.Color.A, deep.Color.A));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, -1.5f)]
    [InlineData(-3, 2)]
    [InlineData(-2, -2)]
    public void A_throw_lands_on_its_target_and_then_calls_back_once(float x, float y)
    {
        using var game = new Headless();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0.5f, 0.2f, 0);
        var landed = 0;
        var runner = ball.AddComponent(new Holder());
        runner.StartRoutine(ball.ProjectileMotion(new Vector2(x, y), Vector2.Zero, false, () => landed++));
        float? midway = null;
        // The loop stops at the landing or after 300 frames, which is five seconds, so a throw
        // that never lands fails below instead of hanging.
        for (var i = 0; i < 300 && landed == 0; i++)
        {
            game.Run(1 / 60f);
            // Keeps the height at the first frame in which half the sideways way is covered. For a
            // target at x = 3 that is 1.25 from the start at 0.5.
            if (midway is null && MathF.Abs(ball.Transform.Position.X - 0.5f) >= MathF.Abs(x - 0.5f) / 2) midway = ball.Transform.Position.Y;
        }
        Assert.Equal(1, landed);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), ball.Transform.Position2), 0, 0.35f);
        // The straight way's middle height is the mean of both ends, and the arc must pass more
        // than 0.2 above it: for a target at y = 1 that is above 0.8. If the middle was never
        // reached, midway is null, the comparison is false and the test fails.
        Assert.True(midway > (y + 0.2f) / 2 + 0.2f, $"the ball flies in an arc above the straight way, midway at {midway}");
        // Half a second more gives a second callback the time to show itself.
        game.Run(0.5f);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void A_clip_length_is_found_by_its_exact_name_and_is_0_for_any_other()
    {
        using var game = new Headless();
        var controller = new AnimatorController("cupid");
        controller.AddState("Idle", new KeyedMotion("idle", 1, loop: true).Key(KeyedProperty.X, (0, 0), (1, 0)));
        controller.AddState("Shot", new KeyedMotion("love_shot", 1.4f).Key(KeyedProperty.X, (0, 0), (1.4f, 0)));
        var animator = new GameObject("Cupid").AddComponent(new Animator { Controller = controller });
        // The name looked for is the motion's and not the state's: "love_shot" is held by the
        // state "Shot". A longer name or another letter case finds nothing and gives 0.
        Assert.Equal(1.4f, animator.GetCurrentClipLength("love_shot"));
        Assert.Equal(0, animator.GetCurrentClipLength("love_shot_45"));
        Assert.Equal(0, animator.GetCurrentClipLength("Love_shot"));
    }

    /// <summary>A figure of three pictures at orders 2, 5 and 8 below an own picture at 0, and a shadow at 1 left out.</summary>
    private static (GameObject Figure, SpriteRenderer Own, SpriteRenderer[] Parts, SpriteRenderer Shadow) Figure()
    {
        var figure = new GameObject("Guest");
        var own = figure.AddComponent(new SpriteRenderer { SortingOrder = 0 });
        var shadow = new GameObject("Shadow", figure.Transform).AddComponent(new SpriteRenderer { SortingOrder = 1 });
        var body = new GameObject("Body", figure.Transform);
        // The parts come as body, head, legs and not sorted by order, so expected lists read 5, 8,
        // 2.
        var parts = new[]
        {
            body.AddComponent(new SpriteRenderer { SortingOrder = 5 }),
            new GameObject("Head", body.Transform).AddComponent(new SpriteRenderer { SortingOrder = 8 }),
            new GameObject("Legs", figure.Transform).AddComponent(new SpriteRenderer { SortingOrder = 2 }),
        };
        return (figure, own, parts, shadow);
    }

    [Theory]
    [InlineData(2, 12)]
    [InlineData(-1, -6)]
    [InlineData(0, 0)]
    public void A_layer_step_moves_the_figures_band_by_its_width_leaving_its_ignored_parts(int layer, int shift)
    {
        using var game = new Headless();
        var (figure, own, parts, shadow) = Figure();
        var band = figure.AddComponent(new SpriteOrderAndLayerController { ignoredParts = { shadow.GameObject } });
        // The band runs from 2 to 8 and is 6 wide. Neither the own picture at 0 nor the ignored
        // shadow at 1 counts towards its bounds.
        Assert.Equal((6, 2, 8), (band.deltaOrders, band.minSpriteOrder, band.maxSpriteOrder));
        band.layer = layer;
        Assert.Equal(new[] { 5 + shift, 8 + shift, 2 + shift }, parts.Select(p => p.SortingOrder));
        // The own picture moves along with a layer step although it is outside the bounds. One
        // layer is one width, so layer 2 shifts by 2 * 6 = 12.
        Assert.Equal(shift, own.SortingOrder);
        Assert.Equal(1, shadow.SortingOrder);
        Assert.Equal((2 + shift, 8 + shift), (band.minSpriteOrder, band.maxSpriteOrder));
    }

    [Fact]
    public void Setting_a_band_bound_moves_the_whole_band_and_the_get_delta_forms_leave_the_pictures_alone()
    {
        using var game = new Headless();
        var (figure, _, parts, shadow) = Figure();
        var band = figure.AddComponent(new SpriteOrderAndLayerController { ignoredParts = { shadow.GameObject } });
        Assert.Equal(6, band.GetTransformOrdersRange(figure, out var min, out var max));
        Assert.Equal((2, 8), (min, max));
        band.minSpriteOrder = 10;
        // Raising the minimum from 2 to 10 adds 8 to the parts, so the maximum goes from 8 to 16
        // and the width stays 6.
        Assert.Equal(new[] { 13, 16, 10 }, parts.Select(p => p.SortingOrder));
        Assert.Equal(16, band.maxSpriteOrder);
        band.maxSpriteOrder = 6;
        Assert.Equal(new[] { 3, 6, 0 }, parts.Select(p => p.SortingOrder));
        // The band now runs from 0 to 6, so a maximum of 10 is a step of 4. The band remembers it:
        // its minimum is then 4, which is why going back to 0 gives -4 on the next line.
        Assert.Equal(4, band.ChangeMaxOrderAndGetDelta(10));
        Assert.Equal(-4, band.ChangeMinOrderAndGetDelta(0));
        Assert.Equal(12, band.ChangeLayerAndGetDelta(2));
        Assert.Equal(new[] { 3, 6, 0 }, parts.Select(p => p.SortingOrder));
        parts[1].SortingOrder = 20;
        // The head's order was set behind the band's back; the refresh reads the pictures again
        // and finds 0 for the legs and 20 for the head.
        band.RefreshDelta();
        Assert.Equal((20, 0, 20), (band.deltaOrders, band.minSpriteOrder, band.maxSpriteOrder));
    }

    [Fact]
    public void A_band_with_no_pictures_below_is_0_wide_and_an_editor_layer_puts_its_pictures_in_that_sorting_layer()
    {
        using var game = new Headless();
        // The places in this list are what editorLayer counts by, from 0, so 2 means "Front".
        SortingLayers.Current.Define("Back", "Default", "Front");
        var empty = new GameObject("Empty").AddComponent(new SpriteOrderAndLayerController());
        Assert.Equal((0, 0, 0), (empty.deltaOrders, empty.minSpriteOrder, empty.maxSpriteOrder));
        var (figure, own, parts, shadow) = Figure();
        var band = figure.AddComponent(new SpriteOrderAndLayerController { ignoredParts = { shadow.GameObject } });
        band.editorLayer = 2;
        Assert.All(parts, p => Assert.Equal("Front", p.SortingLayer));
        // Unlike a layer step, which shifts the own picture's order too, the editor layer leaves
        // the own picture where it was.
        Assert.Equal(("Default", "Default"), (own.SortingLayer, shadow.SortingLayer));
    }

    [Fact]
    public void On_the_desktop_no_other_app_counts_as_installed()
    {
        Assert.False(AndroidExtensions.IsAppInstalled("org.example.colouring"));
        // There is nothing to assert: the call only has to come back without throwing.
        AndroidExtensions.RunAppIfInstalled("org.example.colouring");
    }

    /// <summary>
    /// Has nothing of its own; it is there because a routine needs a component on the ball to run
    /// it.
    /// </summary>
    private sealed class Holder : Component;
}
