using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>
/// The measures of a figure that its motions scale by: hip height (a stride is a share of it) and the pace of
/// its walk, so a small figure takes small quick steps and no figure's feet slide.
/// </summary>
public sealed record Proportions(float Hip, float WalkCycle)
{
    /// <summary>How far each leg swings either side of straight down in a walk, degrees.</summary>
    public const float WalkSwing = 22;

    public const float RunSwing = 34;

    /// <summary>Run cycles are this share of a walk cycle.</summary>
    public const float RunPace = 0.6f;

    public static Proportions Of(RigData data, string leg = "legNear")
    {
        var hip = MathF.Abs(data.Bone(leg).Position.Y);
        return new Proportions(hip, 0.55f + hip * 0.5f);
    }

    /// <summary>Ground speed, world units a second, at which a walk's planted foot stays put.</summary>
    public float WalkSpeed => Stride(WalkSwing) / (WalkCycle / 2);

    public float RunSpeed => Stride(RunSwing) / (WalkCycle * RunPace / 2);

    /// <summary>The hip-to-sole length swept through ±swing in half a cycle.</summary>
    private float Stride(float swing) => 2 * Leg * MathF.Sin(swing * MathF.PI / 180);

    /// <summary>Hip to sole: the hip height, less the leg's rounded top.</summary>
    public float Leg => Hip * 0.98f;
}
