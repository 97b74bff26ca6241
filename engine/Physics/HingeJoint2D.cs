using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>
/// Pins its object's body to another body (or to the world where there is none) at one point, about which both
/// may turn freely: a link of a chain hangs on the link before it. Switching it off lets go; switching it on
/// pins the two where they are then.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private Joint? joint;
    private Body? builtA;
    private Body? builtB;
    private Body? worldPin;

    /// <summary>The body hung on; null pins to a point in the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>The pin in this object's own units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pin in the connected body's own units (in the world when there is none); found from <see cref="Anchor"/> when unset.</summary>
    public Vector2? ConnectedAnchor { get; set; }

    /// <summary>The pin as the world has it now, from this object's side.</summary>
    public Vector2 WorldAnchor => Vector2.Transform(Anchor, Transform.LocalToWorld);

    /// <summary>Whether the two bodies are held together in the physics world now.</summary>
    public bool IsJoined => joint is not null;

    protected override void OnEnable() => PhysicsWorld.Of(Engine).Add(this);

    protected override void OnDisable()
    {
        Release();
        PhysicsWorld.Of(Engine).Remove(this);
    }

    protected override void OnDestroy() => Release();

    /// <summary>Makes the joint once both bodies are in the world, or again when either body was made anew.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var own = GameObject.GetComponent<Rigidbody2D>()?.Body;
        if (own is null || (ConnectedBody is { } connected && connected.Body is null))
        {
            Release();
            return;
        }
        var other = ConnectedBody?.Body;
        if (joint is not null && builtA == own && (other is null ? worldPin is not null : builtB == other)) return;
        Release();

        var pin = WorldAnchor;
        Body b;
        if (other is null)
        {
            var at = ConnectedAnchor ?? pin;
            worldPin = world.World.CreateBody(BodyFrame.ToAether(at), 0, BodyType.Static);
            b = worldPin;
        }
        else b = other;
        var anchorB = ConnectedAnchor is { } local && other is not null
            ? BodyFrame.ToAether(Vector2.Transform(local, ConnectedBody!.Transform.LocalToWorld))
            : BodyFrame.ToAether(other is null ? ConnectedAnchor ?? pin : pin);
        var created = new RevoluteJoint(own, b, BodyFrame.ToAether(pin), anchorB, useWorldCoordinates: true) { CollideConnected = false };
        world.World.Add(created);
        joint = created;
        builtA = own;
        builtB = b;
    }

    private void Release()
    {
        if (joint is not null)
        {
            // A body taken out of the world takes its joints with it.
            var world = builtA?.World ?? builtB?.World;
            if (world is not null && world.JointList.Contains(joint)) world.Remove(joint);
        }
        if (worldPin is not null) worldPin.World?.Remove(worldPin);
        joint = null;
        worldPin = null;
        builtA = null;
        builtB = null;
    }
}
