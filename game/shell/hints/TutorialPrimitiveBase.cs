using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// One gesture step of a hint: puts the finger in place, starts its clip and runs one tween that measures the
/// gesture's time. Callbacks are read when they fire, so ones added after the tween was made still run.
/// </summary>
public abstract class TutorialPrimitiveBase
{
    protected readonly List<Action> onStartCallbacks = new();
    protected readonly List<Action> onCompleteCallbacks = new();
    protected readonly List<Action> onStepCompleteCallbacks = new();
    protected readonly List<Action> onPauseCallbacks = new();
    protected readonly List<Action> onUpdateCallbacks = new();
    protected readonly List<Action> onWaypointChangeCallbacks = new();

    protected int loops = 1;
    protected LoopType loopType = LoopType.Restart;
    protected float duration = 1;
    protected float delay;
    protected Ease ease = Ease.Linear;
    protected bool speedBased;
    protected bool unscaledTime;

    public Finger? finger { get; private set; }

    protected Finger TheFinger => finger ?? throw new InvalidOperationException($"{GetType().Name} was played without a finger.");

    public void SetFinger(Finger value) => finger = value;

    /// <summary>Shows the finger, starts the clip, then the tween.</summary>
    public void Play()
    {
        TheFinger.Show();
        DefineAnimation();
        CreateTweens();
    }

    /// <summary>Stops the gesture where it is; its completion does not run.</summary>
    public abstract void Kill();

    public abstract void Pause();

    /// <summary>Ends the gesture at once and runs its completion.</summary>
    public abstract void Complete();

    protected virtual void DefineAnimation() { }

    protected virtual void CreateTweens() { }

    public TutorialPrimitiveBase SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public TutorialPrimitiveBase OnStart(Action call) => Add(onStartCallbacks, call);
    public TutorialPrimitiveBase OnComplete(Action call) => Add(onCompleteCallbacks, call);
    public TutorialPrimitiveBase OnPause(Action call) => Add(onPauseCallbacks, call);
    public TutorialPrimitiveBase OnStepComplete(Action call) => Add(onStepCompleteCallbacks, call);
    public TutorialPrimitiveBase OnUpdate(Action call) => Add(onUpdateCallbacks, call);
    public TutorialPrimitiveBase OnWayPointChange(Action call) => Add(onWaypointChangeCallbacks, call);

    /// <summary>Runs the callbacks of a list in order; the list may grow while it runs.</summary>
    public static void StartCallbacks(List<Action> callbacks)
    {
        foreach (var call in callbacks.ToArray()) call();
    }

    /// <summary>The shared settings every simple gesture gives its tween.</summary>
    protected T WithParams<T>(T tween) where T : Tween
    {
        tween.OnStart(() => StartCallbacks(onStartCallbacks))
            .OnUpdate(() => StartCallbacks(onUpdateCallbacks))
            .OnStepComplete(() => StartCallbacks(onStepCompleteCallbacks))
            .OnComplete(() => StartCallbacks(onCompleteCallbacks))
            .SetLoops(loops, loopType)
            .SetEase(ease)
            .SetUpdate(unscaledTime)
            .SetDelay(delay)
            .SetSpeedBased(speedBased);
        if (tween is PathTween path) path.OnWaypointChange(_ => StartCallbacks(onWaypointChangeCallbacks));
        return tween;
    }

    /// <summary>A tween of nothing that lasts one gesture, to time the steps.</summary>
    protected static Tween Timer(float seconds) => Tweens.Float(0, 1, seconds, _ => { });

    private TutorialPrimitiveBase Add(List<Action> list, Action call)
    {
        list.Add(call);
        return this;
    }
}
