using System.Numerics;
using Dromble.Engine.Rendering;

namespace Vorn;

/// <summary>A picture or a solid colour over its rectangle, optionally filled only part-way from the left.</summary>
public sealed class ScreenImage : ScreenGraphic
{
    public Texture? texture;
    public float fillAmount = 1;
    public bool preserveAspect;

    internal override void Draw(DrawList list, Vector2 min, Vector2 size, float alpha)
    {
        var fill = Math.Clamp(fillAmount, 0, 1);
        if (fill <= 0 || alpha <= 0) return;
        var tex = texture ?? Texture.White;
        if (preserveAspect && texture is not null)
        {
            var aspect = (float)tex.Width / tex.Height;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            min += (size - fitted) / 2;
            size = fitted;
        }
        var drawn = new Vector2(size.X * fill, size.Y);
        var quad = QuadTransform(list, min, drawn);
        var degrees = Transform.Rotation;
        if (degrees != 0)
        {
            // Turns about the rectangle's centre; the draw list's y runs down, so the turn is negated.
            var centre = new Vector2(min.X + size.X / 2, list.Height - min.Y - size.Y / 2);
            quad *= Matrix3x2.CreateRotation(-degrees * MathF.PI / 180, centre);
        }
        list.Add(new DrawCommand(tex, quad, new Vector4(0, 0, fill, 1), color.WithAlpha(color.A * alpha), null));
    }
}
