/*
 * Checks the beach bar's side attractions, first on bare objects and then in the running bar. The
 * counting rule is tested on a small hand-built hierarchy, without a bar; the other tests enter
 * the bar through BarGame and drive it by taps or by calling Vud's controller. Where looks matter
 * the bar is rasterized, and Samples reads colours at the same world points before and after, so a
 * change of state also has to be a change on the screen.
 */
using System.Numerics;
using BeachFeeding;
using Dromble.Engine;
using Dromble.Game.Stages.Tickets;
using Dromble.Players;
using Dromble.Tests.Game.Shell.Hints;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

/// <summary>The beach bar's extras: the things hidden in the sand and Vud with its hearts.</summary>
public class FeedingExtrasTests
{
    [Fact]
    public void A_found_thing_shows_in_full_colour_and_every_find_counts_also_a_second_of_the_same()
    {
        using var game = new Headless();
        var root = new GameObject("Found");
        var shell = new GameObject("Shell", root.Transform);
        // The item's own renderer and one on a child object both start in the hidden tint, so the
        // white expected later shows that a find recolours the children too.
        var own = shell.AddComponent(new SpriteRenderer { Color = FeedingGameScene.HiddenTint });
        var spot = new GameObject("Spot", shell.Transform).AddComponent(new SpriteRenderer { Color = FeedingGameScene.HiddenTint });
        var first = shell.AddComponent(new LookedForItem());
        var second = new GameObject("Star", root.Transform).AddComponent(new LookedForItem());
        // The items already hang under the root when the controller is added, and its list is
        // expected in their order there.
        var items = root.AddComponent(new LookedItemsController());
        var allFound = 0;
        items.OnAllItemsCollected += () => allFound++;
        Assert.Equal(new[] { first, second }, items.GetItems());

        first.SetCollected();
        Assert.Equal((Color.White, Color.White), (own.Color, spot.Color));
        Assert.Equal((1, 0), (items.CollectedCount, allFound));
        // The count is of finds, not of different things: with two items, the second find of the
        // shell already makes 2 and raises the event while the star is still hidden. The star then
        // makes 3 and raises it again.
        first.SetCollected();
        Assert.Equal((2, 1), (items.CollectedCount, allFound));
        second.SetCollected();
        Assert.Equal((3, 2), (items.CollectedCount, allFound));
    }

    [Fact]
    public void The_things_in_the_sand_are_found_by_taps_once_each_and_drawn_brighter_once_found()
    {
        using var bar = new BarGame(rasterize: true);
        bar.Game.RunUntil(() => bar.Controller.Introduced, 30, "the host to say how to play");
        var items = GameObject.FindObjectOfType<LookedItemsController>()!.GetItems();
        Assert.Equal(3, items.Count);
        var allFound = 0;
        GameObject.FindObjectOfType<LookedItemsController>()!.OnAllItemsCollected += () => allFound++;
        // ToList takes the samples now; left lazy, they would be read after the taps and show no
        // difference.
        var before = items.Select(i => Samples(bar.Game, i.Transform.Position2)).ToList();
        foreach (var item in items)
        {
            // Each is a big enough target for a small finger, wherever it is tapped on it.
            bar.Game.TapWorld(item.Transform.Position2);
            bar.Game.Steps(2);
            Assert.True(item.IsCollected, $"{item.GameObject.Name} is found by a tap");
        }
        // SetCollected would count a repeat, so a tap on a thing already found must not get that
        // far: the count stays 3 and the event stays at one.
        bar.Game.TapWorld(items[0].Transform.Position2);
        bar.Game.Run(1);
        Assert.Equal((3, 1), (GameObject.FindObjectOfType<LookedItemsController>()!.CollectedCount, allFound));
        var after = items.Select(i => Samples(bar.Game, i.Transform.Position2)).ToList();
        // For each thing the largest colour change among its five points counts, so points that
        // miss its shape do no harm.
        var changes = before.Zip(after, (b, a) => b.Zip(a).Max(p => Vector3.Distance(p.First, p.Second))).ToList();
        Assert.True(changes.All(c => c > 0.1f), $"each thing is drawn in its own colours once found: {string.Join(", ", changes)}");
        Assert.Empty(bar.Game.Errors);
    }

