/*
 * Builds the dog's animation clips from timed keys on its named bones. Walk and Run share Gait and
 * differ only in cycle length and leg swing, with times taken from the figure's proportions; the
 * other clips key their bones directly at fixed times. Each clip ends in the pose it began with,
 * so it can loop without a jump, and a changed first key needs the same change in the last.
 */
using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>The dog's own motions: four legs in diagonal pairs, a tail that wags, a head that nods.</summary>
public static class DogMotions
{
    private const float Swing = 24;

    /// <summary>
    /// The tail wags twice in the first 1.2 seconds and then rests, while the breath and the nod
    /// span the whole clip.
    /// </summary>
    public static RigClip Idle() => new RigClip("idle", 2.4f)
        .Scale("body", (0, 1, 1), (1.1f, 1.02f, 1.04f), (2.4f, 1, 1))
        .Rotate("tail", (0, -6), (0.3f, 14), (0.6f, -6), (0.9f, 14), (1.2f, -6), (2.4f, -6))
        .Rotate("head", (0, 0), (1.2f, 4), (2.4f, 0));

    public static RigClip Walk(Proportions p) => Gait(new RigClip("walk", p.WalkCycle), p.WalkCycle, Swing);

    /// <summary>
    /// Legs swing 33.6 degrees to each side instead of 24, over the walk's cycle scaled by the
    /// run's pace.
    /// </summary>
    public static RigClip Run(Proportions p) => Gait(new RigClip("run", p.WalkCycle * Proportions.RunPace), p.WalkCycle * Proportions.RunPace, Swing * 1.4f);

    /// <summary>Sitting back on the hind legs, chest up.</summary>
    public static RigClip Sit() => new RigClip("sit", 2.4f)
        .Rotate("body", (0, 14), (2.4f, 14))
        .Move("body", (0, 0, -0.12f), (2.4f, 0, -0.12f))
        .Rotate("legBackNear", (0, 70), (2.4f, 70))
        .Rotate("legBackFar", (0, 70), (2.4f, 70))
        .Rotate("head", (0, -12), (1.2f, -8), (2.4f, -12))
        .Rotate("tail", (0, -20), (0.4f, 0), (0.8f, -20), (2.4f, -20));

    /// <summary>A bounce on all fours with a fast wag.</summary>
    public static RigClip Joy() => new RigClip("joy", 0.8f)
        .Move("root", KeyEase.Out, (0, 0, 0), (0.3f, 0, 0.18f), (0.6f, 0, 0), (0.8f, 0, 0))
        .Scale("root", (0, 1, 1), (0.15f, 0.95f, 1.06f), (0.6f, 1.1f, 0.88f), (0.8f, 1, 1))
        .Rotate("tail", (0, -15), (0.1f, 25), (0.2f, -15), (0.3f, 25), (0.4f, -15), (0.5f, 25), (0.6f, -15), (0.7f, 25), (0.8f, -15))
        .Rotate("head", (0, 0), (0.3f, 8), (0.8f, 0));

    /// <summary>Barks: the head pops up and back.</summary>
    public static RigClip Talk() => new RigClip("talk", 0.9f)
        .Rotate("head", (0, 0), (0.15f, 12), (0.45f, 0), (0.6f, 10), (0.9f, 0))
        .Rotate("tail", (0, -6), (0.45f, 16), (0.9f, -6));

    /// <summary>
    /// Expects the cycle length to equal the clip's duration, since the last keys are set at that
    /// time. Linear keys keep the legs sweeping at an even speed.
    /// </summary>
    private static RigClip Gait(RigClip clip, float c, float swing)
    {
        // Half a cycle, after which the diagonal pairs have swapped places. The body is lowest
        // when the legs are spread, at 0 and at the half, and highest a quarter cycle later as
        // they pass upright, so it bobs twice a cycle.
        var h = c / 2;
        return clip
            .Rotate("legFrontNear", KeyEase.Linear, (0, swing), (h, -swing), (c, swing))
            .Rotate("legBackFar", KeyEase.Linear, (0, swing), (h, -swing), (c, swing))
            .Rotate("legFrontFar", KeyEase.Linear, (0, -swing), (h, swing), (c, -swing))
            .Rotate("legBackNear", KeyEase.Linear, (0, -swing), (h, swing), (c, -swing))
            .Move("body", (0, 0, -0.01f), (h * 0.5f, 0, 0.02f), (h, 0, -0.01f), (h * 1.5f, 0, 0.02f), (c, 0, -0.01f))
            .Rotate("head", (0, 2), (h * 0.5f, -2), (h, 2), (h * 1.5f, -2), (c, 2))
            .Rotate("tail", (0, -10), (h, 12), (c, -10));
    }
}
