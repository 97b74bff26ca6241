using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>An engine's fan: on "Start" it winds up to a steady whirl and keeps turning.</summary>
public sealed class EngineSpin : Component
{
    public const string StartTrigger = "Start";

    private const float FullSpeed = 720;
    private const float WindUpSeconds = 2;

    public required Transform fan { get; init; }

    private float speed;
    private bool started;

    public bool IsRunning => started;

    public void SetTrigger(string trigger)
    {
        if (trigger != StartTrigger) throw new ArgumentException($"An engine knows only \"{StartTrigger}\", not \"{trigger}\".", nameof(trigger));
        started = true;
    }

    protected override void Update()
    {
        if (!started) return;
        speed = MathF.Min(FullSpeed, speed + FullSpeed / WindUpSeconds * Time.DeltaTime);
        // Clockwise, as a fan seen from the front turns.
        fan.LocalEulerAngles = fan.LocalEulerAngles with { Z = (fan.LocalEulerAngles.Z - speed * Time.DeltaTime) % 360 };
    }
}
