/*
 * Loops the plain or the scaling tap clip at one spot, the choice being fixed at construction.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>A tap on a point, with the ring popping out (wider when scaling).</summary>
public sealed class Tap : StationaryPrimitive
{
    private readonly bool scaleWhileTap;

    public Tap(Vector3 position, bool scaleWhileTap = false)
        : base(position)
    {
        this.scaleWhileTap = scaleWhileTap;
    }

    public Tap(Transform at, bool scaleWhileTap = false)
        : base(at)
    {
        this.scaleWhileTap = scaleWhileTap;
    }

    /// <summary>
    /// Measured from the Tap clip alone and used for Tap_Scaling too, so both count cycles at the
    /// same pace.
    /// </summary>
    protected override float CycleLength => FingerUtils.TAP_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation(scaleWhileTap ? "Tap_Scaling" : "Tap", "", true);
}
