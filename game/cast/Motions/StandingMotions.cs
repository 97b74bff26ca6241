using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>Motions on the spot: idle (breathing), listen, talk (gesturing; the mouth follows the voice), sit.</summary>
public static class StandingMotions
{
    private const float Breath = 3.2f;

    public static RigClip Idle(Proportions p) => Breathing(new RigClip("idle", Breath), Breath)
        .Rotate("head", (0, 0), (Breath * 0.5f, 2.5f), (Breath, 0))
        .Rotate("armNear", (0, 0), (Breath * 0.5f, 4), (Breath, 0))
        .Rotate("armFar", (0, 0), (Breath * 0.5f, -3), (Breath, 0))
        .Rotate("tail", (0, 0), (Breath * 0.5f, 10), (Breath, 0));

    /// <summary>Idle with the head turned a little down and toward the speaker, nodding now and then.</summary>
    public static RigClip Listen(Proportions p) => Breathing(new RigClip("listen", Breath), Breath)
        .Rotate("head", (0, -3), (0.6f, -7), (1.1f, -3), (Breath * 0.7f, -5), (Breath, -3))
        .Rotate("armNear", (0, 2), (Breath * 0.5f, 6), (Breath, 2))
        .Rotate("armFar", (0, -2), (Breath * 0.5f, -5), (Breath, -2))
        .Rotate("tail", (0, 0), (Breath * 0.5f, 12), (Breath, 0));

    public static RigClip Talk(Proportions p)
    {
        const float d = 2.4f;
        return Breathing(new RigClip("talk", d), d)
            .Rotate("head", (0, 0), (0.4f, -4), (0.8f, 3), (1.4f, -3), (1.9f, 2), (d, 0))
            .Rotate("armFar", (0, 10), (0.5f, 75), (1.0f, 55), (1.5f, 85), (2.0f, 35), (d, 10))
            .Rotate("forearmFar", (0, 0), (0.5f, 30), (1.0f, 15), (1.5f, 35), (2.0f, 10), (d, 0))
            .Rotate("armNear", (0, 0), (1.2f, 8), (d, 0))
            .Rotate("body", (0, 0), (0.6f, -2), (1.5f, 1), (d, 0))
            .Rotate("tail", (0, 0), (1.2f, 14), (d, 0));
    }

    /// <summary>Riding a board: knees bent, arms out for balance, the body swaying with the water.</summary>
    public static RigClip Surf(Proportions p)
    {
        const float d = 1.6f;
        var drop = -p.Hip * 0.14f;
        return new RigClip("surf", d)
            .Move("root", (0, 0, drop), (d * 0.5f, 0, drop * 1.3f), (d, 0, drop))
            .Rotate("legNear", (0, 22), (d * 0.5f, 26), (d, 22))
            .Rotate("legFar", (0, -18), (d * 0.5f, -22), (d, -18))
            .Rotate("footNear", (0, -22), (d * 0.5f, -26), (d, -22))
            .Rotate("footFar", (0, 18), (d * 0.5f, 22), (d, 18))
            .Rotate("body", (0, -6), (d * 0.5f, -2), (d, -6))
            .Rotate("armNear", (0, -70), (d * 0.5f, -58), (d, -70))
            .Rotate("armFar", (0, 76), (d * 0.5f, 64), (d, 76))
            .Rotate("head", (0, 4), (d * 0.5f, 0), (d, 4))
            .Rotate("tail", (0, 10), (d * 0.5f, 20), (d, 10));
    }

    /// <summary>Sitting on a seat at hip height minus a third: legs forward, hands on the lap.</summary>
    public static RigClip Sit(Proportions p)
    {
        const float d = Breath;
        var drop = -p.Hip * 0.35f;
        return Breathing(new RigClip("sit", d), d)
            .Move("root", (0, 0, drop), (d, 0, drop))
            .Rotate("legNear", (0, 80), (d, 80))
            .Rotate("legFar", (0, 84), (d, 84))
            .Rotate("footNear", (0, -80), (d, -80))
            .Rotate("footFar", (0, -84), (d, -84))
            .Rotate("armNear", (0, 38), (d * 0.5f, 42), (d, 38))
            .Rotate("forearmNear", (0, 30), (d, 30))
            .Rotate("armFar", (0, 30), (d * 0.5f, 26), (d, 30))
            .Rotate("head", (0, -4), (d * 0.5f, -1), (d, -4))
            .Rotate("tail", (0, -20), (d * 0.5f, -12), (d, -20));
    }

    /// <summary>The chest rises and the body widens a touch, once per clip.</summary>
    internal static RigClip Breathing(RigClip clip, float d) => clip
        .Scale("body", (0, 1, 1), (d * 0.45f, 1.015f, 1.03f), (d, 1, 1));
}
