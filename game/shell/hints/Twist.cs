using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>Pressed, the hand turning about its fingertip one way and back.</summary>
public sealed class Twist : StationaryPrimitive
{
    private readonly RotationType rotation;

    public Twist(Vector3 position, RotationType rotation = RotationType.ClockWise)
        : base(position) => this.rotation = rotation;

    public Twist(Transform at, RotationType rotation = RotationType.ClockWise)
        : base(at) => this.rotation = rotation;

    protected override float CycleLength => FingerUtils.TWIST_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Twist_" + rotation, "", true);

    /// <summary>The finger becomes the parent's child at once and follows it.</summary>
    public override StationaryPrimitive SetParent(Transform value)
    {
        Adopt(value);
        Follow(value);
        return this;
    }
}
