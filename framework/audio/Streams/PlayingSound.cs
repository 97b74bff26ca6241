using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Audio;

/// <summary>
/// The handle every start of a sound returns. It is live while its stream plays and empty from the moment the
/// stream stops; every operation on an empty handle is harmless. A routine that yields it waits for the end of
/// the sound; as a number it is the seconds left.
/// </summary>
public sealed class PlayingSound : IWait, IDisposable
{
    private const int HashSalt = -1280045523;

    private AudioStream? stream;
    private readonly bool allowWarnings;

    /// <summary>The one shared handle of every start that played nothing.</summary>
    public static readonly PlayingSound Empty = new();

    public PlayingSound() { }

    public PlayingSound(AudioStream? stream)
    {
        if (stream is not { playing: true }) return;
        this.stream = stream;
        allowWarnings = true;
        stream.OnStop += Dispose;
    }

    /// <summary>The stream while live; none once the sound has ended.</summary>
    internal AudioStream? Stream => stream;

    private bool CheckAllow()
    {
        if (stream is not null) return true;
        if (allowWarnings) VornDebugExtensions.Log(VornDebug.Audio, "Can not access the stream because it is already completed!");
        return false;
    }

    public PlayingSound Volume(float volume)
    {
        if (CheckAllow()) stream!.SetVolume(volume < 0 ? 1 : volume);
        return this;
    }

    public PlayingSound Pitch(float pitch)
    {
        if (CheckAllow()) stream!.SetPitch(pitch);
        return this;
    }

    public PlayingSound MixerGroup(string? mixer_group)
    {
        if (CheckAllow()) stream!.SetOutputMixerGroup(mixer_group);
        return this;
    }

    public PlayingSound Loops(int repetitions)
    {
        if (CheckAllow()) stream!.SetLoops(repetitions);
        return this;
    }

    public PlayingSound Loop(bool loop) => Loops(loop ? -1 : 0);

    public PlayingSound Mute(bool mute)
    {
        if (CheckAllow()) stream!.SetMute(mute);
        return this;
    }

    /// <summary>Moves the sound to a position in seconds.</summary>
    public PlayingSound Time(float seconds)
    {
        if (CheckAllow() && stream!.src is { IsDestroyed: false } src) src.Time = seconds;
        return this;
    }

    public PlayingSound FadeVolume(float target, float duration, Action? callback = null)
    {
        if (CheckAllow()) stream!.SetSmoothVolume(duration, target, callback);
        return this;
    }

    public PlayingSound Pause(bool pause)
    {
        if (CheckAllow()) stream!.Pause(pause);
        return this;
    }

    /// <summary>Called when the sound ends by itself; on a handle that has ended, at the next frame.</summary>
    public PlayingSound OnComplete(Action? callback)
    {
        if (callback is null) return this;
        if (stream is null)
        {
            NextFrameCall.Add(callback);
            return this;
        }
        stream.OnComplete += callback;
        if (GameEngine.Current.Platform.IsEditor && Loops() < 0) VornDebugExtensions.Error(VornDebug.Audio, AudioStream.wrongOnCompleteSubscribe);
        return this;
    }

    /// <summary>Called whenever the sound stops; on a handle that has ended, at the next frame.</summary>
    public PlayingSound OnStop(Action? callback)
    {
        if (callback is null) return this;
        if (stream is null) NextFrameCall.Add(callback);
        else stream.OnStop += callback;
        return this;
    }

    public PlayingSound Stop()
    {
        if (CheckAllow()) stream!.Stop();
        return this;
    }

    public PlayingSound Stop(float fade_duration)
    {
        if (CheckAllow()) stream!.Stop(fade_duration);
        return this;
    }

    public PlayingSound Wait() => this;

    public bool IsPlaying => stream?.playing ?? false;
    public bool IsSequence => stream?.IsSequence() ?? false;
    public bool IsPaused => stream?.paused ?? false;

    public float Volume() => stream?.volume_self ?? 1;
    public bool Mute() => stream?.mute_self ?? false;
    public float Pitch() => stream?.pitch_self ?? 1;
    public bool IgnoreListenerPause() => stream?.src?.IgnoreListenerPause ?? false;
    public AudioClip? Clip() => stream?.src?.Clip;
    public float Time() => stream?.src?.Time ?? 0;
    public string? MixerGroup() => stream?.src?.Group;
    public float Length() => stream?.GetLength() ?? 0.1f;
    public float TimeLeft() => stream?.GetTimeLeft() ?? 0.1f;

    public bool Loop()
    {
        if (stream is null) return false;
        if (stream.sequence_playing is { } sequence) return sequence.repeats == -1;
        return stream.src?.Loop ?? false;
    }

    public int Loops()
    {
        if (stream is null) return 0;
        if (stream.sequence_playing is { } sequence) return sequence.repeats;
        return stream.src is { Loop: true } ? -1 : 0;
    }

    /// <summary>The source, when it is one of the group's own; a caller's source is not handed out.</summary>
    public bool TryGetSource(out AudioSource? source)
    {
        source = stream is { } s && s.IsAttachedTo(s.container.src_parent) ? s.src : null;
        return source is not null;
    }

    /// <summary>A live handle holds its routine; an empty one holds it only while a scene change refuses sound.</summary>
    public bool KeepWaiting => stream is not null || !AudioControllerBase.IsValidPlay();

    /// <summary>Detaches from the stream; the stream does this when it stops.</summary>
    public void Dispose()
    {
        if (stream is not null) stream.OnStop -= Dispose;
        stream = null;
    }

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft();

    public static bool operator ==(PlayingSound? a, PlayingSound? b) => a?.stream == b?.stream;

    public static bool operator !=(PlayingSound? a, PlayingSound? b) => !(a == b);

    public override bool Equals(object? obj) => obj is PlayingSound other && stream is not null && other.stream == stream;

    public override int GetHashCode() => unchecked((stream?.GetHashCode() ?? 0) + HashSalt);
}
