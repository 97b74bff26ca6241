using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>
/// A copy of a picture with the part outside a sweep cleared. Quads cannot make the wedge shapes of a sweep, so
/// the sweep is cut into the pixels; the copy is remade only when the amount moves by a visible step.
/// </summary>
internal sealed class RadialFill : IDisposable
{
    /// <summary>Steps of a full turn; finer steps would not show on a timer the size of a thumb.</summary>
    private const int Steps = 360;

    /// <summary>The size of the copy when the picture is a plain colour.</summary>
    private const int PlainSize = 96;

    private Texture? made;
    private (int Source, int Version, int Step, int Origin, bool Clockwise) key = (-1, -1, -1, -1, false);

    public Texture? Texture(Texture source, float amount, int origin, bool clockwise)
    {
        var step = (int)MathF.Round(amount * Steps);
        var want = (source.Id, source.Version, step, origin, clockwise);
        if (made is not null && key == want) return made;
        var plain = source == Rendering.Texture.White;
        var w = plain ? PlainSize : source.Width;
        var h = plain ? PlainSize : source.Height;
        if (!plain) source.KeepPixels = true;
        var pixels = plain ? Enumerable.Repeat((byte)255, w * h * 4).ToArray() : source.CopyPixels();
        if (pixels is null) return null;
        Cut(pixels, w, h, step / (float)Steps, origin, clockwise);
        if (made is null || made.Width != w || made.Height != h)
        {
            made?.Dispose();
            made = new Texture(w, h, pixels, "radial fill");
        }
        else made.SetPixels(pixels);
        key = want;
        return made;
    }

    /// <summary>Clears every pixel whose angle from the start edge, in the sweep's direction, is beyond the amount.</summary>
    internal static void Cut(byte[] pixels, int w, int h, float amount, int origin, bool clockwise)
    {
        // Start directions in y-up space: bottom, right, top, left.
        var start = origin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        var limit = amount * MathF.Tau;
        var centre = new Vector2(w / 2f, h / 2f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var d = new Vector2(x + 0.5f - centre.X, centre.Y - (y + 0.5f));
                var angle = MathF.Atan2(d.Y, d.X) - start;
                if (clockwise) angle = -angle;
                angle = ((angle % MathF.Tau) + MathF.Tau) % MathF.Tau;
                if (angle <= limit) continue;
                var i = (y * w + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 0;
            }
    }

    public void Dispose() => made?.Dispose();
}
