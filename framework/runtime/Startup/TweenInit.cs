namespace Vorn;

/// <summary>
/// The game's tween start-up hook. It routes the pause through the framework's hook
/// (<see cref="Initialize.TweenInit"/>), so the tweens have one pause rule: resuming plays again only the tweens
/// that the pause stopped, and a tween the game had paused itself stays paused.
/// </summary>
public static class TweenInit
{
    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        Initialize.TweenInit.Subscribe();
    }

    public static void OnPause(bool paused) => Initialize.TweenInit.OnPause(paused);
}
