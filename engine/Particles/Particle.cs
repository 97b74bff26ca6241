using System.Numerics;

namespace Dromble.Engine;

/// <summary>One live particle: where it is (in the system's space), how it moves and how far through its life it is.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float RotationSpeed;
    public Color Tint;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Life => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);
}
