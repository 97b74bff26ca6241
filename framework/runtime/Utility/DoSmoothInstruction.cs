/*
 * Steps a value towards a target each time MoveNext is called, reports it through the change
 * callback and ends by returning false. The public constructors choose the number or the vector
 * form, and the private one derives the speed both share. Advance moves the value; MoveNext then
 * decides between going on, starting another pass and completing. Set loops, clock and callbacks
 * before the first step.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Moves a number (kept in x) or a vector to a target at constant speed, one step per frame, as a routine.
/// Setters return the instruction so that calls chain.
/// </summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    private const float ArrivedDistance = 0.00001f;

    private Vector3 startValue;
    private Vector3 current;
    private Vector3 target;
    private readonly float multiplier;
    private readonly bool likeVector;
    private bool unscaledTime;
    private int loopCount;
    private bool likeYoyo;
    private Action? complete;
    private readonly Action<float>? changeFloat;
    private readonly Action<Vector3>? changeVector;

    public DoSmoothInstruction(float current, float target, float duration, Action<float> onChange)
        : this(new Vector3(current, 0, 0), new Vector3(target, 0, 0), duration)
    {
        changeFloat = onChange;
    }

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3> onChange)
        : this(current, target, duration)
    {
        changeVector = onChange;
        likeVector = duration > 0;
    }

    private DoSmoothInstruction(Vector3 start, Vector3 target, float duration)
    {
        startValue = start;
        this.target = target;
        if (duration > 0)
        {
            current = start;
            // Units per second: from 0 to 5 in 2 seconds gives 2.5. Equal ends give 0, which
            // MoveNext treats like a move without duration.
            multiplier = Vector3.Distance(target, start) / duration;
        }
        else current = target;
    }

    public float Value => current.X;
    public Vector3 VectorValue => current;

    public DoSmoothInstruction SetUnscaleTime(bool unscale)
    {
        unscaledTime = unscale;
        return this;
    }

    public DoSmoothInstruction OnComplete(Action onComplete)
    {
        // Handlers add up and run in the order they were added, after the last pass only; an
        // endless loop does not reach them.
        complete += onComplete;
        return this;
    }

    /// <summary>A count of 3 runs three passes in all; 0 or a negative count is kept (negative: endless).</summary>
    public DoSmoothInstruction SetLoop(int count = -1, bool yoyo = false)
    {
        // Holds the passes still to come after the current one, so 3 is stored as 2 and 1 as 0.
        loopCount = count > 0 ? count - 1 : count;
        likeYoyo = yoyo;
        return this;
    }

    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        return this;
    }

    object? IEnumerator.Current => null;

    public bool MoveNext()
    {
        if (multiplier != 0) Advance();
        // Reported before the arrival test, so the listener also gets the exact target of each
        // pass.
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (Vector3.Distance(current, target) >= ArrivedDistance) return true;
        // A move without duration has no speed to loop with: it arrives once and is done.
        if (loopCount == 0 || multiplier == 0)
        {
            complete?.Invoke();
            return false;
        }
        // Yoyo swaps the ends: after 0 to 10 the target is 0 and the start 10, and the next
        // arrival swaps them back.
        if (likeYoyo) (target, startValue) = (startValue, current);
        else current = startValue;
        if (loopCount > 0) loopCount--;
        return true;
    }

    private void Advance()
    {
        var dt = unscaledTime ? Time.UnscaledDeltaTime : GameEngine.Current.Clock.DeltaTime;
        var step = dt * multiplier;
        if (likeVector)
        {
            var distance = Vector3.Distance(current, target);
            // Landing on the target when it is within one step prevents overshoot, and also keeps
            // a zero-length vector out of Normalize, which would give NaN.
            current = distance <= step || distance < float.Epsilon ? target : current + Vector3.Normalize(target - current) * step;
        }
        else current.X = MoveTowards(current.X, target.X, step);
    }

    /// <summary>
    /// With a step of 0.5, 9.8 towards 10 gives 10, and 10 towards 0 gives 9.5.
    /// </summary>
    private static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;

    public void Reset() { }
}
