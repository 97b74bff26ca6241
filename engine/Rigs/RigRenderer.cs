using System.Numerics;

namespace Dromble.Engine.Rigs;

/// <summary>
/// Draws a rig's slots in their order with each part on its bone. It is one renderer, so the whole figure
/// sorts as one unit among the scene's other renderers.
/// </summary>
public sealed class RigRenderer : Renderer2D
{
    public RigRenderer(Rig rig) => Rig = rig;

    public Rig Rig { get; }

    public override Bounds? WorldBounds
    {
        get
        {
            Bounds? box = null;
            var toWorld = Transform.LocalToWorld;
            foreach (var (sprite, place) in Parts())
            {
                var b = Bounds.Transformed(sprite.LocalMin, sprite.LocalMax, place * toWorld);
                box = box is { } sofar ? sofar.Encapsulate(b) : b;
            }
            return box;
        }
    }

    public override void Draw(RenderContext context)
    {
        var toWorld = Transform.LocalToWorld;
        foreach (var (sprite, place) in Parts())
            context.Quad(sprite.Texture, RenderContext.Rect(sprite.TopLeft, sprite.Size, place * toWorld), Color);
    }

    /// <summary>Each drawn sprite with the matrix from its pivot to the figure's object space, back to front.</summary>
    public IEnumerable<(Sprite Sprite, Matrix3x2 Place)> Parts()
    {
        foreach (var slot in Rig.Slots)
        {
            if (slot.Attachment is not { } attachment) continue;
            foreach (var part in attachment.Parts)
                yield return (part.Sprite, part.Place * Rig.Bone(part.Bone).World);
        }
    }
}
