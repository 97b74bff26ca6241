using Dromble.Game;
using Dromble.Game.Shell;
using Vorn.SceneManagement;

namespace Dromble.Players.Toddler;

/// <summary>
/// One stage, fresh from boot, given to a child for a burst of random play and then to its scripted player:
/// the trial passes when the player still reaches the end and nothing was logged as an error. When the child
/// left the stage (a hub's door, the map face), the player comes back to it as a child would be brought back.
/// </summary>
public static class ToddlerTrial
{
    /// <summary>Game seconds of random play before the scripted player takes over.</summary>
    public const float BurstSeconds = 6;

    /// <summary>Game seconds a scene change the child began may take before the player starts.</summary>
    private const float SettleSeconds = 20;

    /// <summary>Every stage of the journey, by scene name, in journey order.</summary>
    public static IEnumerable<string> Stages => Journey.Built.Select(s => s.Scene.ToString());

    /// <summary>Null when the stage held up; otherwise what went wrong.</summary>
    public static string? Run(string scene, int seed, float seconds = BurstSeconds)
    {
        var player = ScriptedPlayers.For(scene) ?? throw new ArgumentException($"{scene} has no scripted player.", nameof(scene));
        using var game = new Headless(DrombleGame.Catalog());
        var toddler = new ToddlerPlayer(scene, seed, seconds);
        var scenes = new List<string>();
        game.Engine.AddFrameHook(e =>
        {
            var live = e.Scenes.ActiveScene.Name;
            if (scenes.Count == 0 || !scenes[^1].EndsWith(live, StringComparison.Ordinal)) scenes.Add($"{e.Clock.UnscaledTime:0.00} s: {live}");
        });
        var run = game.Play(toddler);
        if (run.Finished)
        {
            game.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), SettleSeconds, "the scene change the child began");
            run = game.Play(player);
        }
        var error = game.Errors.FirstOrDefault();
        if (run.Finished && error is null) return null;
        var why = run.Finished ? $"{scene} logged an error: {error}" : run.Failure;
        return $"{why}\nScenes: {string.Join(", ", scenes)}\nMoves:\n{string.Join("\n", toddler.Burst.Diary)}";
    }
}
