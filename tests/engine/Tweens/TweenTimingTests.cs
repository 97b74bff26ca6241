/*
 * Checks when tweens start, advance, loop and end, and which callbacks fire on the way. Each test
 * makes a Headless game, starts a tween, sets its options by chained calls, and advances frames
 * with Run or Step. Because options are chained before the first frame, the tween sees them all
 * when it begins to play. Most checks use linear easing, so an expected value is simply the
 * elapsed share of the distance. Values inside a motion are compared with a tolerance, while end
 * values must be exact.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class TweenTimingTests
{
    private const float Step = 0.1f;

    [Fact]
    public void A_move_eases_out_quad_by_default_and_ends_exactly_with_one_complete_and_one_kill()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var completes = 0;
        var kills = 0;
        // No ease is set here, since the default is under test. Out-quad at half time gives 1 - (1
        // - 0.5)² = 0.75, so X is 7.5.
        var tween = thing.MoveXTo(10, 1).OnComplete(() => completes++).OnKill(() => kills++);

        game.Run(0.5f, Step);
        Assert.Equal(7.5f, thing.Position.X, 3);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, tween.Elapsed, 3);

        // The run goes on well after the end at 1 second, so a second complete or kill callback
        // would show up in the counts.
        game.Run(1, Step);
        Assert.Equal(10f, thing.Position.X);
        Assert.False(tween.IsActive);
        Assert.Equal((1, 1), (completes, kills));
    }

    /// <summary>
    /// At 1.25 seconds the tween is a quarter into its second loop. Restart gives 2.5, Yoyo is on
    /// its way back at 10 - 2.5 = 7.5, and Incremental adds to the first loop at 10 + 2.5 = 12.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 0f)]
    [InlineData(LoopType.Incremental, 12.5f, 20f)]
    public void Loops_restart_go_to_and_fro_or_add_up(LoopType type, float atOneAndAQuarter, float atEnd)
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var steps = 0;
        thing.MoveXTo(10, 1).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);

        // Half steps of 0.05 are needed because 1.25 is not a multiple of 0.1.
        game.Run(1.25f, Step / 2);
        Assert.Equal(atOneAndAQuarter, thing.Position.X, 3);
        Assert.Equal(1, steps);

        game.Run(1, Step);
        Assert.Equal(atEnd, thing.Position.X);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void Endless_loops_never_complete_until_completed_by_hand()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var steps = 0;
        var tween = thing.ScaleTo(2, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++);

        // Ten loops of 0.5 seconds end at 5.0. Stopping at 5.2 keeps the count clear of a loop
        // boundary and leaves the yoyo on an outward pass, so completing by hand lands on scale 2.
        game.Run(5.2f, Step);
        Assert.True(tween.IsPlaying);
        Assert.Equal(10, steps);
        Assert.Equal(float.PositiveInfinity, tween.TotalDuration);

        tween.Complete();
        Assert.False(tween.IsActive);
        Assert.Equal(Vector3.One * 2, thing.LocalScale);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var started = 0;
        var tween = thing.MoveXTo(10, 1).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);

        game.Run(0.3f, Step);
        Assert.Equal(0, started);
        // Moved during the delay, after 0.3 of 0.5 seconds. The tween must start from 6, not from
        // the 0 it had when created, so half its second gives 6 + (10 - 6) / 2 = 8.
        thing.Position = new Vector3(6, 0, 0);
        game.Run(0.2f, Step);
        Assert.Equal(1, started);
        Assert.Equal(6f, tween.StartValue);

        game.Run(0.5f, Step);
        Assert.Equal(8f, thing.Position.X, 3);
    }

    [Fact]
    public void With_time_scale_0_scaled_tweens_wait_while_unscaled_ones_and_delayed_calls_go_on()
    {
        using var game = new Headless();
        var scaled = new GameObject("scaled").Transform;
        var unscaled = new GameObject("unscaled").Transform;
        scaled.MoveXTo(1, 1);
        unscaled.MoveXTo(1, 1).SetUpdate(unscaled: true);
        var real = false;
        var gameTime = false;
        // A delayed call runs on unscaled time by default; the second one asks for game time and
        // so must wait with the scaled tween.
        Tweens.DelayedCall(0.5f, () => real = true);
        Tweens.DelayedCall(0.5f, () => gameTime = true, unscaled: false);
        // Set after the tweens exist, which shows that the scale is applied as they run and not
        // fixed when they are created.
        Time.Scale = 0;

        game.Run(1.2f, Step);
        Assert.Equal(0f, scaled.Position.X);
        Assert.Equal(1f, unscaled.Position.X);
        Assert.True(real);
        Assert.False(gameTime);

        Time.Scale = 1;
        game.Run(1, Step);
        Assert.Equal(1f, scaled.Position.X);
        Assert.True(gameTime);
    }

    [Fact]
    public void A_speed_based_move_takes_its_time_from_its_length()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        thing.Position = new Vector3(1, 1, 0);
        // Here 2.5 is a speed, not a duration. From (1,1) to (4,5) is 5 units, so the move lasts 5
        // / 2.5 = 2 seconds.
        var tween = thing.MoveTo(new Vector2(4, 5), 2.5f).SetSpeedBased().SetEase(Ease.Linear);

        game.Step(Step);
        Assert.Equal(2f, tween.Duration, 4);
        // Together with the first step this makes 1.9 seconds, one step short of the end, so the
        // tween must still be active.
        game.Run(1.8f, Step);
        Assert.True(tween.IsActive);
        game.Run(0.1f, Step);
        Assert.False(tween.IsActive);
        Assert.Equal(new Vector2(4, 5), thing.Position2);
    }

    [Fact]
    public void From_sets_the_start_at_once_and_relative_adds_to_the_start()
    {
        using var game = new Headless();
        var camera = new GameObject("camera").AddComponent(new Camera { OrthographicSize = 5 });
        // From with a value replaces the start and applies it before any frame runs; the target
        // stays 3.7.
        camera.OrthoSizeTo(3.7f, 2).From(3);
        Assert.Equal(3f, camera.OrthographicSize);

        var thing = new GameObject("thing").Transform;
        thing.Position = new Vector3(2, 0, 0);
        // Relative makes 3 an offset, so the end is 2 + 3 = 5.
        thing.MoveXTo(3, 1).SetRelative();
        var back = new GameObject("back").Transform;
        // From without a value swaps the ends: the object jumps to 4 at once and travels back to
        // the 0 it had.
        back.LocalMoveYTo(4, 1).From();
        Assert.Equal(4f, back.LocalPosition.Y);

        game.Run(2.1f, Step);
        Assert.Equal(3.7f, camera.OrthographicSize);
        Assert.Equal(5f, thing.Position.X);
        Assert.Equal(0f, back.LocalPosition.Y);
    }

    [Fact]
    public void Pause_play_restart_complete_and_kill_do_what_they_say()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        var paused = 0;
        var tween = thing.MoveXTo(10, 1).SetEase(Ease.Linear).OnPause(() => paused++);

        game.Run(0.3f, Step);
        tween.Pause();
        // Time spent paused must not count, so the 0.2 seconds after Play lead from 3 to 5.
        game.Run(0.5f, Step);
        Assert.Equal(3f, thing.Position.X, 3);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, paused);

        tween.Play();
        game.Run(0.2f, Step);
        Assert.Equal(5f, thing.Position.X, 3);

        // Restart puts the start value back immediately, without waiting for a frame.
        tween.Restart();
        Assert.Equal(0f, thing.Position.X);
        game.Run(0.1f, Step);
        Assert.Equal(1f, thing.Position.X, 3);

        // A plain kill leaves the object where it is; with complete: true, as below, it jumps to
        // the end and fires OnComplete with no frame run.
        tween.Kill();
        game.Run(0.2f, Step);
        Assert.Equal(1f, thing.Position.X, 3);
        Assert.False(tween.IsActive);

        var other = thing.MoveXTo(-4, 1);
        var done = false;
        other.OnComplete(() => done = true).Kill(complete: true);
        Assert.Equal(-4f, thing.Position.X);
        Assert.True(done);
    }

    [Fact]
    public void A_move_of_no_time_lands_on_the_next_frame()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        // A zero duration must not divide by zero or wait; the single step below has to bring it
        // to its end.
        var tween = thing.MoveTo(new Vector3(2, 3, 0), 0);
        game.Step();
        Assert.Equal(new Vector3(2, 3, 0), thing.Position);
        Assert.True(tween.IsComplete);
    }
}
