using Vorn.Audio;

namespace Vorn.Timeline;

/// <summary>Starts a timeline clip's request when the timeline reaches the clip, fades it by the clip's weight, and stops it when left.</summary>
public sealed class AudioPlayBehaviour
{
    public AudioHandler stream { get; } = new(null);
    public PlayingSound? playing { get; private set; }

    /// <summary>Only real playback sounds; scrubbing or evaluating the timeline plays nothing.</summary>
    public void OnBehaviourPlay(bool realPlayback)
    {
        if (!realPlayback) return;
        stream.DisableManagedStopCall();
        playing = stream.Start();
    }

    public void PrepareFrame(float weight)
    {
        if (stream.Volume() > 0 && playing is { IsPlaying: true } sound) sound.Volume(weight * stream.Volume());
    }

    public void OnBehaviourPause()
    {
        if (playing is { IsPlaying: true } sound) sound.Stop();
        playing = null;
    }
}
