/*
 * Loads the level map from the game's own catalogue and holds its objects against the journey
 * table. Layers that have a LevelButton must match the built stages in order and scene; the
 * remaining layers must each show a badge and a lock at the place the layout gives them.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using LevelMap;
using Xunit;

namespace Dromble.Tests.Game.Shell;

/// <summary>The level map shows every stop of the journey table: a button for each stage in the game, the rest dimmed and locked.</summary>
public class MapStopsTests
{
    [Fact]
    public void Every_stop_of_the_journey_shows_its_own_badge_at_its_place_and_only_built_stages_are_buttons()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Vorn.Scenes.LevelMap));
        var art = game.Engine.Art.Picture(LevelMapScene.Art);
        var images = GameObject.FindObjectsOfType<Image>().ToList();

        var buttons = GameObject.FindObjectsOfType<LevelButton>().OrderBy(b => b.LayerID).ToList();
        Assert.Equal(Journey.Built.Select(s => (s.LayerId, s.Scene)), buttons.Select(b => (b.LayerID, b._sceneTypeToLoad1)));
        Assert.All(buttons, b => Assert.NotNull(b.Transform.Find(MapLayout.BadgeOf(b._sceneTypeToLoad1))));

        // A stop is still to come when no button carries its layer. TopLayer itself is a stop,
        // hence the + 1.
        var toCome = Enumerable.Range(0, PlayerLevelMapData.TopLayer + 1).Where(l => buttons.All(b => b.LayerID != l)).ToList();
        var locks = images.Where(i => i.GameObject.Name == MapLayout.LockMark).ToList();
        Assert.Equal(toCome.Count, locks.Count);
        foreach (var layer in toCome)
        {
            var badge = Assert.Single(images, i => i.GameObject.Name == MapLayout.BadgeOf(Journey.AtStop(layer).Scene));
            // The layout gives a point on the map picture, which has to be turned into canvas
            // units before it can be compared with an anchored position.
            var spot = ArtImage.ToCanvas(art.Point(MapLayout.PointOf(layer)));
            Assert.Equal(spot, badge.RectTransform.AnchoredPosition);
            // The lock may sit a little off the badge, but exactly one may lie within 100 units of
            // the stop.
            Assert.Single(locks, l => Vector2Distance(l.RectTransform.AnchoredPosition, spot) < 100);
            Assert.False(badge.RaycastTarget, $"The badge of stop {layer} takes a press, though its stage is still to come.");
        }
        Assert.Empty(game.Errors);
    }

    private static float Vector2Distance(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b);
}
