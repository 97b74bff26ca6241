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

    /// <summary>
    /// The shell's own scenes, besides the stages of <see cref="Journey"/>, each with the closest its camera comes
    /// (half-height in world units, over every screen shape); the boot and rating scenes keep the default.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<Scene> Build, float ClosestHalfHeight)> ShellScenes = new (string, Action<Scene>, float)[]
    {
        (InitScene.Name, InitScene.Build, ArtLibrary.DefaultClosestHalfHeight),
        (nameof(Scenes.MainMenu), MainMenuScene.Build, 5),
        (nameof(Scenes.LevelMap), LevelMap.LevelMapScene.Build, LevelMap.LevelMapScene.CameraSize),
        (nameof(Scenes.Final), FinalScene.Build, 4.4f),
        (nameof(Scenes.Scene1), Shell.DressUp.DressUpScene.Build, Shell.DressUp.DressUpScene.CameraSize),
        (nameof(Scenes.TestSceneMap), Maping.TicketMapScene.Build, Maping.TicketMapScene.CameraSize),
        (nameof(Scenes.PictureBook), Qv.PictureBookScene.Build, Qv.PictureBookScene.CameraSize),
        (RateMePlugin.RateMeScene.Name, RateMePlugin.RateMeScene.Build, ArtLibrary.DefaultClosestHalfHeight),
    };

    /// <summary>
    /// Every scene that can be loaded: the shell's, then each built stage of the journey, then the scenes inside its
    /// stops, then those played aside.
    /// </summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog
        {
            FirstPictures = new[] { Vorn.ServiceArt.PictureFile, MainMenuScene.Art },
            SoonPictures = Cast.CastSheet.All.Select(c => c.Picture).Concat(LivingRoomScene.Pictures).ToArray(),
        };
        foreach (var (name, build, closest) in ShellScenes) catalog.Add(name, build, closest);
        foreach (var stage in Journey.Built) catalog.Add(stage.Scene.ToString(), stage.Build!, stage.ClosestHalfHeight);
        foreach (var room in Journey.Rooms) catalog.Add(room.Scene.ToString(), room.Build, room.ClosestHalfHeight);
        foreach (var game in Stages.Tickets.TicketGames.All) catalog.Add(game.Scene.ToString(), game.Build, game.ClosestHalfHeight);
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
