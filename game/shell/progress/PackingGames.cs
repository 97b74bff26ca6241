using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The three packing games the hub offers, in the order of its buttons, with the flag each one keeps once won:
/// a saved preference (1 means won) that the hub reads on every visit, and the same flag in the cross-scene
/// buffer for the scenes that follow.
/// </summary>
public static class PackingGames
{
    public sealed record Game(Scenes Scene, string DoneKey, BufferVars DoneVar);

    public static readonly IReadOnlyList<Game> All = new Game[]
    {
        new(Scenes.s5FindThings, "isFirstMinigameCompleted", BufferVars.isFirstMinigameCompleted),
        new(Scenes.s6ThingsSorting, "isSecondMinigameCompleted", BufferVars.isSecondMinigameCompleted),
        new(Scenes.s7CorridorUpdate, "isThirdMinigameCompleted", BufferVars.isThirdMinigameCompleted),
    };

    public static Game Of(Scenes scene) =>
        All.FirstOrDefault(g => g.Scene == scene) ?? throw new KeyNotFoundException($"{scene} is not a packing game.");

    /// <summary>Whether the saved flag says the game was won; any value but 1 counts as not won.</summary>
    public static bool IsWon(Game game) => Prefs.GetInt(game.DoneKey) == 1;

    /// <summary>Marks a game won in the buffer and in the preferences, and saves them at once.</summary>
    public static void MarkWon(Scenes scene)
    {
        var game = Of(scene);
        BufferManager.SetVar(game.DoneVar, true);
        Prefs.SetInt(game.DoneKey, 1);
        Prefs.Save();
    }
}
