namespace Dromble.Engine.Rigs;

/// <summary>
/// One animation playing (or waiting to play) on a track of a <see cref="RigState"/>: its time, loop flag,
/// speed, the mix in from the animation before it, and callbacks of its own.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(RigState state, int track, RigClip animation, bool loop)
    {
        State = state;
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
    }

    public RigState State { get; }
    public int TrackIndex { get; }
    public RigClip Animation { get; }
    public bool Loop { get; set; }

    /// <summary>Multiplies the state's speed for this entry alone; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds played since the entry began.</summary>
    public float TrackTime { get; set; }

    /// <summary>For a queued entry: seconds of the entry before it after which this one begins.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds over which this entry takes over from the one before it.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>How much of its pose this entry lays over the tracks below it (1 = all).</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The entry this one is mixing in from, while the mix lasts.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Where in the animation the entry is: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (!Loop) return Math.Min(TrackTime, d);
            var t = TrackTime % d;
            return t < 0 ? t + d : t;
        }
    }

    /// <summary>True once a clip that does not loop has played to its end (or a loop has gone round once).</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    public bool IsEmpty => ReferenceEquals(Animation, RigState.Empty);

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, RigEvent>? Event;

    internal bool Started;
    internal bool Ended;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(RigEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")} at {TrackTime:0.00} s";
}
