using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

public enum RigidbodyType2D
{
    /// <summary>Falls, is pushed and bounces.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Stays where its transform puts it.</summary>
    Static,
}

/// <summary>What a body is kept from doing: moving along either axis, turning, or all of it.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeRotation = 4,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Makes its object a body of the physics world: the colliders on it and below it move together. A dynamic or
/// kinematic body moves its transform after each fixed step; moving the transform by hand puts the body there.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType;
    private Vector2 velocity;
    private float angularVelocity;
    private bool simulated = true;
    private Vector2? moveTarget;
    private Matrix3x2 written;
    private RigidbodyConstraints2D constraints;
    private Vector2 heldAt;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Body is not null) Body.BodyType = ToAether(value);
        }
    }

    public bool IsKinematic => bodyType == RigidbodyType2D.Kinematic;

    /// <summary>
    /// Axes and turning the physics leaves alone: a frozen axis neither falls, nor is pushed, nor keeps a speed,
    /// though moving the transform by hand still carries the body there.
    /// </summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is null) return;
            Body.FixedRotation = value.HasFlag(RigidbodyConstraints2D.FreezeRotation);
            if (value.HasFlag(RigidbodyConstraints2D.FreezeRotation)) Body.AngularVelocity = 0;
            Body.LinearVelocity = BodyFrame.ToAether(Held(BodyFrame.FromAether(Body.LinearVelocity), Vector2.Zero));
        }
    }

    /// <summary>How much of the world's gravity pulls this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? velocity : BodyFrame.FromAether(Body.LinearVelocity);
        set
        {
            velocity = value;
            if (Body is not null) Body.LinearVelocity = BodyFrame.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity * 180 / MathF.PI;
        set
        {
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value * MathF.PI / 180;
        }
    }

    /// <summary>A body that is not simulated is left out of the world: no contacts, no queries, no motion.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (Body is not null) Body.Enabled = value;
        }
    }

    public Vector2 Position => Body is null ? Transform.Position2 : BodyFrame.FromAether(Body.Position);

    /// <summary>Moves the body to a world point over the next fixed step, touching what lies on the way.</summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    internal Body? Body { get; private set; }

    protected override void OnEnable() => PhysicsWorld.Of(Engine).Add(this);

    protected override void OnDisable()
    {
        if (Body is not null)
        {
            velocity = BodyFrame.FromAether(Body.LinearVelocity);
            angularVelocity = Body.AngularVelocity * 180 / MathF.PI;
            Body.World?.Remove(Body);
        }
        Body = null;
        moveTarget = null;
        PhysicsWorld.Of(Engine).Remove(this);
    }

    /// <summary>Makes the body, or puts it where its transform has been moved to since the last step.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var matrix = Transform.LocalToWorld;
        var frame = BodyFrame.Of(matrix);
        if (Body is null)
        {
            Body = world.CreateBody(frame, ToAether(bodyType), this);
            Body.LinearVelocity = BodyFrame.ToAether(velocity);
            Body.AngularVelocity = angularVelocity * MathF.PI / 180;
            Body.Enabled = simulated;
            Constraints = constraints;
            written = matrix;
            return;
        }
        if (bodyType == RigidbodyType2D.Static || !BodyFrame.Near(matrix, written))
        {
            if (!new BodyFrame(BodyFrame.FromAether(Body.Position), Body.Rotation).Near(frame))
                Body.SetTransform(BodyFrame.ToAether(frame.Position), frame.Angle);
            written = matrix;
        }
    }

    /// <summary>Before a step: gravity at this body's scale, and the velocity that carries it to a move target.</summary>
    internal void BeforeStep(Vector2 gravity, float dt)
    {
        if (Body is null || !simulated) return;
        heldAt = BodyFrame.FromAether(Body.Position);
        if (bodyType == RigidbodyType2D.Dynamic && GravityScale != 0)
            Body.ApplyForce(BodyFrame.ToAether(Held(gravity * GravityScale * Body.Mass, Vector2.Zero)));
        Body.LinearVelocity = BodyFrame.ToAether(Held(BodyFrame.FromAether(Body.LinearVelocity), Vector2.Zero));
        if (moveTarget is { } target && bodyType != RigidbodyType2D.Static)
        {
            velocity = BodyFrame.FromAether(Body.LinearVelocity);
            Body.LinearVelocity = BodyFrame.ToAether((target - BodyFrame.FromAether(Body.Position)) / dt);
        }
    }

    /// <summary>After a step: the transform follows the body.</summary>
    internal void AfterStep()
    {
        if (Body is null || !simulated || bodyType == RigidbodyType2D.Static) return;
        if (moveTarget is { } target)
        {
            Body.SetTransform(BodyFrame.ToAether(target), Body.Rotation);
            Body.LinearVelocity = BodyFrame.ToAether(velocity);
            moveTarget = null;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            // Contacts push a frozen axis during the step; put it back where the step began.
            var position = BodyFrame.FromAether(Body.Position);
            var kept = Held(position, heldAt);
            if (kept != position) Body.SetTransform(BodyFrame.ToAether(kept), Body.Rotation);
            Body.LinearVelocity = BodyFrame.ToAether(Held(BodyFrame.FromAether(Body.LinearVelocity), Vector2.Zero));
        }
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(BodyFrame.FromAether(Body.Position), z);
        Transform.Rotation = Body.Rotation * 180 / MathF.PI;
        written = Transform.LocalToWorld;
    }

    /// <summary>The value with each frozen axis replaced by the one given for it.</summary>
    private Vector2 Held(Vector2 value, Vector2 frozen) => new(
        constraints.HasFlag(RigidbodyConstraints2D.FreezePositionX) ? frozen.X : value.X,
        constraints.HasFlag(RigidbodyConstraints2D.FreezePositionY) ? frozen.Y : value.Y);

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Dynamic => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
    };
}
