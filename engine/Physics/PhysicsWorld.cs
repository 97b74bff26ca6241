using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Dromble.Engine.Physics;

/// <summary>
/// One engine's physics: the library's world, the colliders and bodies in it, and the contacts they report.
/// It steps in the engine's fixed step and answers the queries of <see cref="Physics2D"/>.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>Earth's pull, in world units per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<HingeJoint2D> joints = new();
    private readonly ContactReporter contacts;

    private PhysicsWorld(GameEngine engine)
    {
        Engine = engine;
        World = new AWorld(BodyFrame.ToAether(DefaultGravity));
        Queries = new ColliderQueries(this);
        contacts = new ContactReporter(this);
        Raycaster = new ColliderRaycaster(this);
        engine.Input.AddRaycaster(Raycaster);
        var mouse = new MouseDispatcher(engine, Raycaster);
        engine.AddFrameHook(_ => mouse.Step());
        engine.FixedStep += Step;
    }

    public static PhysicsWorld Of(GameEngine engine) => engine.Local(() => new PhysicsWorld(engine));

    public GameEngine Engine { get; }
    public AWorld World { get; }
    public ColliderQueries Queries { get; }
    public ColliderRaycaster Raycaster { get; }

    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The live colliders in creation order.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    public void Add(Collider2D c) => Insert(colliders, c, x => x.Id);

    public void Remove(Collider2D c) => colliders.Remove(c);

    public void Add(Rigidbody2D rb)
    {
        if (!bodies.Contains(rb)) bodies.Add(rb);
    }

    public void Remove(Rigidbody2D rb) => bodies.Remove(rb);

    public void Add(HingeJoint2D joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    public void Remove(HingeJoint2D joint) => joints.Remove(joint);

    public Body CreateBody(BodyFrame frame, BodyType type, object owner)
    {
        var body = World.CreateBody(BodyFrame.ToAether(frame.Position), frame.Angle, type);
        body.Tag = owner;
        // Our bodies take gravity at their own scale (see Rigidbody2D.BeforeStep).
        body.IgnoreGravity = true;
        return body;
    }

    public Body CreateStandingBody(BodyFrame frame, Collider2D owner) => CreateBody(frame, BodyType.Static, owner);

    /// <summary>Carries every transform that moved into the physics world; queries call it, so they see this frame's places.</summary>
    public void SyncTransforms()
    {
        foreach (var rb in bodies.ToArray()) rb.Sync(this);
        foreach (var c in colliders.ToArray()) c.Sync(this);
        foreach (var j in joints.ToArray()) j.Sync(this);
    }

    private void Step()
    {
        SyncTransforms();
        const float dt = Clock.FixedDelta;
        foreach (var rb in bodies) rb.BeforeStep(Gravity, dt);
        World.Step(dt);
        foreach (var rb in bodies.ToArray()) rb.AfterStep();
        SyncTransforms();
        contacts.Report();
    }

    private static void Insert<T>(List<T> list, T item, Func<T, int> order)
    {
        if (list.Contains(item)) return;
        var i = list.FindIndex(x => order(x) > order(item));
        if (i < 0) list.Add(item);
        else list.Insert(i, item);
    }
}
