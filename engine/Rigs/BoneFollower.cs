using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// Keeps its object on a bone of a figure as the figure moves: a tow handle in a rider's hand, a glass a guest
/// drinks from. <see cref="Offset"/> is a point in the bone's own space (a little way along the fingers). With
/// <see cref="Turn"/> the object also takes the bone's turn; that needs the object to be a child of the figure,
/// so that a mirrored figure mirrors what it holds too. It follows after the figure has been posed each frame.
/// </summary>
public sealed class BoneFollower : Component
{
    /// <summary>The figure followed; another can be given at any time (a place whose figure changes looks).</summary>
    public required RigAnimation Figure { get; set; }

    /// <summary>The bone followed; another can be given at any time (the other hand).</summary>
    public required string Bone { get; set; }

    public Vector2 Offset { get; set; }

    public bool Turn { get; init; }

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    /// <summary>Moves the object onto the bone now, as the figure stands at this moment.</summary>
    public void Follow()
    {
        if (Figure.IsDestroyed) return;
        var bone = Figure.Rig.Bone(Bone);
        var local = Vector2.Transform(Offset, bone.World);
        if (Transform.Parent == Figure.Transform)
        {
            Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
            if (Turn) Transform.LocalRotation = MathF.Atan2(bone.World.M12, bone.World.M11) * 180 / MathF.PI;
            return;
        }
        var world = Figure.Transform.TransformPoint(local);
        Transform.Position = new Vector3(world, Transform.Position.Z);
    }
}
