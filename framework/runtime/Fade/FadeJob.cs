using System.Collections;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>One running fade of the service overlay: a linear move of its alpha in real time.</summary>
public sealed class FadeJob : IEnumerator
{
    private const float VisibleBelow = 0.01f;

    private readonly ServiceFade owner;
    private float multiplier;
    private readonly float alpha;
    private readonly CanvasGroup target;
    private Action? callback;
    public Routine? job;
    private bool firstStep = true;

    internal FadeJob(ServiceFade owner, CanvasGroup target, float targetAlpha, float duration, Action? callback)
    {
        this.owner = owner;
        this.target = target;
        alpha = Math.Clamp(targetAlpha, 0, 1);
        multiplier = Math.Abs(alpha - target.Alpha) / duration;
        this.callback = callback;
    }

    public object? Current => null;

    public bool MoveNext()
    {
        if (multiplier > 0 && target.Alpha != alpha)
        {
            // The first step only starts the job, so the fade takes its whole duration from the next frame on.
            if (!firstStep) target.Alpha = MoveTowards(target.Alpha, alpha, Time.UnscaledDeltaTime * multiplier);
            firstStep = false;
            if (target.Alpha != alpha) return true;
        }
        ServiceFade.JobEnded(this);
        job = null;
        if (alpha < VisibleBelow) owner.Revealed();
        RunCallback();
        return false;
    }

    public void Reset() { }

    /// <summary>Ends early: the callback runs, the alpha stays where it is.</summary>
    internal void Finish()
    {
        multiplier = 0;
        job?.Stop();
        job = null;
        RunCallback();
    }

    private void RunCallback()
    {
        var call = callback;
        callback = null;
        try { call?.Invoke(); }
        catch (Exception e) { Utils.LogException(e, "Service Fade Callback"); }
    }

    private static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
