/*
 * Checks the table of journey stages against itself and against the scene catalogue, without
 * running a game. The first test covers order and saved progress; the second covers which scenes
 * exist and where they lead.
 */
using Dromble.Game;
using Dromble.Game.Shell;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class JourneyTableTests
{
    [Fact]
    public void The_stops_run_from_home_to_the_fireworks_in_order_and_each_stage_saves_the_next_one()
    {
        var stops = Journey.Stages.Select(s => s.LayerId).ToArray();
        // Equality with the sorted list means layers never go down. The distinct list then shows
        // that no layer from 0 to the top is skipped, though several stages may share one.
        Assert.Equal(stops.Order(), stops);
        Assert.Equal(Enumerable.Range(0, PlayerLevelMapData.TopLayer + 1), stops.Distinct());
        Assert.Equal(Journey.Stages.Count, Journey.Stages.Select(s => s.Scene).Distinct().Count());

        Assert.Equal(1, Journey.SavedLayer(Scenes.s2LivingRoom));
        Assert.Equal(11, Journey.SavedLayer(Scenes.s12BaggageInspection));
        Assert.Equal(PlayerLevelMapData.TopLayer, Journey.SavedLayer(Scenes.Fireworks));
        Assert.Equal(Scenes.Final, Journey.After(Scenes.Fireworks));
        Assert.Throws<KeyNotFoundException>(() => Journey.Of(Scenes.MainMenu));
    }

    [Fact]
    public void The_catalogue_holds_the_shell_and_every_built_stage_and_no_finish_leads_to_a_scene_that_is_not_there()
    {
        var catalog = DrombleGame.Catalog();
        // This compares sequences, so order counts too: shell scenes, built stages, rooms, then
        // ticket games.
        Assert.Equal(DrombleGame.ShellScenes.Select(s => s.Name).Concat(Journey.Built.Select(s => s.Scene.ToString()))
            .Concat(Journey.Rooms.Select(r => r.Scene.ToString()))
            .Concat(Dromble.Game.Stages.Tickets.TicketGames.All.Select(g => g.Scene.ToString())), catalog.Names);
        Assert.All(Journey.Built, s =>
        {
            Assert.True(s.ClosestHalfHeight > 0, $"{s.Scene} declares no closest camera.");
            Assert.True(catalog.Contains(s.Next.ToString()), $"{s.Scene} leads to {s.Next}, which is not in the game.");
        });
        Assert.All(Journey.Stages.Where(s => !s.IsBuilt), s => Assert.False(catalog.Contains(s.Scene.ToString())));
        // A stage's way may pass through the stage itself or rooms that name it as their stage.
        Assert.All(Journey.Stages.Where(s => s.Way is not null), s => Assert.All(s.Way!, scene =>
            Assert.True(scene == s.Scene || Journey.Rooms.Any(r => r.Scene == scene && r.Stage == s.Scene),
                $"{s.Scene} passes {scene}, which is not one of its rooms.")));
        Assert.All(Journey.Rooms, r =>
        {
            Assert.True(r.ClosestHalfHeight > 0, $"{r.Scene} declares no closest camera.");
            // It works in both directions: a room set aside must be missing from its stage's way,
            // and any other room must be on it.
            Assert.Equal(!r.Aside, (Journey.Of(r.Stage).Way ?? Array.Empty<Scenes>()).Contains(r.Scene));
        });
    }
}
