using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Jolts a value around where it is in random directions, then settles it exactly where it began. The directions
/// come from the engine's seeded random numbers, so a run shakes the same way each time.
/// </summary>
public sealed class ShakeTween : ValueTween<Vector3>
{
    private const float DegreesToRadians = MathF.PI / 180;

    private readonly Vector3 strength;
    private readonly int jolts;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3 rest;
    private Vector3[] offsets = [];

    /// <param name="vibrato">Jolts over the whole shake.</param>
    /// <param name="randomness">Degrees by which each jolt may turn away from straight back against the last one.</param>
    internal ShakeTween(GameEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato, float randomness, bool fadeOut, object? target)
        : base(engine, getter, setter, duration, target)
    {
        this.strength = strength;
        jolts = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0, 180);
        this.fadeOut = fadeOut;
    }

    private protected override void Capture()
    {
        rest = Getter();
        var random = Engine.Random;
        offsets = new Vector3[jolts + 2];
        var angle = random.NextSingle() * 360;
        for (var i = 1; i <= jolts; i++)
        {
            var size = fadeOut ? 1 - (i - 1) / (float)jolts : 1;
            var a = angle * DegreesToRadians;
            offsets[i] = new Vector3(MathF.Cos(a) * strength.X, MathF.Sin(a) * strength.Y, MathF.Cos(a) * strength.Z) * size;
            angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
        }
    }

    // The jolts are keys spread evenly over the shake, from rest and back to rest, joined by straight lines.
    private protected override void Apply(int loop, float eased)
    {
        var t = Math.Clamp(eased, 0, 1) * (offsets.Length - 1);
        var i = Math.Min((int)t, offsets.Length - 2);
        Setter(rest + Vector3.Lerp(offsets[i], offsets[i + 1], t - i));
    }
}
