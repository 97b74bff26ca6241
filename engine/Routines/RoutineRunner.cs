using System.Collections;

namespace Dromble.Engine;

internal enum RoutinePhase
{
    Start,
    Fixed,
    Frame,
    EndOfFrame,
}

/// <summary>Runs every routine of one engine, after the components' Update and again at the end of the frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();

    internal RoutineRunner(GameEngine engine) => Engine = engine;

    internal GameEngine Engine { get; }
    internal RoutinePhase Phase { get; private set; } = RoutinePhase.Start;

    public int Count => routines.Count;

    /// <summary>The routines running now, for tests that look for ones outliving their scene.</summary>
    internal IReadOnlyList<Routine> Running => routines;

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Routine Start(IEnumerator body, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(this, body, owner);
        routine.Prime(body);
        routines.Add(routine);
        routine.Finished += r => routines.Remove(r);
        var phase = Phase;
        Phase = RoutinePhase.Start;
        routine.Advance();
        Phase = phase;
        return routine;
    }

    public Routine Start(IEnumerator<object?> body, object? owner = null) => Start((IEnumerator)body, owner);

    public void StopOwnedBy(object owner)
    {
        foreach (var r in routines.ToArray())
            if (ReferenceEquals(r.Owner, owner) || (owner is GameObject go && r.Owner is Component c && c.IsAttached && c.GameObject == go))
                r.Stop();
    }

    /// <summary>Stops the routine that was started with this enumerator, wherever it now is.</summary>
    public void Stop(IEnumerator body)
    {
        foreach (var r in routines.ToArray())
            if (r.Runs(body)) r.Stop();
    }

    public IEnumerable<Routine> OwnedBy(object owner) => routines.Where(r => ReferenceEquals(r.Owner, owner)).ToArray();

    internal void StepFixed() => StepAll(RoutinePhase.Fixed);
    internal void StepFrame() => StepAll(RoutinePhase.Frame);
    internal void StepEndOfFrame() => StepAll(RoutinePhase.EndOfFrame);

    private void StepAll(RoutinePhase phase)
    {
        Phase = phase;
        foreach (var r in routines.ToArray())
            if (r.IsRunning) r.Advance();
        Phase = RoutinePhase.Start;
    }
}
