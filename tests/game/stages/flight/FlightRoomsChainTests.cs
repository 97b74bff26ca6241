/*
 * Plays the cockpit, the plane's check and the cockpit again in one running game, and compares
 * what is saved at each arrival. Only the first scene is entered by the test; each later one has
 * to come in by itself once the player has finished the scene before it. The point, the cockpit's
 * part and the opened layer live in saved data that all the scenes share, so they are read between
 * the visits and once more at the flight.
 */
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Stages.Flight;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

/// <summary>
/// Inside the flight's stop, from where the boarding leaves the family to where the take-off begins: the cockpit's
/// first part, the plane's check, the cockpit's second part, with the saved numbers as each scene comes in.
/// </summary>
public class FlightRoomsChainTests
{
    /// <summary>
    /// The last entry is the flight itself, which is waited for but not played; the entries before
    /// it are the visits.
    /// </summary>
    private static readonly Scenes[] Way = Journey.Of(Scenes.s16BoardingFlightLanding).Way!;

    [Theory]
    [MemberData(nameof(Devices.All), MemberType = typeof(Devices))]
    public void The_cockpit_the_plane_and_the_cockpit_again_lead_back_to_the_flight_with_the_part_flipped_at_each_visit(string language, int width, int height)
    {
        using var rooms = new FlightRooms(language, width, height);
        var layer = PlayerLevelMapData.MaxOpenedScenesLayer;
        var flags = new List<(Scenes, int Point, int Part)>();
        var played = new List<Scenes>();

        foreach (var scene in Way.SkipLast(1))
        {
            if (played.Count == 0) rooms.Enter(scene);
            else rooms.Game.RunUntilScene(scene.ToString(), 15, $"{scene} after {played[^1]}");
            // Read before the player acts, so these are the values on arrival: the part is 0 at
            // the first cockpit, 1 at the plane and at the second cockpit, and 0 again at the
            // flight.
            flags.Add((scene, Prefs.GetInt(FlightRooms.PointKey), Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey)));
            IScriptedPlayer player = scene == Scenes.PlanePreflightInspection ? new PlaneCheckPlayer() : new CockpitPlayer();
            var run = rooms.Play(player);
            Assert.True(run.Finished, $"{scene}: {run.Failure}");
            played.Add(scene);
        }
        rooms.Game.RunUntilScene(Way[^1].ToString(), 15, "the flight after the cockpit");

        Assert.Equal(new[]
        {
            (Scenes.CockpitPreflightInspection, 1, 0),
            (Scenes.PlanePreflightInspection, 1, 1),
            (Scenes.CockpitPreflightInspection, 1, 1),
        }, flags);
        Assert.Equal(0, Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey));
        Assert.Equal(1, Prefs.GetInt(FlightRooms.PointKey));
        Assert.Equal(layer, PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Equal(Journey.SavedLayer(Scenes.s16BoardingFlightLanding), layer);
        // The first eighteen lines and the last six are fixed in order; what is heard between them
        // is not compared.
        Assert.Equal(
            new[] { "xq-14", "p1-1", "p2-1", "p1-2", "p2-2", "dsp-2", "p2-3", "p1-3", "p2-4", "p1-4", "p2-5", "p1-5", "p2-6", "p1-6", "p2-7", "p1-7", "p2-8", "p1-8" },
            rooms.Heard.Take(18));
        Assert.Equal(new[] { "p1-9", "p2-13", "dsp-3", "p2-14", "p1-10", "p2-15" }, rooms.Heard.TakeLast(6));
        Assert.Empty(rooms.Game.Errors);
    }
}
