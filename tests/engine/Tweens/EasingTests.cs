/*
 * Checks the easing curves as plain functions and then through tweens that run on an object in a
 * headless game. Shared rules such as the end points are tested on every value of the enum, so a
 * newly added ease is covered without a change here. Single curves are compared with values worked
 * out from their formulas.
 */
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_a_tween_with_it_lands_exactly(Ease ease)
    {
        // Compared without tolerance, so a curve that only comes near 0 or 1 at its ends fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        // The range is wider than 0 to 1 because back and elastic curves go past both ends.
        for (var t = 0.05f; t < 1; t += 0.05f)
            Assert.InRange(Easing.Evaluate(ease, t), -0.5f, 1.5f);

        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        thing.MoveTo(new System.Numerics.Vector3(3.3f, -1.7f, 0), 0.7f).SetEase(ease);
        // One second outlasts the 0.7 second tween. The exact comparison then fails if the last
        // step leaves any rounding in the position.
        game.Run(1);
        Assert.Equal(new System.Numerics.Vector3(3.3f, -1.7f, 0), thing.Position);
    }

    /// <summary>
    /// InOutCubic is 4t³ in its first half, so 0.25 gives 0.0625, and its mirror in the second half
    /// gives 0.9375 at 0.75. OutBounce first touches the end at t = 1/2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    public void Curves_have_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_and_elastic_overshoot_the_end_before_settling()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.Contains(Enumerable.Range(1, 19), i => Easing.Evaluate(Ease.OutElastic, i / 20f) > 1);
    }

    /// <summary>
    /// InBack is t²((s + 1)t - s) for overshoot s. At t = 0.5, s = 2 gives 0.25 · (1.5 - 2) =
    /// -0.125, and s = 0 leaves plain t³ = 0.125. OutBack is the same curve turned about, so it
    /// gives 1.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 2f, 0.5f, -0.125f)]
    [InlineData(Ease.InBack, 0f, 0.5f, 0.125f)]
    [InlineData(Ease.OutBack, 2f, 0.5f, 1.125f)]
    [InlineData(Ease.InOutBack, 1.70158f, 0.25f, -0.0997f)]
    public void A_back_ease_pulls_back_by_the_overshoot_it_is_given(Ease ease, float overshoot, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t, overshoot), 3);
        // Its own overshoot is the one it has without an argument.
        Assert.Equal(Easing.Evaluate(ease, t), Easing.Evaluate(ease, t, 1.70158f), 5);
    }

    [Fact]
    public void A_tween_eased_in_back_with_an_overshoot_dips_below_its_start_before_it_rises()
    {
        using var game = new Headless();
        var thing = new GameObject("thing").Transform;
        // Only sampled once a frame, so it may miss the true lowest point of about -0.1317 by a
        // little. The range below allows for that.
        var lowest = 0f;
        thing.MoveYTo(1, 1).SetEase(Ease.InBack, 2).OnUpdate(() => lowest = MathF.Min(lowest, thing.Position.Y));
        game.Run(1.2f);
        // t²(3t - 2) is lowest at t = 4/9.
        Assert.InRange(lowest, -0.132f, -0.125f);
        Assert.Equal(1, thing.Position.Y);
    }
}
