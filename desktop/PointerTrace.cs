using Dromble.Engine;

namespace Dromble.Desktop;

/// <summary>
/// On the editor platform, logs every press the game receives, with its place and what lies there, so that a
/// tester (or a script with a real pointer) can see that the press reached the game.
/// </summary>
internal static class PointerTrace
{
    public const string Prefix = "Pointer pressed at ";

    public static void Attach(GameEngine engine)
    {
        if (!engine.Platform.IsEditor) return;
        engine.AddFrameHook(e =>
        {
            if (!e.Input.GetMouseButtonDown(0)) return;
            var at = e.Input.MousePosition;
            var target = e.Input.Pointer.Raycast(at)?.Target.Name ?? "nothing";
            e.Log.Info($"{Prefix}{at.X:0},{at.Y:0} on {target} in {e.Scenes.ActiveScene.Name}");
        });
    }
}
