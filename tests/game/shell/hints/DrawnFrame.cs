using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;

namespace Dromble.Tests.Game.Shell.Hints;

/// <summary>
/// A frame as the window would show it, painted in software from the draw list: each quad sampled nearest,
/// blended over what lies behind it, so a test can ask what a child sees at a place.
/// </summary>
internal sealed class DrawnFrame
{
    private readonly Vector3[] pixels;

    private DrawnFrame(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector3[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at a pixel, y down, from 0 to 1.</summary>
    public Vector3 At(int x, int y) => pixels[y * Width + x];

    public static DrawnFrame Of(GameEngine engine)
    {
        var list = new DrawList();
        engine.Render(list);
        var frame = new DrawnFrame(list.Width, list.Height);
        var background = new Vector3(list.Background.R, list.Background.G, list.Background.B);
        Array.Fill(frame.pixels, background);
        foreach (var command in list.Commands) frame.Paint(command);
        return frame;
    }

    /// <summary>How many pixels of a box, y down, differ from another frame's by more than a shade.</summary>
    public int Changed(DrawnFrame other, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + width); x++)
                if (Vector3.Distance(At(x, y), other.At(x, y)) > 0.1f) count++;
        return count;
    }

    private void Paint(in DrawCommand command)
    {
        var texels = command.Texture.CopyPixels();
        if (texels is null || !Matrix3x2.Invert(command.Transform, out var toUnit)) return;
        var (x0, y0, x1, y1) = Bounds(command);
        var tint = command.Tint;
        var uv = command.Uv;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var unit = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toUnit);
                if (unit.X < 0 || unit.X >= 1 || unit.Y < 0 || unit.Y >= 1) continue;
                var u = uv.X + unit.X * (uv.Z - uv.X);
                var v = uv.Y + unit.Y * (uv.W - uv.Y);
                var tx = Math.Clamp((int)(u * command.Texture.Width), 0, command.Texture.Width - 1);
                var ty = Math.Clamp((int)(v * command.Texture.Height), 0, command.Texture.Height - 1);
                var i = (ty * command.Texture.Width + tx) * 4;
                // Pixels are premultiplied by their alpha.
                var alpha = texels[i + 3] / 255f * tint.A;
                var colour = new Vector3(texels[i] * tint.R, texels[i + 1] * tint.G, texels[i + 2] * tint.B) / 255f * tint.A;
                var p = y * Width + x;
                pixels[p] = colour + pixels[p] * (1 - alpha);
            }
    }

    private (int X0, int Y0, int X1, int Y1) Bounds(DrawCommand command)
    {
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(c => Vector2.Transform(c, command.Transform)).ToArray();
        float left = corners.Min(c => c.X), top = corners.Min(c => c.Y), right = corners.Max(c => c.X), bottom = corners.Max(c => c.Y);
        if (command.Clip is { } clip)
        {
            left = Math.Max(left, clip.X);
            top = Math.Max(top, clip.Y);
            right = Math.Min(right, clip.X + clip.Width);
            bottom = Math.Min(bottom, clip.Y + clip.Height);
        }
        return ((int)Math.Max(0, left), (int)Math.Max(0, top), (int)Math.Min(Width, MathF.Ceiling(right)), (int)Math.Min(Height, MathF.Ceiling(bottom)));
    }
}
