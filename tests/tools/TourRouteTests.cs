using Dromble.Game.Shell;
using Dromble.Players;
using Dromble.Tests.Game.Shell;
using Dromble.Tools.Tour;
using Vorn;
using Xunit;

namespace Dromble.Tests.Tools;

public class TourRouteTests
{
    private static SceneVisit Seen(string scene, bool finished = true) => new(scene, finished, null, 0, 0, 0, []);

    private static SceneVisit[] Path(params string[] scenes) => scenes.Select(s => Seen(s)).ToArray();

    public static TheoryData<SceneVisit[], string?, bool> Turns => new()
    {
        { Path("MainMenu"), "s2LivingRoom", true },
        { Path("s4ChoosingScreen", "s5FindThings"), "s4ChoosingScreen", true },
        { Path("s4ChoosingScreen", "s5", "s4ChoosingScreen", "s6", "s4ChoosingScreen", "s7"), "s4ChoosingScreen", true },
        { Path("s4ChoosingScreen", "s5", "s4ChoosingScreen", "s6", "s4ChoosingScreen", "s7", "s4ChoosingScreen", "s5"), "s4ChoosingScreen", false },
        { Path("s9Entrance", "LevelMap"), "s10AirportOutdoor", true },
        { Path("s9Entrance", "LevelMap", "s10AirportOutdoor", "s11AirportIndorPart1Entry", "s12BaggageInspection", "LevelMap"), "s16BoardingFlightLanding", true },
        { Path(["s9Entrance", .. Enumerable.Repeat(new[] { "s16BoardingFlightLanding", "LevelMap" }, TourRoute.MapVisits).SelectMany(p => p)]), "s16BoardingFlightLanding", false },
        { [Seen("s2LivingRoom", finished: false)], "s3StopFrames", false },
        { Path("s8Hall"), null, false },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_tour_follows_the_game_back_to_the_hub_and_on_from_the_map_and_stops_at_the_last_map_or_a_circle(SceneVisit[] visits, string? next, bool goesOn) =>
        Assert.Equal(goesOn, TourRoute.GoesOn(visits, next));

    [Fact]
    public void The_last_chain_passes_the_finale_on_its_way_back_to_the_map()
    {
        var sea = JourneyRoute.From(Scenes.SurfingInCharacterSelection);
        Assert.Equal(new[] { Scenes.Fireworks, Scenes.Final, Scenes.LevelMap }, sea.TakeLast(3));
        Assert.Equal(Journey.Stages.Count(s => s.Next is Scenes.LevelMap or Scenes.Final), TourRoute.MapVisits);
    }

    [Fact]
    public void A_revisit_keeps_its_pictures_apart_from_the_first()
    {
        Assert.Equal("s4ChoosingScreen", TourRoute.Folder("s4ChoosingScreen", 1));
        Assert.Equal("s4ChoosingScreen-3", TourRoute.Folder("s4ChoosingScreen", 3));
    }

    /// <summary>
    /// Back on the map after the airport every stop is open, so the map pulses the last one and opens there. The
    /// tour's player still goes on along the journey, and reaches the flight's stop, at the far end of the road from
    /// there, before the map starts the last stop by itself.
    /// </summary>
    [Fact]
    public void Back_on_the_map_the_tour_taps_the_next_stop_of_the_journey_before_the_map_starts_the_last_by_itself()
    {
        var airport = JourneyRoute.From(Scenes.s10AirportOutdoor).SkipLast(1).Select(s => s.ToString());
        var visits = Path(["MainMenu", "LevelMap", .. JourneyRoute.From(Scenes.s2LivingRoom).SkipLast(1).Select(s => s.ToString()), "LevelMap", .. airport]);
        using var game = new ShellGame(first: "LevelMap", before: _ => PlayerLevelMapData.MaxOpenedScenesLayer = PlayerLevelMapData.TopLayer);
        var player = TourRoute.PlayerFor("LevelMap", visits)!;
        var start = game.Engine.Clock.Time;
        Assert.True(game.Game.Play(player).Finished);
        Assert.True(game.Engine.Clock.Time - start < global::LevelMap.LevelMap.SelfStartSeconds - 1, $"the tap came after {game.Engine.Clock.Time - start:0.0} s");
        game.WaitFor(nameof(Scenes.s16BoardingFlightLanding));
    }

    /// <summary>
    /// Played journey after journey, the tour starts each one again at the map after the finale and goes along every
    /// stop; memory is marked when the map closes a journey, not each time it comes back between stops.
    /// </summary>
    [Fact]
    public void Journey_after_journey_the_map_starts_again_at_the_first_stop_and_marks_memory_after_the_finale()
    {
        var home = JourneyRoute.From(Scenes.s2LivingRoom).Select(s => s.ToString()).ToArray();
        var airport = JourneyRoute.From(Scenes.s10AirportOutdoor).Select(s => s.ToString()).ToArray();
        var sea = JourneyRoute.From(Scenes.SurfingInCharacterSelection).Select(s => s.ToString()).ToArray();
        var first = Path(["MainMenu", .. home, .. airport]);
        SceneVisit[] second = [.. first, .. Path(sea)];

        Assert.Equal("s16BoardingFlightLanding", LevelMapPlayerTarget(TourRoute.ThisJourney(first)));
        Assert.Equal("s2LivingRoom", LevelMapPlayerTarget(TourRoute.ThisJourney(second)));
        Assert.True(TourRoute.ClosesAJourney("LevelMap", Path("MainMenu", "s9Entrance")));
        Assert.False(TourRoute.ClosesAJourney("LevelMap", first[..^1]));
        Assert.True(TourRoute.ClosesAJourney("LevelMap", second[..^1]));
    }

    private static string? LevelMapPlayerTarget(IReadOnlyList<SceneVisit> visits) =>
        (TourRoute.PlayerFor("LevelMap", visits) as Dromble.Players.Shell.LevelMapPlayer)?.Stop;
}
