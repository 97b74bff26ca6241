/*
 * Draws a laid-out text into one texture and returns it with the rectangle it covers, in the
 * text's own units with y up. Make gathers what affects the picture into a key; when that differs
 * from the last one, Places positions the lines, Render paints them into a bitmap, and the bytes
 * go to the texture. Pieces does the drawing for Render, once for an outline and once for the
 * letters. The texture, key and box are kept between calls, and the instance owns the texture
 * until Dispose.
 */
using SkiaSharp;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>The pixels of one text, remade only when what they show changes.</summary>
internal sealed class TextTexture : IDisposable
{
    /// <summary>Room left around the letters for their smoothed edges, in pixels.</summary>
    private const float EdgePixels = 2;

    private const int MaxSide = 4096;

    private Texture? texture;
    private object? key;
    private Rect box;

    public (Texture Texture, Rect Box)? Make(Text text, TextLayout layout, float pixelsPerUnit, Outline? outline)
    {
        var rect = text.RectTransform.Rect;
        var visible = text.VisibleLineCount(layout);
        // Zoom is held to steps of 1/64, so a tiny change keeps the same key: 1.003 gives 64.19,
        // rounds to 64 and becomes 1.
        var ppu = MathF.Round(pixelsPerUnit * 64) / 64;
        // The outline's colour and width are compared rather than the object, so changing them in
        // place is noticed.
        var want = (layout, ppu, rect, visible, text.Alignment, outline?.EffectColor, outline?.Width);
        if (texture is not null && Equals(want, key)) return (texture, box);
        key = want;
        if (visible == 0 || ppu <= 0) return null;

        // The edge pixels are turned into units: at ppu 2 with an outline of 3, the rim is 3 + 2 /
        // 2 = 4.
        var rim = (outline?.Width ?? 0) + EdgePixels / ppu;
        var places = Places(layout, rect, visible, text.Alignment.Fraction());
        // The box takes in both the rectangle and the lines, so text that overflows its rectangle
        // is not cut off.
        var minX = Math.Min(rect.X, places.Min(p => p.X)) - rim;
        var maxX = Math.Max(rect.Max.X, places.Max(p => p.X + p.Line.Width)) + rim;
        var top = Math.Max(rect.Max.Y, places[0].Top) + rim;
        var bottom = Math.Min(rect.Y, places[^1].Top - layout.LineHeight) - rim;
        box = new Rect(minX, bottom, maxX - minX, top - bottom);

        // An oversized box loses sharpness, not content: 3000 by 100 units at ppu 2 would need
        // 6000 pixels, so the scale drops to about 1.365 and the picture becomes 4096 by 137.
        var scale = Math.Min(ppu, MaxSide / Math.Max(box.Width, box.Height));
        var w = Math.Clamp((int)MathF.Ceiling(box.Width * scale), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(box.Height * scale), 1, MaxSide);
        var pixels = Render(layout, places, box, scale, w, h, outline);
        if (texture is null || texture.Width != w || texture.Height != h)
        {
            texture?.Dispose();
            texture = new Texture(w, h, pixels, "text");
        }
        else texture.SetPixels(pixels);
        return (texture, box);
    }

    /// <summary>Draws a laid-out text once and throws the pixels away, so that the first text shown is not the first drawn.</summary>
    internal static void Prepare(TextLayout layout, Outline? outline)
    {
        var rect = new Rect(0, -layout.LineHeight, 200, layout.LineHeight);
        // An empty layout gives a count of 0 and so no places, and nothing is drawn.
        var places = Places(layout, rect, Math.Min(1, layout.Lines.Count), default);
        if (places.Count == 0) return;
        Render(layout, places, rect, 1, 200, (int)MathF.Ceiling(layout.LineHeight), outline);
    }

    private readonly record struct Place(TextLayout.Line Line, float X, float Top);

    /// <summary>Where each shown line goes in the rectangle's space (y up), by the alignment.</summary>
    private static List<Place> Places(TextLayout layout, Rect rect, int visible, System.Numerics.Vector2 align)
    {
        // The last line adds its height, the earlier ones their advance: 3 lines of height 20 and
        // advance 24 make 20 + 2 × 24 = 68. In a rectangle 100 high with align.Y 0.5, the first
        // line then starts 16 below the top.
        var blockHeight = layout.LineHeight + (visible - 1) * layout.LineAdvance;
        var top = rect.Max.Y - (rect.Height - blockHeight) * (1 - align.Y);
        var list = new List<Place>();
        for (var i = 0; i < visible; i++)
        {
            var line = layout.Lines[i];
            list.Add(new Place(line, rect.X + (rect.Width - line.Width) * align.X, top - i * layout.LineAdvance));
        }
        return list;
    }

    private static byte[] Render(TextLayout layout, List<Place> places, Rect box, float scale, int w, int h, Outline? outline)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        var fonts = new Dictionary<SKTypeface, SKFont>();
        SKFont FontOf(SKTypeface face)
        {
            if (!fonts.TryGetValue(face, out var f)) fonts[face] = f = new SKFont(face, layout.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
            return f;
        }
        using var paint = new SKPaint { IsAntialias = true };
        if (outline is not null)
        {
            paint.Style = SKPaintStyle.Stroke;
            // A stroke is centred on the letter's edge, so it is twice as wide as the visible
            // outline; the fill drawn afterwards covers the inner half.
            paint.StrokeWidth = outline.Width * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.Color = Sk(outline.EffectColor);
            Pieces(canvas, layout, places, box, FontOf, paint, useOwnColour: false);
        }
        paint.Style = SKPaintStyle.Fill;
        Pieces(canvas, layout, places, box, FontOf, paint, useOwnColour: true);
        foreach (var f in fonts.Values) f.Dispose();
        canvas.Flush();
        // Bytes copies the pixels out, so the array outlives the bitmap disposed on return.
        return bitmap.Bytes;
    }

    private static void Pieces(SKCanvas canvas, TextLayout layout, List<Place> places, Rect box, Func<SKTypeface, SKFont> fontOf, SKPaint paint, bool useOwnColour)
    {
        foreach (var place in places)
        {
            // The canvas counts y downwards from the top of the box: with the box's top at 50, the
            // line's at 40 and an ascent of 8, the baseline is at 50 - (40 - 8) = 18.
            var baseline = box.Max.Y - (place.Top - layout.Ascent);
            foreach (var piece in place.Line.Pieces)
            {
                if (useOwnColour) paint.Color = Sk(piece.Color);
                canvas.DrawText(piece.Text, place.X - box.X + piece.X, baseline, SKTextAlign.Left, fontOf(piece.Face), paint);
            }
        }
    }

    /// <summary>
    /// Fractions are cut, not rounded (0.5 gives 127), and values outside 0 to 1 are clamped, as a
    /// bare cast could wrap.
    /// </summary>
    private static SKColor Sk(Color c) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * 255, 0, 255));

    public void Dispose() => texture?.Dispose();
}
