using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Home;
using Vorn;
using Vorn.Localization;
using Vorn.SceneManagement;

namespace Dromble.Game;

/// <summary>The game as the host sees it: its scenes and how it starts.</summary>
public static class DrombleGame
{
    /// <summary>The first playable scene: the one "ProjectSettings" leads to after the boot scene.</summary>
    public const string FirstScene = "MainMenu";

    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add(InitScene.Name, InitScene.Build);
        catalog.Add("MainMenu", MainMenuScene.Build);
        catalog.Add("LevelMap", LevelMap.LevelMapScene.Build);
        catalog.Add("Final", FinalScene.Build);
        catalog.Add("s2LivingRoom", LivingRoomScene.Build);
        catalog.Add("s3StopFrames", StopFramesScene.Build);
        catalog.Add("s4ChoosingScreen", ChoosingScreenScene.Build);
        catalog.Add("s5FindThings", FindThingsScene.Build);
        catalog.Add("s6ThingsSorting", ThingsSortingScene.Build);
        catalog.Add("s7CorridorUpdate", Stages.Home.Corridor.CorridorScene.Build);
        catalog.Add("s8Hall", HallScene.Build);
        catalog.Add("s9Entrance", EntranceScene.Build);
        catalog.Add("s10AirportOutdoor", Stages.Airport.AirportOutdoorScene.Build);
        catalog.Add("s11AirportIndorPart1Entry", Stages.Airport.AirportEntryScene.Build);
        catalog.Add(RateMePlugin.RateMeScene.Name, RateMePlugin.RateMeScene.Build);
        catalog.Add("s12BaggageInspection", Stages.Airport.BaggageInspectionScene.Build);
        return catalog;
    }

    /// <summary>
    /// Runs the start-up sequence through the boot scene, which leaves for the settings' first scene; a scene asked
    /// for on the command line is loaded in its place, for development.
    /// </summary>
    public static void Start(GameEngine engine, string? scene = null)
    {
        Shell.Hints.FingerTemplate.Register(engine);
        VornServices.AddTo(engine, VornStartup.Sequence(engine)).Run(engine, scene ?? InitScene.Name);
    }
}
