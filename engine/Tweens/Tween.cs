namespace Dromble.Engine;

/// <summary>
/// Something that changes over time: a value moving to another, a path, a punch, a shake, or a
/// <see cref="Sequence"/> of them. Set it up with the fluent calls of <see cref="TweenSettings"/>; it plays from the
/// next frame. A routine can `yield return` it to wait until it completes or is killed.
/// </summary>
public abstract class Tween : IWait
{
    private double position;
    private double delayLeft;
    private float delay;
    private bool captured;
    private bool startCalled;
    private bool paused;
    private bool speedResolved;

    // Raised on every jump of the playhead, so that a step interrupted by a callback (a restart, a complete,
    // a kill) stops instead of carrying on with what it knew before.
    private int moves;

    internal Action? StartCalls;
    internal Action? UpdateCalls;
    internal Action? StepCompleteCalls;
    internal Action? CompleteCalls;
    internal Action? KillCalls;
    internal Action? PauseCalls;

    private protected Tween(GameEngine engine)
    {
        Engine = engine;
        TweenRunner.Of(engine).Add(this);
    }

    public GameEngine Engine { get; }

    /// <summary>The object the tween animates; when it is destroyed the tween ends quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>A name to find the tween by, for <see cref="Tweens.Kill"/>.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds before the first cycle; not repeated by loops.</summary>
    public float Delay
    {
        get => delay;
        internal set
        {
            delay = value;
            if (!captured) delayLeft = value;
        }
    }

    /// <summary>Seconds of one cycle. For a speed-based tween this is its speed until it starts.</summary>
    public float Duration { get; internal set; }

    /// <summary>The number of cycles; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Tweens.DefaultEase;

    /// <summary>How far a back ease pulls back or runs past its end; null keeps the curve's own.</summary>
    public float? Overshoot { get; internal set; }

    /// <summary>Runs on real time, so it goes on while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    public bool IsSpeedBased { get; internal set; }

    /// <summary>False once the tween was killed or has completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !paused && !IsComplete;
    public bool IsPaused => IsActive && paused;

    /// <summary>Seconds played since the delay, over all cycles.</summary>
    public float Elapsed => (float)position;

    public int CompletedLoops { get; private set; }

    /// <summary>All cycles, without the delay; infinite for endless loops.</summary>
    public float TotalDuration => Duration <= 0 ? 0 : Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The sequence that plays this tween, if any; such a tween is not stepped on its own.</summary>
    public Sequence? Parent { get; internal set; }

    internal bool HasBegun => captured;
    internal double Position => position;
    internal int Moves => moves;

    bool IWait.KeepWaiting => IsActive && !IsComplete;

    /// <summary>What a routine yields to wait until the tween completes (or is killed).</summary>
    public IWait WaitForCompletion() => this;

    public void Pause()
    {
        if (!IsPlaying) return;
        paused = true;
        Fire(PauseCalls);
    }

    public void Play()
    {
        if (IsActive) paused = false;
    }

