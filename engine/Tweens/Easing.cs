/*
 * Turns linear progress into eased progress with pure arithmetic and no stored state. Both public
 * overloads end in one switch, reached only for progress strictly between the ends, which computes
 * a curve in place or hands it to a private helper. Elastic and bounce are written as out curves
 * and back as an in curve; their opposites come from 1 - f(1 - t). Back and elastic curves leave
 * 0..1 along the way, so a setter that cannot take such values has to clamp them.
 */
namespace Dromble.Engine;

/// <summary>The easing curves: each maps progress 0..1 to eased progress, exactly 0 at the start and 1 at the end.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// In-out back halves its curve's height, so it needs a larger overshoot to dip as far: 1.70158
    /// dips to about -0.1, and 2.595 to about -0.2, halved to -0.1.
    /// </summary>
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Multiplies the sine's argument rather than being a length of time: with steepness 10, one
    /// wave takes 0.3 of the progress.
    /// </summary>
    private const float ElasticPeriod = 2 * MathF.PI / 3;
    private const float ElasticInOutPeriod = 2 * MathF.PI / 4.5f;
    private const float ExpoSteepness = 10;
    private const float BounceHeight = 7.5625f;
    private const float BounceSpan = 2.75f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, null);

    /// <summary>
    /// The curve at <paramref name="t"/>; the back eases take <paramref name="overshoot"/> for how far they pull
    /// back (the in-and-out one splits it over its two halves), or their own 1.70158 when it is null.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float? overshoot)
    {
        // The ends are pinned so that a finished tween lands on its end value, not a rounding error beside it.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        // In-out cases play the in curve at double speed and half height up to 0.5, then its
        // mirror image. A value outside the enum falls through to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2, ExpoSteepness * (t - 1)),
            Ease.OutExpo => 1 - MathF.Pow(2, -ExpoSteepness * t),
            Ease.InOutExpo => t < 0.5f
                ? MathF.Pow(2, ExpoSteepness * (2 * t - 1)) / 2
                : (2 - MathF.Pow(2, -ExpoSteepness * (2 * t - 1))) / 2,
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.OutCirc => MathF.Sqrt(1 - (t - 1) * (t - 1)),
            Ease.InOutCirc => t < 0.5f
                ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2,
            Ease.InBack => InBack(t, overshoot ?? BackOvershoot),
            Ease.OutBack => 1 - InBack(1 - t, overshoot ?? BackOvershoot),
            Ease.InOutBack => t < 0.5f
                ? InBack(2 * t, InOut(overshoot)) / 2
                : 1 - InBack(2 - 2 * t, InOut(overshoot)) / 2,
            Ease.InElastic => 1 - OutElastic(1 - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1 - MathF.Pow(1 - t, power);

    /// <summary>
    /// The halves meet at 0.5; with power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2 * t, power) / 2 : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    /// <summary>
    /// The division leaves a factor of 1.525, so a caller's 2 becomes 3.05 and null becomes
    /// BackInOutOvershoot.
    /// </summary>
    private static float InOut(float? overshoot) => (overshoot ?? BackOvershoot) * BackInOutOvershoot / BackOvershoot;

    /// <summary>
    /// Negative while t is below overshoot / (overshoot + 1), about 0.63 by default.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>
    /// The 0.75 shift makes the sine -1 at t = 0, so the curve starts at 0. At t = 1 the formula
    /// gives about 1.0005, which the pinned end hides.
    /// </summary>
    private static float OutElastic(float t) =>
        MathF.Pow(2, -ExpoSteepness * t) * MathF.Sin((ExpoSteepness * t - 0.75f) * ElasticPeriod) + 1;

    private static float InOutElastic(float t)
    {
        // The 11.125 shift makes the wave -1 at t = 0.5, where both branches then give 0.5.
        var wave = MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2, 20 * t - ExpoSteepness) * wave / 2
            : MathF.Pow(2, -20 * t + ExpoSteepness) * wave / 2 + 1;
    }

    private static float OutBounce(float t)
    {
        // BounceHeight is BounceSpan squared, so this arc reaches exactly 1 at 1 / 2.75; change
        // both together.
        if (t < 1 / BounceSpan) return BounceHeight * t * t;
        if (t < 2 / BounceSpan)
        {
            // Centres the arc on its low point: 0.75 there, and 0.25 + 0.75 = 1 at either edge.
            // The later arcs join at 1 likewise.
            t -= 1.5f / BounceSpan;
            return BounceHeight * t * t + 0.75f;
        }
        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceHeight * t * t + 0.9375f;
        }
        t -= 2.625f / BounceSpan;
        return BounceHeight * t * t + 0.984375f;
    }
}
