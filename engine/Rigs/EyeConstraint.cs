using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// Makes the pupils look at a point: each eye bone is moved from its setup place toward the target, at most
/// <see cref="Radius"/> (in the figure's own units), easing there so the eyes glance rather than jump.
/// A radius of 0 keeps the eyes centred.
/// </summary>
public sealed class EyeConstraint : Component, IRigConstraint
{
    private const float GlanceSpeed = 14;

    private readonly Dictionary<string, Vector2> current = new();

    /// <summary>Pupil bones; figures read from pictures have one named "pupils".</summary>
    public IReadOnlyList<string> Bones { get; set; } = new[] { "pupils" };

    /// <summary>What to look at; takes precedence over <see cref="TargetPoint"/>.</summary>
    public Transform? Target { get; set; }

    /// <summary>A world point to look at when there is no <see cref="Target"/>.</summary>
    public Vector2? TargetPoint { get; set; }

    public float Radius { get; set; } = 0.05f;

    public void ApplyTo(Rig rig, float deltaTime)
    {
        var target = Target is { IsDestroyed: false } t ? t.Position2 : TargetPoint;
        var follow = 1 - MathF.Exp(-GlanceSpeed * Math.Max(deltaTime, 0));
        foreach (var name in Bones)
        {
            if (rig.FindBone(name) is not { } bone) continue;
            var goal = target is { } point && Radius > 0 ? Toward(bone, point) : Vector2.Zero;
            var now = current.GetValueOrDefault(name);
            now = deltaTime > 0 ? Vector2.Lerp(now, goal, follow) : goal;
            current[name] = now;
            bone.Offset += now;
        }
    }

    /// <summary>The offset, in the bone's parent space, that points the bone from its setup place at a world point.</summary>
    private Vector2 Toward(RigBone bone, Vector2 world)
    {
        var parentToWorld = (bone.Parent?.World ?? Matrix3x2.Identity) * Transform.LocalToWorld;
        if (!Matrix3x2.Invert(parentToWorld, out var worldToParent)) return Vector2.Zero;
        var local = Vector2.Transform(world, worldToParent);
        var direction = local - bone.Data.Position;
        var length = direction.Length();
        if (length < 1e-5f) return Vector2.Zero;
        return direction / length * MathF.Min(Radius, length);
    }
}
