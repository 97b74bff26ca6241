using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>
/// The measures of a figure that its motions scale by: the leg (hip to ankle, ankle to sole; a stride is a share
/// of it) and the pace of its walk, so a small figure takes small quick steps and no figure's feet slide.
/// </summary>
public sealed record Proportions(float Hip, float WalkCycle, float Ankle, float Sole)
{
    /// <summary>How far each leg swings either side of straight down in a walk, degrees.</summary>
    public const float WalkSwing = 22;

    public const float RunSwing = 34;

    /// <summary>Run cycles are this share of a walk cycle.</summary>
    public const float RunPace = 0.6f;

    /// <summary>
    /// The foot's turn against its leg, as a share of the swing: it meets the ground turned back so the heel
    /// lands first, and turns forward as the leg pushes off behind.
    /// </summary>
    public const float FootAtStrike = -0.6f;

    public const float FootAtPushOff = 0.3f;

    /// <summary>Ankle to the bottom of the sole: every Dromble wears the same shoe.</summary>
    public const float SoleDepth = 0.10f;

    /// <summary>A leg with no foot bone (the dog's) ends in a rounded paw a little above the hip height.</summary>
    private const float PawShare = 0.98f;

    public static Proportions Of(RigData data, string leg = "legNear")
    {
        var thigh = data.Bone(leg);
        var hip = MathF.Abs(thigh.Position.Y);
        var foot = data.Bones.FirstOrDefault(b => b.Parent == thigh.Index && b.Name.StartsWith("foot", StringComparison.Ordinal));
        var (ankle, sole) = foot is null ? (hip * PawShare, 0f) : (MathF.Abs(foot.Position.Y), SoleDepth);
        return new Proportions(hip, 0.55f + hip * 0.5f, ankle, sole);
    }

    /// <summary>Ground speed, world units a second, at which a walk's planted sole stays put.</summary>
    public float WalkSpeed => SoleTravel(WalkSwing) / (WalkCycle / 2);

    public float RunSpeed => SoleTravel(RunSwing) / (WalkCycle * RunPace / 2);

    /// <summary>Hip to sole, straight down.</summary>
    public float Leg => Ankle + Sole;

    /// <summary>
    /// How far the sole under the ankle goes back while the foot is down: the leg sweeps from +swing to -swing
    /// and the foot turns from its strike to its push-off, which carries the sole forward a little against the
    /// leg's sweep, more so on short legs.
    /// </summary>
    private float SoleTravel(float swing)
    {
        var s = swing * MathF.PI / 180;
        var atStrike = Ankle * MathF.Sin(s) + Sole * MathF.Sin(s * (1 + FootAtStrike));
        var atPushOff = -Ankle * MathF.Sin(s) - Sole * MathF.Sin(s * (1 - FootAtPushOff));
        return atStrike - atPushOff;
    }
}
