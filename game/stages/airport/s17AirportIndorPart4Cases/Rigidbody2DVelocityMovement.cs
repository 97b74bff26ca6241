using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// The belt's pull on one case: above the switch point it is carried down, below it to the left, its velocity
/// eased towards the belt's in one physics step. The case's body can be frozen in place and its gravity put aside.
/// </summary>
public sealed class Rigidbody2DVelocityMovement : Component
{
    public bool IsMovementAllowed { get; set; }

    /// <summary>The fastest the velocity may change towards the belt's, in units a second.</summary>
    public float VelocityChangeSpeed { get; init; } = 10;

    /// <summary>The belt's speed, units a second.</summary>
    public required float MovementDirectionMultiplier { get; init; }

    public required Vector2 _switchDirectionPoint { get; init; }

    public Vector2 MovementDirection { get; private set; }

    private Rigidbody2D body = null!;
    private Vector2 smoothing;
    private float gravity = 1;

    public Rigidbody2D Body => body;

    protected override void Awake() => body = GameObject.RequireComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (!IsMovementAllowed) return;
        MovementDirection = Transform.Position.Y > _switchDirectionPoint.Y ? -Vector2.UnitY : -Vector2.UnitX;
        body.Velocity = Smoothing.SmoothDamp(body.Velocity, MovementDirection * MovementDirectionMultiplier, ref smoothing,
            Clock.FixedDelta, Clock.FixedDelta, VelocityChangeSpeed);
    }

    /// <summary>Holds the case still where it is: no fall, no push, no turn, and no speed kept for later.</summary>
    public void Freeze()
    {
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        Stop();
    }

    /// <summary>Lets the case move again; it never turns.</summary>
    public void UnFreeze() => body.Constraints = RigidbodyConstraints2D.FreezeRotation;

    /// <summary>Drops whatever speed the belt gave it.</summary>
    public void Stop()
    {
        body.Velocity = Vector2.Zero;
        smoothing = Vector2.Zero;
    }

    public void DisableGravity()
    {
        if (body.GravityScale != 0) gravity = body.GravityScale;
        body.GravityScale = 0;
    }

    public void RestoreGravity() => body.GravityScale = gravity;
}
