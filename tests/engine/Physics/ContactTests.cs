/*
 * Follows contacts from one step to the next: who is told of an enter, stay or exit, in which
 * order, and what happens when a handler removes the other object. In the first class, ContactLog
 * components record calls as strings such as "TriggerEnter:Tape", and tests move or switch objects
 * between steps and compare the whole list. It also checks how rigid bodies drive transforms and
 * share colliders. The second class uses Taker, which changes the scene from inside its handler,
 * while the step's contacts are still being told.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;
using static Dromble.Tests.Engine.Physics.PhysicsFixture;

namespace Dromble.Tests.Engine.Physics;

public class ContactTests
{
    [Fact]
    public void A_thing_moved_from_one_trigger_to_the_next_leaves_the_first_before_it_enters_the_second()
    {
        using var game = new Headless();
        var thing = Box("thing", new Vector2(-10, 0), new Vector2(0.5f, 0.5f));
        // Stays are recorded only on request, so the tape's log, made without the flag, lists just
        // its enter and exit.
        var log = thing.GameObject.AddComponent(new ContactLog { WithStays = true });
        var tape = Box("Tape", Vector2.Zero, trigger: true);
        var tapeLog = tape.GameObject.AddComponent(new ContactLog());
        Box("Scanner", new Vector2(3, 0), trigger: true);

        game.Step(Step);
        Assert.Empty(log.Calls);

        thing.Transform.LocalPosition = Vector3.Zero;
        // The first step brings the enter, the second the stay. A step that enters sends no stay
        // as well, which is why the Scanner, touched for one step, has none.
        game.Steps(2, Step);
        // The Tape ends at 0.5 and the Scanner begins at 2.5, so this jump leaves one and enters
        // the other within a single step, and the log must show the exit first.
        thing.Transform.LocalPosition = new Vector3(3, 0, 0);
        game.Step(Step);
        thing.Transform.LocalPosition = new Vector3(10, 0, 0);
        game.Step(Step);

        Assert.Equal(new[]
        {
            "TriggerEnter:Tape", "TriggerStay:Tape",
            "TriggerExit:Tape", "TriggerEnter:Scanner",
            "TriggerExit:Scanner",
        }, log.Calls);
        Assert.Equal(new[] { "TriggerEnter:thing", "TriggerExit:thing" }, tapeLog.Calls);
    }

    [Fact]
    public void Switching_a_collider_off_sends_exits_and_switching_it_on_over_a_trigger_enters_again()
    {
        using var game = new Headless();
        var bag = Box("bag", Vector2.Zero, new Vector2(0.5f, 0.5f));
        var bagLog = bag.GameObject.AddComponent(new ContactLog());
        var tapeLog = Box("Tape", Vector2.Zero, trigger: true).GameObject.AddComponent(new ContactLog());
        game.Step(Step);

        // A step follows each switch so that its exit or enter is sent before the next change.
        bag.Enabled = false;
        game.Step(Step);
        bag.Enabled = true;
        game.Step(Step);
        bag.GameObject.Destroy();
        game.Step(Step);

        // The bag hears its own exit too, but nothing once it is destroyed.
        Assert.Equal(new[] { "TriggerEnter:Tape", "TriggerExit:Tape", "TriggerEnter:Tape" }, bagLog.Calls);
        Assert.Equal(new[] { "TriggerEnter:bag", "TriggerExit:bag", "TriggerEnter:bag", "TriggerExit:bag" }, tapeLog.Calls);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_falling_body_lands_on_the_ground_and_both_hear_of_it()
    {
        using var game = new Headless();
        var ground = Box("ground", new Vector2(0, -1), new Vector2(10, 1));
        var groundLog = ground.GameObject.AddComponent(new ContactLog());
        var crate = Box("crate", new Vector2(0, 2));
        var body = crate.GameObject.AddComponent(new Rigidbody2D());
        var crateLog = crate.GameObject.AddComponent(new ContactLog());

        game.Steps(100, Step);

        // The ground's top is at -0.5 and the crate is half a unit from centre to underside, so it
        // comes to rest at 0.
        Assert.InRange(crate.Transform.Position.Y, -0.05f, 0.05f);
        Assert.InRange(body.Velocity.Length(), 0, 0.05f);
        // A single enter: resting on the ground for the remaining steps does not count as landing
        // again.
        Assert.Equal(new[] { "CollisionEnter:ground" }, crateLog.Calls);
        Assert.Equal(new[] { "CollisionEnter:crate" }, groundLog.Calls);
        // Each side's normal points from the other collider towards itself.
        Assert.True(crateLog.Collisions[0].Normal.Y > 0.9f);
        Assert.True(groundLog.Collisions[0].Normal.Y < -0.9f);
        // OtherCollider is the receiver's own collider here: the crate's log holds the crate, not
        // the ground.
        Assert.Same(crate, crateLog.Collisions[0].OtherCollider);
    }

    [Fact]
    public void Gravity_scale_velocity_and_move_position_drive_the_transform()
    {
        using var game = new Headless();
        var floating = new GameObject("floating").AddComponent(new Rigidbody2D { GravityScale = 0, Velocity = new Vector2(1, 0) });
        var carried = new GameObject("carried").AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var falling = new GameObject("falling").AddComponent(new Rigidbody2D());
        falling.GameObject.AddComponent(new CircleCollider2D());

        game.Steps(50, Step);
        // Takes effect in the next step, after which the transform is exactly at the target and
        // the body has no velocity left.
        carried.MovePosition(new Vector2(2, 3));
        game.Step(Step);

        // 50 steps and the one after MovePosition, at 1 unit a second.
        Assert.Equal(51 * Step, floating.Transform.Position.X, 3);
        Assert.Equal(0, floating.Transform.Position.Y, 3);
        Assert.Equal(new Vector2(2, 3), carried.Transform.Position2);
        Assert.Equal(Vector2.Zero, carried.Velocity);
        // About g t^2 / 2 after a second and a step.
        Assert.InRange(falling.Transform.Position.Y, -5.4f, -4.8f);

        // A body moved by hand is put where its transform now is.
        falling.Transform.Position = new Vector3(10, 10, 0);
        game.Step(Step);
        // Even at the speed gained so far, about 10 units a second, one step drops it by only some
        // 0.2, so it must still be close to 10.
        Assert.InRange(falling.Transform.Position.Y, 9.5f, 10);
        Assert.Equal(10, falling.Transform.Position.X, 3);
    }

    [Fact]
    public void Colliders_on_one_body_move_with_it_and_do_not_touch_each_other()
    {
        using var game = new Headless();
        var cart = new GameObject("cart");
        var body = cart.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = new Vector2(0, 1) });
        // The wheel has no body of its own and belongs to the cart's through its parent. It lies
        // inside the cart's 3 by 1 box, so its empty log shows that colliders of one body are not
        // reported to each other.
        var wheel = Place("wheel", new CircleCollider2D { Radius = 0.3f, IsTrigger = true }, new Vector2(1, 0), parent: cart.Transform);
        var wheelLog = wheel.GameObject.AddComponent(new ContactLog());
        cart.AddComponent(new BoxCollider2D { Size = new Vector2(3, 1) });

        game.Steps(50, Step);

        Assert.Same(body, wheel.AttachedRigidbody);
        Assert.Equal(1, wheel.Transform.Position.Y, 2);
        Assert.Same(wheel, Physics2D.OverlapPoint(new Vector2(1, 1)));
        Assert.Empty(wheelLog.Calls);
    }
}

public class ContactPassTests
{
    /// <summary>Takes every coin it touches by switching it off or destroying it, as a rider or its board does.</summary>
    private sealed class Taker : Component, ITriggerHandler2D
    {
        /// <summary>
        /// Chooses the way of putting a coin away: true destroys it, false only deactivates it.
        /// </summary>
        public bool Destroys { get; init; }

        public List<string> Taken { get; } = new();

        public void OnTriggerEnter2D(Collider2D other)
        {
            // The board and the rider overlap and are triggers too, so without this test of the
            // name they would put each other away.
            if (!other.Name.Contains("coin", StringComparison.Ordinal)) return;
            // Noted before the object is destroyed or switched off.
            Taken.Add(other.Name);
            if (Destroys) other.GameObject.Destroy();
            else other.GameObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_taken_by_the_first_taker_in_a_step_is_not_taken_again_by_the_second(bool destroys)
    {
        using var game = new Headless();
        var board = Box("board", Vector2.Zero, new Vector2(2, 1), trigger: true).GameObject.AddComponent(new Taker { Destroys = destroys });
        var rider = Box("rider", new Vector2(0, 0.5f), new Vector2(0.6f, 1.5f), trigger: true).GameObject.AddComponent(new Taker { Destroys = destroys });
        var coin = Box("coin", new Vector2(5, 0.3f), new Vector2(0.5f, 0.5f));
        var other = Box("other coin", new Vector2(5, 3), new Vector2(0.5f, 0.5f));
        // The coins are still at x 5, out of reach, so this step settles the contact between board
        // and rider first.
        game.Step(Step);

        // Both touch the coin in the same step; the rider alone touches the other coin, and still takes it.
        coin.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        other.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        // The coin spans y 0.05 to 0.55 and meets both the board, up to 0.5, and the rider, up to
        // 1.25. The other coin begins at 0.85, above the board. The second step would show a coin
        // being taken late or twice.
        game.Steps(2, Step);

        // The board was made first and gets the coin. The rider's contact, found in the same step,
        // must then be dropped.
        Assert.Equal(new[] { "coin" }, board.Taken);
        Assert.Equal(new[] { "other coin" }, rider.Taken);
        Assert.Empty(game.Errors);
    }
}
