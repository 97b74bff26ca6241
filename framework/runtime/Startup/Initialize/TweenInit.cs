using Dromble.Engine;

namespace Vorn.Initialize;

/// <summary>
/// The framework's tween start-up hook: the tween library needs no set-up of its own here, so the hook only
/// routes the pause to the tweens. Resuming plays again only the tweens that this pause stopped. The game's hook
/// (<see cref="Vorn.TweenInit"/>) routes the pause through this one, and the handler is subscribed once however
/// many of the two run.
/// </summary>
public static class TweenInit
{
    private sealed class State
    {
        public List<Tween>? pausedTweens;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        Subscribe();
    }

    internal static void Subscribe()
    {
        PauseManager.OnPause -= OnPause;
        PauseManager.OnPause += OnPause;
    }

    public static void OnPause(bool paused)
    {
        var s = S;
        if (paused)
        {
            var before = Tweens.PausedTweens();
            if (Tweens.PauseAll() == 0) return;
            s.pausedTweens = Tweens.PausedTweens().Except(before).ToList();
            return;
        }
        if (s.pausedTweens is not { } list) return;
        s.pausedTweens = null;
        foreach (var tween in list) tween.Play();
    }
}
