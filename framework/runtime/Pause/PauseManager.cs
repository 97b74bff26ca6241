using System.Collections;
using Dromble.Engine;
using Vorn.ADS.Core;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The one pause of the game: time scale 0, the engine's audio paused, and the safe event <see cref="OnPause"/>.
/// An explicit pause locks out the application's background events until it is lifted; a fullscreen ad
/// makes them ignored.
/// </summary>
public static class PauseManager
{
    private sealed class State
    {
        public SafeEvent<Action<bool>>? pauseEvent = new SafeEvent<Action<bool>>();
        public bool pauseState;
        public bool allowAppPause = true;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static event Action<bool> OnPause
    {
        add => S.pauseEvent += value;
        remove => S.pauseEvent -= value;
    }

    public static bool IsPaused() => S.pauseState;

    public static bool allowAppPause => S.allowAppPause;

    public static void SetPause(bool pause)
    {
        var s = S;
        if (s.allowAppPause != !pause)
        {
            s.allowAppPause = !pause;
            VornDebugExtensions.Log(VornDebug.SceneLoader, "App pause " + (pause ? "locked" : "unlocked"));
        }
        ApplyPauseState(pause);
    }

    public static void TogglePause() => SetPause(!S.pauseState);

    public static void OnApplicationPause(bool appPause)
    {
        if (!S.allowAppPause || AdsInterop.isFullscreenAdVisible) return;
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Application pause " + appPause);
        ApplyPauseState(appPause);
    }

    /// <summary>The start-up hook: follows the application's background events.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    private static void ApplyPauseState(bool newState)
    {
        var s = S;
        if (s.pauseState == newState) return;
        s.pauseState = newState;
        Time.Scale = newState ? 0 : 1;
        AudioSystem.Current.ListenerPaused = newState;
        if (newState) CoroutineHandler.Start(UpdateTimeScale(), false);
        s.pauseEvent?.Invoke(newState);
    }

    /// <summary>Holds game time at 0 while paused, whatever else sets it; ends once the pause is over.</summary>
    private static IEnumerator UpdateTimeScale()
    {
        while (S.pauseState)
        {
            Time.Scale = 0;
            yield return null;
        }
    }
}
