using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Reports turns between a landscape and a non-landscape screen, only where the screen may turn by itself both
/// ways. The game is landscape only, so by default nothing is reported and subscriptions are dropped.
/// </summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private sealed class State
    {
        public SafeEvent<Action>? changed;
        public bool mayTurnToLandscape = true;
        public bool mayTurnToPortrait;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public bool landscape;

    /// <summary>Which ways the screen may turn by itself; set by a platform that rotates.</summary>
    public static void SetAutoRotation(bool landscapeAllowed, bool portraitAllowed)
    {
        S.mayTurnToLandscape = landscapeAllowed;
        S.mayTurnToPortrait = portraitAllowed;
    }

    public static event Action OnOrientationChanged
    {
        add
        {
            var s = S;
            if (!s.mayTurnToLandscape || !s.mayTurnToPortrait) return;
            CheckAgent();
            agent!.Enabled = true;
            s.changed += value;
        }
        remove
        {
            var s = S;
            if (s.changed is null) return;
            s.changed -= value;
            if (!SafeEvent<Action>.IsSet(s.changed) && agent is { } a) a.Enabled = false;
        }
    }

    public static bool CheckLandscapeOrientation() => GameEngine.Current.Screen.IsLandscape;

    public static bool IsLandscape()
    {
        CheckAgent();
        return agent!.landscape;
    }

    protected override void Awake()
    {
        if (!RegisterAgent()) return;
        landscape = CheckLandscapeOrientation();
    }

    protected override void Update()
    {
        var s = S;
        if (!SafeEvent<Action>.IsSet(s.changed) || CheckLandscapeOrientation() == landscape) return;
        landscape = !landscape;
        s.changed!.Invoke();
    }
}
