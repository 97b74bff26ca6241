using System.Numerics;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Stages.Flight;

/// <summary>Where a moving thing is, how far it is turned (degrees) and how large it is, at a moment of its move.</summary>
public readonly record struct Pose(Vector2 At, float Turn, float Scale = 1);

/// <summary>
/// A move worked out as motion (a push, a glide, a climb) and keyed finely for an animator: the straight steps
/// between keys are short enough to read as one curve, so the thing flows without stopping at any key.
/// </summary>
public static class SampledMotion
{
    public const float KeysPerSecond = 30;

    /// <summary>The move over <paramref name="length"/> seconds; with <paramref name="scaled"/> its size is keyed too.</summary>
    public static KeyedMotion Of(string name, float length, Func<float, Pose> pose, bool scaled = false, bool loop = false)
    {
        var count = Math.Max(1, (int)MathF.Ceiling(length * KeysPerSecond));
        var times = Enumerable.Range(0, count + 1).Select(i => length * i / count).ToArray();
        var poses = times.Select(pose).ToArray();
        (float, float)[] Keys(Func<Pose, float> pick) => times.Zip(poses, (t, p) => (t, pick(p))).ToArray();
        var motion = new KeyedMotion(name, MathF.Max(length, 1 / KeysPerSecond), loop)
            .Key("", KeyedProperty.X, KeyEase.Linear, Keys(p => p.At.X))
            .Key("", KeyedProperty.Y, KeyEase.Linear, Keys(p => p.At.Y))
            .Key("", KeyedProperty.Rotation, KeyEase.Linear, Keys(p => p.Turn));
        if (!scaled) return motion;
        return motion
            .Key("", KeyedProperty.ScaleX, KeyEase.Linear, Keys(p => p.Scale))
            .Key("", KeyedProperty.ScaleY, KeyEase.Linear, Keys(p => p.Scale));
    }

    /// <summary>The smooth step from 0 to 1 as <paramref name="t"/> goes from 0 to 1, held at either end.</summary>
    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
