using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>A moving edge of a wing or the tail: on "Start" it swings about its hinge, up and down a few times, and settles.</summary>
public sealed class FlapSwing : Component
{
    public const string StartTrigger = "Start";

    private const float Seconds = 1.8f;
    private const float Swings = 3;

    /// <summary>How far it swings each way, in degrees; the two wings' edges swing opposite ways.</summary>
    public float Degrees { get; init; } = 14;

    private float rest;
    private float time = -1;

    /// <summary>Set while it swings.</summary>
    public bool IsMoving => time >= 0;

    protected override void Awake() => rest = Transform.LocalEulerAngles.Z;

    public void SetTrigger(string trigger)
    {
        if (trigger != StartTrigger) throw new ArgumentException($"A flap knows only \"{StartTrigger}\", not \"{trigger}\".", nameof(trigger));
        time = 0;
    }

    protected override void Update()
    {
        if (time < 0) return;
        time += Time.DeltaTime;
        var left = MathF.Max(0, 1 - time / Seconds);
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = rest + Degrees * left * MathF.Sin(time / Seconds * Swings * MathF.Tau) };
        if (time >= Seconds) time = -1;
    }
}
