using System.Collections;
using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's routine handler: routines on the persistent host survive scene loads; routines on
/// the scene end when the scene that was active at their start unloads.
/// </summary>
public static class RoutineHost
{
    private const string SceneAnchorName = "[Vorn] Scene routines";

    private sealed class Anchors
    {
        public readonly Dictionary<Scene, GameObject> ByScene = new();
    }

    public static Routine Start(IEnumerator body) => GameEngine.Current.Routines.Start(body);

    public static Routine StartOnScene(IEnumerator body) => GameEngine.Current.Routines.Start(body, SceneAnchor());

    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Calls an action after scaled seconds, dropped when the current scene unloads first.</summary>
    public static Routine DelayedScaledOnScene(float seconds, Action action) => StartOnScene(Delayed(seconds, action));

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static GameObject SceneAnchor()
    {
        var engine = GameEngine.Current;
        var scene = engine.Scenes.ActiveScene;
        var anchors = engine.Local(() => new Anchors());
        if (anchors.ByScene.TryGetValue(scene, out var anchor) && !anchor.IsDestroyed) return anchor;
        foreach (var gone in anchors.ByScene.Where(kv => kv.Value.IsDestroyed).Select(kv => kv.Key).ToArray())
            anchors.ByScene.Remove(gone);
        anchor = new GameObject(SceneAnchorName);
        anchors.ByScene[scene] = anchor;
        return anchor;
    }
}
