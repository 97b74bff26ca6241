using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The game's tween start-up hook: routes the pause to the tweens. Resuming plays every tween that was paused
/// at the moment of pausing, also those the game had paused itself before.
/// </summary>
public static class TweenInit
{
    private sealed class State
    {
        public List<Tween>? paused_tweens;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static void InitDefault()
    {
        AwakeStatic.Done(typeof(TweenInit));
        PauseManager.OnPause -= OnPause;
        PauseManager.OnPause += OnPause;
    }

    public static void OnPause(bool paused)
    {
        var s = S;
        if (paused)
        {
            Tweens.PauseAll();
            s.paused_tweens = Tweens.PausedTweens();
            return;
        }
        if (s.paused_tweens is not { } list) return;
        s.paused_tweens = null;
        foreach (var tween in list) tween.Play();
    }
}
