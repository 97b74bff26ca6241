/*
 * Moves triggers by small amounts, one game step at a time, and checks that enters and exits come
 * once each and in the right place. The theory repeats one walk for three ways of carrying a
 * trigger: by its own transform, by a parent, or with a kinematic body attached. Mover builds the
 * chosen arrangement and returns the transform to write to along with the collider to watch, so
 * the walk itself is the same for each. The other test moves two triggers in turn until they
 * overlap.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;
using static Dromble.Tests.Engine.Physics.PhysicsFixture;

namespace Dromble.Tests.Engine.Physics;

/// <summary>
/// Colliders carried about by their transforms, a little each frame as a tween or a finger moves them, long
/// after they were made: the physics world must see them where they are drawn.
/// </summary>
public class MovedColliderTests
{
    private const float StepLength = 0.05f;

    /// <summary>
    /// These strings choose the case in Mover. "own transform" has no case label there and is
    /// served by the default branch.
    /// </summary>
    public static TheoryData<string> Movers() => new() { "own transform", "parent", "kinematic body" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_trigger_walked_onto_a_standing_wall_enters_and_leaves_it(string mover)
    {
        using var game = new Headless();
        // The handle is not always the trigger's own transform: for "parent" it belongs to the
        // holder, and the trigger follows.
        var (handle, trigger) = Mover(mover, new Vector2(-3, 0));
        var log = trigger.GameObject.AddComponent(new ContactLog());
        Box("wall", new Vector2(0, 0), new Vector2(0.5f, 2));
        // Lets everything stand for a few steps first, so the walk moves colliders the physics
        // world already knows.
        game.Steps(3, Step);

        var calls = new List<string>();
        for (var x = -3f; x <= 3; x += StepLength)
        {
            handle.Position = new Vector3(x, 0, 0);
            game.Step(Step);
            // Adding 0.05 over and over gathers rounding errors, so x may never be exactly 0. Half
            // a step of tolerance picks out the pass nearest to the middle.
            if (Math.Abs(x) < StepLength / 2) Assert.Equal(x, trigger.Bounds.Center.X, 3);
        }

        // Trigger and wall touch while x is between about -0.5 and 0.5, some twenty steps. One
        // enter and one exit mean the contact never broke off on the way.
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerExit:wall" }, log.Calls);
    }

    [Fact]
    public void Two_moved_triggers_meet_where_they_are_drawn()
    {
        using var game = new Headless();
        // A picture on a panel that slides in, and a thing carried onto it from the shelf below.
        var panel = new GameObject("panel");
        panel.Transform.Position = new Vector3(0, 5, 0);
        var picture = Place("picture", new BoxCollider2D { Size = Vector2.One, IsTrigger = true }, Vector2.Zero, parent: panel.Transform);
        var thing = Box("thing", new Vector2(0, -4), new Vector2(0.3f, 0.3f), trigger: true);
        var pictureLog = picture.GameObject.AddComponent(new ContactLog());
        game.Steps(3, Step);

        for (var y = 5f; y > 0; y -= StepLength)
        {
            panel.Transform.Position = new Vector3(0, y, 0);
            game.Step(Step);
        }
        // The loop stops just short of 0, so the panel is put there exactly. The same is done for
        // the thing below.
        panel.Transform.Position = Vector3.Zero;
        for (var y = -4f; y < 0; y += StepLength)
        {
            thing.Transform.Position = new Vector3(0, y, 0);
            game.Step(Step);
        }
        thing.Transform.Position = Vector3.Zero;
        game.Step(Step);

        // The thing is still on the picture at the end, so there is an enter and no exit.
        Assert.Equal(new[] { "TriggerEnter:thing" }, pictureLog.Calls);
        // This point is inside the picture, which reaches 0.5, but outside the thing, which
        // reaches 0.15, so the answer cannot be the thing.
        Assert.Same(picture, Physics2D.OverlapPoint(new Vector2(0.45f, 0.45f)));
    }

    /// <summary>A trigger and the transform to move it by.</summary>
    private static (Transform Handle, Collider2D Trigger) Mover(string mover, Vector2 at)
    {
        switch (mover)
        {
            case "parent":
                var holder = new GameObject("holder");
                holder.Transform.Position = new Vector3(at, 0);
                // Placed at the holder's origin, so the trigger's centre is wherever the handle is
                // put, as in the other cases.
                var child = Place("carried", new BoxCollider2D { Size = new Vector2(0.5f), IsTrigger = true }, Vector2.Zero, parent: holder.Transform);
                return (holder.Transform, child);
            case "kinematic body":
                // Here body is the collider. The Rigidbody2D is added to its object, and the walk
                // still moves it through the transform, not with MovePosition.
                var body = Box("carried", at, new Vector2(0.5f), trigger: true);
                body.GameObject.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
                return (body.Transform, body);
            default:
                var own = Box("carried", at, new Vector2(0.5f), trigger: true);
                return (own.Transform, own);
        }
    }
}
