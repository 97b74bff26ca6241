using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Told when a trigger and another collider start to overlap, go on overlapping (each fixed step) and part.
/// Components on the collider's object, and on its body's object, are told; implement the calls you need.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>Told when two solid colliders start to touch, go on touching (each fixed step) and part.</summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}

/// <summary>One side's view of a contact between two solid colliders.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider in the contact.</summary>
    public Collider2D OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where they touch, in the world.</summary>
    public Vector2 Point { get; }

    /// <summary>Points from the other collider towards this one.</summary>
    public Vector2 Normal { get; }

    /// <summary>The other body's velocity as this one sees it.</summary>
    public Vector2 RelativeVelocity { get; }
}
