/*
 * Loads its clip into the inherited request whenever a playable is created, before the base class
 * checks for something to play.
 */
using Dromble.Engine;

namespace Vorn.Timeline;

/// <summary>A timeline clip holding a sound directly.</summary>
public class AudioPlayClip : AudioPlayAsset
{
    public const string displayName = "Audio Clip";

    public AudioClip? clip;

    public void RefreshState()
    {
        if (clip is null)
        {
            audio.stream.SetClips(null);
            return;
        }
        // Sample frames over frequency: 88200 frames at 44100 Hz give 2 seconds.
        total_duration = CalculateDuration(clip);
        audio.stream.SetClips(new AudioClip?[] { clip });
    }

    public override AudioPlayBehaviour? CreatePlayable(bool unscaledTime)
    {
        RefreshState();
        return base.CreatePlayable(unscaledTime);
    }

    public override string ToString() => clip is null ? displayName : "Clip: " + clip.Name;
}
