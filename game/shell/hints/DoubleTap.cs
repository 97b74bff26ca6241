/*
 * Holds the finger at one spot, given as a position or a transform, and supplies the stationary
 * base with a looping double-tap clip and its cycle length.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Two quick taps on a point.</summary>
public sealed class DoubleTap : StationaryPrimitive
{

    public DoubleTap(Vector3 position, bool unused = false)
        : base(position)
    {
    }

    public DoubleTap(Transform at, bool unused = false)
        : base(at)
    {
    }

    protected override float CycleLength => FingerUtils.DOUBLE_TAP_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Double_Tap", "", true);
}
