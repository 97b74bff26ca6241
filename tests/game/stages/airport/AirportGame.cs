using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Stages.Airport;

/// <summary>The game headless at a screen size, from an empty data folder.</summary>
public sealed class AirportGame : IDisposable
{
    public AirportGame(int width = 1280, int height = 720)
    {
        Game = new Headless(DrombleGame.Catalog(), width, height);
    }

    public Headless Game { get; }

    public GameEngine Engine => Game.Engine;

    public PlayerRun Play(IScriptedPlayer player) => Game.Play(player);

    /// <summary>Steps on until the named scene is the live one.</summary>
    public void RunUntilScene(Scenes scene, float timeout = 10) =>
        Game.RunUntilScene(scene.ToString(), timeout);

    public void Dispose() => Game.Dispose();
}
