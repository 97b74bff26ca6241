using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// Soft parts that trail behind the body: each bone swings against the way it is carried (sideways and up or
/// down) on a damped spring, so ears flop when a figure starts, stops, jumps or lands.
/// </summary>
public sealed class LagConstraint : Component, IRigConstraint
{
    private const float MaxSwing = 35;

    private readonly Dictionary<string, (Vector2 Last, float Angle, float Speed, bool Seen)> springs = new();

    /// <summary>The trailing bones, each with its own sign so a pair of ears can splay apart when falling.</summary>
    public IReadOnlyList<(string Bone, float Splay)> Bones { get; set; } = Array.Empty<(string, float)>();

    /// <summary>Degrees of swing per world unit a second of the bone's motion.</summary>
    public float Gain { get; set; } = 9;

    public float Stiffness { get; set; } = 90;
    public float Damping { get; set; } = 9;

    public void ApplyTo(Rig rig, float deltaTime)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var worldToObject)) return;
        foreach (var (name, splay) in Bones)
        {
            if (rig.FindBone(name) is not { } bone) continue;
            var world = Vector2.Transform(bone.Origin, Transform.LocalToWorld);
            var s = springs.GetValueOrDefault(name);
            if (s.Seen && deltaTime > 0)
            {
                var velocity = Vector2.TransformNormal((world - s.Last) / deltaTime, worldToObject);
                var goal = Math.Clamp(velocity.X * Gain - velocity.Y * Gain * splay, -MaxSwing, MaxSwing);
                s.Speed += (Stiffness * (goal - s.Angle) - Damping * s.Speed) * deltaTime;
                s.Angle = Math.Clamp(s.Angle + s.Speed * deltaTime, -MaxSwing, MaxSwing);
            }
            springs[name] = (world, s.Angle, s.Speed, true);
            bone.Rotation += s.Angle;
        }
    }
}
