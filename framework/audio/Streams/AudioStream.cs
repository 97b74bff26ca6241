/*
 * Drives one engine AudioSource through play, pause, fade and stop, and reports the end of the
 * sound to its listeners. Play copies the handler's settings to the source, then starts one clip
 * or an AudioSequenceStream. A natural end comes through CompleteStream, from the monitor routine
 * or from the sequence, and runs Stop before the completion callback; a direct Stop skips that
 * callback. The playing flag guards both, so an end is handled once per Play. The source may be
 * destroyed while the stream still exists, so its state is tested before use.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Audio;

/// <summary>
/// One engine source that plays one request at a time: a single clip directly, or a sequence of clips with
/// pauses. Keeps its own volume, pitch and mute on top of its group's, its listeners, the end-of-clip monitor
/// and the volume fade. Streams are pooled by their group and reused once they stop.
/// </summary>
public sealed class AudioStream
{
    public const string wrongOnCompleteSubscribe =
        "You are trying to add a listener to the OnComplete event, while the sound is in the loop. Under these conditions, the event will never be triggered.\nYou can use the Onstop event that will be triggered when sound is interrupted.\nThe subscription will still be successful if you are confident that you are doing.";

    private Routine? sound_stop_monitor;
    private Routine? smooth_volume_change_action;

    public AudioStream(AudioSource src, AudioStreamContainer container)
    {
        this.src = src;
        this.container = container;
        src.PlayOnAwake = false;
        container.BindStream(this);
    }

    public AudioSource? src { get; }
    public AudioStreamContainer container { get; }
    public bool playing { get; private set; }
    public bool paused { get; private set; }
    public bool mute_self { get; private set; }
    public float volume_self { get; private set; } = 1;
    public float pitch_self { get; private set; } = 1;

    /// <summary>Called when the sound ends by itself.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Called on every stop, natural or not, then cleared.</summary>
    public SafeEvent<Action>? OnStop;

    public AudioSequenceStream? sequence_playing { get; private set; }

    /// <summary>The stream exists and so does its source.</summary>
    public bool IsAlive => src is { IsDestroyed: false };

    /// <summary>
    /// Stop keeps a stream bound to its container when this is true; a source on another object, or
    /// a destroyed one, is unbound.
    /// </summary>
    private bool OnOwnObject => src is { IsDestroyed: false } s && s.GameObject == container.src_parent;

    /// <summary>
    /// The handler must have clips, and with firstOnly a first clip that is not null, since both
    /// are used here unchecked.
    /// </summary>
    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (src is not { IsDestroyed: false } source)
        {
            VornDebugExtensions.Error(VornDebug.Audio, "Play is called on null AudioSource");
            return PlayingSound.Empty;
        }
        OnComplete = handler.complete_action;
        if (GameEngine.Current.Platform.IsEditor && handler.repeats < 0 && OnComplete is not null)
            VornDebugExtensions.Error(VornDebug.Audio, wrongOnCompleteSubscribe);
        OnStop?.Clear();
        foreach (var stop in handler.StopListeners) OnStop += stop;

        // This flag has to be set before SetPitch, which reads it to decide whether the time scale
        // applies.
        source.IgnoreListenerPause = handler.ignore_pause;
        source.Group = handler.mixer_group ?? "";
        SetPitch(handler.pitch);
        source.Mute = container.IsMuted();
        playing = true;
        paused = false;
        mute_self = false;
        SetVolume(handler.volume);

        var clips = handler.audio_clips!;
        if (firstOnly) PlaySingle(source, clips[0]!, handler);
        else
        {
            source.Loop = false;
            source.Time = 0;
            sequence_playing = new AudioSequenceStream(this, handler);
            VornDebugExtensions.Log(VornDebug.Audio, "Playing sequence " + string.Join(", ", clips.Select(c => c?.Name ?? "null")));
        }
        return new PlayingSound(this);
    }

    private void PlaySingle(AudioSource source, AudioClip clip, AudioHandler handler)
    {
        source.Loop = handler.loop;
        source.Clip = clip;
        source.Play();
        // The offset wraps at the clip length: start_time 12 in a 5 second clip starts at 2.
        if (handler.start_time > 0 && clip.Length > 0) source.Time = handler.start_time % clip.Length;
        // A loop has no end to watch for. With managed_call_stop off a single clip is not watched
        // either, so playing stays true after it ends until a stop comes from elsewhere.
        if (!handler.loop && handler.managed_call_stop) StartSoundStopMonitor();
        LogClip("Play");
    }

    /// <summary>The natural end: the stop listeners run first, then the completion listeners.</summary>
    public void CompleteStream()
    {
        if (!playing) return;
        // Stop sets OnComplete to null, and a stop listener may start a new Play, so the finished
        // sound's callback is taken first.
        var complete = OnComplete;
        LogClip("Completed");
        Stop();
        try { complete?.Invoke(); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.Audio, "Audio On Complete", e); }
    }

    public void Stop()
    {
        if (!playing) return;
        smooth_volume_change_action?.Stop();
        sequence_playing?.Stop();
        sequence_playing = null;
        smooth_volume_change_action = null;
        if (!OnOwnObject) container.UnbindStream(this);
        KillSoundStopMonitor();
        playing = false;
        paused = false;
        if (src is { IsDestroyed: false } source)
        {
            LogClip("Stopped");
            source.Stop();
            source.Clip = null;
        }
        else VornDebugExtensions.Log(VornDebug.Audio, "Stop is called on null AudioSource");
        // Cleared before the stop listeners run: one of them may call Play on this stream, and
        // clearing later would wipe the new callback.
        OnComplete = null;
        OnStop?.InvokeAndClear();
    }

    /// <summary>Fades out, then stops; a clip that does not loop fades over at most the time it has left.</summary>
    public void Stop(float fade_duration)
    {
        if (src is not { IsDestroyed: false } source)
        {
            Stop();
            return;
        }
        // With 1 second left a 3 second fade is cut to 1, so that it does not outlast the clip.
        if (!source.Loop) fade_duration = Math.Min(fade_duration, GetTimeLeft());
        SetSmoothVolume(fade_duration, 0, Stop);
    }

    public void Pause(bool pause)
    {
        if (src is not { IsDestroyed: false } source)
        {
            VornDebugExtensions.Error(VornDebug.Audio, "Pause is called on null AudioSource");
            return;
        }
        if (!playing)
        {
            VornDebugExtensions.Error(VornDebug.Audio, "Pause is called on non-playing AudioStream");
            return;
        }
        if (paused == pause) return;
        paused = pause;
        if (pause) source.Pause();
        else source.UnPause();
    }

    public void SetVolume(float volume)
    {
        volume_self = volume;
        // A group multiplier of 0.3 and an own volume of 0.5 give 0.15 at the source.
        if (src is { IsDestroyed: false } source) source.Volume = container.VolumeMultiplierForStreams() * volume;
    }

    public void SetMute(bool mute)
    {
        mute_self = mute;
        if (src is { IsDestroyed: false } source) source.Mute = mute || container.IsMuted();
    }

    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        if (src is not { IsDestroyed: false } source) return;
        // Pitch 1.2 at time scale 0.5 gives 0.6. The scale is read only during this call, so a
        // later change needs another SetPitch; pitch_self holds the unscaled value for that.
        source.Pitch = container.HandleTimeScale && !source.IgnoreListenerPause ? pitch * Dromble.Engine.Time.Scale : pitch;
    }

    public void SetLoops(int repetitions)
    {
        if (sequence_playing is { } sequence)
        {
            if (src is { IsDestroyed: false } s) s.Loop = false;
            // The count includes the pass now playing: 3 means this one and two more, while 0 or 1
            // ends after it.
            sequence.repeats = repetitions;
            return;
        }
        if (src is not { IsDestroyed: false } source) return;
        if (repetitions < 0)
        {
            source.Loop = true;
            KillSoundStopMonitor();
            return;
        }
        source.Loop = false;
        if (repetitions > 1)
            LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", true);
        // The clip now ends by itself, so its end must be watched or waiters would hang.
        StartSoundStopMonitor();
    }

    public void SetOutputMixerGroup(string? mixer_group)
    {
        if (src is { IsDestroyed: false } source) source.Group = mixer_group ?? "";
    }

    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        // The fade replaced here is dropped without its callback, so a new fade during
        // Stop(fade_duration) also cancels the pending stop.
        smooth_volume_change_action?.Stop();
        smooth_volume_change_action = null;
        if (duration <= 0)
        {
            SetVolume(target);
            callback?.Invoke();
            return;
        }
        var fade = CoroutineHandler.Start(SmoothChangeVolume(duration, Math.Clamp(target, 0, 1), callback));
        // A fade that has already finished when Start returns is not kept, and a newer one begun
        // by its callback stays in the field.
        if (fade.IsRunning) smooth_volume_change_action = fade;
    }

    /// <summary>Moves the own volume to the target at a rate fixed at the start, a step each frame.</summary>
    public IEnumerator SmoothChangeVolume(float duration, float target, Action? callback)
    {
        // From 1 to 0.2 in 2 seconds the rate is 0.4 a second, a step of 0.04 in a frame of 0.1
        // seconds.
        var rate = Math.Abs(volume_self - target) / duration;
        while (true)
        {
            if (volume_self == target)
            {
                // Cleared first because the callback may be Stop, which would otherwise stop the
                // routine that is running it.
                smooth_volume_change_action = null;
                callback?.Invoke();
                yield break;
            }
            // The frame's own step: a routine may resume inside a fixed step, where the engine reports the fixed delta.
            var clock = GameEngine.Current.Clock;
            var dt = src is { IgnoreListenerPause: true } ? clock.UnscaledDeltaTime : clock.DeltaTime;
            SetVolume(MoveTowards(volume_self, target, rate * dt));
            yield return null;
        }
    }

    public void StartSoundStopMonitor()
    {
        if (sound_stop_monitor is { IsRunning: true }) return;
        var monitor = CoroutineHandler.Start(WatchEnd());
        sound_stop_monitor = monitor.IsRunning ? monitor : null;
    }

    public void KillSoundStopMonitor()
    {
        sound_stop_monitor?.Stop();
        sound_stop_monitor = null;
    }

    private IEnumerator WatchEnd()
    {
        yield return new WaitForEndAudio(this);
        // Cleared first, so that a listener calling Play on this stream can start a monitor of its
        // own while this routine is still finishing.
        sound_stop_monitor = null;
        CompleteStream();
    }

    /// <summary>Seconds until the sound ends: a sequence reports its whole length; a clip what is left at its pitch.</summary>
    public float GetTimeLeft()
    {
        if (!playing) return 0.1f;
        if (sequence_playing is { } sequence) return sequence.length;
        if (src is not { IsDestroyed: false, Clip: { } clip } source) return 0;
        // A zero pitch never reaches an end; returning here also avoids 0 / 0, which is NaN.
        if (pitch_self == 0) return float.PositiveInfinity;
        // At position 4 of a 10 second clip, pitch 2 leaves 6 / 2 = 3 seconds; pitch -1 plays back
        // to the start and leaves 4.
        var left = pitch_self > 0 ? clip.Length - source.Time : source.Time;
        return left / Math.Abs(pitch_self);
    }

    /// <summary>
    /// A sequence gives the length computed at its start, so later pitch or repeat changes do not
    /// show in it. A 6 second clip at pitch 1.5 gives 4.
    /// </summary>
    public float GetLength()
    {
        if (sequence_playing is { } sequence) return sequence.length;
        if (src is not { IsDestroyed: false, Clip: { } clip }) return 0;
        return clip.Length / Math.Abs(pitch_self);
    }

    public bool IsSequence() => sequence_playing is not null;

    public bool IsPlayingClip(string clip_name, bool searchInWholeSequence)
    {
        if (!playing) return false;
        if (searchInWholeSequence && sequence_playing is { } sequence)
            return sequence.Clips.Any(c => c is not null && string.Equals(c.Name, clip_name, StringComparison.OrdinalIgnoreCase));
        // The source keeps its last clip during a pause within a sequence, so that clip's name
        // still matches until the next one starts.
        return string.Equals(GetClipName(), clip_name, StringComparison.OrdinalIgnoreCase);
    }

    public string GetClipName() => src is { IsDestroyed: false, Clip: { } clip } ? clip.Name : "";

    public bool IsAttachedTo(GameObject target) => src is { IsDestroyed: false } s && s.GameObject == target;

    public void OnGroupVolume(float volume)
    {
        if (src is { IsDestroyed: false } source) source.Volume = volume_self * volume;
    }

    /// <summary>Clip lines for debugging sound: ordinary lines only with the settings' audio debug switch, errors always.</summary>
    public void LogClip(string msg, bool error = false)
    {
        if (!error && !VornSettings.settings.audio_controller_debug) return;
        var owner = src is { IsDestroyed: false } s ? s.GameObject.Name : "source is missing";
        var text = "Audio: " + owner + " [" + GetClipName() + "] " + msg;
        if (error) GameEngine.Current.Log.Error(text);
        else GameEngine.Current.Log.Info(text);
    }

    /// <summary>
    /// Returns the target itself once it is within a step, because SmoothChangeVolume ends on exact
    /// equality: 0.75 towards 0.8 with step 0.1 gives 0.8.
    /// </summary>
    private static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
