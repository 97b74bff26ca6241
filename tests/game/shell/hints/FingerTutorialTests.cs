/*
 * Plays FingerTutorial hints made of gesture primitives in a headless game and checks their order,
 * passes, callbacks and hold on the lent finger. Each test opens a HintFixture first, because Play
 * needs an initialised pool and the waits use clip lengths that Init measures. Time is then run
 * forward by those lengths plus a small margin, so retimed clips don't break the sums. Results are
 * read from ActivePrimitive, IsPlaying and the finger itself, which a hint can still refer to
 * after giving it back.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Xunit;

namespace Dromble.Tests.Game.Shell.Hints;

public class FingerTutorialTests
{
    private static readonly Vector3 Here = new(1, 2, 0);

    /// <summary>
    /// The cases pair the passes asked for with the rounds expected: 0 and -3 still play one round,
    /// just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void A_chain_plays_in_order_for_its_passes_then_gives_its_finger_back_and_completes_once(int passes, int rounds)
    {
        using var hints = new HintFixture();
        var played = new List<string>();
        var primitives = new TutorialPrimitiveBase[] { new Tap(Here), new Point(Here, Directions.Left), new Wipe(Here) };
        // Each gesture writes its name when it starts, so two passes must read tap, point, wipe,
        // tap, point, wipe.
        foreach (var (p, name) in primitives.Zip(new[] { "tap", "point", "wipe" })) p.OnStart(() => played.Add(name));
        var completed = 0;
        var hint = new FingerTutorial(primitives).SetLoops(passes).OnComplete(() => completed++);
        hint.Play();
        Assert.True(hint.FingerTransform.GameObject.ActiveSelf);
        var oneRound = FingerUtils.TAP_ANIM_LENGTH + FingerUtils.POINT_ANIM_LENGTH + FingerUtils.WIPE_ANIM_LENGTH;
        // The half second covers frame rounding and also exposes a round too many, whose tap would
        // start within it and be added to the list.
        hints.Run(oneRound * rounds + 0.5f);
        Assert.Equal(Enumerable.Repeat(new[] { "tap", "point", "wipe" }, rounds).SelectMany(r => r), played);
        Assert.Equal(1, completed);
        Assert.False(hint.IsPlaying);
        Assert.True(hint.FingerTransform.isAvaliable);
        Assert.False(hint.FingerTransform.GameObject.ActiveSelf);
        // Asking the pool proves the finger really went back, beyond its flag being set.
        Assert.Same(hint.FingerTransform, FingerManager.GetAvaliableFinger());
    }

    [Fact]
    public void A_hint_that_gave_its_finger_back_leaves_it_alone_once_another_hint_holds_it()
    {
        using var hints = new HintFixture();
        var done = new FingerTutorial(new Tap(Here).SetLoops(1));
        done.Play();
        // The single tap is over by now and its finger free, so the next hint borrows the very
        // same one. That shared finger is what makes the late Stop and Hide below a real test.
        hints.Run(FingerUtils.TAP_ANIM_LENGTH + 0.2f);
        var next = new FingerTutorial(new Tap(-Here).SetLoops(-1));
        next.Play();
        Assert.Same(done.FingerTransform, next.FingerTransform);

        done.Stop();
        done.Hide();
        hints.Game.Step();
        Assert.True(next.IsPlaying);
        Assert.True(next.FingerTransform.GameObject.ActiveSelf);
        Assert.False(next.FingerTransform.isAvaliable);
    }

    [Fact]
    public void A_one_gesture_hint_stops_after_its_cycles_without_running_its_completion()
    {
        using var hints = new HintFixture();
        var cycles = 0;
        var tap = new Tap(Here).SetLoops(2);
        tap.OnStepComplete(() => cycles++);
        var completed = false;
        // With a single gesture, the gesture's own 2 cycles decide the end and the hint's 5 passes
        // do not. The hint's completion stays unrun even though the finger goes back.
        var hint = new FingerTutorial(tap).SetLoops(5).OnComplete(() => completed = true);
        hint.Play();
        // At 1.5 lengths the second tap is still under way, so the finger shows; at 2.5 both are
        // over, and a third would still be showing it.
        hints.Run(FingerUtils.TAP_ANIM_LENGTH * 1.5f);
        Assert.True(hint.FingerTransform.GameObject.ActiveSelf);
        hints.Run(FingerUtils.TAP_ANIM_LENGTH);
        Assert.Equal(2, cycles);
        Assert.False(completed);
        Assert.True(hint.FingerTransform.isAvaliable);
        Assert.False(hint.FingerTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_step_moves_an_endless_gesture_on_and_stop_returns_the_finger()
    {
        using var hints = new HintFixture();
        var swipe = new Swipe(Here, Directions.Up).SetLoops(-1);
        var shake = new Shake(Here);
        shake.SetLoops(-1);
        var hint = new FingerTutorial(new TutorialPrimitiveBase[] { swipe, shake });
        hint.Play();
        // Five seconds pass without the chain moving on, since a gesture with -1 loops does not
        // finish by itself and waits for NextStep.
        hints.Run(5);
        Assert.Same(swipe, hint.ActivePrimitive);
        hint.NextStep();
        Assert.Same(shake, hint.ActivePrimitive);
        hints.Run(0.1f);
        Assert.Equal("Shake", hint.FingerTransform.Skeleton.AnimationName);
        hint.Stop();
        Assert.False(hint.IsPlaying);
        Assert.True(hint.FingerTransform.isAvaliable);
        // The extra time would reveal anything left over from the stopped gesture that shows the
        // finger again.
        hints.Run(3);
        Assert.False(hint.FingerTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_hidden_the_update_callback_runs_each_frame_and_show_replays_the_gesture_from_its_start()
    {
        using var hints = new HintFixture();
        var from = new Vector3(-2, 0, 0);
        var to = new Vector3(2, 0, 0);
        // The drag covers 4 units in 2 s, so after 1 s the finger should be near x = 0.
        var drag = new Drag(from, to, 2).SetLoops(-1);
        var updates = 0;
        var hint = new FingerTutorial(new TutorialPrimitiveBase[] { drag, new Tap(Here) }).OnUpdate(() => updates++);
        hint.Play();
        hints.Run(1);
        var finger = hint.FingerTransform.Transform;
        Assert.InRange(finger.Position.X, -0.3f, 0.3f);
        hint.Hide();
        Assert.False(hint.IsPlaying);
        // Counting starts afresh after Hide, so 30 hidden frames must give exactly 30 updates.
        updates = 0;
        hints.Game.Steps(30);
        Assert.Equal(30, updates);
        Assert.False(finger.GameObject.ActiveSelf);
        hint.Show();
        Assert.True(finger.GameObject.ActiveSelf);
        // Show puts the finger back at the start at once, before a frame has run. One step later
        // it may have moved by up to 0.1; a drag resumed from where it was hidden would be near 0.
        Assert.Equal(from, finger.Position);
        hints.Game.Step();
        Assert.InRange(finger.Position.X, -2, -1.9f);
    }

    [Fact]
    public void Pause_holds_the_finger_s_clip_and_play_starts_again_from_the_first_gesture()
    {
        using var hints = new HintFixture();
        var first = new Tap(Here);
        var second = new DoubleTap(Here);
        second.SetLoops(-1);
        var hint = new FingerTutorial(new TutorialPrimitiveBase[] { first, second });
        hint.Play();
        hints.Run(FingerUtils.TAP_ANIM_LENGTH + 0.2f);
        Assert.Same(second, hint.ActivePrimitive);
        // Pause stops the clip by setting the skeleton's time scale to 0. Play has to set it back
        // to 1, and it restarts the chain at the first gesture instead of resuming the second.
        hint.Pause();
        Assert.Equal(0, hint.FingerTransform.Skeleton.TimeScale);
        hint.Play();
        Assert.Same(first, hint.ActivePrimitive);
        Assert.Equal(1, hint.FingerTransform.Skeleton.TimeScale);
    }

    /// <summary>
    /// The longer axis picks the clip: from (1, 0) to (-2, 1) is 3 left against 1 up, so left wins.
    /// The tie of 3 and 3 goes to the horizontal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 3, "Swipe_Right_Stationary")]
    [InlineData(0, 0, 0, -2, "Swipe_Down_Stationary")]
    [InlineData(0, 0, 0.5f, 2, "Swipe_Up_Stationary")]
    [InlineData(1, 0, -2, 1, "Swipe_Left_Stationary")]
    public void An_interval_swipe_shows_the_stationary_swipe_of_its_main_way(float x0, float y0, float x1, float y1, string clip)
    {
        using var hints = new HintFixture();
        var swipe = new Swipe(new Vector3(x0, y0, 0), new Vector3(x1, y1, 0));
        Assert.Equal(clip, swipe.Clip);
        var hint = new FingerTutorial(swipe);
        hint.Play();
        // Half the clip's length should bring the finger about halfway: for the last case that is
        // (-0.5, 0.5), give or take 0.3.
        hints.Run(FingerUtils.SWIPE_ANIM_LEENGTH * 0.5f);
        Assert.Equal(clip, hint.FingerTransform.Skeleton.AnimationName);
        var p = hint.FingerTransform.Transform.Position;
        Assert.True(Vector2.Distance(new(p.X, p.Y), new((x0 + x1) / 2, (y0 + y1) / 2)) < 0.3f);
    }

    [Fact]
    public void An_endless_tap_and_hold_runs_a_thousand_seconds_a_cycle()
    {
        using var hints = new HintFixture();
        var cycles = 0;
        // A hold time of -1 becomes 1000 s, as the log shows, so after 2 s the press has settled
        // into its idle clip and no cycle has ended.
        var hold = new TapNHold(Here, -1);
        hold.OnStepComplete(() => cycles++);
        new FingerTutorial(hold).Play();
        hints.Run(2);
        Assert.Contains(hints.Game.Log.Entries, e => e.Message == "TapNHold duration: 1000");
        Assert.Equal(0, cycles);
        Assert.Equal("Tap_Down_Idle", hold.finger!.Skeleton.AnimationName);
    }

    [Fact]
    public void A_drag_and_drop_presses_carries_and_lifts_and_hiding_it_runs_no_completion()
    {
        using var hints = new HintFixture();
        var completed = 0;
        var drop = new DragNDrop(new Vector3(-1, 0, 0), new Vector3(3, 0, 0), 1);
        drop.OnComplete(() => completed++);
        var tap = new Tap(Here);
        var hint = new FingerTutorial(new TutorialPrimitiveBase[] { drop, tap });
        hint.Play();
        var finger = hint.FingerTransform;
        hints.Game.Step();
        Assert.Equal("Tap_Down", finger.Skeleton.AnimationName);
        // The carry begins once the press clip is over. Half of its 1 s takes the finger from -1
        // to about 1, the middle of the allowed range.
        hints.Run(FingerUtils.TAP_DOWN_ANIM_LENGTH + 0.5f);
        Assert.InRange(finger.Transform.Position.X, 0, 2);
        // This makes 1.1 s since the carry began, so the finger has arrived at 3 and the lift is
        // playing.
        hints.Run(0.6f);
        Assert.Equal(3, finger.Transform.Position.X, 2);
        Assert.Equal("Tap_Up", finger.Skeleton.AnimationName);
        hints.Run(FingerUtils.TAP_UP_ANIM_LENGTH);
        Assert.Equal(1, completed);
        Assert.Same(tap, hint.ActivePrimitive);
        // Play goes back to the drag and drop although the tap was active. Hiding it mid-carry and
        // waiting well past its end must leave the count at 1.
        hint.Play();
        hints.Run(FingerUtils.TAP_DOWN_ANIM_LENGTH + 0.3f);
        hint.Hide();
        hints.Run(3);
        Assert.Equal(1, completed);
        Assert.Empty(hints.Game.Errors);
    }
}
