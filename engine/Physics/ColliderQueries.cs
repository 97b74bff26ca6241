using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Dromble.Engine.Physics;

/// <summary>
/// Point, circle and ray questions to one physics world. Every query first brings the colliders up to their
/// transforms, so it sees where things are drawn this frame. Triggers are found like any other collider.
/// </summary>
internal sealed class ColliderQueries
{
    /// <summary>How far an endless ray looks, in world units: far beyond any room.</summary>
    public const float EndlessRay = 10_000;

    /// <summary>The half-size of the box asked of the broad phase around a point.</summary>
    private const float PointSlack = 1e-4f;

    private readonly PhysicsWorld world;

    public ColliderQueries(PhysicsWorld world) => this.world = world;

    /// <summary>The colliders that cover a point, the one drawn nearest first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask)
    {
        world.SyncTransforms();
        var p = BodyFrame.ToAether(point);
        var found = new List<Collider2D>();
        var box = new AABB(p - new AVector2(PointSlack), p + new AVector2(PointSlack));
        world.World.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && InMask(c, layerMask) && !found.Contains(c) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        return DrawOrder.NearestFirst(found);
    }

    public Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask)
    {
        world.SyncTransforms();
        var circle = new CircleShape(Math.Max(radius, 0), 1);
        var at = new ATransform(BodyFrame.ToAether(centre), 0);
        var found = new List<Collider2D>();
        var box = new AABB(BodyFrame.ToAether(centre - new Vector2(radius)), BodyFrame.ToAether(centre + new Vector2(radius)));
        world.World.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && InMask(c, layerMask) && !found.Contains(c) && Touches(circle, at, f)) found.Add(c);
            return true;
        }, ref box);
        return DrawOrder.NearestFirst(found).FirstOrDefault();
    }

    /// <summary>
    /// Every collider that the segment crosses, nearest first, one hit each. A collider that holds the start
    /// of the segment is not crossed and is not reported; a segment of no length is a point test.
    /// </summary>
    public List<RaycastHit2D> SegmentAll(Vector2 from, Vector2 to, int layerMask)
    {
        var length = Vector2.Distance(from, to);
        if (length < PointSlack)
            return OverlapPointAll(from, layerMask).Select(c => new RaycastHit2D(c, from, Vector2.Zero, 0, 0)).ToList();

        world.SyncTransforms();
        var nearest = new Dictionary<Collider2D, RaycastHit2D>();
        world.World.RayCast((f, point, normal, fraction) =>
        {
            if (f.Tag is not Collider2D c || !InMask(c, layerMask)) return -1;
            var hit = new RaycastHit2D(c, BodyFrame.FromAether(point), BodyFrame.FromAether(normal), fraction * length, fraction);
            if (!nearest.TryGetValue(c, out var before) || before.Fraction > fraction) nearest[c] = hit;
            return 1;
        }, BodyFrame.ToAether(from), BodyFrame.ToAether(to));
        return nearest.Values.OrderBy(h => h.Fraction).ThenBy(h => h.Collider.Id).ToList();
    }

    public List<RaycastHit2D> RayAll(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (direction.LengthSquared() < PointSlack * PointSlack) return SegmentAll(origin, origin, layerMask);
        var reach = float.IsFinite(distance) ? Math.Max(0, distance) : EndlessRay;
        return SegmentAll(origin, origin + Vector2.Normalize(direction) * reach, layerMask);
    }

    /// <summary>The colliders whose shapes overlap this collider's, in creation order.</summary>
    public IEnumerable<Collider2D> Overlapping(Collider2D self)
    {
        var found = new HashSet<Collider2D>();
        foreach (var mine in self.Fixtures)
        {
            var box = FixtureBox.Of(mine);
            mine.Body.GetTransform(out var myPlace);
            world.World.QueryAABB(f =>
            {
                if (f.Tag is Collider2D c && c != self && !found.Contains(c) && Touches(mine.Shape, myPlace, f)) found.Add(c);
                return true;
            }, ref box);
        }
        return found.OrderBy(c => c.Id);
    }

    private static bool Touches(Shape shape, ATransform place, Fixture other)
    {
        other.Body.GetTransform(out var otherPlace);
        return Collision.TestOverlap(shape, 0, other.Shape, 0, ref place, ref otherPlace);
    }

    private static bool InMask(Collider2D c, int layerMask) => (layerMask & (1 << c.GameObject.Layer)) != 0;
}
