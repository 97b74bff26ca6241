using System.Collections;
using Dromble.Engine;

namespace Vorn.Audio;

/// <summary>
/// Plays a request's clips one after another on a stream, with the pause before each clip, and repeats the
/// whole as often as asked. A negative repeat count plays until stopped.
/// </summary>
public sealed class AudioSequenceStream : IEnumerator
{
    private readonly AudioStream stream;
    private readonly AudioClip?[] clips;
    private readonly float[]? intervals;
    private readonly Routine routine;
    private int index;
    private bool delayNow = true;

    public AudioSequenceStream(AudioStream stream, AudioHandler handler)
    {
        this.stream = stream;
        clips = handler.audio_clips!.ToArray();
        intervals = handler.intervals?.ToArray();
        repeats = handler.repeats;
        length = handler.CalculateFullLength();
        routine = CoroutineHandler.Start(this);
    }

    /// <summary>The length the sequence reports as its time left, computed once when it starts.</summary>
    public float length { get; }

    public int repeats { get; set; }

    public object? Current { get; private set; }

    public IEnumerable<AudioClip?> Clips => clips;

    public void Stop() => routine.Stop();

    public void Reset()
    {
        index = 0;
        delayNow = true;
    }

    public bool MoveNext()
    {
        while (true)
        {
            if (delayNow && intervals is not null && index < intervals.Length)
            {
                var pause = intervals[index];
                Current = stream.src is { IgnoreListenerPause: true } ? Wait.Realtime(pause) : Wait.Seconds(pause);
                delayNow = false;
                return true;
            }
            if (index < clips.Length)
            {
                Current = PlayClip(clips[index]);
                delayNow = true;
                index++;
                return true;
            }
            if (repeats is 0 or 1)
            {
                Current = null;
                stream.CompleteStream();
                return false;
            }
            // An endless sequence keeps its negative count, so it goes on saying that it loops.
            if (repeats > 1) repeats--;
            Reset();
        }
    }

    /// <summary>Starts a clip and waits for its end; a missing clip takes one frame.</summary>
    private object? PlayClip(AudioClip? clip)
    {
        if (clip is null || stream.src is not { IsDestroyed: false } src) return null;
        src.Clip = clip;
        src.Play();
        return new WaitForEndAudio(stream);
    }
}
