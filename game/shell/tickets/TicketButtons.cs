using Dromble.Engine;
using Vorn;

namespace Maping;

/// <summary>
/// The games behind the ticket map's buttons, in button order: the scene each plays, whether it is paid with a
/// gold ticket, and the line the guide says when the child picks it. A game whose scene is not in the game yet
/// shows locked, so no button leads nowhere.
/// </summary>
public static class TicketButtons
{
    /// <summary>A game; <paramref name="Needs"/> is a scene it cannot be played without (the book's first level).</summary>
    public sealed record Game(Scenes Scene, bool Gold, string Line, Scenes? Needs = null);

    public static readonly IReadOnlyList<Game> All = new Game[]
    {
        new(Scenes.PictureBook, false, "tk-book", Scenes.Scene1),
        new(Scenes.Scene8, false, "tk-tray"),
        new(Scenes.FeedingGame, false, "tk-feeding"),
        new(Scenes.Cafe, true, "tk-cafe"),
        new(Scenes.WaterBalloons, true, "tk-balloons"),
    };

    /// <summary>Whether the game can be played: its scene, and the scene it needs, are in the game.</summary>
    public static bool IsOpen(Game game, SceneCatalog catalog) =>
        catalog.Contains(game.Scene.ToString()) && (game.Needs is not { } needs || catalog.Contains(needs.ToString()));

    /// <summary>Whether the ticket map has a game to play, so that the way to it is worth showing.</summary>
    public static bool AnyOpen(SceneCatalog catalog) =>
        catalog.Contains(nameof(Scenes.TestSceneMap)) && All.Any(g => IsOpen(g, catalog));

    /// <summary>The picture of a game's badge.</summary>
    public static string BadgeOf(Scenes scene) => "game-" + scene;

    /// <summary>The point of the map picture where a game's badge stands.</summary>
    public static string SpotOf(Scenes scene) => "spot-" + scene;
}
