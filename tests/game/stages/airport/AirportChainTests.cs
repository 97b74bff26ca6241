using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Airport;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

/// <summary>
/// The airport as a child meets it after the home chain: from the level map's airport stop through the arrival,
/// the hall, the baggage check, the ticket desk, the ticket check and the way out, and back to the map, with
/// nothing but the pointer.
/// </summary>
public class AirportChainTests
{
    private static readonly IReadOnlyList<Scenes> Chain = JourneyRoute.From(Scenes.s10AirportOutdoor);

    /// <summary>Two runs that between them cover both languages, both bag gestures and the squarest and widest screens.</summary>
    public static TheoryData<string, int, int, BagMove> Always() => new()
    {
        { "English", 1680, 720, BagMove.Tap },
        { "Russian", 1024, 768, BagMove.Drag },
    };

    /// <summary>The rest of the table of languages, screens and bag gestures.</summary>
    public static TheoryData<string, int, int, BagMove> Rest()
    {
        var always = Always().Select(row => (row[0], row[1], row[3])).ToHashSet();
        var data = new TheoryData<string, int, int, BagMove>();
        foreach (var (language, w, h) in Devices.Each)
            foreach (var move in new[] { BagMove.Tap, BagMove.Drag })
                if (!always.Contains((language, w, move)))
                    data.Add(language, w, h, move);
        return data;
    }

    [Theory]
    [MemberData(nameof(Always))]
    public void A_child_goes_from_the_map_through_the_airport_and_back(string language, int width, int height, BagMove move) =>
        PlayChain(language, width, height, move);

    /// <summary>Left out of the everyday run; <c>dotnet test --filter Speed=Long</c> plays them.</summary>
    [Theory]
    [Trait("Speed", "Long")]
    [MemberData(nameof(Rest))]
    public void Every_language_screen_and_bag_gesture_gets_through_the_airport(string language, int width, int height, BagMove move) =>
        PlayChain(language, width, height, move);

    private static void PlayChain(string language, int width, int height, BagMove move)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        // Where the home chain leaves the saved progress: the airport is the stop the child is up to.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.SavedLayer(Scenes.s9Entrance);
        var visited = new List<string>();
        var lines = new SpokenLinesWatch(game.Engine);
        game.Engine.Scenes.ActiveSceneChanged += (_, now) => visited.Add(now.Name);

        var airportStop = Scenes.s10AirportOutdoor.ToString();
        var map = game.Play(new LevelMapPlayer(airportStop));
        Assert.True(map.Finished, map.Failure);
        Assert.True(Helpers.Find(airportStop)!.GetComponent<LevelButton>()!.IsPulsing, "the airport's stop should pulse");
        Assert.Equal(language, Languages.GetLanguageName());

        IScriptedPlayer[] players =
        {
            new AirportOutdoorPlayer(), new AirportEntryPlayer(), new BaggageInspectionPlayer(move),
            new TicketsCheckPlayer(), new FindTheTicketPlayer(), new GetOutPlayer(),
        };
        foreach (var player in players)
        {
            // Each scene must be reached by the one before it, never loaded by the test.
            game.RunUntilScene(player.Scene, 15, $"{player.Scene} after the scene before");
            var run = game.Play(player);
            Assert.True(run.Finished, $"{player.Scene}: {run.Failure}");
        }
        game.RunUntilScene("LevelMap", 15, "the level map");

        Assert.Equal(Chain.Select(s => s.ToString()), visited.SkipWhile(name => name != airportStop));
        Assert.Empty(lines.InEffects);
        Assert.Empty(game.Errors);
    }
}
