/*
 * Supplies the stationary hint base with the wipe animation's name and cycle length, while the
 * base constructor takes the place, a point or a transform.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Pressed, rubbing to and fro across a spot.</summary>
public sealed class Wipe : StationaryPrimitive
{

    public Wipe(Vector3 position)
        : base(position)
    {
    }

    public Wipe(Transform at)
        : base(at)
    {
    }

    protected override float CycleLength => FingerUtils.WIPE_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Wipe", "", true);
}
