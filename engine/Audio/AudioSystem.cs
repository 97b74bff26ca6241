namespace Dromble.Engine;

/// <summary>The engine's sources and listener. Advances every source once a frame; the host's speakers follow it.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new();

    private AudioSystem(GameEngine engine) => engine.AddLateFrameHook(e => Advance(e.Clock.UnscaledDeltaTime));

    public static AudioSystem Of(GameEngine engine) => engine.Local(() => new AudioSystem(engine));

    public static AudioSystem Current => Of(GameEngine.Current);

    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The master volume of everything heard.</summary>
    public float ListenerVolume { get; set; } = 1;

    public IReadOnlyList<AudioSource> Sources => sources;

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    private void Advance(float dt)
    {
        foreach (var s in sources.ToArray())
            if (!s.IsDestroyed) s.Advance(dt, ListenerPaused);
    }
}