    /// <summary>Back to the start values, the delay again, and playing.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        moves++;
        Rewind();
        delayLeft = Delay;
        paused = false;
    }

    /// <summary>Jumps to the end and completes; an endless tween ends its current cycle.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        delayLeft = 0;
        var end = Loops >= 0 || Duration <= 0 ? TotalDuration : (Math.Floor(position / Duration) + 1) * Duration;
        Goto(end, finish: true);
    }

    /// <summary>Stops the tween where it is, or at its end when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (IsActive) End();
    }

    /// <summary>Reads the start values; called once, when the tween first plays.</summary>
    private protected virtual void Capture() { }

    /// <summary>Sets what the tween animates for a cycle and its eased progress.</summary>
    private protected abstract void Apply(int loop, float eased);

    /// <summary>How far the tween would carry its target now, for speed-based durations; null when it has no length.</summary>
    internal virtual float? Distance() => null;

    internal virtual bool TargetGone => Target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    /// <summary>True for the tween's target or id, and for the object that owns a component it animates.</summary>
    internal virtual bool Animates(object targetOrId) =>
        Equals(Target, targetOrId) || Equals(Id, targetOrId)
        || (Target is Component { IsAttached: true } c && ReferenceEquals(c.GameObject, targetOrId));

    /// <summary>Turns a speed into seconds by the length of the move, once.</summary>
    internal void ResolveSpeed()
    {
        if (!IsSpeedBased || speedResolved) return;
        speedResolved = true;
        var speed = Duration;
        float? distance = null;
        if (!Guard(() => distance = Distance())) return;
        if (distance is float d) Duration = speed > 0 ? d / speed : 0;
    }

    /// <summary>One frame of a tween that plays on its own.</summary>
    internal void Advance(float dt)
    {
        if (!IsPlaying || Parent is not null) return;
        if (TargetGone)
        {
            End();
            return;
        }
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = (float)-delayLeft;
            delayLeft = 0;
        }
        Goto(position + dt);
    }

    /// <summary>Moves the playhead to a time after the delay, running the callbacks that it passes.</summary>
    internal void Goto(double to, bool finish = false)
    {
        var move = ++moves;
        if (!captured)
        {
            captured = true;
            if (!Guard(Capture)) return;
            ResolveSpeed();
        }
        if (!startCalled)
        {
            startCalled = true;
            if (!Fire(StartCalls, move)) return;
        }

        var total = TotalDuration;
        position = Math.Clamp(to, 0, total);
        var done = finish || position >= total;
        var (loop, progress) = Locate(done);
        if (!TryApplyAt(loop, progress) || Interrupted(move)) return;
        if (!Fire(UpdateCalls, move)) return;

        var cycles = done ? loop + 1 : loop;
        while (CompletedLoops < cycles)
        {
            CompletedLoops++;
            if (!Fire(StepCompleteCalls, move)) return;
        }
        if (!done || IsComplete) return;
        IsComplete = true;
        if (!Fire(CompleteCalls, move)) return;
        if (Parent is null) End();
    }

    private (int Loop, float Progress) Locate(bool done)
    {
        if (Duration <= 0) return (Math.Max(Loops, 1) - 1, 1);
        if (done)
        {
            var loop = Loops >= 0 ? Loops - 1 : Math.Max(0, (int)Math.Round(position / Duration) - 1);
            return (loop, 1);
        }
        var index = (int)Math.Floor(position / Duration);
        return (index, (float)((position - index * (double)Duration) / Duration));
    }

    private void ApplyAt(int loop, float progress)
    {
        var backward = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Apply(loop, Easing.Evaluate(Ease, backward ? 1 - progress : progress, Overshoot));
    }

    /// <summary>Back to the state before the first cycle, without callbacks.</summary>
    internal virtual void Rewind()
    {
        position = 0;
        CompletedLoops = 0;
        IsComplete = false;
        startCalled = false;
        if (captured) ResetValues();
    }

    /// <summary>Puts what the tween animates back at its start.</summary>
    private protected virtual void ResetValues() => TryApplyAt(0, 0);

    /// <summary>Ends quietly: only the kill callbacks run.</summary>
    internal virtual void End()
    {
        if (!IsActive) return;
        IsActive = false;
        moves++;
        Fire(KillCalls);
    }

    private bool Interrupted(int move) => !IsActive || move != moves;

    private bool Fire(Action? calls, int move)
    {
        Fire(calls);
        return !Interrupted(move);
    }

    /// <summary>Runs callbacks; one that throws is logged and the others still run.</summary>
    internal void Fire(Action? calls)
    {
        if (calls is null) return;
        if (calls.HasSingleTarget)
        {
            Run(calls);
            return;
        }
        foreach (var call in calls.GetInvocationList()) Run((Action)call);
    }

    private void Run(Action call)
    {
        try { call(); }
        catch (Exception e) { Engine.Log.Exception(e, $"Tween callback of {Describe()}:"); }
    }

    // The tween's own reads and writes: a failing one is logged and ends the tween, which would fail again each frame.
    private bool Guard(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private bool TryApplyAt(int loop, float progress)
    {
        try
        {
            ApplyAt(loop, progress);
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(Exception e)
    {
        Engine.Log.Exception(e, $"Tween of {Describe()}:");
        End();
    }

    private string Describe() => Target switch
    {
        Component { IsAttached: true } c => $"{c.GetType().Name} of \"{c.Name}\"",
        { } target => target.ToString() ?? GetType().Name,
        _ => Id?.ToString() ?? GetType().Name,
    };
}
