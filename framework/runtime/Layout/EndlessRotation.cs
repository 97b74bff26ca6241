using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>A constant spin: the object turns by <see cref="speed"/> degrees every frame (per frame, not per second).</summary>
public sealed class EndlessRotation : Component
{
    private Vector3 current_speed = new(0, 0, 1);

    public Vector3 speed
    {
        get => current_speed;
        set => current_speed = value;
    }

    protected override void Update() => Transform.LocalEulerAngles += current_speed;
}
