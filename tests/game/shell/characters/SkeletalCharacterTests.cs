/*
 * Checks the animator and the movement of a skeletal figure: end callbacks, missing animations,
 * facing, walking, stopping and scaling along a path. Each test opens a headless game before it
 * makes a figure, asks the person for its animator or movement, and then runs frames. Animation
 * lengths and walking speed are read from the figure where a test depends on them, so the expected
 * times follow its art.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class SkeletalCharacterTests
{
    private static PersonBase Father(Vector2 at) => Person.Of(Family.Father(at));

    [Fact]
    public void End_callbacks_of_quick_switches_each_fire_after_their_own_animation_in_real_time()
    {
        using var game = new Headless();
        var animator = Father(default).GetPersonAnimator()!;
        var fired = new List<(string, float)>();
        animator.SwitchAnimation(AnimatorState.walk, false, () => fired.Add(("walk", Time.UnscaledNow)));
        // Replaces the walk at once, yet the walk's callback must still come after the walk's own
        // length. The key's 0.5 is a share of the talk animation, not seconds: it is expected at
        // half the duration.
        animator.SwitchAnimation(AnimatorState.talk, false, () => fired.Add(("talk", Time.UnscaledNow)),
            new List<AnimationKeySimulator> { new(0.5f, () => fired.Add(("half", Time.UnscaledNow))) });
        // Game time stands still from here, so callbacks that counted scaled time would not fire
        // at all.
        Time.Scale = 0;
        game.Run(Math.Max(animator.GetSpecificAnimationDuration(AnimatorState.walk), animator.GetSpecificAnimationDuration(AnimatorState.talk)) + 0.1f);
        var expected = new[]
        {
            ("walk", animator.GetSpecificAnimationDuration(AnimatorState.walk)),
            ("talk", animator.GetSpecificAnimationDuration(AnimatorState.talk)),
            ("half", animator.GetSpecificAnimationDuration(AnimatorState.talk) / 2),
        };
        Assert.Equal(3, fired.Count);
        // Looked up by name, because the order of firing depends on which animation is longer.
        foreach (var (name, at) in expected) Assert.Equal(at, fired.Single(f => f.Item1 == name).Item2, 1);
        Assert.Equal(AnimatorState.talk, animator.GetState());
        Assert.Equal("talk", animator.GetSkeletonAnimation().AnimationName);
    }

    [Fact]
    public void A_missing_animation_keeps_the_current_one_and_schedules_nothing()
    {
        using var game = new Headless();
        var animator = Father(default).GetPersonAnimator()!;
        animator.SwitchAnimation(AnimatorState.walk, true);
        var called = false;
        animator.SwitchAnimation(AnimatorState.Baby_walk, false, () => called = true);
        animator.PlayRepeatAnimation(AnimatorState.Sit_kopaet, 2, () => called = true);
        game.Run(5);
        Assert.False(called);
        Assert.Equal("walk", animator.GetSkeletonAnimation().AnimationName);
        // The state records the last animation asked for, even one the figure lacks, so it can
        // differ from the animation that is showing.
        Assert.Equal(AnimatorState.Sit_kopaet, animator.GetState());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_repeat_of_zero_calls_back_at_the_next_frame_and_a_reset_stops_animating()
    {
        using var game = new Headless();
        var animator = Father(default).GetPersonAnimator()!;
        var called = false;
        animator.PlayRepeatAnimation(AnimatorState.idle, 0, () => called = true);
        // The animation loops even for a repeat count of zero; the count only decides when the
        // callback comes.
        Assert.True(animator.GetSkeletonAnimation().State.GetCurrent(0)!.Loop);
        game.Step();
        Assert.True(called);
        animator.ResetAnimation();
        Assert.Null(animator.GetSkeletonAnimation().AnimationName);
    }

    /// <summary>
    /// The figure stands at x = 1. A target at 3 lies to the right and gives yaw 0, one at -2 gives
    /// 180, and one at x = 1, straight above, counts as not to the right and gives 180 too.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(1, 180)]
    [InlineData(-2, 180)]
    public void A_walk_faces_right_only_for_a_target_strictly_to_the_right(float x, float yaw)
    {
        using var game = new Headless();
        var person = Father(new Vector2(1, 0));
        person.GetPersonMovement()!.MoveTo(new Vector3(x, 0.5f, 0), null, AnimatorState.walk, AnimatorState.idle);
        Assert.Equal(yaw, person.Transform.EulerAngles.Y);
    }

    [Fact]
    public void A_figure_walks_to_a_point_at_its_own_ground_speed_then_stands_idle()
    {
        using var game = new Headless();
        var figure = Family.Dava(default);
        var person = Person.Of(figure);
        var done = 0;
        var updates = 0;
        person.GetPersonMovement()!.MoveTo(new Vector3(2, 0, 0), () => done++, AnimatorState.walk, AnimatorState.idle, () => updates++);
        Assert.Equal("walk", figure.Animation.AnimationName);
        // Two units at the figure's own speed: half this time should bring it to about x = 1, and
        // the other half to the target.
        var seconds = 2 / figure.WalkSpeed;
        game.Run(seconds * 0.5f);
        Assert.Equal(1, person.Transform.Position.X, 1);
        game.Run(seconds * 0.5f + 0.1f);
        // The position is compared exactly, so the walk has to finish by landing on the target,
        // not just near it.
        Assert.Equal((1, 2f), (done, person.Transform.Position.X));
        Assert.True(updates > 10);
        Assert.Equal("idle", figure.Animation.AnimationName);
    }

    [Fact]
    public void Stop_leaves_the_figure_where_it_is_without_completing_and_a_path_scales_by_height()
    {
        using var game = new Headless();
        var person = Father(default);
        var movement = person.GetPersonMovement()!;
        var done = false;
        movement.MoveTo(new Vector3(5, 0, 0), () => done = true, AnimatorState.walk, AnimatorState.idle);
        game.Run(0.5f);
        movement.Stop();
        var stopped = person.Transform.Position;
        game.Run(10);
        // The callback means arrival, so a stopped walk must not call it, however long the game
        // runs on.
        Assert.False(done);
        Assert.Equal(stopped, person.Transform.Position);

        movement._speed = 4;
        movement._scalePerUnit = 0.1f;
        var start = person.Transform.Position;
        var scales = new List<float>();
        movement.MovePath(new[] { start + new Vector3(2, -2, 0), start + new Vector3(4, 1, 0) }, () => scales.Add(person.Transform.LocalScale.X), AnimatorState.walk, AnimatorState.idle);
        game.Run(1.1f);
        game.Run(2);
        // The callback comes once for the whole path, at its last point. That point is 1 above the
        // start at height 0, so the scale is 1 + (0 - 1) * 0.1 = 0.9: higher up is smaller.
        Assert.Equal(1 + (0 - 1) * 0.1f, Assert.Single(scales), 3);
        Assert.Equal(0, person.Transform.EulerAngles.Y);
    }
}
