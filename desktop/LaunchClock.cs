using System.Diagnostics;
using Dromble.Engine;

namespace Dromble.Desktop;

/// <summary>
/// Logs how long after the process was started the main menu first reached the screen: the wait a child
/// sees between a tap on the icon and something to tap in the game.
/// </summary>
internal sealed class LaunchClock
{
    public const string MenuScene = "MainMenu";

    private bool menuActive;
    private bool reported;

    public LaunchClock(GameEngine engine)
    {
        engine.Scenes.ActiveSceneChanged += (_, scene) => menuActive = scene.Name == MenuScene;
    }

    /// <summary>The wall time from the start of the process to the first frame of the main menu, once shown.</summary>
    public double? MenuShownMs { get; private set; }

    /// <summary>Called after each frame is on the screen; logs once, on the main menu's first frame.</summary>
    public void FrameShown(ILogSink log)
    {
        if (reported || !menuActive) return;
        reported = true;
        using var self = Process.GetCurrentProcess();
        MenuShownMs = (DateTime.Now - self.StartTime).TotalMilliseconds;
        log.Write(new LogEntry(LogLevel.Info, $"The main menu was shown {MenuShownMs:0} ms after launch."));
    }
}
