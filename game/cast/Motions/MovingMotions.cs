using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>
/// Walk, run, carry and the stop at the end of a walk. Legs sweep back at an even pace while planted (linear
/// keys), so moving the figure at <see cref="Proportions.WalkSpeed"/> keeps its feet from sliding.
/// </summary>
public static class MovingMotions
{
    public static RigClip Walk(Proportions p) => Stride(new RigClip("walk", p.WalkCycle), p, Proportions.WalkSwing, p.WalkCycle, 0.04f)
        .Rotate("armNear", (0, -20), (p.WalkCycle / 2, 20), (p.WalkCycle, -20))
        .Rotate("armFar", (0, 20), (p.WalkCycle / 2, -20), (p.WalkCycle, 20))
        .Rotate("forearmNear", (0, 0), (p.WalkCycle / 2, 18), (p.WalkCycle, 0))
        .Rotate("forearmFar", (0, 18), (p.WalkCycle / 2, 0), (p.WalkCycle, 18));

    /// <summary>Walking with both hands round something held in front.</summary>
    public static RigClip Carry(Proportions p) => Stride(new RigClip("carry", p.WalkCycle), p, Proportions.WalkSwing * 0.8f, p.WalkCycle, 0.03f)
        .Rotate("armNear", (0, 62), (p.WalkCycle / 2, 66), (p.WalkCycle, 62))
        .Rotate("forearmNear", (0, 34), (p.WalkCycle, 34))
        .Rotate("armFar", (0, 58), (p.WalkCycle / 2, 62), (p.WalkCycle, 58))
        .Rotate("forearmFar", (0, 34), (p.WalkCycle, 34));

    public static RigClip Run(Proportions p)
    {
        var c = p.WalkCycle * Proportions.RunPace;
        return Stride(new RigClip("run", c), p, Proportions.RunSwing, c, 0.09f)
            .Rotate("body", (0, -9), (c / 2, -7), (c, -9))
            .Rotate("armNear", (0, -45), (c / 2, 45), (c, -45))
            .Rotate("armFar", (0, 45), (c / 2, -45), (c, 45))
            .Rotate("forearmNear", (0, 70), (c, 70))
            .Rotate("forearmFar", (0, 70), (c, 70));
    }

    /// <summary>Coming to a stand from a walk: a last half-step, a little settle of the whole body.</summary>
    public static RigClip Stop(Proportions p) => new RigClip("stop", 0.9f)
        .Rotate("legNear", (0, 14), (0.35f, 0))
        .Rotate("legFar", (0, -14), (0.35f, 0))
        .Rotate("footNear", (0, -14), (0.35f, 0))
        .Rotate("footFar", (0, 14), (0.35f, 0))
        .Scale("root", (0.3f, 1, 1), (0.45f, 1.03f, 0.96f), (0.75f, 1, 1))
        .Rotate("armNear", (0, -15), (0.5f, 6), (0.9f, 0))
        .Rotate("armFar", (0, 15), (0.5f, -6), (0.9f, 0));

    /// <summary>Legs, feet, bob and tail of a gait: each leg sweeps back while planted and swings forward lifted.</summary>
    private static RigClip Stride(RigClip clip, Proportions p, float swing, float c, float bobShare)
    {
        var h = c / 2;
        var bob = p.Hip * bobShare;
        // At each contact both legs slant, so the hip sinks to keep the feet on the ground.
        var dip = p.Leg * (1 - MathF.Cos(swing * MathF.PI / 180));
        var lift = p.Hip * 0.06f;
        var strike = swing * Proportions.FootAtStrike;
        var pushOff = swing * Proportions.FootAtPushOff;
        return clip
            .Rotate("legNear", KeyEase.Linear, (0, swing), (h, -swing), (c, swing))
            .Rotate("legFar", KeyEase.Linear, (0, -swing), (h, swing), (c, -swing))
            .Rotate("footNear", (0, strike), (h, pushOff), (h * 1.4f, 18), (c, strike))
            .Rotate("footFar", (0, pushOff), (h * 0.4f, 18), (h, strike), (c, pushOff))
            .Move("legNear", (0, 0, 0), (h, 0, 0), (h * 1.5f, 0, lift), (c, 0, 0))
            .Move("legFar", (0, 0, 0), (h * 0.5f, 0, lift), (h, 0, 0), (c, 0, 0))
            .Move("root", (0, 0, -dip), (h * 0.5f, 0, bob * 0.5f), (h, 0, -dip), (h * 1.5f, 0, bob * 0.5f), (c, 0, -dip))
            .Move("body", (0, 0, -bob * 0.5f), (h * 0.5f, 0, bob * 0.5f), (h, 0, -bob * 0.5f), (h * 1.5f, 0, bob * 0.5f), (c, 0, -bob * 0.5f))
            .Rotate("body", (0, -2), (h * 0.5f, -1), (h, -2), (h * 1.5f, -1), (c, -2))
            .Rotate("head", (0, 1), (h * 0.5f, -1), (h, 1), (h * 1.5f, -1), (c, 1))
            .Rotate("tail", (0, -8), (h, 10), (c, -8));
    }
}
