/*
 * Manages the streams of one sound group and applies the group's volume and mute to them. GetEmpty
 * supplies a stream, BindStream and UnbindStream decide which ones the group controls, and the
 * stop and query methods walk that list. Volume changes go to the streams first and then to
 * listeners, at once or in steps from a coroutine. Counting events let players outside the pool
 * add themselves to the answers about playing and stopped sounds.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Audio;

/// <summary>
/// One sound group: its saved volume and mute, its solo rule, group fades, and the pool of streams whose
/// sources live on one object kept through scene loads, "[" + name + "] AudioSources".
/// </summary>
public sealed class AudioStreamContainer
{
    /// <summary>
    /// The group's name completes both keys, as in "vorngroupvolumeFX", so renaming a group loses
    /// its saved values.
    /// </summary>
    public const string settings_volume_pref = "vorngroupvolume";
    public const string settings_muted_pref = "vorngroupmuted";

    /// <summary>Group fades step this often, in real seconds.</summary>
    private const float FadeStepSeconds = 0.2f;
    private const float FadeSlack = 1e-5f;

    /// <summary>In the editor, a pool this large is reported as a sign of sounds that are never stopped.</summary>
    private const int CrowdedPool = 16;

    public delegate void CounterCallback(string? clipName, ref int counter);

    private readonly List<AudioStream> elements = new();
    private SafeEvent<Action<bool>>? groupMuted;
    private bool handle_time_scale;
    private Routine? fadeVolumeAction;

    public AudioStreamContainer(AudioGroupSettings group_settings, string name)
    {
        stream_type_name = name;
        this.group_settings = group_settings;
        Solo = group_settings.isSoloGroup;
        volume = Prefs.GetFloat(settings_volume_pref + name, 1);
        mute = Prefs.GetInt(settings_muted_pref + name, 0) == 1;
        src_parent = new GameObject("[" + name + "] AudioSources");
        GameObject.DontDestroyOnLoad(src_parent);
    }

    public string stream_type_name { get; }
    public AudioGroupSettings group_settings { get; }
    public GameObject src_parent { get; }
    public IReadOnlyList<AudioStream> elements_list => elements;
    private float volume;
    private bool mute;

    /// <summary>Outside players may count themselves in when a group is asked whether it plays.</summary>
    public event CounterCallback? OnSoundPlayingRequest;

    /// <summary>
    /// Raised with the clip's name, or null when the stop is not for one name; listeners add what
    /// they stopped to the counter.
    /// </summary>
    public event CounterCallback? OnStopSound;

    /// <summary>Raised with the group's factor (the fixed multiplier × the volume).</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> OnGroupMuted
    {
        add => groupMuted += value;
        remove => groupMuted -= value;
    }

    public bool IsMusicLike() => group_settings.isMusicLike;

    public bool IsMuted() => mute;

    public float Volume
    {
        get => volume;
        set => SetVolume(value, false);
    }

    public bool Solo { get; set; }

    /// <summary>Whether the group's sounds follow the game's time scale on their pitch.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            // Either change puts the sources back on their own pitch; no time scale is applied
            // here.
            handle_time_scale = value;
            foreach (var stream in elements)
                if (stream.src is { IsDestroyed: false } src) src.Pitch = stream.pitch_self;
        }
    }

    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs) SaveVolume(volume);
        ApplyVolume(volume);
    }

    /// <summary>Over a duration, a fade in real time at five steps a second; otherwise at once.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs)
    {
        if (duration <= 0)
        {
            SetVolume(volume, save_prefs);
            return;
        }
        // The target is saved before the fade begins, so a fade cut short still leaves the final
        // volume in the settings.
        if (save_prefs) SaveVolume(volume);
        fadeVolumeAction?.Stop();
        var fade = CoroutineHandler.Start(FadeGropupVolume(volume, duration));
        // A fade that is already over when Start returns, as it may be when the volume equals the
        // target, is not kept as the running one.
        fadeVolumeAction = fade.IsRunning ? fade : null;
    }

    /// <summary>
    /// The duration must be above 0, because the step is divided by it; SetVolume handles other
    /// durations itself.
    /// </summary>
    public IEnumerator FadeGropupVolume(float target, float duration)
    {
        target = Math.Clamp(target, 0, 1);
        // From 1 to 0 over one second the step is 1 / 1 × 0.2 = 0.2, giving 0.8, 0.6, 0.4, 0.2 and
        // 0. The first step is taken before any wait.
        var step = Math.Abs(volume - target) / duration * FadeStepSeconds;
        // The exact comparison can end the loop because the last step assigns the target itself
        // instead of adding to the volume.
        while (volume != target)
        {
            // A hair of slack, so that rounding does not add a sixth step to a fade of five.
            volume = Math.Abs(target - volume) <= step + FadeSlack ? target : volume + Math.Sign(target - volume) * step;
            foreach (var stream in elements.ToArray()) stream.OnGroupVolume(VolumeMultiplierForStreams());
            RaiseVolumeChanged(VolumeMultiplierForStreams());
            yield return Wait.Realtime(FadeStepSeconds);
        }
        fadeVolumeAction = null;
    }

    private void SaveVolume(float volume)
    {
        Prefs.SetFloat(settings_volume_pref + stream_type_name, volume);
        NextFrameCall.SavePrefs();
    }

    private void ApplyVolume(float volume)
    {
        var factor = group_settings.volume_multiplier * volume;
        // A copy is walked here and in the other loops that call into streams, so a stream may be
        // bound or unbound meanwhile without breaking the loop.
        foreach (var stream in elements.ToArray()) stream.OnGroupVolume(factor);
        RaiseVolumeChanged(factor);
        // The field changes last: a listener that reads Volume during the event still gets the old
        // value, and the new factor comes as its argument.
        this.volume = volume;
    }

    private void RaiseVolumeChanged(float factor)
    {
        // A failing listener is logged and the volume change goes on, though listeners after it in
        // the same call are skipped.
        try { OnGroupVolumeChanged?.Invoke(factor); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Audio, "Audio group " + stream_type_name, e); }
    }

    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            Prefs.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }
        // A stream muted on its own is passed over, so unmuting the group does not make it heard.
        foreach (var stream in elements.ToArray())
            if (!stream.mute_self && stream.src is { IsDestroyed: false } src) src.Mute = param;
        groupMuted?.Invoke(param);
    }

    /// <summary>
    /// Stops each stream that has the clip anywhere in its sequence, and returns their number plus
    /// whatever listeners of OnStopSound add. An empty name stops nothing and gives 0.
    /// </summary>
    public int StopSound(string? snd_name, float fade_duration)
    {
        if (string.IsNullOrEmpty(snd_name)) return 0;
        VornDebugExtensions.Log(VornDebug.Audio, "StopSound " + snd_name + " with fade " + fade_duration);
        var count = 0;
        foreach (var stream in elements.ToArray())
        {
            if (!stream.IsPlayingClip(snd_name, true)) continue;
            stream.Stop(fade_duration);
            count++;
        }
        RaiseCounter(OnStopSound, snd_name, ref count);
        return count;
    }

    public void StopSounds(float fade_duration)
    {
        // The count starts from the whole pool, idle streams included, not just from those that
        // were playing.
        var count = elements.Count;
        foreach (var stream in elements.ToArray()) stream.Stop(fade_duration);
        RaiseCounter(OnStopSound, null, ref count);
    }

    public void Release() => StopSounds(0);

    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence)
    {
        if (string.IsNullOrEmpty(snd_name)) return false;
        if (elements.Any(s => s.IsPlayingClip(snd_name, searchInWholeSequence))) return true;
        // Outside players are asked only when no stream of the group matches; one of them raising
        // the counter above 0 is enough.
        var counter = 0;
        RaiseCounter(OnSoundPlayingRequest, snd_name, ref counter);
        return counter > 0;
    }

    public bool IsSoundPlayingAny()
    {
        if (elements.Any(s => s.playing)) return true;
        var counter = 0;
        RaiseCounter(OnSoundPlayingRequest, null, ref counter);
        return counter > 0;
    }

    public PlayingSound? GetPlaying(string? snd_name)
    {
        if (string.IsNullOrEmpty(snd_name)) return null;
        var stream = elements.FirstOrDefault(s => s.IsPlayingClip(snd_name, true));
        return stream is null ? null : new PlayingSound(stream);
    }

    /// <summary>
    /// The query runs lazily over the live list, so copy the result before doing anything that
    /// binds or unbinds streams while walking it.
    /// </summary>
    public IEnumerable<PlayingSound> GetAllPlaying() => elements.Where(s => s.playing).Select(s => new PlayingSound(s));

    /// <summary>The solo rule: a new sound stops the others, except sounds whose end someone is waiting for.</summary>
    public void OnPrepareNewSound()
    {
        if (!Solo) return;
        // Counts the spared streams, so that listeners are told only of the rest: with 5 in the
        // pool and 1 spared, they receive 4.
        var left = 0;
        foreach (var stream in elements.ToArray())
        {
            if (stream.playing && stream.OnComplete is not null)
            {
                left++;
                VornDebugExtensions.Error(VornDebug.Audio, "[" + stream_type_name + "] Sound " + stream.GetClipName() +
                    " cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
                continue;
            }
            stream.Stop(0);
        }
        var stopped = elements.Count - left;
        RaiseCounter(OnStopSound, null, ref stopped);
    }

    /// <summary>A free stream on the group's object, or a new source there: the pool only grows.</summary>
    public AudioStream GetEmpty()
    {
        // Streams whose source sits on another object are never handed out, even when idle.
        var free = elements.FirstOrDefault(s => !s.playing && s.IsAttachedTo(src_parent));
        if (free is not null) return free;
        if (GameEngine.Current.Platform.IsEditor && elements.Count >= CrowdedPool) ReportCrowdedPool();
        VornDebugExtensions.Log(VornDebug.Audio, "Creating new stream on group " + stream_type_name);
        // The new stream is not added to the list here; it counts towards the group once
        // BindStream is called for it.
        return new AudioStream(src_parent.AddComponent(new AudioSource()), this);
    }

    private void ReportCrowdedPool()
    {
        // Indexes are taken before filtering, so the numbers in the report are positions in the
        // whole pool and may have gaps.
        var lines = elements
            .Select((s, i) => (s, i))
            .Where(p => p.s.playing && p.s.IsAttachedTo(src_parent))
            .Select(p => p.i + ". " + p.s.GetClipName());
        VornDebugExtensions.Error(VornDebug.Audio, "Too many [" + elements.Count + "] sound streams are created for " + stream_type_name +
            " group.\nIt is recommended to take measures to reduce their number.\nList active streams now:\n" + string.Join("\n", lines));
    }

    public void BindStream(AudioStream stream)
    {
        // Binding the same stream twice keeps one entry; otherwise it would be counted twice, and
        // one unbind would leave it behind.
        if (!elements.Contains(stream)) elements.Add(stream);
    }

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);

    /// <summary>
    /// The listeners share the caller's counter by reference, so what was added before a listener
    /// failed still counts.
    /// </summary>
    private void RaiseCounter(CounterCallback? callback, string? name, ref int counter)
    {
        try { callback?.Invoke(name, ref counter); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Audio, "Audio group " + stream_type_name, e); }
    }
}
