using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Moves its object along x at a steady speed, one way or the other: a sail far off going its own way.</summary>
public sealed class PositionToSpeedConverter : Component
{
    /// <summary>World units a second.</summary>
    public float Speed { get; set; }

    /// <summary>1 to the right, -1 to the left.</summary>
    public float Direction { get; set; } = -1;

    protected override void Update() => Transform.Position += new Vector3(Speed * Direction * Time.DeltaTime, 0, 0);
}
