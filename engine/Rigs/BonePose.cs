using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>A bone's change from its setup pose: an added turn (degrees) and offset (world units), a scale factor.</summary>
public struct BonePose
{
    public static readonly BonePose Setup = new() { Scale = Vector2.One };

    public float Rotation;
    public Vector2 Offset;
    public Vector2 Scale;

    public static BonePose Lerp(in BonePose a, in BonePose b, float t) => new()
    {
        Rotation = a.Rotation + (b.Rotation - a.Rotation) * t,
        Offset = Vector2.Lerp(a.Offset, b.Offset, t),
        Scale = Vector2.Lerp(a.Scale, b.Scale, t),
    };
}
