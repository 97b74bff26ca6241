using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// One bone of a figure as drawn: where it sits on its parent (world units, y up), how it is turned (degrees,
/// counter-clockwise) and scaled. Clips key changes relative to this setup pose.
/// </summary>
public sealed class BoneData
{
    public BoneData(string name, int index, int parent, Vector2 position, float rotation, Vector2 scale)
    {
        Name = name;
        Index = index;
        Parent = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public string Name { get; }
    public int Index { get; }

    /// <summary>The parent bone's index, or -1 for the root.</summary>
    public int Parent { get; }

    public Vector2 Position { get; }
    public float Rotation { get; }
    public Vector2 Scale { get; }

    public override string ToString() => Name;
}
