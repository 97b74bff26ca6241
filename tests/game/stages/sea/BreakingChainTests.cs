/*
 * Tests links that break when pulled or twisted too far, and the hinge that holds them. Chain
 * builds a hook and five hinged links under one UseLineRenderer, which draws the line through
 * them, while a Breakable on each link carries its limits. The tests move or turn links through
 * their transforms and then step the game, so that physics and the break checks see the change. A
 * link holds during its first second, so a test that expects a quick break first runs the game for
 * 1.1 seconds.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf.Rope;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class BreakingChainTests
{
    private const float LinkLength = 0.5f;

    /// <summary>
    /// A hook and five links along x, each hinged to the one before (the first to the hook) at their meeting point,
    /// with no gravity so that the chain lies still until it is pulled or twisted; the chain draws one line through them.
    /// </summary>
    private static (Headless Game, UseLineRenderer Rope, Transform[] Links) Chain(bool limitBreakCount = false)
    {
        var game = new Headless();
        var hook = new GameObject("hook").AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        var rope = new GameObject("rope").AddComponent(new UseLineRenderer());
        var links = new Transform[5];
        // The first link is pinned to the static hook; after that each link's body becomes the one
        // its successor is pinned to.
        Rigidbody2D previous = hook;
        for (var i = 0; i < links.Length; i++)
        {
            var link = new GameObject($"link {i}", rope.Transform);
            // Centres fall at 0.25, 0.75 and so on to 2.25. With the anchor half a link to the
            // left, link 0 is pinned at the hook's 0 and link 1 at 0.5, where link 0 ends, so no
            // joint starts under strain.
            link.Transform.LocalPosition = new Vector3((i + 0.5f) * LinkLength, 0, 0);
            link.AddComponent(new SpriteRenderer(Sprite.Solid(new Vector2(LinkLength, 0.1f))));
            link.AddComponent(new BoxCollider2D { Size = new Vector2(LinkLength, 0.1f) });
            var body = link.AddComponent(new Rigidbody2D { GravityScale = 0 });
            link.AddComponent(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-LinkLength / 2, 0) });
            link.AddComponent(new Breakable { breakAngle = 45, breakDistance = 1, limitBreakCount = limitBreakCount, maxBreakCount = 1 });
            links[i] = link.Transform;
            previous = body;
        }
        // This step lets the rope set up its line, which a test expects to have five points as
        // soon as it gets the chain.
        game.Step();
        return (game, rope, links);
    }

    private static Breakable Link(Transform t) => t.GameObject.RequireComponent<Breakable>();

    [Fact]
    public void A_hinge_holds_a_hanging_link_at_its_pin_until_it_is_switched_off()
    {
        using var game = new Headless();
        var link = new GameObject("link");
        link.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        link.AddComponent(new BoxCollider2D { Size = new Vector2(1, 0.1f) });
        link.AddComponent(new Rigidbody2D());
        // No connected body is given, so the pin is a fixed point in the world: 0.5 - 0.5 puts it
        // at the origin, and the length of WorldAnchor is then its drift.
        var hinge = link.AddComponent(new HingeJoint2D { Anchor = new Vector2(-0.5f, 0) });

        var lowest = 0f;
        var farthestPin = 0f;
        for (var t = 0f; t < 2; t += Headless.FrameTime)
        {
            game.Step();
            lowest = MathF.Min(lowest, link.Transform.Position.Y);
            farthestPin = MathF.Max(farthestPin, hinge.WorldAnchor.Length());
        }
        // It swings down about its pin at the origin, which stays where it is.
        Assert.True(hinge.IsJoined);
        Assert.True(farthestPin < 0.05f, $"the pin stayed at the origin: {farthestPin}");
        // The centre hangs 0.5 from the pin, so -0.5 is the lowest it can swing, and passing -0.45
        // means it came almost straight down.
        Assert.True(lowest < -0.45f, $"the link swung down: {lowest}");

        hinge.Enabled = false;
        game.Run(1);
        Assert.False(hinge.IsJoined);
        Assert.True(link.Transform.Position.Y < -3, $"the link fell: {link.Transform.Position}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_link_pulled_away_holds_for_its_first_second_then_breaks_and_the_chain_draws_only_what_still_hangs()
    {
        var (game, rope, links) = Chain();
        using var _g = game;
        var line = rope.GameObject.RequireComponent<LineRenderer>();
        Assert.Equal(5, line.PositionCount);

        // The last link rests at x = 2.25, so this takes it 7.75 away, far past its breakDistance
        // of 1.
        void Pull() => links[4].Position = new Vector3(10, 0, 0);
        Pull();
        game.Steps(20);
        Assert.False(Link(links[4]).broken);

        // The condition pulls again before it reads the flag, so the link is far away at each
        // check, whatever the hinge does to it between steps.
        game.RunUntil(() => { Pull(); return Link(links[4]).broken; }, 2, "the last link to break");
        // A broken link stays in the scene, but it is unhinged, passes through other colliders, is
        // hidden and hangs under the holder for broken links instead of the rope.
        Assert.False(links[4].GameObject.RequireComponent<HingeJoint2D>().Enabled);
        Assert.True(links[4].GameObject.RequireComponent<BoxCollider2D>().IsTrigger);
        Assert.False(links[4].GameObject.RequireComponent<SpriteRenderer>().Enabled);
        Assert.Equal(UseLineRenderer.BrokenChainsHolderName, links[4].Parent?.Name);

        game.Steps(2);
        Assert.Equal(4, line.PositionCount);
        Assert.Equal(links[3].Position2, line.GetPosition(3));
        // The new part took no link, so it has gone.
        Assert.Null(GameObject.Find(UseLineRenderer.NewPartName));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_link_twisted_too_far_breaks_and_the_links_hanging_on_it_become_a_chain_of_their_own()
    {
        var (game, rope, links) = Chain();
        using var _g = game;
        game.Run(1.1f);
        // The tail from the third link on is turned a quarter as one piece; the links after the third bend freely.
        foreach (var link in links.Skip(3)) Link(link).breakAngle = 180;
        // The links are siblings under the rope, so equal local rotations leave no angle between
        // links 2, 3 and 4. Link 2 now stands at 90 degrees to link 1, past its limit of 45.
        foreach (var link in links.Skip(2)) link.LocalRotation = 90;
        game.Steps(2);

        Assert.True(Link(links[2]).broken);
        Assert.False(Link(links[1]).broken);
        // Link 2 is in neither list: the rope keeps what lies before the break, and the new part
        // takes what lies after it.
        Assert.Equal(new[] { "link 0", "link 1" }, rope.Transform.Children.Select(c => c.Name));
        var part = GameObject.Find(UseLineRenderer.NewPartName)?.GetComponent<UseLineRenderer>();
        Assert.NotNull(part);
        Assert.Equal(new[] { "link 3", "link 4" }, part.Transform.Children.Select(c => c.Name));
        Assert.Equal(2, part.GameObject.RequireComponent<LineRenderer>().PositionCount);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The maximum is one break in both cases, but it counts only when limitBreakCount is set. Link
    /// 4 uses it up, so link 3 then holds although it is pulled just as hard: the count belongs to
    /// the chain, not to the link.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Once_a_chain_has_broken_as_often_as_it_may_no_link_of_it_breaks_again(bool limitBreakCount, bool secondBreaks)
    {
        var (game, _, links) = Chain(limitBreakCount);
        using var _g = game;
        game.Run(1.1f);
        links[4].Position = new Vector3(10, 0, 0);
        game.Steps(2);
        Assert.True(Link(links[4]).broken);

        links[3].Position = new Vector3(-10, 0, 0);
        game.Steps(2);
        Assert.Equal(secondBreaks, Link(links[3]).broken);
        Assert.Empty(game.Errors);
    }
}
