using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>
/// The game headless from an empty data folder, at a screen size and in a language, with an empty stand-in for
/// every scene of the home chain that is not in the catalogue yet, so a switch to it can be seen to land.
/// </summary>
public sealed class HomeStageGame : IDisposable
{
    public static readonly (int Width, int Height)[] Screens = { (1024, 768), (1280, 720), (1680, 720) };
    public static readonly string[] LanguageNames = { "English", "Russian" };

    public HomeStageGame(int width = 1280, int height = 720, string language = "English", Action<SceneCatalog>? extra = null, int seed = 1)
    {
        var catalog = DrombleGame.Catalog();
        extra?.Invoke(catalog);
        foreach (var stage in new[] { Scenes.s5FindThings, Scenes.s6ThingsSorting, Scenes.s7CorridorUpdate, Scenes.s8Hall })
            if (!catalog.Contains(stage.ToString())) catalog.Add(stage.ToString(), _ => { });
        // The device speaks the language, as a child's tablet would; nothing is saved yet.
        Game = new Headless(catalog, width, height, seed, platform: new PlatformProfile { SystemLanguage = language });
    }

    public Headless Game { get; }

    public GameEngine Engine => Game.Engine;

    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    /// <summary>Loads a scene as a player would reach it and stops at its first live frame.</summary>
    public void Enter(string scene) => Game.Play(new Onlooker(scene, _ => []));

    public PlayerRun Play(IScriptedPlayer player) => Game.Play(player);

    /// <summary>Steps on until the named scene is the live one.</summary>
    public void RunUntilScene(string scene, float timeout = 10) =>
        Game.RunUntil(() => Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name == scene, timeout, $"scene {scene}");

    public void Dispose() => Game.Dispose();

    private sealed class Onlooker(string scene, Func<Hand, IEnumerable<Gesture>> moves) : IScriptedPlayer
    {
        public string Scene => scene;
        public IEnumerable<Gesture> Play(Hand hand) => moves(hand);
    }
}
