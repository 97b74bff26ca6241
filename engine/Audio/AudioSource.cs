namespace Dromble.Engine;

/// <summary>
/// Plays a clip. Its position advances on the game's (unscaled) clock whether or not there are speakers, so a
/// scene timed by its lines runs the same headless, muted and aloud.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> oneShots = new();
    private float time;
    private bool playing;
    private bool paused;
    private float volume = 1;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Speed and so frequency: 2 plays an octave up in half the time; below 0 plays backwards.</summary>
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>Silences the source; its position goes on advancing.</summary>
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

    /// <summary>How many one-shots are still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Whether the source is playing <paramref name="clip"/> now, or a one-shot of it (paused counts: it plays on).</summary>
    internal bool Sounds(AudioClip clip)
    {
        if (playing && ReferenceEquals(Clip, clip)) return true;
        foreach (var shot in oneShots)
            if (ReferenceEquals(shot.Clip, clip)) return true;
        return false;
    }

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
        oneShots.Clear();
    }

    public void Play()
    {
        if (Clip is null) return;
        AudioClipLibrary.Install(Engine).Prepare(Clip);
        time = Pitch < 0 ? Clip.Length : 0;
        playing = true;
        paused = false;
    }

    /// <summary>Plays a clip over whatever the source plays, with the source's pitch, pan and volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        AudioClipLibrary.Install(Engine).Prepare(clip);
        oneShots.Add(new OneShot(clip, Math.Clamp(volumeScale, 0, 1), Pitch < 0 ? clip.Length : 0));
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        time = 0;
        oneShots.Clear();
    }

    public void Pause()
    {
        if (playing || oneShots.Count > 0) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Advances the position and reports what was heard; called by the audio system once per frame.</summary>
    internal void Advance(float dt, AudioSystem system)
    {
        if (paused || (system.ListenerPaused && !IgnoreListenerPause)) return;
        var gain = Mute ? 0 : Volume;
        var step = dt * Pitch;
        AdvanceOneShots(step, gain, system);
        if (!playing || Clip is null) return;
        system.Heard(new AudioSpan(Clip, time, step, Loop, gain, Pan));
        time += step;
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

    private void AdvanceOneShots(float step, float gain, AudioSystem system)
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            system.Heard(new AudioSpan(shot.Clip, shot.Time, step, false, gain * shot.Scale, Pan));
            shot.Time += step;
            if (shot.Time < 0 || shot.Time >= shot.Clip.Length) oneShots.RemoveAt(i);
        }
    }

    private sealed class OneShot(AudioClip clip, float scale, float time)
    {
        public AudioClip Clip { get; } = clip;
        public float Scale { get; } = scale;
        public float Time { get; set; } = time;
    }
}
