using Dromble.Engine;
using Dromble.Game.Stages.Home;

namespace Dromble.Game;

/// <summary>The game as the host sees it: its scenes and how it starts.</summary>
public static class DrombleGame
{
    public const string FirstScene = "s2LivingRoom";

    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("s2LivingRoom", LivingRoomScene.Build);
        return catalog;
    }

    /// <summary>Loads the first scene, or the one asked for on the command line.</summary>
    public static void Start(GameEngine engine, string? scene = null)
    {
        engine.Scenes.LoadAsync(scene ?? FirstScene);
    }
}
