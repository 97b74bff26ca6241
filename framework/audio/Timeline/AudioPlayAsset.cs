using Dromble.Engine;

namespace Vorn.Timeline;

/// <summary>A timeline clip that plays through the audio engine: one request, prepared once and started on each entry.</summary>
public abstract class AudioPlayAsset
{
    /// <summary>The length the timeline shows for a clip with nothing to play.</summary>
    public const double DefaultDuration = 5;

    public AudioPlayBehaviour audio { get; } = new();
    public double total_duration;

    public bool HasClips => audio.stream.audio_clips is { Length: > 0 } clips && clips[0] is not null;

    public double duration => HasClips ? total_duration : DefaultDuration;

    public bool CanLoop => audio.stream.Loop();

    /// <summary>The behaviour to play, or none when there is nothing to play.</summary>
    public virtual AudioPlayBehaviour? CreatePlayable(bool unscaledTime)
    {
        if (!HasClips) return null;
        audio.stream.IgnorePause(unscaledTime);
        return audio;
    }

    public static double CalculateDuration(AudioClip clip) => clip.SampleFrames / (double)clip.Frequency;

    public static double CalculatePitch(AudioClip clip, double required_duration) => CalculateDuration(clip) / required_duration;
}
