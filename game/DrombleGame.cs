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
        // Each scene states the closest its camera comes (half-height in world units, over every screen shape),
        // so its art is rasterised fine enough there and no finer; the boot and rating scenes keep the default.
        var catalog = new SceneCatalog
        {
            FirstPictures = new[] { Vorn.ServiceArt.PictureFile, MainMenuScene.Art },
            SoonPictures = Cast.CastSheet.All.Select(c => c.Picture).Concat(LivingRoomScene.Pictures).ToArray(),
        };
        catalog.Add(InitScene.Name, InitScene.Build);
        catalog.Add("MainMenu", MainMenuScene.Build, closestHalfHeight: 5);
        catalog.Add("LevelMap", LevelMap.LevelMapScene.Build, closestHalfHeight: LevelMap.LevelMapScene.CameraSize);
        catalog.Add("Final", FinalScene.Build, closestHalfHeight: 4.4f);
        catalog.Add("s2LivingRoom", LivingRoomScene.Build, closestHalfHeight: 2.8f);
        catalog.Add("s3StopFrames", StopFramesScene.Build, closestHalfHeight: 4.8f);
        catalog.Add("s4ChoosingScreen", ChoosingScreenScene.Build, closestHalfHeight: 5);
        catalog.Add("s5FindThings", FindThingsScene.Build, closestHalfHeight: 5);
        catalog.Add("s6ThingsSorting", ThingsSortingScene.Build, closestHalfHeight: 5);
        catalog.Add("s7CorridorUpdate", Stages.Home.Corridor.CorridorScene.Build, closestHalfHeight: 3);
        catalog.Add("s8Hall", HallScene.Build, closestHalfHeight: 3);
        catalog.Add("s9Entrance", EntranceScene.Build, closestHalfHeight: 5);
        catalog.Add("s10AirportOutdoor", Stages.Airport.AirportOutdoorScene.Build, closestHalfHeight: 2.6f);
        catalog.Add("s11AirportIndorPart1Entry", Stages.Airport.AirportEntryScene.Build, closestHalfHeight: 5);
        catalog.Add(RateMePlugin.RateMeScene.Name, RateMePlugin.RateMeScene.Build);
        catalog.Add("s12BaggageInspection", Stages.Airport.BaggageInspectionScene.Build, closestHalfHeight: 3);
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
