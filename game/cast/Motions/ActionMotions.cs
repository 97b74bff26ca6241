using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>Jump (squash, leap, squash on landing), joy, stumble, give, and digging in the sand.</summary>
public static class ActionMotions
{
    /// <summary>The share of a leap at which it is at its height.</summary>
    private const float PeakShare = 0.48f;

    public const float JumpLength = 1.0f;

    /// <summary>Seconds into the jump at which the figure is at its height.</summary>
    public const float JumpPeak = JumpLength * PeakShare;

    public static RigClip Jump(Proportions p)
    {
        var up = p.Hip * 0.5f;
        return Leap(new RigClip("jump", JumpLength), up, 0, JumpLength)
            .Rotate("armNear", (0, 0), (0.22f, 20), (0.45f, -125), (0.75f, -100), (1.0f, 0))
            .Rotate("armFar", (0, 0), (0.22f, -20), (0.45f, 125), (0.75f, 100), (1.0f, 0))
            .Rotate("head", (0, 0), (0.22f, -6), (0.45f, 5), (1.0f, 0))
            .Event(0.82f, "land");
    }

    /// <summary>
    /// A jump with a whole turn backwards at its height, tucked: the turn is about the middle of the body, so the
    /// figure comes down on its feet where it left.
    /// </summary>
    public static RigClip Flip(Proportions p)
    {
        // The body's middle, with the head the size a Dromble's is, is well above the hips: turned about it, the
        // figure upside down at the height of the leap still clears what it jumped from.
        var up = p.Hip * 2.9f;
        var middle = p.Hip * 2.0f;
        const int steps = 24;
        const float from = 0.22f, to = 0.78f;
        // The root turns about the feet; each key also moves it so that the middle of the body follows the leap.
        // The crouches before and after are the squash of the body's scale: the feet stay where they stand.
        var moves = new List<BoneKey> { new(0, new(0, 0)), new(0.15f, new(0, 0), KeyEase.Out) };
        var turns = new List<BoneKey> { new(0, new(0, 0)), new(JumpLength * from, new(0, 0), KeyEase.Linear) };
        for (var i = 0; i <= steps; i++)
        {
            var share = (float)i / steps;
            var t = JumpLength * (from + (to - from) * share);
            var rad = TurnSign * share * 2 * MathF.PI;
            var lift = up * 4 * share * (1 - share);
            moves.Add(new BoneKey(t, new(middle * MathF.Sin(rad), middle * (1 - MathF.Cos(rad)) + lift), KeyEase.Linear));
            if (i > 0) turns.Add(new BoneKey(t, new(TurnSign * 360 * share, 0), KeyEase.Linear));
        }
        moves.Add(new BoneKey(0.86f, new(0, 0)));
        moves.Add(new BoneKey(JumpLength, new(0, 0)));
        turns.Add(new BoneKey(JumpLength, new(TurnSign * 360, 0)));
        return new RigClip("flip", JumpLength)
            .Add(new BoneTimeline("root", BoneChannel.Move, moves))
            .Add(new BoneTimeline("root", BoneChannel.Rotate, turns))
            .Scale("root", (0, 1, 1), (0.15f, 1.1f, 0.86f), (0.3f, 0.94f, 1.08f), (0.78f, 1, 1), (0.88f, 1.12f, 0.86f), (JumpLength, 1, 1))
            .Rotate("legNear", (0, 0), (0.3f, 70), (0.7f, 70), (0.85f, 0))
            .Rotate("legFar", (0, 0), (0.3f, 60), (0.7f, 60), (0.85f, 0))
            .Rotate("armNear", (0, 0), (0.3f, 60), (0.7f, 60), (0.85f, -40), (JumpLength, 0))
            .Rotate("armFar", (0, 0), (0.3f, -60), (0.7f, -60), (0.85f, 40), (JumpLength, 0))
            .Show("eyes", (0, "open"), (0.3f, "happy"), (0.8f, "open"))
            .Show("mouth", (0, "smile"), (0.3f, "wide"), (0.85f, "smile"));
    }

    /// <summary>Positive turns are counter-clockwise: the figure, facing right, turns over backwards.</summary>
    private const float TurnSign = 1;

