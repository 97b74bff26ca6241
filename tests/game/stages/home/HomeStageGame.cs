using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;

namespace Dromble.Tests.Game.Stages.Home;

/// <summary>The game headless from an empty data folder, at a screen size and in a language.</summary>
public sealed class HomeStageGame : IDisposable
{
    public HomeStageGame(int width = 1280, int height = 720, string language = "English", Action<SceneCatalog>? extra = null, int seed = 1)
    {
        var catalog = DrombleGame.Catalog();
        extra?.Invoke(catalog);
        // The device speaks the language, as a child's tablet would; nothing is saved yet.
        Game = new Headless(catalog, width, height, seed, platform: new PlatformProfile { SystemLanguage = language });
    }

    public Headless Game { get; }

    public GameEngine Engine => Game.Engine;

    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    /// <summary>Loads a scene as a player would reach it and stops at its first live frame.</summary>
    public void Enter(string scene) => Game.Enter(scene);

    public PlayerRun Play(IScriptedPlayer player) => Game.Play(player);

    /// <summary>Steps on until the named scene is the live one.</summary>
    public void RunUntilScene(string scene, float timeout = 10) =>
        Game.RunUntilScene(scene, timeout);

    public void Dispose() => Game.Dispose();
}
