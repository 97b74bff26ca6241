/*
 * Builds small scenes by hand in an empty headless game to check how LayerParallax sets up,
 * scrolls and wraps its layers, and how ObjectChekerBehaviour puts an animal on a spawn point that
 * enters its zone. Game supplies the camera whose view the layers are measured against, and Piece
 * supplies solid sprites of a given size. Animal and Point prepare the two sides of a spawn.
 * Components get their settings as they are added, and the assertions read the outcome only after
 * the game has stepped.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf.Parallax;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class LayerParallaxTests
{
    /// <summary>
    /// Handed to the scroller as WrapOverlap and used again in the check, so the two must stay the
    /// same value. A copy whose right edge is at 20 is followed by one starting at 19.75.
    /// </summary>
    private const float Overlap = 0.25f;

    /// <summary>
    /// The camera stands at x = 2, so the middle of the view is not the world's origin, and a layer
    /// placed from the origin by mistake would show up in the checks. The caller disposes of the
    /// game.
    /// </summary>
    private static (Headless Game, Camera Camera) Game()
    {
        var game = new Headless();
        var o = new GameObject("Main Camera") { Tag = "MainCamera" };
        o.Transform.LocalPosition = new Vector3(2, 0, -10);
        return (game, o.AddComponent(new Camera { OrthographicSize = 5 }));
    }

    private static GameObject Piece(string name, Vector2 size, Vector2 at = default)
    {
        var o = new GameObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new SpriteRenderer(Sprite.Solid(size)));
        return o;
    }

    [Fact]
    public void A_wrapping_layer_of_one_piece_gets_a_second_and_leftward_the_copy_that_has_gone_comes_round_after_the_other_overlapping_it()
    {
        var (game, camera) = Game();
        using var _g = game;
        // Only one piece is given here; the second one counted below is added by the scroller
        // during the first step.
        var layer = new LayerParallaxElement
        {
            Objects = { Piece("sea", new Vector2(20, 2), new Vector2(0, -3)) },
            SpeedRatio = 0.5f,
            RepositionLogic = new LayerParallaxElementRepositionLogic { PositionMode = LayerParallaxPositionMode.WrapAnchorNone },
        };
        var parallax = new GameObject("parallax").AddComponent(new LayerParallax { Speed = -20, WrapOverlap = Overlap, Elements = { layer } });
        game.Step();
        Assert.Equal(2, layer.Objects.Count);
        // The checks run on each of the 240 frames, because a gap at the moment a copy comes round
        // could last a single frame.
        for (var t = 0; t < 240; t++)
        {
            game.Step();
            var view = camera.ViewBounds;
            // Sorted by left edge, so the cover and overlap checks do not depend on the order of
            // the lists. That order has its own check after the loop.
            var boxes = layer.ObjectRenderers.Select(r => r.WorldBounds!.Value).OrderBy(b => b.Min.X).ToArray();
            // The copies always cover the screen from edge to edge, each overlapping the next.
            Assert.True(boxes[0].Min.X <= view.Min.X && boxes[^1].Max.X >= view.Max.X, $"frame {t}: {boxes[0]} {boxes[^1]} over {view}");
            // The last argument is a number of decimal places, so the overlap is held to about a
            // hundredth of a unit.
            Assert.Equal(boxes[0].Max.X - Overlap, boxes[1].Min.X, 2);
            Assert.Equal(-3, boxes[0].Center.Y, 3);
        }
        // The last in the lists is the rightmost copy, the one that came round.
        Assert.True(layer.ObjectRenderers[^1].WorldBounds!.Value.Min.X > layer.ObjectRenderers[0].WorldBounds!.Value.Min.X);

        // With no speed the positions must stay exactly equal over ten steps, so neither scrolling
        // nor wrapping may touch them.
        parallax.Speed = 0;
        var still = layer.Objects.Select(o => o.Transform.Position).ToArray();
        game.Steps(10);
        Assert.Equal(still, layer.Objects.Select(o => o.Transform.Position).ToArray());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_piece_started_off_screen_is_placed_beyond_the_edge_it_moves_from_on_its_first_update_and_an_empty_layer_is_only_reported()
    {
        var (game, camera) = Game();
        using var _g = game;
        // Starts at the origin, so it can be beyond the right edge later only if the layer has
        // moved it there.
        var boat = Piece("boat", new Vector2(1, 1));
        var ok = new LayerParallaxElement
        {
            Objects = { boat },
            SpeedRatio = 0.1f,
            RepositionLogic = new LayerParallaxElementRepositionLogic
            {
                PositionMode = LayerParallaxPositionMode.IndividualStartOffScreen,
                MinXPercent = 0.45f,
                MaxXPercent = 0.7f,
                MinYPercent = 0.5f,
                MaxYPercent = 0.6f,
            },
        };
        // The empty element comes first, so the boat's layer at index 1 is set up only if the
        // scroller carries on after reporting index 0.
        new GameObject("parallax").AddComponent(new LayerParallax { Speed = -20, Elements = { new LayerParallaxElement(), ok } });
        game.Steps(2);
        var view = camera.ViewBounds;
        var b = boat.RequireComponent<SpriteRenderer>().WorldBounds!.Value;
        Assert.True(b.Min.X > view.Max.X, $"the boat waits beyond the right edge: {b} of {view}");
        // The percentages are shares of the view's height counted from its bottom: in a view 10
        // high, the boat's lower edge must lie 5 to 6 above the bottom, with 0.01 allowed for
        // rounding.
        Assert.InRange(b.Min.Y, view.Min.Y + 0.5f * view.Size.Y - 0.01f, view.Min.Y + 0.6f * view.Size.Y + 0.01f);
        // Comparing the whole list also shows that two steps report the empty layer once, not once
        // a frame.
        Assert.Equal(new[] { "No game objects found at element index 0, be sure to set at least one game object for each element in the parallax" }, game.Errors);
    }

    [Fact]
    public void A_scroller_set_up_after_a_slight_delay_leaves_its_layers_alone_until_then()
    {
        var (game, _) = Game();
        using var _g = game;
        var layer = new LayerParallaxElement
        {
            Objects = { Piece("sea", new Vector2(20, 2), new Vector2(0, -3)) },
            SpeedRatio = 0.5f,
            RepositionLogic = new LayerParallaxElementRepositionLogic { PositionMode = LayerParallaxPositionMode.WrapAnchorNone },
        };
        var parallax = new GameObject("parallax").AddComponent(new LayerParallax { Speed = -20, SetupDelayed = true, Elements = { layer } });
        // Two steps are shorter than the delay, so the layer must still hold its single piece
        // exactly where it was put.
        game.Steps(2);
        Assert.Single(layer.Objects);
        Assert.Equal(new Vector3(0, -3, 0), layer.Objects[0].Transform.Position);
        game.Run(LayerParallax.SlightDelay);
        Assert.Equal(2, layer.Objects.Count);
        Assert.Equal(1, parallax.ReadyLayers);
        // Read after the setup, so the next check measures scrolling alone and not a move made by
        // the setup.
        var at = layer.Objects[0].Transform.Position.X;
        game.Step();
        Assert.True(layer.Objects[0].Transform.Position.X < at, "the layer scrolls once it is set up");
        Assert.Empty(game.Errors);
    }
}

/// <summary>
/// Checks the spawner with a single animal, the ride's own. With spawnChance at 1, the outcome
/// depends on goodSpawnChance alone: 1 draws from the ride's animals, 0 from the others, of which
/// there are none.
/// </summary>
public class AnimalSpawnerTests
{
    /// <summary>
    /// The animal is made inactive and its script disabled, so an enabled script found under the
    /// point later must come from the spawning.
    /// </summary>
    private static GameObject Animal(string tag)
    {
        var o = new GameObject(tag) { Tag = tag };
        o.AddComponent(new SpriteRenderer(Sprite.Solid(Vector2.One)));
        o.AddComponent(new AnimalScript { Enabled = false });
        o.SetActive(false);
        return o;
    }

    /// <summary>A spawn point carried into the zone.</summary>
    private static Transform Point(Headless game, ObjectChekerBehaviour zone)
    {
        var p = new GameObject("point") { Tag = ObjectChekerBehaviour.SpawnPointTag };
        // The point begins well outside the zone, which is 2 by 2, and spends a step there, so
        // that the move below is an entry into the trigger and not a start inside it.
        p.Transform.LocalPosition = new Vector3(10, 0, 0);
        p.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
        game.Step();
        p.Transform.LocalPosition = zone.Transform.LocalPosition;
        game.Steps(2);
        return p.Transform;
    }

    [Theory]
    [InlineData(1f, true)]
    // With no animal but the ride's own, a draw that falls on the others finds nobody and places nothing.
    [InlineData(0f, false)]
    public void A_spawn_point_passing_the_zone_gets_one_of_the_rides_animals_or_nothing_when_the_others_are_none(float goodChance, bool placed)
    {
        using var game = new Headless();
        var turtle = Animal("turtle");
        var generator = new GameObject("good").AddComponent(new GoodAnimalsGenerator { animalsList = new List<GameObject> { turtle }, animalsCount = 1 });
        var zone = new GameObject("zone");
        zone.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        // The turtle is in both the spawner's list and the generator's. After the first step
        // badAnimals must be empty, since the ride's own animal is not counted among the others.
        var spawner = zone.AddComponent(new ObjectChekerBehaviour { spawnChance = 1, goodSpawnChance = goodChance, goodAnimalExemple = generator, animalsForSpawn = { turtle } });
        game.Step();
        Assert.Equal(new[] { "turtle" }, generator.GoodAnimalsList);
        Assert.Empty(spawner.badAnimals);

        var point = Point(game, spawner);
        Assert.Equal(placed ? 1 : 0, point.ChildCount);
        if (placed)
        {
            Assert.True(point.GetChild(0).GameObject.RequireComponent<AnimalScript>().Enabled);
            // Out of the zone and back in: a point that holds an animal gets no second one.
            point.LocalPosition = new Vector3(10, 0, 0);
            // Two steps outside let the exit be noticed, so that coming back is a second entry.
            game.Steps(2);
            point.LocalPosition = Vector3.Zero;
            game.Steps(2);
            Assert.Equal(1, point.ChildCount);
        }
        Assert.Empty(game.Errors);
    }
}
