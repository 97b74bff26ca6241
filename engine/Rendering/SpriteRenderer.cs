/*
 * Draws a sprite as one textured quad, taking its culling bounds from the same matrix so that the
 * box follows any mirroring.
 */
using System.Numerics;

namespace Dromble.Engine;

/// <summary>Draws a <see cref="Sprite"/> at its object, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer2D
{
    public SpriteRenderer() { }

    public SpriteRenderer(Sprite sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>
    /// The flip comes before the object's transform, so it mirrors about the pivot: a sprite
    /// spanning x -1 to 3 then spans -3 to 1.
    /// </summary>
    private Matrix3x2 LocalToWorld =>
        (FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) : Matrix3x2.Identity) * Transform.LocalToWorld;

    public override Bounds? WorldBounds => Sprite is null ? null : Bounds.Transformed(Sprite.LocalMin, Sprite.LocalMax, LocalToWorld);

    public override void Draw(RenderContext context)
    {
        if (Sprite is null) return;
        context.Quad(Sprite.Texture, RenderContext.Rect(Sprite.TopLeft, Sprite.Size, LocalToWorld), Color);
    }
}
