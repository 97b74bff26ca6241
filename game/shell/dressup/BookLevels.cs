using Dromble.Engine;

using Vorn;
using Vorn.SceneManagement;

namespace Dromble.Game.Shell.DressUp;

/// <summary>
/// The picture book's levels as a level sees them: whether the book started it (the scene before it was the book),
/// and the way back, which marks the level passed and has its photo fly onto the page.
/// </summary>
public static class BookLevels
{
    public static string Passed(Scenes level) => level + Qv.MainMenuController.PassedSuffix;

    /// <summary>True when the level was started from the picture book.</summary>
    public static bool StartedByBook() => SceneLoaderBase.GetPreviousSceneName() == nameof(Scenes.PictureBook);

    /// <summary>The scene a level of the book leads back to: the book, or the ticket map or level map where there is none.</summary>
    public static Scenes Back()
    {
        var catalog = GameEngine.Current.Scenes.Catalog;
        foreach (var scene in new[] { Scenes.PictureBook, Scenes.TestSceneMap })
            if (catalog.Contains(scene.ToString())) return scene;
        return Scenes.LevelMap;
    }

    /// <summary>
    /// The level is done: it is marked passed, the book's next level is opened, and the book, when it is next
    /// shown, brings the level's photo back.
    /// </summary>
    public static void Done(Scenes level)
    {
        Prefs.SetInt(Passed(level), 1);
        var levels = Qv.PictureBookScene.Levels;
        var at = Array.IndexOf(levels, level.ToString());
        if (at >= 0 && at + 1 < levels.Length) Prefs.SetInt(levels[at + 1], 1);
        Qv.MainMenuController.sIsReturnPhotoNeed = true;
        Qv.MainMenuController.sScenePhotoName = level.ToString();
    }
}
