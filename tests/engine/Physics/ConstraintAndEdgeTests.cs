/*
 * Drops and throws bodies in a headless game to check which movements their constraints forbid,
 * and uses open edges as ground and as a tripwire. Tests build colliders with the shared fixture,
 * add a Rigidbody2D where something should move, and advance a fixed number of steps of length
 * Step. They then compare transforms, exactly where an axis is frozen and within a range where the
 * solver has a say. The edge test also reads ContactLog components for the order of enter and exit
 * calls.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;
using static Dromble.Tests.Engine.Physics.PhysicsFixture;

namespace Dromble.Tests.Engine.Physics;

/// <summary>Bodies held still along an axis or against turning, and open lines as floors and as crossing lines.</summary>
public class ConstraintAndEdgeTests
{
    [Fact]
    public void A_frozen_body_neither_falls_nor_is_pushed_and_falls_again_once_freed()
    {
        using var game = new Headless();
        var held = Box("held", new Vector2(0, 2));
        // It starts with a speed of its own, so the zero velocity checked below shows that
        // freezing removes motion already there.
        var body = held.GameObject.AddComponent(new Rigidbody2D { Velocity = new Vector2(3, 0), Constraints = RigidbodyConstraints2D.FreezePosition });
        // A heavy crate thrown at it from the side.
        var crate = Box("crate", new Vector2(-3, 2));
        crate.GameObject.AddComponent(new Rigidbody2D { GravityScale = 0, Velocity = new Vector2(8, 0) });

        game.Steps(60, Step);
        Assert.Equal(new Vector2(0, 2), held.Transform.Position2);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // Both boxes are 1 wide, so the crate should stop with its centre near -1, against the
        // left face of the held box. The 0.1 leaves room for a slight overlap.
        Assert.True(crate.Transform.Position.X < -0.9f, $"the crate went through to {crate.Transform.Position.X}");

        // Moved by hand, a frozen body goes where it is put and stays there.
        held.Transform.Position = new Vector3(4, 3, 0);
        game.Steps(10, Step);
        Assert.Equal(new Vector2(4, 3), held.Transform.Position2);

        // Assigning replaces the old constraints, so position is free again and only turning stays
        // frozen. From y 3 the box falls under gravity.
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        game.Steps(30, Step);
        Assert.True(held.Transform.Position.Y < 2, "freed, it falls");
    }

    [Fact]
    public void One_frozen_axis_keeps_only_that_axis()
    {
        using var game = new Headless();
        var slider = Box("slider", Vector2.Zero);
        slider.GameObject.AddComponent(new Rigidbody2D { Velocity = new Vector2(2, 0), Constraints = RigidbodyConstraints2D.FreezePositionY });
        game.Steps(50, Step);
        // Compared exactly: gravity acts on the slider throughout and must not move it even by a
        // rounding error. Along x it runs free, about 2 units in a second of steps.
        Assert.Equal(0, slider.Transform.Position.Y);
        Assert.InRange(slider.Transform.Position.X, 1.9f, 2.1f);
    }

    [Fact]
    public void A_body_frozen_against_turning_lands_on_a_slope_without_tipping()
    {
        using var game = new Headless();
        var slope = Box("slope", new Vector2(0, -1), new Vector2(10, 1));
        slope.Transform.LocalRotation = 25;
        var free = Box("free", new Vector2(-1, 2));
        free.GameObject.AddComponent(new Rigidbody2D());
        var upright = Box("upright", new Vector2(2, 3));
        upright.GameObject.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation });

        game.Steps(90, Step);
        Assert.Equal(0, upright.Transform.Rotation, 3);
        // Rotation is in degrees, and taking the absolute value accepts a turn either way.
        Assert.True(MathF.Abs(free.Transform.Rotation) > 5, "an unfrozen box turns as it lands on the slope");
    }

    [Fact]
    public void An_edge_is_a_floor_and_as_a_trigger_tells_what_crosses_it()
    {
        using var game = new Headless();
        // The points are relative to (0, -2), so the floor is a shallow V with its ends at y -2
        // and its lowest point at -2.5.
        var floor = Place("floor", new EdgeCollider2D { Points = new[] { new Vector2(-3, 0), new Vector2(0, -0.5f), new Vector2(3, 0) } }, new Vector2(0, -2));
        var line = Place("line", new EdgeCollider2D { Points = new[] { new Vector2(-3, 0), new Vector2(3, 0) }, IsTrigger = true }, new Vector2(0, 0));
        var lineLog = line.GameObject.AddComponent(new ContactLog());
        var crate = Box("crate", new Vector2(0, 2), new Vector2(0.5f, 0.5f));
        crate.GameObject.AddComponent(new Rigidbody2D());
        var crateLog = crate.GameObject.AddComponent(new ContactLog());

        game.Steps(150, Step);

        // One enter and one exit: the crate falls through the trigger line without being stopped
        // and meets it once.
        Assert.Equal(new[] { "TriggerEnter:crate", "TriggerExit:crate" }, lineLog.Calls);
        Assert.Equal(new[] { "TriggerEnter:line", "TriggerExit:line", "CollisionEnter:floor" }, crateLog.Calls);
        // It rests in the dip of the floor, its lower corners on the two slopes.
        Assert.InRange(crate.Transform.Position.Y, -2.25f, -2.15f);
        // The floor rises 0.5 over 3, so 0.25 from the middle it is about 0.04 above the dip. The
        // crate's underside rests near -2.46 and its centre, 0.25 higher, near -2.21. Sideways,
        // the V keeps it centred.
        Assert.InRange(crate.Transform.Position.X, -0.05f, 0.05f);
        Assert.False(line.OverlapPoint(new Vector2(0, 0)), "a line has no inside");
    }
}
