using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// What a slot can show: one or more sprites, each hung on a bone. Most attachments are one piece on their
/// slot's bone; open eyes are two (the whites on the head, the pupils on a bone of their own that can look).
/// </summary>
public sealed class RigAttachment
{
    public RigAttachment(string name, IReadOnlyList<AttachmentPart> parts)
    {
        Name = name;
        Parts = parts;
    }

    public string Name { get; }
    public IReadOnlyList<AttachmentPart> Parts { get; }

    /// <summary>A single sprite on a bone, placed on it by position (world units), turn (degrees) and scale.</summary>
    public static RigAttachment Of(string name, string bone, Sprite sprite, Vector2 position = default, float rotation = 0, float scale = 1)
    {
        var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(position);
        return new RigAttachment(name, new[] { new AttachmentPart(bone, sprite, place) });
    }

    public override string ToString() => Name;
}

/// <summary>A sprite drawn on a bone, carried by <see cref="Place"/> from the sprite's pivot to the bone.</summary>
public sealed record AttachmentPart(string Bone, Sprite Sprite, Matrix3x2 Place);
