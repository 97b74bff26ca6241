using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Stages.Airport;

/// <summary>
/// The game headless at a screen size, with an empty stand-in for the baggage check while it is not in the
/// catalogue, so that the hall's switch to it can be seen to land.
/// </summary>
public sealed class AirportGame : IDisposable
{
    public AirportGame(int width = 1280, int height = 720)
    {
        var catalog = DrombleGame.Catalog();
        var next = Scenes.s12BaggageInspection.ToString();
        if (!catalog.Contains(next)) catalog.Add(next, _ => { });
        Game = new Headless(catalog, width, height);
    }

    public Headless Game { get; }

    public GameEngine Engine => Game.Engine;

    public PlayerRun Play(IScriptedPlayer player) => Game.Play(player);

    /// <summary>Steps on until the named scene is the live one.</summary>
    public void RunUntilScene(Scenes scene, float timeout = 10) =>
        Game.RunUntil(() => Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name == scene.ToString(), timeout, $"scene {scene}");

    public void Dispose() => Game.Dispose();
}
