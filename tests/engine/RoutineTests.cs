/*
 * Checks when routines resume, how they nest, and how they end by finishing, being stopped or
 * throwing. A routine is an enumerator given to Routines.Start, which runs it to its first wait;
 * stepping the game then carries it on. Most tests write to a list from inside the enumerators, so
 * the order of entries shows the order of resumption.
 */
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class RoutineTests
{
    private static IEnumerator<object?> Steps(List<string> log, params object?[] waits)
    {
        log.Add("start");
        foreach (var w in waits)
        {
            yield return w;
            log.Add($"after {w?.GetType().Name ?? "null"} at {Time.Now:0.00}");
        }
    }

    [Fact]
    public void First_step_runs_inside_start_and_null_waits_one_frame()
    {
        using var game = new Headless();
        var log = new List<string>();
        // Start itself runs the code up to the first yield, so "start" is logged before any frame
        // has passed.
        var r = game.Engine.Routines.Start(Steps(log, null, null));
        Assert.Equal(new[] { "start" }, log);
        game.Step();
        Assert.Equal(2, log.Count);
        // The second step resumes from the last wait and finds nothing more to do, which ends the
        // routine.
        game.Step();
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_and_realtime_waits_do_not()
    {
        using var game = new Headless();
        var scaled = game.Engine.Routines.Start(Wait(new WaitForSeconds(0.5f)));
        var real = game.Engine.Routines.Start(Wait(new WaitForSecondsRealtime(0.5f)));
        // Run still moves real time on at scale 0, so only the realtime wait can finish in this
        // second.
        Time.Scale = 0;
        game.Run(1);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Time.Scale = 1;
        // None of the scaled wait was used up while time stood still, so it needs its whole 0.5 s
        // now.
        game.Run(0.55f);
        Assert.False(scaled.IsRunning);
    }

    private static IEnumerator<object?> Wait(object wait)
    {
        yield return wait;
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_stopped_routine_releases_its_waiter()
    {
        using var game = new Headless();
        var log = new List<string>();
        IEnumerator<object?> Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator<object?> Outer(Routine other)
        {
            // Yielding an enumerator runs it as part of this routine, whereas yielding a Routine,
            // as below, waits for one already running on its own.
            yield return Inner();
            log.Add("outer after inner");
            yield return other;
            log.Add("outer after other");
        }
        var endless = game.Engine.Routines.Start(Forever());
        game.Engine.Routines.Start(Outer(endless));
        Assert.Equal(new[] { "inner" }, log);
        game.Step();
        // A single step finishes the inner steps and goes straight on with the outer ones;
        // returning from a nested enumerator costs no extra frame.
        Assert.Equal(new[] { "inner", "inner done", "outer after inner" }, log);
        endless.Stop();
        game.Step();
        Assert.Equal("outer after other", log[^1]);
    }

    [Fact]
    public void A_stopped_routine_ends_the_steps_it_was_in_also_when_a_step_stops_it()
    {
        using var game = new Headless();
        var log = new List<string>();
        Routine? self = null;
        IEnumerator<object?> Inner(bool stopItself)
        {
            try
            {
                yield return null;
                // Inner is in the middle of a step here. The self variable is already set, because
                // Start returned at the first wait, a frame earlier.
                if (stopItself) self!.Stop();
                log.Add("inner went on");
                yield return null;
            }
            finally { log.Add("inner ended"); }
        }
        IEnumerator<object?> Outer(bool stopItself)
        {
            try { yield return Inner(stopItself); }
            finally { log.Add("outer ended"); }
        }

        var stopped = game.Engine.Routines.Start(Outer(stopItself: false));
        game.Step();
        stopped.Stop();
        // Stopped from outside, both enumerators are at a wait, so their finally blocks run at
        // once, innermost first.
        Assert.Equal(new[] { "inner went on", "inner ended", "outer ended" }, log);

        log.Clear();
        self = game.Engine.Routines.Start(Outer(stopItself: true));
        game.Step();
        // The step that stopped its routine is not ended under its own feet: it runs to its next wait first.
        Assert.Equal(new[] { "outer ended", "inner went on", "inner ended" }, log);
        // Further frames must add nothing to the log, which shows that the stopped routine is not
        // resumed.
        game.Steps(3);
        Assert.Equal(3, log.Count);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Never finishes by itself, so a routine waiting on it can go on only once it is stopped.
    /// </summary>
    private static IEnumerator<object?> Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_after_late_update()
    {
        using var game = new Headless();
        var order = new List<string>();
        var probe = new GameObject("probe").AddComponent(new LateProbe(order));
        // Gives the new component a frame of its own first; what it logs there is cleared before
        // the frame that counts.
        game.Step();
        IEnumerator<object?> AtEnd()
        {
            // The full name is needed because this class has a method called Wait, which hides the
            // engine's type.
            yield return Dromble.Engine.Wait.EndOfFrame;
            order.Add("end of frame");
        }
        game.Engine.Routines.Start(AtEnd());
        order.Clear();
        game.Step();
        Assert.Equal(new[] { "late", "end of frame" }, order);
        _ = probe;
    }

    private sealed class LateProbe(List<string> order) : Component
    {
        protected override void LateUpdate() => order.Add("late");
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        using var game = new Headless();
        IEnumerator<object?> Bad()
        {
            yield return null;
            // Placed after a wait, so it is thrown during Step and not during Start. Step must not
            // pass it on: the routine ends and the message lands in Errors.
            throw new InvalidOperationException("broken step");
        }
        var r = game.Engine.Routines.Start(Bad());
        game.Step();
        Assert.False(r.IsRunning);
        Assert.Contains(game.Errors, e => e.Contains("broken step"));
    }
}

/// <summary>
/// Records Time.DeltaTime at each resumption of a routine, to show that plain waits resume with the
/// frame's delta and not that of a fixed step.
/// </summary>
public class RoutinePhaseTests
{
    [Fact]
    public void A_plain_wait_never_resumes_inside_a_fixed_step()
    {
        using var game = new Headless();
        var seen = new List<float>();
        IEnumerator<object?> Watch()
        {
            while (true)
            {
                yield return null;
                seen.Add(Time.DeltaTime);
            }
        }
        game.Engine.Routines.Start(Watch());
        // Long frames run several fixed steps each; the routine must still see the frame's own delta.
        game.Steps(5, 0.05f);
        Assert.All(seen, d => Assert.Equal(0.05f, d, 4));
    }
}
