using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Turns its object round at a share of its top speed: a propeller.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees a second at speed 1.</summary>
    public float TopSpeed { get; init; } = 1080;

    public float Speed { get; set; }

    protected override void Update() => Transform.LocalRotation -= TopSpeed * Speed * Time.DeltaTime;
}
