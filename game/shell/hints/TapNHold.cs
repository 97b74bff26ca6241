using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Press and keep pressing: the finger goes down and stays, the ring pulsing, for a given time.</summary>
public sealed class TapNHold : StationaryPrimitive
{
    private readonly float holdDuration;

    /// <summary>A negative <paramref name="duration"/> holds without end.</summary>
    public TapNHold(Vector3 position, float duration)
        : base(position) => holdDuration = duration;

    public TapNHold(Transform at, float duration)
        : base(at) => holdDuration = duration;

    protected override float CycleLength => holdDuration < 0 ? FingerUtils.INFINITY : holdDuration;

    protected override void DefineAnimation()
    {
        PressAndHold();
        if (parent is not null) TheFinger.Transform.SetParent(parent);
    }

    protected override void CreateTweens()
    {
        base.CreateTweens();
        TheFinger.Engine.Log.Debug($"TapNHold duration: {CycleLength}");
        tween!.OnStepComplete(PressAndHold);
    }

    public StationaryPrimitive SetLoops(int cycles, LoopType type)
    {
        loops = cycles;
        loopType = type;
        return this;
    }

    private void PressAndHold() => TheFinger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, true);
}
