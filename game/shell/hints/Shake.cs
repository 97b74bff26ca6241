/*
 * Loops the Shake clip at one spot, counting cycles by the clip's measured length.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>The hand wagging above a spot: shake it.</summary>
public sealed class Shake : StationaryPrimitive
{
    public Shake(Vector3 position)
        : base(position) { }

    public Shake(Transform at)
        : base(at) { }

    protected override float CycleLength => FingerUtils.SHAKE_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Shake", "", true);

    public override void Complete()
    {
        base.Complete();
        // Dropped only after the base has killed it, so a later Kill has no tween to act on.
        tween = null;
    }
}
