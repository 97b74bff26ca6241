using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// The whole home chain played from a fresh data folder by the scripted players alone, scene by scene as the
/// game moves on, from the main menu's play button to the level map.
/// </summary>
public class HomeChainTests
{
    private const string Map = "LevelMap";

    /// <summary>Game seconds the game may take to bring the next scene after a player is done with its own.</summary>
    private const float MoveOnSeconds = 30;

    /// <summary>The main menu's play button, then the journey from its first stage to the map, the hub's games included.</summary>
    private static readonly Scenes[] Route = JourneyRoute.From(Journey.Stages[0].Scene).Prepend(Scenes.MainMenu).ToArray();

    private static readonly string[] Chain = Route.Select(s => s.ToString()).ToArray();

    /// <summary>The saved progress as each scene of <see cref="Chain"/> comes in.</summary>
    private static readonly int[] ProgressOnArrival = Route.Select((_, i) => JourneyRoute.ProgressAfter(Route.Take(i))).ToArray();

    /// <summary>Both languages at the two screen shapes furthest from the 16:9 the stages are drawn for.</summary>
    public static TheoryData<string, int, int> Always => new() { { "English", 1024, 768 }, { "Russian", 1680, 720 } };

    /// <summary>The rest of the table of languages and screen shapes.</summary>
    public static TheoryData<string, int, int> Others() => Devices.AllBut(Always);

    [Theory]
    [MemberData(nameof(Always))]
    public void A_child_plays_from_the_menu_through_every_home_stage_to_the_level_map(string language, int width, int height) =>
        PlayTheChain(language, width, height);

    /// <summary>Each run takes several seconds; <c>dotnet test --filter Speed=Long</c> plays the rest of the table.</summary>
    [Theory]
    [Trait("Speed", "Long")]
    [MemberData(nameof(Others))]
    public void The_home_chain_plays_through_in_every_language_and_screen_shape(string language, int width, int height) =>
        PlayTheChain(language, width, height);

    private static void PlayTheChain(string language, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("dromble-home-");
        try
        {
            var visits = new List<string>();
            var progress = new List<int>();
            using (var game = new Headless(DrombleGame.Catalog(), width, height, storage: new FileStorage(folder.FullName),
                platform: new PlatformProfile { SystemLanguage = language }))
            {
                game.Engine.Scenes.SceneLoaded += (scene, _) =>
                {
                    if (scene.Name == Vorn.SceneManagement.InitScene.Name) return;
                    visits.Add(scene.Name);
                    progress.Add(PlayerLevelMapData.MaxOpenedScenesLayer);
                };
                var lines = new SpokenLinesWatch(game.Engine);
                DrombleGame.Start(game.Engine);
                while (visits.Count == 0 || visits[^1] != Map)
                {
                    Assert.True(visits.Count < Chain.Length, $"The chain went on past the map: {string.Join(" > ", visits)}");
                    var scene = LiveScene(game, visits.Count == 0 ? null : game.Engine.Scenes.ActiveScene);
                    if (scene.Name == Map) break;
                    var run = game.Play(ScriptedPlayers.For(scene.Name) ?? throw new InvalidOperationException($"No player for {scene.Name}."));
                    Assert.True(run.Finished, $"{run.Failure} after {string.Join(" > ", visits)}");
                    Assert.Empty(game.Errors);
                }
                LiveScene(game, null);

                Assert.Equal(Chain, visits);
                Assert.Empty(lines.InEffects);
                Assert.Equal(ProgressOnArrival, progress);
                Assert.Empty(game.Errors);
                Assert.Equal(Journey.SavedLayer(Scenes.s9Entrance), progress[^1]);
                Assert.Equal(language, LocalizationManager.GetLanguage().ToString());
                Assert.All(new[] { BufferVars.isFirstMinigameCompleted, BufferVars.isSecondMinigameCompleted, BufferVars.isThirdMinigameCompleted },
                    flag => Assert.True(BufferManager.GetVar<bool>(flag)));
                // The hall took the race's arrival and forgot it; who won is still known.
                Assert.Null(BufferManager.GetVar<object>(BufferVars.runnerEnd));
                Assert.IsType<bool>(BufferManager.GetVar<object>(BufferVars.isDavaWinner));
            }

            // The games saved their flags at once; they are in the data folder as written.
            using var reopened = new Headless(new SceneCatalog(), storage: new FileStorage(folder.FullName));
            Assert.All(new[] { "isFirstMinigameCompleted", "isSecondMinigameCompleted", "isThirdMinigameCompleted" },
                key => Assert.Equal(1, reopened.Engine.Prefs.GetInt(key)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Steps until a scene other than <paramref name="left"/> is live and returns it.</summary>
    private static Scene LiveScene(Headless game, Scene? left)
    {
        game.RunUntil(() => game.Engine.Scenes.ActiveScene is { IsLive: true } s && s != left && s.Name != Vorn.SceneManagement.InitScene.Name,
            MoveOnSeconds, "the next scene");
        return game.Engine.Scenes.ActiveScene;
    }
}
