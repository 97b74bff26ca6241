using Dromble.Engine;
using Vorn.Audio;
using Vorn.Utility;

namespace Vorn.Timeline;

/// <summary>A timeline track whose clips play through one audio group, with its duplicate rule and mixer group.</summary>
public class AudioPlayTrack
{
    public int group;
    public bool allowDuplicate = true;
    public string? mixerGroup;

    public string Name { get; set; } = "";

    /// <summary>Prepares every clip of the track; a failure stops the walk and is reported.</summary>
    public void RefreshTrack(IEnumerable<ITimelineClip> clips, string timelineName)
    {
        try
        {
            foreach (var clip in clips) RefreshClip(clip, timelineName);
        }
        catch (Exception e)
        {
            VornDebugExtensions.Exception(VornDebug.Audio, "Audio Track", e);
        }
    }

    public void RefreshClip(ITimelineClip clip, string timelineName)
    {
        switch (clip.Asset)
        {
            case null:
                return;
            case AudioPlayAsset asset:
                asset.audio.stream.Group(group).AllowDuplicate(allowDuplicate).MixerGroup(mixerGroup)
                    .StartTime((float)clip.ClipIn).Pitch((float)clip.TimeScale);
                clip.DisplayName = asset.ToString() ?? "";
                return;
            case var other:
                GameEngine.Current.Log.Error("Vorn Audio Track found not supported Clip of " + other.GetType().FullName +
                    " with name " + clip.DisplayName + " in Timeline: " + timelineName);
                return;
        }
    }

    public void RefreshName() { }

    public void ResetName() => Name = "Play " + AudioGroupSettings.GetDefaultNameGroup(group);
}
