using Dromble.Engine;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>
/// Reports watched keys going down; the list starts with Escape, the Back key. Idle while a scene transition
/// runs, and switched off while nobody listens or no key is watched.
/// </summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    public const string Escape = "Escape";

    private sealed class State
    {
        public SafeEvent<Action<string>>? on_key_pressed;
        public readonly LinkedList<string> keys_to_check = new(new[] { Escape });
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static IReadOnlyCollection<string> Keys => S.keys_to_check;

    public static event Action<string> OnKeyPressed
    {
        add
        {
            CheckAgent();
            S.on_key_pressed += value;
            agent!.Enabled = S.keys_to_check.Count > 0;
        }
        remove
        {
            var s = S;
            s.on_key_pressed -= value;
            if (!SafeEvent<Action<string>>.IsSet(s.on_key_pressed) && agent is { } a) a.Enabled = false;
        }
    }

    public static void AddKey(string key, Action<string>? on_pressed = null)
    {
        var s = S;
        if (s.keys_to_check.Count == 0 && agent is { } a && (on_pressed is not null || SafeEvent<Action<string>>.IsSet(s.on_key_pressed)))
            a.Enabled = true;
        if (!s.keys_to_check.Contains(key)) s.keys_to_check.AddLast(key);
        if (on_pressed is not null) OnKeyPressed += on_pressed;
    }

    public static void RemoveKey(string key)
    {
        var s = S;
        s.keys_to_check.Remove(key);
        if (s.keys_to_check.Count == 0 && agent is { } a) a.Enabled = false;
    }

    protected override void Awake()
    {
        if (!RegisterAgent()) return;
        if (!SafeEvent<Action<string>>.IsSet(S.on_key_pressed)) Enabled = false;
    }

    protected override void Update()
    {
        if (SceneLoaderBase.IsLoadingLevel()) return;
        var s = S;
        foreach (var key in s.keys_to_check.ToArray())
            if (s.keys_to_check.Contains(key) && WentDown(key)) s.on_key_pressed?.Invoke(key);
    }

    private bool WentDown(string key)
    {
        var input = Engine.Input;
        return key == Escape ? input.BackPressed || input.GetKeyDown(Escape) : input.GetKeyDown(key);
    }
}
