using System.Collections;

namespace Dromble.Engine;

/// <summary>
/// A running sequence of steps. Each `yield return` says what to wait for: null (the next frame), a
/// <see cref="WaitForSeconds"/> or other wait, another routine or <see cref="IEnumerator"/> (run nested),
/// or any <see cref="IWait"/>. Waiting on a finished or stopped routine goes straight on.
/// </summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> stack = new();
    private readonly RoutineRunner runner;

    internal Routine(RoutineRunner runner, IEnumerator body, object? owner)
    {
        this.runner = runner;
        stack.Push(body);
        Owner = owner;
    }

    /// <summary>The component or object whose deactivation stops the routine; null for none.</summary>
    public object? Owner { get; }

    public bool IsRunning { get; private set; } = true;
    public bool IsDone => !IsRunning;

    /// <summary>The routine being run by this one, if any.</summary>
    public IEnumerator Body => stack.Count > 0 ? stack.Peek() : EmptyBody();

    bool IWait.KeepWaiting => IsRunning;

    internal object? Waiting { get; private set; }
    internal double Deadline { get; private set; }
    internal long ResumeFrame { get; private set; }
    internal bool Stepping { get; private set; }

    public event Action<Routine>? Finished;

    /// <summary>
    /// Ends the routine where it is. The steps it was in the middle of are disposed, innermost first, so their
    /// <c>finally</c> and <c>using</c> blocks run: what a step had started is let go or left to be done again.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        // A step that stops its own routine is still running: it is disposed once it has returned.
        if (Stepping && stack.Count > 0) runningWhenStopped = stack.Pop();
        while (stack.Count > 0) Dispose(stack.Pop());
        Waiting = null;
        Finished?.Invoke(this);
    }

    private IEnumerator? runningWhenStopped;

    private void Dispose(IEnumerator step)
    {
        if (step is not IDisposable disposable) return;
        try { disposable.Dispose(); }
        catch (Exception e) { runner.Engine.Log.Exception(e, $"Stopping a routine of {Owner?.ToString() ?? "the engine"}:"); }
    }

    /// <summary>True when this routine started the given enumerator (the object it was started with).</summary>
    internal bool Runs(IEnumerator body) => stack.Contains(body) || firstBody == body;
    private IEnumerator? firstBody;

    internal void Prime(IEnumerator body) => firstBody = body;

    /// <summary>Steps until it must wait for something that is not yet ready.</summary>
    internal void Advance()
    {
        if (Stepping) return;
        Stepping = true;
        try
        {
            while (IsRunning)
            {
                if (Waiting is not null && !WaitOver()) return;
                Waiting = null;
                var top = stack.Peek();
                bool more;
                try { more = top.MoveNext(); }
                catch (Exception e)
                {
                    runner.Engine.Log.Exception(e, $"Routine of {Owner?.ToString() ?? "the engine"}:");
                    Stop();
                    return;
                }
                if (!IsRunning) return;
                if (!more)
                {
                    stack.Pop();
                    if (stack.Count == 0)
                    {
                        Stop();
                        return;
                    }
                    continue;
                }
                if (!BeginWait(top.Current)) return;
            }
        }
        finally
        {
            Stepping = false;
            if (runningWhenStopped is { } step)
            {
                runningWhenStopped = null;
                Dispose(step);
            }
        }
    }

    /// <summary>Starts waiting on what a step yielded; true when the routine can go on at once.</summary>
    private bool BeginWait(object? what)
    {
        var clock = runner.Engine.Clock;
        switch (what)
        {
            case null:
                Waiting = NextFrame;
                ResumeFrame = clock.FrameCount + 1;
                return false;
            case IEnumerator nested:
                stack.Push(nested);
                return true;
            case Routine r when !r.IsRunning:
                return true;
            case WaitForSeconds s:
                Waiting = s;
                Deadline = clock.Time + s.Seconds;
                ResumeFrame = clock.FrameCount + 1;
                return false;
            case WaitForSecondsRealtime s:
                Waiting = s;
                Deadline = clock.UnscaledTime + s.Seconds;
                ResumeFrame = clock.FrameCount + 1;
                return false;
            case WaitForEndOfFrame or WaitForFixedUpdate:
                Waiting = what;
                ResumeFrame = clock.FrameCount;
                return false;
            case IWait w:
                if (!w.KeepWaiting) return true;
                Waiting = w;
                ResumeFrame = clock.FrameCount;
                return false;
            default:
                // Any other value is treated as "the next frame", as a plain yield would be.
                Waiting = NextFrame;
                ResumeFrame = clock.FrameCount + 1;
                return false;
        }
    }

    private bool WaitOver()
    {
        var clock = runner.Engine.Clock;
        var phase = runner.Phase;
        // Fixed-step and end-of-frame passes only wake the routines that wait for them; everything else
        // resumes after the components' Update, where Time.DeltaTime is the frame's.
        if (phase is RoutinePhase.Fixed or RoutinePhase.EndOfFrame && Waiting is not (WaitForFixedUpdate or WaitForEndOfFrame))
            return false;
        return Waiting switch
        {
            NextFrameMarker => clock.FrameCount >= ResumeFrame,
            WaitForSeconds => clock.FrameCount >= ResumeFrame && clock.Time >= Deadline - 1e-6,
            WaitForSecondsRealtime => clock.FrameCount >= ResumeFrame && clock.UnscaledTime >= Deadline - 1e-6,
            WaitForEndOfFrame => runner.Phase == RoutinePhase.EndOfFrame,
            WaitForFixedUpdate => runner.Phase == RoutinePhase.Fixed,
            IWait w => !w.KeepWaiting,
            _ => true,
        };
    }

    private sealed class NextFrameMarker { }
    private static readonly NextFrameMarker NextFrame = new();

    private static IEnumerator EmptyBody()
    {
        yield break;
    }
}
