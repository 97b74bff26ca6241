/*
 * Asks the physics world what lies at a point, in a circle or along a ray, and compares the
 * answers with shapes worked out by hand. Tests place colliders through the shared fixture and
 * query at once, mostly without a single game step. That makes them a check that queries see the
 * current transforms, Enabled flags and active states. Point and circle queries give null or an
 * empty list on a miss, and the All forms of the ray queries sort hits from the start of the ray.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;
using static Dromble.Tests.Engine.Physics.PhysicsFixture;

namespace Dromble.Tests.Engine.Physics;

public class ColliderQueryTests
{
    // A unit box at (2, 1), stretched twice along its own x and turned a quarter: 1 wide and 2 tall in the world.
    [Theory]
    [InlineData(2.0f, 1.9f, true)]
    [InlineData(2.0f, 0.1f, true)]
    [InlineData(2.4f, 1.0f, true)]
    [InlineData(2.6f, 1.0f, false)]
    [InlineData(2.0f, 2.1f, false)]
    public void A_box_covers_what_its_scaled_and_turned_transform_covers(float x, float y, bool inside)
    {
        using var game = new Headless();
        // The box covers x from 1.5 to 2.5 and y from 0 to 2. If the turn were ignored it would
        // cover 1 to 3 by 0.5 to 1.5, and (2, 1.9) and (2.6, 1) would both give the wrong answer.
        var box = Place("box", new BoxCollider2D(), new Vector2(2, 1), turn: 90, scale: new Vector2(2, 1));
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(x, y)) == box);
    }

    [Fact]
    public void A_collider_follows_its_parent_between_steps()
    {
        using var game = new Headless();
        var parent = new GameObject("parent");
        var circle = Place("ball", new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(1, 0) }, Vector2.Zero, parent: parent.Transform);
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(1, 0)));

        // No step follows these changes, so the queries below must pick up the parent's new
        // transform by themselves.
        parent.Transform.LocalPosition = new Vector3(0, 3, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // Offset (1, 0) turned a quarter and doubled lands at (0, 5); the radius doubles to 1.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 0)));
        // Both this point and the next are 0.9 from the centre (0, 5), so they are inside only if
        // the radius was doubled too.
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(0, 5.9f)));
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(0.9f, 5)));
    }

    [Fact]
    public void Circles_capsules_and_hollow_polygons_have_their_true_outlines()
    {
        using var game = new Headless();
        // A circle stretched unevenly takes the larger scale and stays round.
        Place("circle", new CircleCollider2D { Radius = 1 }, new Vector2(-5, 0), scale: new Vector2(1, 2));
        // A flat capsule, 4 by 1: round ends, so a corner of its box is outside.
        Place("capsule", new CapsuleCollider2D { Size = new Vector2(4, 1), Direction = CapsuleDirection2D.Horizontal }, new Vector2(0, 0));
        // An L: the notch at its upper right is outside.
        Place("ell", new PolygonCollider2D { Points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) } }, new Vector2(5, 0));

        // 1.9 from the centre along x, the axis that was not stretched, so it is found only if the
        // radius became 2 all round.
        Assert.Equal("circle", Physics2D.OverlapPoint(new Vector2(-3.1f, 0))?.Name);
        Assert.Equal("circle", Physics2D.OverlapPoint(new Vector2(-5, 1.9f))?.Name);
        Assert.Equal("capsule", Physics2D.OverlapPoint(new Vector2(1.9f, 0))?.Name);
        // The right end is a half circle of radius 0.5 about (1.5, 0). This point lies about 0.64
        // from there, outside it, though within the 4 by 1 box.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.95f, 0.45f)));
        // The points are relative to (5, 0): this one is in the upright arm, the next in the foot,
        // and the last in the notch.
        Assert.Equal("ell", Physics2D.OverlapPoint(new Vector2(5.5f, 1.5f))?.Name);
        Assert.Equal("ell", Physics2D.OverlapPoint(new Vector2(6.5f, 0.5f))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6.5f, 1.5f)));
    }

    [Fact]
    public void Switched_off_colliders_and_hidden_objects_are_not_found()
    {
        using var game = new Headless();
        var off = Box("off", Vector2.Zero);
        var hidden = Box("hidden", new Vector2(3, 0));
        off.Enabled = false;
        hidden.GameObject.SetActive(false);
        Assert.Empty(Physics2D.OverlapPointAll(Vector2.Zero));
        // The circle reaches from x 1 to 5, so it covers the hidden box but not the one at the
        // origin, which ends at 0.5.
        Assert.Null(Physics2D.OverlapCircle(new Vector2(3, 0), 2));

        off.Enabled = true;
        hidden.GameObject.SetActive(true);
        Assert.Same(off, Physics2D.OverlapPoint(Vector2.Zero));
        // The box's right face is at 3.5, 1.5 from the circle's centre, so radius 1.6 touches it
        // and 1.4 does not.
        Assert.Same(hidden, Physics2D.OverlapCircle(new Vector2(5, 0), 1.6f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(5, 0), 1.4f));
    }

    [Fact]
    public void Rays_see_colliders_on_the_layers_they_ask_for_nearest_first()
    {
        using var game = new Headless();
        Box("near", new Vector2(2, 0), layer: 3);
        Box("far", new Vector2(5, 0), layer: 5, trigger: true);
        Box("behind", new Vector2(-3, 0), layer: 3);

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal("near", hit?.Collider.Name);
        // The box is 1 wide and centred at 2, so its near face is at 1.5. That is also why the ray
        // of length 1.4 further down finds nothing.
        Assert.Equal(1.5f, hit!.Value.Distance, 3);
        Assert.True(Vector2.Distance(new Vector2(1.5f, 0), hit.Value.Point) < 1e-4f);
        Assert.Equal(-Vector2.UnitX, hit.Value.Normal);

        // The mask has a bit for each layer, so the ray passes the nearer box on layer 3 and finds
        // the trigger on layer 5.
        Assert.Equal("far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: 1 << 5)?.Collider.Name);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1.4f));
        Assert.Equal(new[] { "near", "far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider.Name));
        // Sorted from the line's own start at -6, so the box behind the origin comes first. The
        // line ends at 3, short of the far box, which begins at 4.5.
        Assert.Equal(new[] { "behind", "near" }, Physics2D.LinecastAll(new Vector2(-6, 0), new Vector2(3, 0)).Select(h => h.Collider.Name));
        Assert.Empty(Physics2D.LinecastAll(new Vector2(-6, 0), new Vector2(3, 0), 1 << 4));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_it_and_a_ray_with_no_direction_tests_its_point()
    {
        using var game = new Headless();
        Box("runner", Vector2.Zero);
        Box("obstacle", new Vector2(2, 0));

        // The ray starts in the middle of the runner, which it does not report, so a body can look
        // ahead without finding itself.
        Assert.Equal("obstacle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3)?.Collider.Name);
        // With a zero direction there is no path to follow, and the collider around the start
        // point is the answer.
        Assert.Equal("runner", Physics2D.Raycast(new Vector2(0.2f, 0), Vector2.Zero)?.Collider.Name);
        Assert.Null(Physics2D.Raycast(new Vector2(0, 3), Vector2.Zero));
    }
}
