using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// A picture to draw: a texture with its size in world units and the pivot it turns about.
/// <see cref="TopLeft"/> is the texture's top-left corner relative to the pivot, in world units, y up.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Vector2 topLeft, Vector2 size)
    {
        Name = name;
        Texture = texture;
        TopLeft = topLeft;
        Size = size;
    }

    public string Name { get; }
    public Texture Texture { get; internal set; }
    public Vector2 TopLeft { get; }
    public Vector2 Size { get; }

    public Vector2 LocalMin => new(TopLeft.X, TopLeft.Y - Size.Y);
    public Vector2 LocalMax => new(TopLeft.X + Size.X, TopLeft.Y);

    /// <summary>A solid rectangle of a given size centred on its pivot.</summary>
    public static Sprite Solid(Vector2 size) => new("solid", Texture.White, new Vector2(-size.X / 2, size.Y / 2), size);

    public override string ToString() => Name;
}