    /// <summary>Two happy hops, arms high, eyes smiling and mouth wide.</summary>
    public static RigClip Joy(Proportions p)
    {
        var up = p.Hip * 0.28f;
        return Leap(Leap(new RigClip("joy", 1.4f), up, 0, 0.7f), up, 0.7f, 1.4f)
            .Rotate("armNear", (0, -115), (0.35f, -135), (0.7f, -110), (1.05f, -135), (1.4f, -115))
            .Rotate("armFar", (0, 115), (0.35f, 135), (0.7f, 110), (1.05f, 135), (1.4f, 115))
            .Rotate("forearmNear", (0, -25), (1.4f, -25))
            .Rotate("forearmFar", (0, 25), (1.4f, 25))
            .Rotate("head", (0, 4), (0.35f, 8), (0.7f, 4), (1.05f, 8), (1.4f, 4))
            .Rotate("tail", (0, 0), (0.35f, 25), (0.7f, 0), (1.05f, 25), (1.4f, 0))
            .Show("eyes", (0, "happy"))
            .Show("mouth", (0, "wide"));
    }

    public static RigClip Stumble(Proportions p) => new RigClip("stumble", 1.5f)
        .Rotate("body", (0, 0), (0.25f, -22), (0.5f, -18), (0.9f, 4), (1.5f, 0))
        .Rotate("head", (0, 0), (0.25f, 14), (0.6f, -6), (1.5f, 0))
        .Rotate("legNear", (0, 0), (0.2f, -30), (0.45f, 28), (0.9f, 0))
        .Rotate("legFar", (0, 0), (0.3f, 20), (0.55f, -8), (0.9f, 0))
        .Rotate("armNear", (0, 0), (0.25f, 120), (0.45f, 60), (0.65f, 130), (1.1f, 0))
        .Rotate("armFar", (0, 0), (0.25f, -70), (0.45f, 20), (0.65f, -50), (1.1f, 0))
        .Move("root", (0, 0, 0), (0.25f, p.Hip * 0.06f, -p.Hip * 0.04f), (0.5f, p.Hip * 0.12f, 0), (0.9f, p.Hip * 0.1f, 0), (1.5f, p.Hip * 0.1f, 0))
        .Show("eyes", (0, "open"), (0.2f, "shut"), (0.7f, "open"))
        .Show("mouth", (0, "round"), (0.9f, "smile"));

    /// <summary>Holds the near hand out at the height of another's hands, then brings it back.</summary>
    public static RigClip Give(Proportions p) => StandingMotions.Breathing(new RigClip("give", 1.6f), 1.6f)
        .Rotate("armNear", (0, 0), (0.6f, 78), (1.1f, 74), (1.6f, 0))
        .Rotate("forearmNear", (0, 0), (0.6f, 8), (1.1f, 8), (1.6f, 0))
        .Rotate("body", (0, 0), (0.6f, -6), (1.1f, -5), (1.6f, 0))
        .Rotate("head", (0, 0), (0.6f, -5), (1.6f, 0))
        .Event(0.7f, "give");

    /// <summary>Seconds of one spadeful: the blade goes in, the sand is lifted and thrown forward.</summary>
    public const float DigLength = 1.2f;

    /// <summary>
    /// Digging with a spade in both hands, bent over: push the blade in, lean back and throw the sand up in
    /// front, once a clip, with the event "throw" as it flies.
    /// </summary>
    public static RigClip Dig(Proportions p) => new RigClip("dig", DigLength)
        .Rotate("body", (0, -12), (0.35f, -20), (0.7f, -4), (0.85f, 2), (DigLength, -12))
        .Rotate("head", (0, -8), (0.35f, -12), (0.8f, 6), (DigLength, -8))
        .Rotate("armNear", (0, 30), (0.35f, 18), (0.7f, 70), (0.85f, 95), (DigLength, 30))
        .Rotate("forearmNear", (0, 20), (0.35f, 10), (0.8f, 30), (DigLength, 20))
        .Rotate("armFar", (0, 40), (0.35f, 28), (0.75f, 85), (DigLength, 40))
        .Rotate("forearmFar", (0, 30), (0.75f, 40), (DigLength, 30))
        .Rotate("legNear", (0, 8), (0.35f, 14), (0.8f, 2), (DigLength, 8))
        .Rotate("legFar", (0, -6), (0.35f, -10), (0.8f, -2), (DigLength, -6))
        .Rotate("tail", (0, 10), (0.8f, 30), (DigLength, 10))
        .Move("root", (0, 0, -p.Hip * 0.06f), (0.35f, 0, -p.Hip * 0.1f), (0.8f, 0, 0), (DigLength, 0, -p.Hip * 0.06f))
        .Event(0.8f, "throw");

