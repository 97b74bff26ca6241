using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Keeps its object on a bone of a figure as the figure moves: the tow handle in a rider's hand.</summary>
public sealed class BoneFollower : Component
{
    public required RigAnimation Figure { get; init; }
    public required string Bone { get; init; }

    protected override void LateUpdate() => Follow();

    protected override void Start() => Follow();

    private void Follow()
    {
        var local = Figure.Rig.BonePoint(Bone);
        var world = Figure.Transform.TransformPoint(local);
        Transform.Position = new Vector3(world, Transform.Position.Z);
    }
}
