namespace Dromble.Engine;

/// <summary>
/// The engine's sources and listener. Advances every source once a frame on the game's unscaled clock and
/// keeps what each was heard to cover, so the host's speakers can follow with <see cref="Mix"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioSpan> heard = new();
    private float listenerVolume = 1;

    private AudioSystem(GameEngine engine) => engine.AddLateFrameHook(e => Advance(e.Clock.UnscaledDeltaTime));

    public static AudioSystem Of(GameEngine engine) => engine.Local(() => new AudioSystem(engine));

    public static AudioSystem Current => Of(GameEngine.Current);

    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The master volume of everything heard, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>How many voices (clips and one-shots) sounded in the last frame.</summary>
    public int VoicesHeard => heard.Count;

    /// <summary>
    /// Fills an interleaved stereo buffer with what every source played during the last frame, stretched over
    /// the buffer's length; the host sizes it to the frame's time at its output rate. Reads no clock and
    /// changes nothing, so silence or a missing device never alters the game.
    /// </summary>
    public void Mix(Span<float> stereo) => AudioMixer.Mix(heard, ListenerVolume, stereo);

    internal void Register(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void Heard(AudioSpan span) => heard.Add(span);

    private void Advance(float dt)
    {
        heard.Clear();
        foreach (var s in sources.ToArray())
            if (!s.IsDestroyed && s.IsActiveAndEnabled) s.Advance(dt, this);
    }
}
