using System.Numerics;

namespace Dromble.Engine.Physics;

/// <summary>
/// Lets pointer handlers work on objects with colliders: a screen point is carried into the world through the
/// main camera, and the collider drawn nearest there is hit. It is asked after the UI's raycasters, so a
/// panel over the world takes the press first.
/// </summary>
internal sealed class ColliderRaycaster : IPointerRaycaster
{
    /// <summary>Below every UI canvas, which uses priorities above zero.</summary>
    public const int ColliderPriority = 0;

    private readonly PhysicsWorld world;

    public ColliderRaycaster(PhysicsWorld world) => this.world = world;

    public int Priority => ColliderPriority;

    public PointerHit? Raycast(Vector2 screenPoint)
    {
        if (HitCollider(screenPoint) is not { } hit) return null;
        return new PointerHit(hit.Collider.GameObject, DrawOrder.Of(hit.Collider).SortKey, hit.WorldPoint);
    }

    /// <summary>The collider under a screen point among those the main camera shows.</summary>
    public (Collider2D Collider, Vector2 WorldPoint)? HitCollider(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return null;
        var point = camera.ScreenToWorldPoint(screenPoint);
        var hits = world.Queries.OverlapPointAll(point, camera.CullingMask);
        return hits.Count == 0 ? null : (hits[0], point);
    }
}
