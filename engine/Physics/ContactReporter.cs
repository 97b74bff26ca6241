using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Dromble.Engine.Physics;

/// <summary>
/// After each step, finds which colliders touch and tells their components: exits first, then enters, then
/// stays, each in collider creation order. Triggers are found by testing shapes for overlap, so that any two
/// colliders report, moving or not; solid contacts come from the physics world's own contact list.
/// </summary>
internal sealed class ContactReporter
{
    private readonly PhysicsWorld world;
    private readonly ContactPairs<bool> triggers = new();
    private readonly ContactPairs<ContactInfo> collisions = new();

    private readonly record struct ContactInfo(Vector2 Point, Vector2 Normal);

    public ContactReporter(PhysicsWorld world) => this.world = world;

    public void Report()
    {
        FindTriggers();
        FindCollisions();

        foreach (var (a, b, _) in triggers.Exited) Both(a, b, (h, other) => h.OnTriggerExit2D(other), "OnTriggerExit2D", exit: true);
        foreach (var (a, b, i) in collisions.Exited) Both(a, b, i, (h, c) => h.OnCollisionExit2D(c), "OnCollisionExit2D", exit: true);
        foreach (var (a, b, _) in triggers.Entered) Both(a, b, (h, other) => h.OnTriggerEnter2D(other), "OnTriggerEnter2D");
        foreach (var (a, b, i) in collisions.Entered) Both(a, b, i, (h, c) => h.OnCollisionEnter2D(c), "OnCollisionEnter2D");
        foreach (var (a, b, _) in triggers.Stayed) Both(a, b, (h, other) => h.OnTriggerStay2D(other), "OnTriggerStay2D");
        foreach (var (a, b, i) in collisions.Stayed) Both(a, b, i, (h, c) => h.OnCollisionStay2D(c), "OnCollisionStay2D");
    }

    private void FindTriggers()
    {
        triggers.Begin();
        foreach (var trigger in world.Colliders)
        {
            if (!trigger.IsTrigger) continue;
            foreach (var other in world.Queries.Overlapping(trigger))
                if (!SameBody(trigger, other)) triggers.Add(trigger, other, true);
        }
    }

    private void FindCollisions()
    {
        collisions.Begin();
        foreach (var contact in world.World.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b || a == b) continue;
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            var info = new ContactInfo(BodyFrame.FromAether(points[0]), BodyFrame.FromAether(normal));
            // The manifold's normal points from A to B; keep it as seen from the lower id.
            if (a.Id > b.Id) info = info with { Normal = -info.Normal };
            collisions.Add(a, b, info);
        }
    }

    private static bool SameBody(Collider2D a, Collider2D b) =>
        a == b || (a.AttachedRigidbody is { } r && r == b.AttachedRigidbody);

    private static void Both(Collider2D a, Collider2D b, Action<ITriggerHandler2D, Collider2D> call, string what, bool exit = false)
    {
        if (!Live(a, b, exit)) return;
        Send<ITriggerHandler2D>(a, h => call(h, b), what);
        if (Live(a, b, exit)) Send<ITriggerHandler2D>(b, h => call(h, a), what);
    }

    /// <summary>
    /// Whether a pair found at the step may still be told of: a collider that a handler switched off, deactivated
    /// or destroyed earlier in this pass reports no more enters or stays (a coin taken by one rider is not taken
    /// again by the next). Its exits were found with the pair and are still told.
    /// </summary>
    private static bool Live(Collider2D a, Collider2D b, bool exit) => exit || (Reporting(a) && Reporting(b));

    private static bool Reporting(Collider2D c) => !c.IsDestroyed && c.IsAttached && c.IsActiveAndEnabled;

    private static void Both(Collider2D a, Collider2D b, ContactInfo info, Action<ICollisionHandler2D, Collision2D> call, string what, bool exit = false)
    {
        if (!Live(a, b, exit)) return;
        var velocityA = a.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        var velocityB = b.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        // The stored normal points from a to b: for a the other is b, so it points from b towards a when negated.
        Send<ICollisionHandler2D>(a, h => call(h, new Collision2D(b, a, info.Point, -info.Normal, velocityB - velocityA)), what);
        if (Live(a, b, exit)) Send<ICollisionHandler2D>(b, h => call(h, new Collision2D(a, b, info.Point, info.Normal, velocityA - velocityB)), what);
    }

    /// <summary>Calls the enabled handlers on the collider's object and, when it differs, on its body's object.</summary>
    private static void Send<T>(Collider2D self, Action<T> call, string what) where T : class
    {
        if (self.IsDestroyed || !self.IsAttached) return;
        var own = self.GameObject;
        Deliver(own, call, what);
        if (self.AttachedRigidbody is { IsDestroyed: false } rb && rb.GameObject != own) Deliver(rb.GameObject, call, what);
    }

    private static void Deliver<T>(GameObject target, Action<T> call, string what) where T : class
    {
        foreach (var c in target.Components.ToArray())
            if (c is T handler && c.IsActiveAndEnabled) c.Run(() => call(handler), what);
    }
}
