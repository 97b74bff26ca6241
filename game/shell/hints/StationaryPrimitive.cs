using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>
/// A gesture made in one place: the finger stands on the point, loops its clip, and a timer of one clip's
/// length counts the cycles. Pausing holds the clip only; the timer runs on.
/// </summary>
public abstract class StationaryPrimitive : TutorialPrimitiveBase
{
    protected Tween? tween;
    protected Vector3 position;
    protected Transform? parent;
    private bool childOfParent;

    protected StationaryPrimitive(Vector3 position) => this.position = position;

    protected StationaryPrimitive(Transform at) => position = at.Position;

    /// <summary>The seconds of one cycle.</summary>
    protected abstract float CycleLength { get; }

    protected override void CreateTweens()
    {
        Kill();
        if (childOfParent && parent is not null) TheFinger.Transform.SetParent(parent);
        TheFinger.Transform.Position = position;
        tween = WithParams(Timer(CycleLength));
    }

    public override void Kill() => FingerUtils.KillAndClear(tween);

    public override void Pause() => TheFinger.Pause();

    public override void Complete()
    {
        Kill();
        StartCallbacks(onCompleteCallbacks);
    }

    /// <summary>Makes the finger follow a moving object.</summary>
    public virtual StationaryPrimitive SetParent(Transform value)
    {
        parent = value;
        Follow(value);
        return this;
    }

    protected void Follow(Transform value) => OnUpdate(() => TheFinger.Transform.Position = value.Position);

    public StationaryPrimitive SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public StationaryPrimitive SetLoops(int cycles)
    {
        loops = cycles;
        loopType = LoopType.Restart;
        return this;
    }

    /// <summary>Makes the finger a child of the parent at once, so it moves with it.</summary>
    protected void Adopt(Transform value)
    {
        parent = value;
        childOfParent = true;
        finger?.Transform.SetParent(value);
    }
}
