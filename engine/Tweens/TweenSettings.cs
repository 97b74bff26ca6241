namespace Dromble.Engine;

/// <summary>
/// The fluent settings of every tween. Each returns the tween itself, so a chain keeps its own type:
/// <c>transform.MoveTo(p, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(Done)</c>.
/// Set them before the tween starts playing (the next frame); callbacks add up rather than replace.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = null;
        return tween;
    }

    /// <summary>
    /// A back ease that pulls back (or runs past the end) by <paramref name="overshoot"/>: 0 pulls back not at all,
    /// and larger values pull further. Other eases take no overshoot and play as they are.
    /// </summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles; -1 loops without end, 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Runs on real time when <paramref name="unscaled"/>, so a time scale of 0 does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Reads the duration as a speed in units per second; the length of the move sets the time.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The object whose destruction ends the tween and that <see cref="Tweens.Kill"/> finds it by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs when the tween starts playing, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action call) where T : Tween
    {
        tween.StartCalls += call;
        return tween;
    }

    /// <summary>Runs every frame that the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action call) where T : Tween
    {
        tween.UpdateCalls += call;
        return tween;
    }

    /// <summary>Runs at the end of each cycle.</summary>
    public static T OnStepComplete<T>(this T tween, Action call) where T : Tween
    {
        tween.StepCompleteCalls += call;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action call) where T : Tween
    {
        tween.CompleteCalls += call;
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action call) where T : Tween
    {
        tween.KillCalls += call;
        return tween;
    }

    public static T OnPause<T>(this T tween, Action call) where T : Tween
    {
        tween.PauseCalls += call;
        return tween;
    }
}
