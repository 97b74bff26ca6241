using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>A live bone: its pose this frame (a change from setup) and where that puts it in the figure.</summary>
public sealed class RigBone
{
    internal RigBone(BoneData data, RigBone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }
    public RigBone? Parent { get; }
    public string Name => Data.Name;

    /// <summary>Added to the setup turn, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Added to the setup position, world units in the parent's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Multiplies the setup scale.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The bone's space to the figure's object space, as of the last <see cref="Rig.UpdateWorld"/>.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in the figure's object space.</summary>
    public Vector2 Origin => new(World.M31, World.M32);

    public BonePose Pose
    {
        get => new() { Rotation = Rotation, Offset = Offset, Scale = Scale };
        set
        {
            Rotation = value.Rotation;
            Offset = value.Offset;
            Scale = value.Scale;
        }
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(Data.Scale * Scale)
            * Matrix3x2.CreateRotation((Data.Rotation + Rotation) * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(Data.Position + Offset);
        World = Parent is null ? local : local * Parent.World;
    }

    public override string ToString() => Name;
}
