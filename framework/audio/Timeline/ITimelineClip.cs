namespace Vorn.Timeline;

/// <summary>Seam for one clip of the engine's timeline sequencer: its asset, clip-in, speed and label.</summary>
public interface ITimelineClip
{
    object? Asset { get; }

    /// <summary>Seconds into the recording at which the clip begins.</summary>
    double ClipIn { get; }

    double TimeScale { get; }

    string DisplayName { get; set; }
}
