using System.Numerics;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>
/// Questions to the current engine's physics world. Layer masks hold one bit per object layer. Where several
/// colliders cover a point, the one drawn nearest comes first; rays list their hits nearest first.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    private static PhysicsWorld World => PhysicsWorld.Of(GameEngine.Current);

    /// <summary>The pull on dynamic bodies, world units per second squared.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        World.Queries.OverlapPointAll(point, layerMask).FirstOrDefault();

    public static IReadOnlyList<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        World.Queries.OverlapPointAll(point, layerMask);

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) =>
        World.Queries.OverlapCircle(centre, radius, layerMask);

    /// <summary>
    /// The first collider along a ray. A collider the ray starts inside is not hit; a ray with no direction is a
    /// point test at its origin.
    /// </summary>
    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = World.Queries.RayAll(origin, direction, distance, layerMask);
        return hits.Count == 0 ? null : hits[0];
    }

    public static IReadOnlyList<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Queries.RayAll(origin, direction, distance, layerMask);

    public static IReadOnlyList<RaycastHit2D> LinecastAll(Vector2 start, Vector2 end, int layerMask = AllLayers) =>
        World.Queries.SegmentAll(start, end, layerMask);

    /// <summary>Carries moved transforms into the world now; queries and steps already do it themselves.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
