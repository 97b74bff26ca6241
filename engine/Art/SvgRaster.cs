using System.Numerics;
using Dromble.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Dromble.Engine.Art;

/// <summary>Turns SVG markup into pixels and finds where its paint lies. Safe to call from any thread.</summary>
public static class SvgRaster
{
    /// <summary>The box, in the markup's own units, that holds every painted pixel; null if nothing is painted.</summary>
    public static (Vector2 Min, Vector2 Max)? PaintedBounds(string inner, string defs, Vector2 searchMin, Vector2 searchMax, float unitsPerPixel = 8)
    {
        var scale = 1f / unitsPerPixel;
        var size = searchMax - searchMin;
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * scale));
        using var block = RenderOffHeap(inner, defs, searchMin, size, w, h, out _);
        var pixels = block.Span;
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (pixels[(y * w + x) * 4 + 3] == 0) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        if (x1 < 0) return null;
        // One pixel of margin each way covers what the coarse pass smoothed away.
        var min = searchMin + new Vector2(x0 - 1, y0 - 1) * unitsPerPixel;
        var max = searchMin + new Vector2(x1 + 2, y1 + 2) * unitsPerPixel;
        return (min, max);
    }

    /// <summary>Renders the region <paramref name="min"/>+<paramref name="size"/> of the markup into w x h premultiplied RGBA pixels.</summary>
    public static byte[] Render(string inner, string defs, Vector2 min, Vector2 size, int w, int h, out string document)
    {
        using var pixels = RenderOffHeap(inner, defs, min, size, w, h, out document);
        return pixels.Span.ToArray();
    }

    /// <summary>As <see cref="Render"/>, into a block outside the managed heap that the caller owns.</summary>
    public static NativePixels RenderOffHeap(string inner, string defs, Vector2 min, Vector2 size, int w, int h, out string document)
    {
        document = Document(inner, defs, min, size);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new InvalidDataException("The SVG markup could not be read.");
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new NativePixels(info.BytesSize);
        try
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, pixels.Address, info.RowBytes)) throw new InvalidOperationException($"A {w}x{h} picture could not be drawn.");
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / size.X, h / size.Y);
            canvas.DrawPicture(picture);
            canvas.Flush();
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    public static string Document(string inner, string defs, Vector2 min, Vector2 size)
    {
        static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{F(min.X)} {F(min.Y)} {F(size.X)} {F(size.Y)}\" width=\"{F(size.X)}\" height=\"{F(size.Y)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\">{defs}{inner}</svg>";
    }
}
