/*
 * Plays the fireworks stage, first as a whole from the map to the final scene and back, then in
 * its separate parts. The stage tests go straight into the scene through Enter and wait on the
 * flags that the stage, the igniter and the rockets raise. The usual course is the father's walk,
 * the lit fuse, the first rocket's burst, a loop of rockets to tap, a finale of three and the
 * finish card. The saved map layer is static and outlives a game, so tests set it before they
 * check it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea.Fireworks;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class FireworksTests
{
    /// <summary>From the map's last stop through the fireworks and the final scene back to the map, in each language and screen shape.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("Russian", 1280, 720)]
    public void The_fireworks_are_played_from_the_last_stop_through_the_final_scene_back_to_the_map(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.FireworksLayer;
        var stop = Scenes.Fireworks.ToString();
        var map = game.Play(new LevelMapPlayer(stop));
        Assert.True(map.Finished, map.Failure);

        game.RunUntilScene(stop, 15, "the fireworks from their stop");
        // The map needed the layer open to offer the stop. Clearing it here means that the value
        // checked after the run was saved by the fireworks themselves.
        PlayerLevelMapData.MaxOpenedScenesLayer = 0;
        var run = game.Play(new FireworksPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.True(FireWorks_PlaygroundController.Instance!.Tapped > 3);
        Assert.Equal(Journey.FireworksLayer, PlayerLevelMapData.MaxOpenedScenesLayer);

        game.RunUntilScene(Scenes.Final.ToString(), 15, "the final scene");
        var final = game.Play(new FinalPlayer());
        Assert.True(final.Finished, final.Failure);
        game.RunUntilScene(Scenes.LevelMap.ToString(), 30, "the level map after the final scene");
        Assert.Empty(game.Errors);
    }
}

public class FireworksStageTests
{
    /// <summary>
    /// The step after entering lets the scene start, so that the stage's Instance can be read. The
    /// saved layer is cleared for tests that check what gets saved, and the caller has to dispose
    /// the game it receives.
    /// </summary>
    private static (Headless Game, FireWorks_PlaygroundController Stage) Enter(bool rasterize = false)
    {
        var game = new Headless(DrombleGame.Catalog(), rasterize: rasterize);
        game.Enter(Scenes.Fireworks.ToString());
        game.Step();
        PlayerLevelMapData.MaxOpenedScenesLayer = 0;
        return (game, FireWorks_PlaygroundController.Instance!);
    }

    [Fact]
    public void The_father_lights_the_fuse_once_his_walk_is_over_even_if_it_ends_short_of_the_box()
    {
        var (game, stage) = Enter();
        using var _ = game;
        var igniter = GameObject.FindObjectOfType<PapaIgniter>()!;
        game.Run(2);
        // The walk is cut off halfway, as a tween that misses its end point by a hair would leave him.
        Tweens.Kill(igniter._papa.Transform);
        game.RunUntil(() => igniter.Lit, 5, "the fuse lit");
        // Being more than half a unit from his goal shows that the fuse did not wait for him to
        // arrive.
        Assert.True(Vector2.Distance(igniter._papa.Transform.Position2, igniter._fireworksPoint) > 0.5f);
        game.RunUntil(() => stage.firstRocketExplosioned, 20, "the first rocket's burst");
        Assert.Equal(FireWorks_PlaygroundController.TopFieldOfView, stage._camera.FieldOfView, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_fuse_catches_as_the_torch_reaches_it_and_is_lit_only_once()
    {
        var (game, stage) = Enter();
        using var _ = game;
        var igniter = GameObject.FindObjectOfType<PapaIgniter>()!;
        game.RunUntil(() => stage.Lit, 10, "the fuse lit");
        // The torch's touch, not the intro's wait after it, lit the fuse.
        Assert.False(igniter.Lit);
        Assert.True(stage.fire.ActiveSelf);
        game.RunUntil(() => stage.firstRocketExplosioned, 25, "the first rocket's burst");
        Assert.False(stage.fire.ActiveSelf);

        // The fuse is lit again both ways, by the torch and directly on the stage. The fire went
        // out with the first burst, so if either call were obeyed it would be burning again after
        // the step.
        igniter._papa.GameObject.RequireComponent<FireWorks_Torchbearer>().OnIgnition();
        stage.Ignition();
        game.Step();
        Assert.False(stage.fire.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_finger_shows_on_the_rocket_it_is_given_and_none_once_the_fireworks_are_over()
    {
        var (game, stage) = Enter();
        using var _ = game;
        var tutorial = GameObject.FindObjectOfType<FireWorks_Tutorial>()!;
        var hints = FingerTutotialFire.instance!.Hints;
        // A bare object will do, since Show takes any object to remember and the point where the
        // finger goes.
        var rocket = new GameObject("rocket");
        rocket.Transform.Position = new Vector3(2, 1, 0);
        tutorial.Show(rocket, rocket.Transform.Position2);
        game.Run(0.3f);
        Assert.True(tutorial.Showing(rocket));
        Assert.NotNull(hints.Finger);
        Assert.True(Vector2.Distance(hints.Finger!.Transform.Position2, rocket.Transform.Position2) < 2);

        // This ends the finger for good, not just for the current rocket: the same Show that
        // worked above must now do nothing.
        tutorial.Complate();
        game.Step();
        Assert.Null(hints.Finger);
        tutorial.Show(rocket, rocket.Transform.Position2);
        game.Run(0.3f);
        Assert.Null(hints.Finger);
        Assert.False(tutorial.Showing(rocket));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_flash_eases_to_a_value_without_passing_it_and_a_change_stops_the_easing()
    {
        var (game, _) = Enter();
        using var __ = game;
        var flash = FadeCameraSprite.Instance!;
        flash.FadeSetA(0.6f, 4);
        var seen = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            game.Step();
            seen.Add(flash.GetA());
        }
        // A sorted copy equals the list only if no value is lower than the one before it. As the
        // last value is 0.6, none before it can have gone past 0.6 and come back.
        Assert.Equal(seen.OrderBy(a => a), seen);
        Assert.Equal(0.6f, seen[^1], 3);

        flash.FadeSetA(0, 1);
        game.Run(0.2f);
        var before = flash.GetA();
        // ChangeA takes its amount off the current value and ends the fade to 0 that is under way.
        // From 0.4, say, the flash must stand at 0.15 and still be there half a second later.
        flash.ChangeA(0.25f);
        game.Run(0.5f);
        Assert.Equal(before - 0.25f, flash.GetA(), 3);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2.5f)]
    [InlineData(3)]
    public void A_count_of_rockets_that_is_none_or_no_whole_number_still_ends_with_the_finale_and_the_last_stop_saved(float count)
    {
        var (game, stage) = Enter();
        using var _ = game;
        // A count of 0 gives 1 + 1 + 3 = 5 launches; 2.5 is rounded up to 3 and gives 7, the same
        // as 3 does.
        stage.countRockets = count;
        var launched = 0;
        // Counting starts before the father has lit the fuse, so the first rocket is included.
        RocketEvents.Current.OnFliengStart += _ => launched++;
        game.RunUntil(() => stage.Finished, 60, "the finish card");
        // The first rocket, the loop's rockets (at least one, as the count is checked after each) and the finale's three.
        Assert.Equal(1 + Math.Max(1, (int)MathF.Ceiling(count)) + 3, launched);
        Assert.Equal(Journey.FireworksLayer, PlayerLevelMapData.MaxOpenedScenesLayer);
        // The number is written out beside the constant, so a change to the constant fails here
        // instead of passing unnoticed.
        Assert.Equal(23, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.True(stage.finishPanel.ActiveSelf);
        Assert.False(stage.pauseBtn.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_a_quiet_spell_the_next_rocket_at_its_top_is_shown_bursting_and_a_tap_cannot_burst_it_again()
    {
        var (game, stage) = Enter();
        using var _ = game;
        game.RunUntil(() => stage.firstRocketExplosioned, 25, "the first rocket's burst");
        // The hints given and the bursts are counted from here, after the first rocket, so that
        // its own burst and any earlier hint do not enter the checks below.
        var hints = FingerTutotialFire.instance!.Hints.HintsGiven;
        var bursts = 0;
        RocketEvents.Current.OnExplosion += () => bursts++;
        // Rockets of the loop burst only by a tap, or by themselves to show the tap.
        FireWorks_Rocket? Shown() => GameObject.FindObjectsOfType<FireWorks_Rocket>().FirstOrDefault(r => r is { Flying: true, touchActive: true, isExplosion: true });
        game.RunUntil(() => Shown() is not null, 20, "a rocket burst to show the tap");
        var shown = Shown();
        Assert.Equal(1, bursts);
        Assert.True(FingerTutotialFire.instance!.Hints.HintsGiven > hints);

        // The rocket has burst but is still flying and open to touch, which is when a tap could
        // reach it. The tap must neither burst it again nor count towards Tapped.
        game.TapWorld(shown!.Transform.Position2);
        game.Step();
        Assert.Equal(1, bursts);
        Assert.Equal(0, stage.Tapped);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_rocket_points_its_nose_along_its_flight_and_a_tapped_one_bursts_where_it_is()
    {
        var (game, stage) = Enter();
        using var _ = game;
        game.RunUntil(() => stage.firstRocketExplosioned, 25, "the first rocket's burst");
        FireWorks_Rocket? rocket = null;
        // The assignment keeps the first rocket launched from now on; later launches leave it
        // alone, so the checks stay with one rocket.
        RocketEvents.Current.OnFliengStart += r => rocket ??= r;
        game.RunUntil(() => rocket is not null, 5, "a rocket of the loop");
        game.Run(1.8f);
        var flight = rocket!.pointDirection;
        Assert.InRange(flight.Y, 26, 31);
        // The turn still needed to face the flight direction must be small to either side, so the
        // nose may lag a little behind a curving path.
        Assert.InRange(MathF.Abs(TransformTweens.TurnTowards(rocket.Transform, new Vector2(flight.X, flight.Y))), 0, 8);

        // The place is noted before the tap, because the burst is measured 0.2 seconds later and
        // must be centred near where the rocket was, not where it might have flown on to.
        var at = rocket.Transform.Position2;
        game.TapWorld(at);
        Assert.True(rocket.isExplosion);
        Assert.Equal(1, stage.Tapped);
        game.Run(0.2f);
        var burst = rocket._explosion;
        Assert.True(burst.ParticleCount > 50);
        Assert.True(Vector2.Distance(burst.WorldBounds!.Value.Center, at) < 3);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_box_flashes_the_screen_white_once_and_nothing_else_whitens_it_through_the_finale()
    {
        // Drawing is switched on because this test reads pixels as well as the flash's value.
        var (game, stage) = Enter(rasterize: true);
        using var _ = game;
        var flash = FadeCameraSprite.Instance!;
        var rises = 0;
        var white = false;
        game.Engine.AddFrameHook(_ =>
        {
            var now = flash.GetA() > 0.5f;
            // Only the frame in which the flash passes 0.5 upwards counts. Values of 0.2, 0.7, 0.9
            // and 0.3 make one rise, however many frames stay white.
            if (now && !white) rises++;
            white = now;
        });
        game.RunUntil(() => flash.GetA() > 0.99f, 25, "the flash at its whitest");
        var peak = DrawnFrame.Of(game.Engine);
        // One point in the middle and one near a corner tell a white screen from a bright spot at
        // its centre.
        Assert.True(IsWhite(peak.At(peak.Width / 2, peak.Height / 2)) && IsWhite(peak.At(peak.Width / 10, peak.Height / 10)), "the flash whitens the whole screen");

        game.RunUntil(() => stage.GetOnGameEnd, 60, "the end of the rockets");
        var whiteFrames = 0;
        for (var i = 0; i < 20; i++)
        {
            game.Run(0.1f);
            var frame = DrawnFrame.Of(game.Engine);
            // The grid has 9 by 9 points at tenths of the width and height, 81 in all. A frame is
            // white when more than 60 of them are, about three quarters, so bursts that light up
            // part of the sky do not count. Twenty frames, 0.1 seconds apart, cover two seconds of
            // the finale.
            var samples = Enumerable.Range(1, 9).SelectMany(x => Enumerable.Range(1, 9).Select(y => frame.At(frame.Width * x / 10, frame.Height * y / 10)));
            if (samples.Count(IsWhite) > 60) whiteFrames++;
        }
        Assert.Equal(0, whiteFrames);
        // The hook has been counting since the stage was entered, so the one rise is the box's
        // flash, and a second one at any time up to here would fail.
        Assert.Equal(1, rises);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// All three channels must be high, so a bright but coloured spark is not taken for white.
    /// </summary>
    private static bool IsWhite(Vector3 c) => c.X > 0.9f && c.Y > 0.9f && c.Z > 0.9f;
}