    [Fact]
    public void Vud_flies_in_shoots_a_heart_that_lands_on_its_target_and_flies_back_out_of_sight()
    {
        using var bar = new BarGame(rasterize: true);
        bar.Game.Run(0.5f);
        var cupid = bar.Controller._cupidController!;
        Assert.False(cupid.GameObject.ActiveSelf);
        var target = new GameObject("Head").Transform;
        target.Position = new Vector3(-2, -1, 0);
        // The hearts' place is noted inside the event, at the moment of the hit, so later movement
        // can't blur where the arrow landed.
        var hits = new List<Vector2>();
        var backs = 0;
        var hearts = cupid._pinkLoveParticle;
        cupid.Hit += () => hits.Add(hearts.Transform.Position2);
        cupid.Back += () => backs++;
        // Taken at the point where Vud will hover, before he is switched on, as the background to
        // compare with.
        var empty = Samples(bar.Game, new Vector2(0.7f, 2.9f));

        cupid.GameObject.SetActive(true);
        var start = new Vector3(0.2f, 0.1f, 0);
        var end = new Vector3(0.7f, 2.9f, 0);
        // The flight goes from start up to end, and the arrow from there to the target. Vud has to
        // stand at start as soon as the call returns, before a frame has run.
        cupid.MakeLoveShot(start, end, target, 10, FeedingGameScene.CupidLayer, new Vector3(0, 0, 35), 3.5f,
            VudCupidController.ParticleType.PINK_SHOT_PARTICLE, VudCupidController.ShotDirrection.BOTTOM);
        Assert.Equal(start, cupid._mainCupidTransform.Position);
        bar.Game.RunUntil(() => Vector3.Distance(cupid._mainCupidTransform.Position, end) < 0.01f, 2, "Vud at the top of its flight");
        bar.Game.Steps(2);
        var drawn = Samples(bar.Game, new Vector2(0.7f, 2.9f));
        Assert.True(empty.Zip(drawn).Max(p => Vector3.Distance(p.First, p.Second)) > 0.1f, "Vud is drawn where it hovers");

        bar.Game.RunUntil(() => hits.Count > 0, 3, "the arrow to land");
        Assert.InRange(Vector2.Distance(hits[0], target.Position2), 0, 0.05f);
        Assert.True(hearts.GameObject.ActiveSelf && hearts.IsPlaying, "the guest is showered in hearts");
        Assert.False(cupid._arrow.ActiveSelf);
        Assert.Equal(FeedingGameScene.CupidLayer, hearts.SortingLayer);
        // IsFlying turns false at the end of the way back; by then Back must have come exactly
        // once, with Vud at his start and switched off.
        bar.Game.RunUntil(() => !cupid.IsFlying, 4, "Vud back where it started");
        Assert.Equal(1, backs);
        Assert.InRange(Vector3.Distance(cupid._mainCupidTransform.Position, start), 0, 0.01f);
        Assert.False(cupid.GameObject.ActiveSelf, "Vud is out of sight again");
        Assert.Empty(bar.Game.Errors);
    }

    [Fact]
    public void Vud_comes_of_itself_to_a_guest_who_sits_and_waits()
    {
        // No shot is asked for here: the test just listens for a hit and lets the bar run, so the
        // bar itself must send Vud.
        using var bar = new BarGame();
        var cupid = bar.Controller._cupidController!;
        var hits = 0;
        cupid.Hit += () => hits++;
        bar.Game.RunUntil(() => hits > 0, 30, "Vud's heart for the first waiting guest");
        Assert.Contains(bar.Controller.ActiveCustomers, c => c.state == CustomerState.STATE_WAITING_ORDER);
        Assert.Empty(bar.Game.Errors);
    }

    /// <summary>The drawn colours at a point and a little around it.</summary>
    private static Vector3[] Samples(Headless game, Vector2 at)
    {
        // Five points are read: the middle and four corners 0.12 world units away. Screen y counts
        // upwards but frame rows count from the top, so in a frame 720 high y 0 is row 719.
        var frame = DrawnFrame.Of(game.Engine);
        return new[] { Vector2.Zero, new(0.12f, 0.12f), new(-0.12f, 0.12f), new(0.12f, -0.12f), new(-0.12f, -0.12f) }
            .Select(d => game.ToScreen(at + d))
            .Select(p => frame.At((int)p.X, frame.Height - 1 - (int)p.Y))
            .ToArray();
    }
}
