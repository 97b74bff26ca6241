using Dromble.Engine;

namespace BeachFeeding;

/// <summary>Keeps an object turned towards a target, its right-hand side pointing at it, every frame.</summary>
public sealed class LookAtTarget : Component
{
    /// <summary>What the object turns to; none leaves it as it is.</summary>
    public Transform? Target { get; set; }

    /// <summary>Degrees added to the turn, for a picture drawn pointing some other way than right.</summary>
    public float Offset { get; init; }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        var to = Target.Position2 - Transform.Position2;
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathF.Atan2(to.Y, to.X) * 180 / MathF.PI + Offset;
    }
}
