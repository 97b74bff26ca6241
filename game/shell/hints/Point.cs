/*
 * Loops the clip named after the chosen direction, so Directions.Left plays Point_Left, at one
 * spot.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell.Hints;

/// <summary>The hand pointing one way and nudging toward it.</summary>
public sealed class Point : StationaryPrimitive
{
    private readonly Directions direction;

    public Point(Vector3 position, Directions direction = Directions.Up)
        : base(position)
    {
        this.direction = direction;
    }

    public Point(Transform at, Directions direction = Directions.Up)
        : base(at)
    {
        this.direction = direction;
    }

    /// <summary>
    /// One length, measured from Point_Up, times every direction; a clip of another length would
    /// drift from the counted cycles.
    /// </summary>
    protected override float CycleLength => FingerUtils.POINT_ANIM_LENGTH;

    protected override void DefineAnimation() => TheFinger.SetAnimation("Point_" + direction, "", true);
}
