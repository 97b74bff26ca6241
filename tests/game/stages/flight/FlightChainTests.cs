using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using Dromble.Players.Shell;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Flight;

/// <summary>
/// The flight as a child passes it, from an empty data folder: boarding, the cockpit's first part, the plane's
/// check, the cockpit's second part, then take-off, route and landing, and the level map, with the two saved
/// numbers as each scene finds and leaves them.
/// </summary>
public class FlightChainTests
{
    private static readonly IReadOnlyList<Scenes> Chain = JourneyRoute.From(Scenes.s16BoardingFlightLanding);

    /// <summary>The flight point and the cockpit's part as each scene of the chain finds them.</summary>
    private static readonly (int Point, int CockpitPart)[] OnArrival = { (0, 0), (1, 0), (1, 1), (1, 1), (1, 0), (0, 0) };

    public static TheoryData<string, int, int> Always() => new() { { "English", 1680, 720 }, { "Russian", 1024, 768 } };

    public static TheoryData<string, int, int> Rest() => Devices.AllBut(Always());

    [Theory]
    [MemberData(nameof(Always))]
    public void A_child_boards_checks_the_plane_and_flies_to_the_sea(string language, int width, int height) =>
        PlayChain(language, width, height);

    /// <summary>Left out of the everyday run; <c>dotnet test --filter Speed=Long</c> plays them.</summary>
    [Theory]
    [Trait("Speed", "Long")]
    [MemberData(nameof(Rest))]
    public void Every_language_and_screen_gets_through_the_flight(string language, int width, int height) =>
        PlayChain(language, width, height);

    private static void PlayChain(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var visited = new List<string>();
        var found = new List<(int, int)>();
        var progress = new List<int>();
        var lines = new SpokenLinesWatch(game.Engine);
        game.Engine.Scenes.ActiveSceneChanged += (_, now) =>
        {
            visited.Add(now.Name);
            found.Add((Prefs.GetInt(FlightSavePoint.Key), Prefs.GetInt(GameCockpitPreflightInspectionController.SecondSceneKey)));
            progress.Add(PlayerLevelMapData.MaxOpenedScenesLayer);
        };

        // Where the airport leaves the saved progress: the flight is the stop the child is up to.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.s16BoardingFlightLanding).LayerId;
        var map = game.Play(new LevelMapPlayer(Scenes.s16BoardingFlightLanding.ToString()));
        Assert.True(map.Finished, map.Failure);
        Assert.Equal(language, Languages.GetLanguageName());
        foreach (var scene in Chain.SkipLast(1))
        {
            game.RunUntilScene(scene.ToString(), 15, $"{scene} after the scene before");
            var run = game.Play(ScriptedPlayers.For(scene.ToString()) ?? throw new InvalidOperationException($"{scene} has no scripted player."));
            Assert.True(run.Finished, $"{scene}: {run.Failure}");
            game.RunUntil(() => game.Engine.Scenes.ActiveScene.Name != scene.ToString(), 60, $"the way on from {scene}");
        }
        game.RunUntilScene(nameof(Scenes.LevelMap), 15, "the level map");

        var from = visited.IndexOf(Chain[0].ToString());
        Assert.Equal(Chain.Select(s => s.ToString()), visited.Skip(from).Take(Chain.Count));
        Assert.Equal(OnArrival, found.Skip(from).Take(Chain.Count));
        // The map opens every stop when it comes up; no scene of the flight takes progress back.
        Assert.All(progress.Skip(from), p => Assert.True(p >= Journey.SavedLayer(Scenes.s16BoardingFlightLanding), $"progress fell to {p}"));
        Assert.Empty(lines.InEffects);
        Assert.Empty(game.Errors);
    }
}
