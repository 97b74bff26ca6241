namespace Dromble.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline and played as one tween. Build it before it first plays:
/// each tween added belongs to the sequence from then on. A sequence's own ease is linear unless set; loops restart
/// or go to and fro (incremental loops restart). Its tweens run on its clock, scaled or not, and start again each
/// cycle. A callback runs whenever the timeline passes it, either way.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = new();
    private float lastStart;
    private int cycle;

    // Timeline time last visited; below 0 before a cycle begins, so that a callback at 0 runs once per cycle.
    private double cursor = -1;

    private sealed record Step(double At, Tween? Tween, Action? Call);

    internal Sequence(GameEngine engine)
        : base(engine)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween at a time on the timeline; its own delay is added to that time.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        var start = Math.Max(0, at) + tween.Delay;
        steps.Add(new Step(start, tween, null));
        lastStart = Math.Max(0, at);
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Moves everything so far later by this many seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckOpen();
        seconds = Math.Max(0, seconds);
        for (var i = 0; i < steps.Count; i++) steps[i] = steps[i] with { At = steps[i].At + seconds };
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action call) => InsertCallback(Duration, call);

    public Sequence InsertCallback(float at, Action call)
    {
        CheckOpen();
        steps.Add(new Step(Math.Max(0, at), null, call));
        Duration = Math.Max(Duration, at);
        return this;
    }

    private void Adopt(Tween tween)
    {
        CheckOpen();
        if (tween == this || tween.Parent is not null || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("Only a new tween that no other sequence holds can be added to a sequence.");
        tween.Parent = this;
        tween.ResolveSpeed();
        // A tween that loops without end would hold the sequence forever; in a sequence it plays one cycle.
        if (tween.Loops < 0) tween.Loops = 1;
    }

    private void CheckOpen()
    {
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    internal override bool TargetGone
    {
        get
        {
            if (base.TargetGone) return true;
            foreach (var step in steps)
                if (step.Tween is { TargetGone: true }) return true;
            return false;
        }
    }

    internal override bool Animates(object targetOrId) =>
        base.Animates(targetOrId) || steps.Any(s => s.Tween is { } t && t.Animates(targetOrId));

    private protected override void Apply(int loop, float eased)
    {
        if (loop != cycle)
        {
            var backward = LoopType == LoopType.Yoyo && cycle % 2 == 1;
            if (!MoveTo(backward ? 0 : Duration)) return;
            if (LoopType != LoopType.Yoyo) RewindSteps();
            cycle = loop;
        }
        MoveTo(eased * (double)Duration);
    }

    /// <summary>Moves the timeline, visiting steps in the order of travel; false when a callback interrupted it.</summary>
    private bool MoveTo(double time)
    {
        var from = cursor;
        var move = Moves;
        var forward = time >= from;
        cursor = time;
        for (var n = 0; n < steps.Count; n++)
        {
            var step = steps[forward ? n : steps.Count - 1 - n];
            if (step.Call is { } call) Call(step.At, call, from, time, forward);
            else Visit(step, time, forward);
            if (!IsActive || Moves != move) return false;
        }
        return true;
    }

    private void Call(double at, Action call, double from, double to, bool forward)
    {
        var passed = forward ? at > from && at <= to : at < from && at >= to;
        if (passed) Fire(call);
    }

    private static void Visit(Step step, double time, bool forward)
    {
        var tween = step.Tween!;
        var local = time - step.At;
        if (!tween.IsActive || (forward && local < 0) || (!forward && !tween.HasBegun)) return;
        var clamped = Math.Clamp(local, 0, tween.TotalDuration);
        // Nothing to do for a step already at its end, or already back at its start while going backward.
        if (tween.HasBegun && clamped == tween.Position && (tween.IsComplete || (!forward && clamped == 0))) return;
        tween.Goto(clamped);
    }

    private void RewindSteps()
    {
        cursor = -1;
        for (var i = steps.Count - 1; i >= 0; i--)
            if (steps[i].Tween is { IsActive: true } t) t.Rewind();
    }

    private protected override void ResetValues()
    {
        cycle = 0;
        RewindSteps();
    }

    internal override void End()
    {
        if (!IsActive) return;
        base.End();
        // Whoever waits on a tween of the sequence must not wait forever.
        foreach (var step in steps) step.Tween?.End();
    }
}
