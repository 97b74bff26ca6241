/*
 * Builds small physics scenes for tests and records the contacts that come out of them. Box goes
 * through Place, which makes the object, poses it and only then attaches the collider; Camera adds
 * a view for tests that press on the world. A ContactLog is added to an object as a component, and
 * its two lists are read after the game has stepped.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Tests.Engine.Physics;

/// <summary>Small builders for the physics tests: objects with colliders at places, a camera to press through.</summary>
internal static class PhysicsFixture
{
    /// <summary>One fixed step per frame.</summary>
    public const float Step = Clock.FixedDelta;

    /// <summary>
    /// The size is half the view's height, so the default of 5 shows 10 world units from bottom to
    /// top.
    /// </summary>
    public static Camera Camera(float size = 5)
    {
        var o = new GameObject("Main Camera") { Tag = "MainCamera" };
        return o.AddComponent(new Camera { OrthographicSize = size });
    }

    /// <summary>
    /// Position and turn are local, so with a parent they count from the parent and not from the
    /// world's origin. A null scale leaves the transform's own scale untouched.
    /// </summary>
    public static T Place<T>(string name, T collider, Vector2 at, float turn = 0, Vector2? scale = null, Transform? parent = null, int layer = 0)
        where T : Collider2D
    {
        var o = new GameObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalRotation = turn;
        if (scale is { } s) o.Transform.LocalScale = new Vector3(s, 1);
        return o.AddComponent(collider);
    }

    public static BoxCollider2D Box(string name, Vector2 at, Vector2? size = null, bool trigger = false, int layer = 0) =>
        Place(name, new BoxCollider2D { Size = size ?? Vector2.One, IsTrigger = trigger }, at, layer: layer);
}

/// <summary>Writes every contact call it hears, as "Enter:other" and so on.</summary>
internal sealed class ContactLog : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Filled on enter only, for tests that need the contact itself and not just the other
    /// collider's name.
    /// </summary>
    public List<Collision2D> Collisions { get; } = new();
    public bool WithStays { get; init; }

    public void OnTriggerEnter2D(Collider2D other) => Calls.Add($"TriggerEnter:{other.Name}");
    public void OnTriggerExit2D(Collider2D other) => Calls.Add($"TriggerExit:{other.Name}");

    public void OnTriggerStay2D(Collider2D other)
    {
        // Stays are left out unless asked for, so that a list of enters and exits can be compared
        // whole however many frames the contact lasts.
        if (WithStays) Calls.Add($"TriggerStay:{other.Name}");
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Calls.Add($"CollisionEnter:{collision.Collider.Name}");
        Collisions.Add(collision);
    }

    public void OnCollisionExit2D(Collision2D collision) => Calls.Add($"CollisionExit:{collision.Collider.Name}");
}
