/*
 * Turns an array of clips or clip names into the AudioHandler that a stream later plays. When
 * nothing can be played, both entry points return a handler with null clips instead of throwing. A
 * single name is looked up directly, while several go through FromQueue, which pairs each clip
 * found with the pause before it.
 */
using System.Globalization;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.Audio;

/// <summary>Makes requests from clips or from clip names, where "||" followed by seconds is a pause.</summary>
internal static class AudioRequests
{
    public static AudioHandler FromClips(AudioClip?[]? clips)
    {
        if (clips is not { Length: > 0 })
        {
            VornDebugExtensions.Error(VornDebug.Audio, "ArgumentNull - AudioClips can not be empty!");
            return new AudioHandler(null);
        }
        // Only the first element is checked: a null further on passes through, and
        // AudioSequenceStream gives it one frame without sound.
        if (clips[0] is null)
        {
            VornDebugExtensions.Error(VornDebug.Audio, "You're trying to play a NULL AudioClip! Check it.");
            return new AudioHandler(null);
        }
        return new AudioHandler(clips);
    }

    public static AudioHandler FromNames(string[]? names)
    {
        if (names is not { Length: > 0 })
        {
            VornDebugExtensions.Error(VornDebug.Audio, "ArgumentNull - Audio clip names can not be empty!");
            return new AudioHandler(null);
        }
        if (names.Length == 1)
        {
            var clip = LocalizationManager.GetSound(names[0]);
            return new AudioHandler(clip is null ? null : new AudioClip?[] { clip });
        }
        return FromQueue(names);
    }

    /// <summary>Names and pauses in order; a name not found is skipped and its pause goes to the next clip found.</summary>
    private static AudioHandler FromQueue(string[] names)
    {
        // Entry i of intervals is the pause before clip i. For "||0.5", "a", "||1", "missing",
        // "||2", "b", with "missing" not found, the clips are a and b and the intervals 0.5 and 3.
        var clips = new List<AudioClip?>();
        var intervals = new List<float>();
        var pause = 0f;
        foreach (var item in names)
        {
            if (item.StartsWith(AudioControllerBase.PAUSE, StringComparison.Ordinal))
            {
                if (float.TryParse(item.AsSpan(AudioControllerBase.PAUSE.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                    pause += seconds;
                continue;
            }
            if (LocalizationManager.GetSound(item) is not { } clip) continue;
            intervals.Add(pause);
            clips.Add(clip);
            pause = 0;
        }
        if (clips.Count == 0)
        {
            VornDebugExtensions.Error(VornDebug.Audio, "No sound was found for a queue! Sound Names: " + string.Join(", ", names));
            return new AudioHandler(null);
        }
        // A pause after the last clip makes intervals one longer than clips; the sequence waits it
        // out after that clip, on each repeat too.
        if (pause > 0) intervals.Add(pause);
        return new AudioHandler(clips.ToArray()).Intervals(intervals.ToArray());
    }
}
