namespace Dromble.Engine;

/// <summary>
/// Plays a clip. Its position advances on the game's (unscaled) clock whether or not there are speakers, so a
/// scene timed by its lines runs the same headless, muted and aloud.
/// </summary>
public sealed class AudioSource : Component
{
    private float time;
    private bool playing;
    private bool paused;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>-1 is fully left, 1 fully right.</summary>
    public float Pan { get; set; }

    /// <summary>Keeps playing while the listener is paused (for menus over a paused game).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>A name for the mixer group the source belongs to, for the speakers' bookkeeping.</summary>
    public string Group { get; set; } = "";

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => time;
        set => time = Clip is null ? 0 : Math.Clamp(value, 0, Clip.Length);
    }

    public bool IsPlaying => playing && !paused && Clip is not null;
    public bool IsPaused => paused;

    /// <summary>Raised when a clip that does not loop plays to its end.</summary>
    public event Action<AudioSource>? Ended;

    protected override void Awake()
    {
        AudioSystem.Of(Engine).Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDestroy() => AudioSystem.Of(Engine).Unregister(this);

    protected override void OnDisable()
    {
        playing = false;
        paused = false;
    }

    public void Play()
    {
        if (Clip is null) return;
        time = Pitch < 0 ? Clip.Length : 0;
        playing = true;
        paused = false;
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        time = 0;
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Advances the position; called by the audio system once per frame.</summary>
    internal void Advance(float dt, bool listenerPaused)
    {
        if (!IsPlaying || Clip is null) return;
        if (listenerPaused && !IgnoreListenerPause) return;
        time += dt * Pitch;
        if (time < Clip.Length && time >= 0) return;
        if (Loop && Clip.Length > 0)
        {
            time = ((time % Clip.Length) + Clip.Length) % Clip.Length;
            return;
        }
        playing = false;
        time = 0;
        Run(() => Ended?.Invoke(this), nameof(Ended));
    }
}
