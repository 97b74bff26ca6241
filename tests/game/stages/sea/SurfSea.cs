using Dromble.Game;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Players;

namespace Dromble.Tests.Game.Stages.Sea;

/// <summary>A game with a ride chosen, entered straight into one of the surfing scenes.</summary>
internal static class SurfSea
{
    public static Headless Enter(string scene, TransportName transport = TransportName.BANANA, int width = 1280, int height = 720,
        float progress = 0, bool breakTaken = false, bool rasterize = false, params CharacterName[] crew)
    {
        var game = new Headless(DrombleGame.Catalog(), width, height, rasterize: rasterize);
        Choose(transport, progress, breakTaken, crew.Length == 0 ? new[] { CharacterName.DAVA } : crew);
        game.Enter(scene);
        return game;
    }

    /// <summary>The ride as the selection leaves it, for the scenes after it.</summary>
    public static void Choose(TransportName transport, float progress, bool breakTaken, params CharacterName[] crew)
    {
        var store = CharacterEnabler.Ensure();
        store.SetTransport(transport);
        store.activeCharacters.Clear();
        store.activeCharacters.AddRange(crew);
        store.BreakTaken = breakTaken;
        SurfStores.Progress = progress;
    }
}
