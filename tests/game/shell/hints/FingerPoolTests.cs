/*
 * Checks how the static finger pool lends, takes back and drops fingers, and how the clip helpers
 * beside it behave. Tests that need fingers open a HintFixture, which registers the template and
 * then calls FingerManager.Init; the exact counts below rely on that leaving the pool empty. Two
 * tests build a bare Headless instead, one to see the pool fail without that setup and one because
 * shuffling needs no finger.
 */
using Dromble.Engine;
using Dromble.Game.Shell.Hints;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell.Hints;

public class FingerPoolTests
{
    [Fact]
    public void Lent_fingers_are_distinct_hidden_and_a_released_one_is_lent_again()
    {
        using var hints = new HintFixture();
        var a = FingerManager.GetAvaliableFinger();
        var b = FingerManager.GetAvaliableFinger();
        Assert.NotSame(a, b);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(a.isAvaliable);
        // Two fingers are out by now, so the next request must reuse this one rather than make a
        // third, and the count stays at 2.
        a.Release();
        Assert.Same(a, FingerManager.GetAvaliableFinger());
        Assert.Equal(2, FingerManager.Fingers.Count);
    }

    [Fact]
    public void Fingers_that_died_with_their_scene_are_dropped_and_a_new_one_made()
    {
        using var hints = new HintFixture();
        var old = FingerManager.GetAvaliableFinger();
        // Released before it is destroyed, the finger counts as free, so only its destruction can
        // keep the pool from lending it again.
        old.Release();
        old.GameObject.Destroy();
        hints.Game.Step();
        var fresh = FingerManager.GetAvaliableFinger();
        Assert.NotSame(old, fresh);
        Assert.Equal(new[] { fresh }, FingerManager.Fingers);
    }

    [Fact]
    public void The_pool_is_unusable_before_it_is_initialised_or_without_a_template()
    {
        using var game = new Headless();
        Assert.Throws<InvalidOperationException>(() => FingerManager.GetAvaliableFinger());
        Assert.Throws<InvalidOperationException>(() => FingerManager.KillAll());
        // Init throws as well, because this game has no template registered. The null skeleton
        // below gives a length of 0 instead of throwing, and the calls together log a single
        // error.
        Assert.Throws<InvalidOperationException>(() => FingerManager.Init());
        Assert.Equal(0, FingerUtils.GetAnimLength(null, "Tap"));
        Assert.Contains("Call  \"FingerManager.Init()\"", Assert.Single(game.Errors));
    }

    [Fact]
    public void Init_measures_the_clips_and_the_finger_has_every_composed_clip()
    {
        using var hints = new HintFixture();
        var data = FingerTemplate.Skeleton(hints.Game.Engine);
        Assert.Equal(data.Duration("Swipe_Up"), FingerUtils.SWIPE_ANIM_LEENGTH);
        Assert.Equal(data.Duration("Tap"), FingerUtils.TAP_ANIM_LENGTH);
        Assert.All(new[] { FingerUtils.TAP_DOWN_ANIM_LENGTH, FingerUtils.TAP_UP_ANIM_LENGTH, FingerUtils.SHAKE_ANIM_LENGTH, FingerUtils.ZOOM_ANIM_LENGTH, FingerUtils.DOUBLE_TAP_ANIM_LENGTH, FingerUtils.TWIST_ANIM_LENGTH, FingerUtils.POINT_ANIM_LENGTH, FingerUtils.WIPE_ANIM_LENGTH }, l => Assert.True(l > 0));
        // None is left out because it names no clip; SetAnimation takes it to mean that no second
        // clip follows.
        foreach (var clip in Enum.GetNames<FingerAnimations>().Where(n => n != "None")) Assert.True(data.HasAnimation(clip), clip);
        foreach (var clip in new[] { "Twist_ClockWise", "Twist_CounterClockWise", "Zoom_In", "Zoom_Out", "Point_Left", "Swipe_Down" }) Assert.True(data.HasAnimation(clip), clip);
    }

    [Fact]
    public void A_hidden_finger_does_not_appear_when_its_delayed_show_comes_due()
    {
        using var hints = new HintFixture();
        var finger = FingerManager.GetAvaliableFinger();
        finger.DelayedShow(1);
        hints.Run(0.5f);
        // The show was due at 1 s and is called off at 0.5 s, so the check at 1.5 s would catch
        // one that survived. The second request shows that hiding does not block later ones.
        finger.Hide();
        hints.Run(1);
        Assert.False(finger.GameObject.ActiveSelf);
        finger.DelayedShow(0.5f);
        hints.Run(0.6f);
        Assert.True(finger.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_clip_pair_plays_the_first_once_then_the_second_with_the_loop_flag()
    {
        using var hints = new HintFixture();
        var finger = FingerManager.GetAvaliableFinger();
        finger.Show();
        finger.SetAnimation(FingerAnimations.Tap, FingerAnimations.None, true);
        Assert.True(finger.Skeleton.State.GetCurrent(0)!.Loop);
        // With a pair the flag belongs to the second clip: the first plays once, and the queued
        // idle clip carries the false passed here.
        finger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, false);
        var first = finger.Skeleton.State.GetCurrent(0)!;
        Assert.Equal(("Tap_Down", false), (first.Animation.Name, first.Loop));
        Assert.Equal(("Tap_Down_Idle", false), (first.Next!.Animation.Name, first.Next.Loop));
        hints.Run(FingerUtils.TAP_DOWN_ANIM_LENGTH + 0.1f);
        Assert.Equal("Tap_Down_Idle", finger.Skeleton.State.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Shuffle_and_copies_leave_the_argument_alone()
    {
        using var game = new Headless();
        var one = new List<int> { 7 };
        var shuffledOne = FingerUtils.Shuffle(one);
        Assert.NotSame(one, shuffledOne);
        Assert.Equal(one, shuffledOne);
        var many = Enumerable.Range(0, 20).ToArray();
        var shuffled = FingerUtils.Shuffle(many);
        Assert.Equal(Enumerable.Range(0, 20), many);
        Assert.Equal(many.Order(), shuffled.Order());
        // A fair shuffle leaves 20 items in their old order once in 20! tries, so this does not
        // fail by chance in practice.
        Assert.NotEqual(many, shuffled);
    }
}
