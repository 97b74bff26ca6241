/*
 * Checks how tweens end and who may end them: callbacks, destroyed objects, calls by target or id,
 * exceptions, waiting routines and a closing engine. Each test starts tweens in a headless game,
 * steps it by a tenth of a second and then looks at the callbacks, the running count and the error
 * log. The static tween calls act on the engine at hand, so each test makes its game before any
 * tween.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class TweenLifetimeTests
{
    private const float Step = 0.1f;

    [Fact]
    public void Tweens_may_be_killed_and_made_inside_callbacks()
    {
        using var game = new Headless();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        Tween? made = null;
        var updates = 0;
        Tweener<float>? self = null;
        // Made before the tween that kills it, while another is made after. Ending and adding
        // tweens in the middle of an update must neither skip nor disturb the ones around them.
        var bMove = b.MoveXTo(10, 1);
        self = a.MoveXTo(10, 1).OnUpdate(() =>
        {
            updates++;
            if (updates == 2)
            {
                // On the second update one callback kills another tween, kills its own and starts
                // a new one, whose completion starts yet another.
                bMove.Kill();
                self!.Kill();
                made = c.MoveXTo(1, 0.2f).OnComplete(() => c.MoveYTo(1, 0.2f));
            }
        });
        var untouched = new GameObject("d").Transform.MoveXTo(1, 1);

        game.Run(1.2f, Step);
        Assert.Equal(2, updates);
        Assert.False(bMove.IsActive);
        Assert.Equal(new Vector2(1, 1), c.Position2);
        Assert.True(made!.IsComplete);
        Assert.True(untouched.IsComplete);
        // Tweens that completed or were killed must both have left the list.
        Assert.Equal(0, Tweens.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_ends_quietly_with_only_its_kill_callback()
    {
        using var game = new Headless();
        var thing = new GameObject("thing");
        var calls = new List<string>();
        var tween = thing.Transform.MoveXTo(5, 1)
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        // Its second part works on the same object, so the sequence must end with it and never
        // report completion.
        var seq = Tweens.Sequence().AppendInterval(0.1f).Append(thing.Transform.ScaleTo(2, 1)).OnComplete(() => calls.Add("seq"));

        game.Step(Step);
        thing.Destroy();
        game.Run(2, Step);
        // One update comes from the step before the object is destroyed. After that only the kill
        // callback may run.
        Assert.Equal(new[] { "update", "kill" }, calls);
        Assert.False(tween.IsActive);
        Assert.False(seq.IsActive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Tweens_run_on_inactive_objects()
    {
        using var game = new Headless();
        var thing = new GameObject("thing");
        thing.SetActive(false);
        thing.Transform.MoveXTo(2, 0.5f);
        game.Run(0.6f, Step);
        Assert.Equal(2f, thing.Transform.Position.X);
    }

    [Fact]
    public void Tweens_are_found_by_target_or_id_and_killed_paused_or_completed_together()
    {
        using var game = new Headless();
        var bag = new GameObject("bag").Transform;
        var other = new GameObject("other").Transform;
        // Loops without end, so completing it cannot mean playing to its last cycle. The kill
        // below must bring the scale back to one instead.
        var pulse = bag.PunchScale(new Vector3(0.05f), 1.5f, vibrato: 0, elasticity: 0).SetEase(Ease.Linear).SetLoops(-1);
        var inSequence = Tweens.Sequence().Append(bag.MoveXTo(3, 1));
        var named = other.MoveXTo(3, 1).SetId("slide");

        game.Run(0.7f, Step);
        Assert.True(Tweens.IsTweening(bag));
        Assert.Equal(1, Tweens.Pause("slide"));
        Assert.False(named.IsPlaying);
        // The tweens were made on the transform but are found through its game object. The two are
        // the pulse and the move inside the sequence, which ends the sequence as well.
        Assert.Equal(2, Tweens.Kill(bag.GameObject, complete: true));
        Assert.False(pulse.IsActive);
        Assert.False(inSequence.IsActive);
        Assert.Equal(Vector3.One, bag.LocalScale);
        Assert.Equal(3f, bag.Position.X);
        Assert.False(Tweens.IsTweening(bag));
        // Paused is not ended, so the tween is still found by its id.
        Assert.True(Tweens.IsTweening("slide"));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_tweens_go_on()
    {
        using var game = new Headless();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var later = false;
        // The first handler throws and the second must still run.
        a.MoveXTo(1, 0.3f).OnComplete(() => throw new InvalidOperationException("sad callback")).OnComplete(() => later = true);
        b.MoveXTo(1, 0.5f);
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("sad setter"), 1, 1);

        game.Run(0.6f, Step);
        Assert.True(later);
        Assert.Equal(1f, b.Position.X);
        // The tween had 0.4 seconds left, so it was ended by the error. That is also why the
        // setter's message is logged once and not on every frame.
        Assert.False(broken.IsActive);
        Assert.Single(game.Errors, e => e.Contains("sad callback"));
        Assert.Single(game.Errors, e => e.Contains("sad setter"));
    }

    private sealed class Walker : Component
    {
        public readonly List<string> Log = new();
        public Tween? Kept;

        /// <summary>
        /// Waits in three ways: on the tween itself, on its completion object, and on a tween too
        /// long to finish during the test, so that only killing it lets the routine go on.
        /// </summary>
        public IEnumerator Walk()
        {
            Log.Add("go");
            yield return Transform.MoveXTo(2, 0.5f);
            Log.Add($"there {Transform.Position.X}");
            yield return Transform.MoveYTo(1, 0.5f).WaitForCompletion();
            Log.Add("up");
            Kept = Transform.ScaleTo(3, 10);
            yield return Kept;
            Log.Add("after kill");
        }
    }

    [Fact]
    public void A_routine_waits_for_a_tween_to_complete_or_be_killed()
    {
        using var game = new Headless();
        var walker = new GameObject("walker").AddComponent(new Walker());
        var routine = walker.StartRoutine(walker.Walk());
        // The first move takes half a second, so the routine must still be waiting. The next 1.1
        // seconds cover the rest of it and the second move.
        game.Run(0.35f, Step);
        Assert.Equal(new[] { "go" }, walker.Log);
        game.Run(1.1f, Step);
        Assert.Equal(new[] { "go", "there 2", "up" }, walker.Log);
        walker.Kept!.Kill();
        game.Step(Step);
        Assert.Equal("after kill", walker.Log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Each_engine_has_its_own_tweens()
    {
        using (var first = new Headless())
        {
            // Five seconds long and never stepped, so the zero below cannot come from the tween
            // having finished.
            new GameObject("a").Transform.MoveXTo(1, 5);
            Assert.Equal(1, Tweens.Count);
        }
        using var second = new Headless();
        Assert.Equal(0, Tweens.Count);
    }
}
