using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Audio;

/// <summary>
/// A sound before it plays: clips, group, volume, pitch, looping or repeats, pauses, start time, and the
/// listeners for its end and its stop. Configured by chained calls and started once; after the start the
/// playing settings go to the sound itself and the others are refused.
/// </summary>
public sealed class AudioHandler
{
    private readonly List<Action> stop_actions = new();
    private string? start_call_stack;

    public AudioHandler(AudioClip?[]? clips)
    {
        audio_clips = clips;
        if (clips is { Length: > 0 } && GameEngine.Current.Platform.IsEditor) start_call_stack = Environment.StackTrace;
    }

    public bool loop { get; private set; }
    public float volume { get; private set; } = 1;
    public int stream_group_id { get; private set; }
    public bool duplicates_allowed { get; private set; } = true;
    public bool ignore_pause { get; private set; }
    public bool managed_call_stop { get; private set; } = true;
    public int repeats { get; private set; }
    public float pitch { get; private set; } = 1;
    public float start_time { get; private set; }
    public float[]? intervals { get; private set; }
    public string? mixer_group { get; private set; }
    public Action? complete_action { get; private set; }
    public IReadOnlyList<Action> StopListeners => stop_actions;
    public AudioClip?[]? audio_clips { get; private set; }
    public PlayingSound? playingSound { get; private set; }

    /// <summary>Started while its sound plays; once the sound has ended it may be started again.</summary>
    public bool isSoundStarted => playingSound is { IsPlaying: true };

    /// <summary>In the editor, the call stack of a request that was made but not yet started.</summary>
    public string? StartCallStack => start_call_stack;

    private bool Refused(string setting)
    {
        if (!isSoundStarted) return false;
        VornDebugExtensions.Error(VornDebug.Audio, "Can't be changed " + setting + " after start");
        return true;
    }

    public AudioHandler Group(int index)
    {
        if (!Refused("Group")) stream_group_id = index;
        return this;
    }

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    public AudioHandler AllowDuplicate(bool allow)
    {
        if (!Refused("AllowDuplicate")) duplicates_allowed = allow;
        return this;
    }

    public AudioHandler IgnorePause(bool ignore)
    {
        if (!Refused("Ignore Pause")) ignore_pause = ignore;
        return this;
    }

    public AudioHandler SetIgnorePause(bool ignore) => IgnorePause(ignore);

    public AudioHandler Intervals(float[]? values)
    {
        if (!Refused("Intervals")) intervals = values;
        return this;
    }

    public AudioHandler SetIntervals(float[]? values) => Intervals(values);

    /// <summary>Adds pauses position by position to those already set, or sets them when there are none.</summary>
    public AudioHandler AddIntervals(float[]? values)
    {
        if (values is not { Length: > 0 } || Refused("Intervals")) return this;
        if (intervals is not { Length: > 0 } current)
        {
            intervals = values;
            return this;
        }
        var sum = current.ToArray();
        for (var i = 0; i < Math.Min(sum.Length, values.Length); i++) sum[i] += values[i];
        intervals = sum;
        return this;
    }

    public AudioHandler StartTime(float seconds)
    {
        if (!Refused("StartTime")) start_time = seconds;
        return this;
    }

    public AudioHandler Volume(float value)
    {
        if (isSoundStarted) playingSound!.Volume(value);
        else volume = value < 0 ? 1 : value;
        return this;
    }

    public AudioHandler SetVolume(float value) => Volume(value);

    public AudioHandler Loop(bool value)
    {
        if (isSoundStarted) playingSound!.Loop(value);
        else
        {
            loop = value;
            repeats = value ? -1 : 0;
        }
        return this;
    }

    public AudioHandler SetLoop(bool value) => Loop(value);

    /// <summary>How many times a sequence plays; 0 and 1 once, a negative number endlessly.</summary>
    public AudioHandler Loops(int repetitions)
    {
        if (isSoundStarted) playingSound!.Loops(repetitions);
        else
        {
            loop = repetitions < 0;
            repeats = repetitions;
        }
        return this;
    }

    public AudioHandler Pitch(float value)
    {
        if (isSoundStarted) playingSound!.Pitch(value);
        else pitch = value;
        return this;
    }

    public AudioHandler SetPitch(float value) => Pitch(value);

    public AudioHandler MixerGroup(string? group)
    {
        if (isSoundStarted) playingSound!.MixerGroup(group);
        else mixer_group = group;
        return this;
    }

    public AudioHandler SetMixerGroup(string? group) => MixerGroup(group);

    public AudioHandler OnComplete(Action? callback)
    {
        if (callback is null) return this;
        if (isSoundStarted) playingSound!.OnComplete(callback);
        else complete_action += callback;
        return this;
    }

    public AudioHandler OnStop(Action? callback)
    {
        if (callback is null) return this;
        if (isSoundStarted) playingSound!.OnStop(callback);
        else stop_actions.Add(callback);
        return this;
    }

    /// <summary>A caller's source is passed to <see cref="Start(AudioSource?)"/> instead.</summary>
    public AudioHandler Source(AudioSource? source) => this;

    public bool Loop() => loop;
    public float Pitch() => pitch;
    public float Volume() => volume;

    public AudioHandler DisableWarning()
    {
        start_call_stack = null;
        return this;
    }

    /// <summary>A single clip is then never completed by its end, only stopped.</summary>
    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    public PlayingSound Start() => AudioRequestStarter.Start(this, null);

    public PlayingSound Start(AudioSource? source) => AudioRequestStarter.Start(this, source);

    public PlayingSound Play() => Start();

    public PlayingSound Play(AudioSource? source) => Start(source);

    public PlayingSound Playing() => isSoundStarted ? playingSound! : Start();

    public PlayingSound Wait() => Playing();

    /// <summary>Starts the sound as a voice line and tells the callback when it starts (true) and completes (false).</summary>
    public PlayingSound StartPhrase(Action<bool>? animation_action)
    {
        if (!isSoundStarted) LikeVoice();
        if (AudioControllerBase.GetGroup(AudioGroupSettings.VOICE).IsMuted()) return PlayingSound.Empty;
        if (animation_action is not null)
        {
            animation_action(true);
            OnComplete(() => animation_action(false));
        }
        return Playing();
    }

    /// <summary>As seconds: the time left of a started sound; otherwise the sound starts and its length is given.</summary>
    public static implicit operator float(AudioHandler handler) =>
        handler.isSoundStarted ? handler.playingSound!.TimeLeft() : handler.Start().Length();

    /// <summary>The length a sequence reports: each clip at its pitch with the pause before it and a frame.</summary>
    public float CalculateFullLength()
    {
        if (audio_clips is not { Length: > 0 } clips) return 0.1f;
        var total = 0.1f;
        var pending = 0f;
        for (var i = 0; i < clips.Length; i++)
        {
            if (intervals is { } pauses && i < pauses.Length) pending += pauses[i];
            if (clips[i] is not { } clip) continue;
            total += pending + clip.Length / Math.Abs(pitch) + GameEngine.Current.Clock.DeltaTime;
            pending = 0;
        }
        return total + pending;
    }

    /// <summary>Timeline clips prepare one request and give it its clip when the clip is known.</summary>
    internal void SetClips(AudioClip?[]? clips) => audio_clips = clips;

    internal void Started(PlayingSound sound, bool streamTookCompletion)
    {
        playingSound = sound;
        start_call_stack = null;
        if (streamTookCompletion) complete_action = null;
    }
}
