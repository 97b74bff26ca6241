using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Delayed and repeating calls in game time (which stops at time scale 0) or real time. The delayed calls
/// survive scene loads unless told otherwise; Invoke and InvokeRepeating end with the scene unless told otherwise.
/// </summary>
public static class DelayedCallHandler
{
    public static Routine DelayedCall(Action callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(new WaitForSecondsRealtime(t), callback, !undestroyable);

    public static Routine DelayedCallScaled(Action callback, float t, bool undestroyable = true) =>
        CoroutineHandler.Start(new WaitForSeconds(t), callback, !undestroyable);

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);

    /// <summary>A call shorter than one frame runs at the next frame through the queue and gives no handle.</summary>
    public static Routine? Invoke(object? owner, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < Time.DeltaTime)
        {
            NextFrameCall.Add(callback);
            return null;
        }
        return CoroutineHandler.Start(TimeWait(time, realtime), callback, !undestroyable);
    }

    /// <summary>Calls every interval, the first time after one interval.</summary>
    public static Routine InvokeRepeating(object? owner, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0) throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        return CoroutineHandler.Start(TimeWait(repeat_rate, realtime), callback, !undestroyable, repeating: true);
    }

    private static object TimeWait(float seconds, bool realtime) =>
        realtime ? new CoroutineHandler.WaitRealtime(seconds) : new WaitForSeconds(seconds);
}