    /// <summary>Two scoops with both hands, sitting on the sand with the legs out in front.</summary>
    public static RigClip Scoop(Proportions p)
    {
        const float d = 2.4f;
        var drop = -p.Hip * 0.62f;
        return new RigClip("scoop", d)
            .Move("root", (0, 0, drop), (d, 0, drop))
            .Rotate("legNear", (0, 86), (d, 86))
            .Rotate("legFar", (0, 80), (d, 80))
            .Rotate("footNear", (0, -70), (d, -70))
            .Rotate("footFar", (0, -66), (d, -66))
            .Rotate("body", (0, -6), (0.4f, -18), (0.9f, -2), (1.6f, -18), (2.1f, -2), (d, -6))
            .Rotate("head", (0, -6), (0.4f, -14), (0.9f, 4), (1.6f, -14), (2.1f, 4), (d, -6))
            .Rotate("armNear", (0, 30), (0.4f, 14), (0.9f, 82), (1.6f, 14), (2.1f, 82), (d, 30))
            .Rotate("armFar", (0, 40), (0.4f, 20), (0.9f, 76), (1.6f, 20), (2.1f, 76), (d, 40))
            .Rotate("forearmNear", (0, 20), (0.9f, 40), (1.6f, 10), (2.1f, 40), (d, 20))
            .Rotate("forearmFar", (0, 20), (0.9f, 36), (1.6f, 10), (2.1f, 36), (d, 20))
            .Rotate("tail", (0, -20), (0.9f, -8), (1.6f, -20), (2.1f, -8), (d, -20))
            .Show("mouth", (0, "smile"), (0.9f, "wide"), (1.4f, "smile"), (2.1f, "wide"));
    }

    /// <summary>A crouch, a flight of <paramref name="up"/> and a squashed landing between two times.</summary>
    private static RigClip Leap(RigClip clip, float up, float from, float to)
    {
        var d = to - from;
        float T(float share) => from + d * share;
        var move = clip.Bones.FirstOrDefault(b => b.Bone == "root" && b.Channel == BoneChannel.Move);
        var scale = clip.Bones.FirstOrDefault(b => b.Bone == "root" && b.Channel == BoneChannel.Scale);
        var moves = (move?.Keys ?? Array.Empty<BoneKey>()).Concat(new[]
        {
            new BoneKey(T(0), new(0, 0)), new BoneKey(T(0.22f), new(0, -up * 0.12f), KeyEase.Out),
            new BoneKey(T(PeakShare), new(0, up), KeyEase.In), new BoneKey(T(0.8f), new(0, 0)), new BoneKey(T(0.999f), new(0, 0)),
        });
        var scales = (scale?.Keys ?? Array.Empty<BoneKey>()).Concat(new[]
        {
            new BoneKey(T(0), new(1, 1)), new BoneKey(T(0.22f), new(1.1f, 0.86f)), new BoneKey(T(0.4f), new(0.94f, 1.08f)),
            new BoneKey(T(0.7f), new(1, 1)), new BoneKey(T(0.84f), new(1.14f, 0.84f)), new BoneKey(T(0.999f), new(1, 1)),
        });
        return clip
            .Add(new BoneTimeline("root", BoneChannel.Move, moves))
            .Add(new BoneTimeline("root", BoneChannel.Scale, scales))
            .Rotate("legNear", (T(0), 0), (T(0.45f), 24), (T(0.75f), 0))
            .Rotate("legFar", (T(0), 0), (T(0.45f), -14), (T(0.75f), 0));
    }
}
