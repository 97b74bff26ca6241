using Dromble.Engine;

namespace Vorn;

/// <summary>Turns the application's pause, focus and quit signals into safe events anyone can subscribe to.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private sealed class Events
    {
        public SafeEvent<Action<bool>>? applicationPause;
        public SafeEvent<Action<bool>>? applicationFocus;
        public SafeEvent<Action>? applicationQuit;
    }

    private static Events E => GameEngine.Current.Local(() => new Events());

    public static event Action<bool> OnPause
    {
        add
        {
            CheckAgent();
            E.applicationPause += value;
        }
        remove => E.applicationPause -= value;
    }

    public static event Action<bool> OnFocus
    {
        add
        {
            CheckAgent();
            E.applicationFocus += value;
        }
        remove => E.applicationFocus -= value;
    }

    public static event Action OnQuit
    {
        add
        {
            CheckAgent();
            E.applicationQuit += value;
        }
        remove => E.applicationQuit -= value;
    }

    protected override void OnApplicationPause(bool paused) => E.applicationPause?.Invoke(paused);

    protected override void OnApplicationFocus(bool focused) => E.applicationFocus?.Invoke(focused);

    /// <summary>Subscribers first, then the preferences are saved at once.</summary>
    protected override void OnApplicationQuit()
    {
        E.applicationQuit?.Invoke();
        Prefs.Save();
    }
}
