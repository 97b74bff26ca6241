using System.Numerics;
using Dromble.Engine;

namespace s14update;

/// <summary>The ticket check's "look at me": a thing grows, shrinks back, and does it once more.</summary>
public static class Pulse
{
    public const float Gap = 0.3f;

    public static void Twice(Transform t, Vector3 big, Vector3 rest, float step)
    {
        Tweens.Kill(t, complete: true);
        Tweens.Sequence()
            .Append(t.ScaleTo(big, step)).AppendInterval(Gap)
            .Append(t.ScaleTo(rest, step)).AppendInterval(Gap)
            .Append(t.ScaleTo(big, step)).AppendInterval(Gap)
            .Append(t.ScaleTo(rest, step))
            .SetTarget(t);
    }
}
