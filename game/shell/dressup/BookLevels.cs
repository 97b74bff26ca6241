using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Shell.DressUp;

/// <summary>
/// The picture book's levels as a level sees them: the saved mark of a level passed, and the book to go back to.
/// Where the game has no book the level goes back to the ticket map, or to the level map.
/// </summary>
public static class BookLevels
{
    public static string Passed(Scenes level) => level + "_passed";

    /// <summary>The scene a level of the book leads back to.</summary>
    public static Scenes Back()
    {
        var catalog = GameEngine.Current.Scenes.Catalog;
        foreach (var scene in new[] { Scenes.PictureBook, Scenes.TestSceneMap })
            if (catalog.Contains(scene.ToString())) return scene;
        return Scenes.LevelMap;
    }
}
