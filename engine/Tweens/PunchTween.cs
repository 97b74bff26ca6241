using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Knocks a value away from where it is and lets it swing back: the first swing goes the full punch toward its
/// direction, each swing after it is smaller, and it ends exactly where it began.
/// </summary>
public sealed class PunchTween : ValueTween<Vector3>
{
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;
    private Vector3 rest;

    /// <param name="vibrato">Swings after the first; 0 gives one push out and back.</param>
    /// <param name="elasticity">How far the swings back go past the rest, from 0 (not at all) to 1 (as far as the swings out).</param>
    internal PunchTween(GameEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato, float elasticity, object? target)
        : base(engine, getter, setter, duration, target)
    {
        this.punch = punch;
        swings = Math.Max(0, vibrato) + 1;
        this.elasticity = Math.Clamp(elasticity, 0, 1);
    }

    private protected override void Capture() => rest = Getter();

    private protected override void Apply(int loop, float eased) => Setter(rest + punch * Offset(eased));

    private float Offset(float t)
    {
        if (t <= 0 || t >= 1) return 0;
        var phase = t * swings;
        var swing = Math.Min((int)phase, swings - 1);
        var size = 1 - swing / (float)swings;
        var back = swing % 2 == 1 ? elasticity : 1;
        return MathF.Sin(MathF.PI * phase) * size * back;
    }
}
