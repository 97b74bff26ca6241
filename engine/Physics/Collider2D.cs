using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>
/// A shape on an object that the physics world knows: it follows its transform (place, turn and scale), answers
/// point and ray queries, reports trigger and collision contacts to the components on its object, and takes
/// pointer presses. It belongs to the nearest <see cref="Rigidbody2D"/> above it, or else stands still on its own.
/// </summary>
public abstract class Collider2D : Component
{
    private static int nextId;
    private List<Fixture> fixtures = new();
    private Vector2 offset;
    private bool isTrigger;
    private bool shapeDirty = true;
    private Matrix3x2 builtToBody;
    private Body? ownBody;
    private Body? builtOn;

    /// <summary>Creation order: contacts are reported in it, so the same run reports them the same way.</summary>
    internal int Id { get; private set; } = Interlocked.Increment(ref nextId);

    /// <summary>The shape's centre in the object's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var f in fixtures) f.IsSensor = value;
        }
    }

    /// <summary>The body this collider moves with, or null when it stands on its own.</summary>
    public Rigidbody2D? AttachedRigidbody { get; private set; }

    /// <summary>The world box around the shape as the physics world has it now.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.SyncTransforms();
            return ShapeBounds();
        }
    }

    /// <summary>Whether the shape covers a world point.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.SyncTransforms();
        return Covers(point);
    }

    internal PhysicsWorld? World { get; private set; }
    internal IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>Adds the shapes, carried by <paramref name="toBody"/> from the object's units into the body's.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>
    /// A copy gets shapes and a body of its own, built when it is first enabled: sharing the original's, putting
    /// one copy away took every copy's shapes out of the world.
    /// </summary>
    protected internal override void OnCloned(Component original)
    {
        fixtures = new List<Fixture>();
        ownBody = null;
        builtOn = null;
        shapeDirty = true;
        AttachedRigidbody = null;
        World = null;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Call when a size or point changes: the shape is built again before the next step or query.</summary>
    protected void ShapeChanged() => shapeDirty = true;

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(Engine);
        World.Add(this);
    }

    protected override void OnDisable()
    {
        World?.Remove(this);
        Detach();
        World = null;
    }

    internal bool Covers(Vector2 point)
    {
        var p = BodyFrame.ToAether(point);
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    internal Bounds ShapeBounds()
    {
        if (fixtures.Count == 0) return new Bounds(Transform.Position2, Transform.Position2);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var f in fixtures)
        {
            var box = FixtureBox.Of(f);
            min = Vector2.Min(min, BodyFrame.FromAether(box.LowerBound));
            max = Vector2.Max(max, BodyFrame.FromAether(box.UpperBound));
        }
        return new Bounds(min, max);
    }

    /// <summary>Brings the shape up to date with the transform and the body it belongs to.</summary>
    internal void Sync(PhysicsWorld world)
    {
        var rigidbody = FindRigidbody();
        if (rigidbody != AttachedRigidbody) Detach();
        AttachedRigidbody = rigidbody;

        Body body;
        if (rigidbody?.Body is { } shared) body = shared;
        else
        {
            var frame = BodyFrame.Of(Transform.LocalToWorld);
            ownBody ??= world.CreateStandingBody(frame, this);
            if (!new BodyFrame(BodyFrame.FromAether(ownBody.Position), ownBody.Rotation).Near(frame))
                ownBody.SetTransform(BodyFrame.ToAether(frame.Position), frame.Angle);
            body = ownBody;
        }

        var bodyFrame = new BodyFrame(BodyFrame.FromAether(body.Position), body.Rotation);
        var toBody = Transform.LocalToWorld * bodyFrame.Inverse;
        if (shapeDirty || builtOn != body || !BodyFrame.Near(toBody, builtToBody)) Rebuild(body, toBody);
    }

    private void Rebuild(Body body, Matrix3x2 toBody)
    {
        RemoveFixtures();
        var shapes = new List<Shape>();
        BuildShapes(toBody, shapes);
        foreach (var shape in shapes)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.IsSensor = isTrigger;
            fixtures.Add(fixture);
        }
        builtOn = body;
        builtToBody = toBody;
        shapeDirty = false;
    }

    private Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is Rigidbody2D { Body: not null } rb) return rb;
        return null;
    }

    private void RemoveFixtures()
    {
        foreach (var f in fixtures) f.Body?.Remove(f);
        fixtures.Clear();
        builtOn = null;
    }

    private void Detach()
    {
        RemoveFixtures();
        if (ownBody is not null) ownBody.World?.Remove(ownBody);
        ownBody = null;
        AttachedRigidbody = null;
        shapeDirty = true;
    }
}
