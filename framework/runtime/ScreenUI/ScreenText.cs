/*
 * Turns a string into a white texture and draws it tinted. Draw compares the text, whole-pixel
 * rectangle size and font pixel size with those of the last raster, and calls Rasterise only when
 * one differs; Rasterise lays the lines out through Wrap. Colour and alpha are applied to the draw
 * command, so fading or recolouring needs no new raster. The component owns its texture and
 * disposes it on replacement and on destruction.
 */
using System.Numerics;
using Dromble.Engine.Rendering;
using SkiaSharp;

namespace Vorn;

/// <summary>
/// A line or a few lines of text, rasterised once whenever the text, its size or the screen size changes,
/// in the game's rounded font (with a plain fallback).
/// </summary>
public sealed class ScreenText : ScreenGraphic
{
    private const string RoundedFamily = "Comfortaa";
    /// <summary>
    /// The font lookup can return a substitute family, so the name is compared before the face is
    /// accepted.
    /// </summary>
    private static readonly Lazy<SKTypeface> Face = new(() =>
        SKTypeface.FromFamilyName(RoundedFamily, SKFontStyle.Bold) is { } f && f.FamilyName == RoundedFamily ? f : SKTypeface.Default);

    public string text = "";
    /// <summary>Letter height in canvas units.</summary>
    public float fontSize = 34;
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public float alignX = 0.5f;
    /// <summary>
    /// Runs upwards: 0 bottom, 0.5 middle, 1 top.
    /// </summary>
    public float alignY = 0.5f;

    private Texture? texture;
    private (string Text, int Width, int Height, float Size) made;

    public ScreenText()
    {
        color = Dromble.Engine.Color.Ink;
        // Keeps a label from taking the pointer hit from the graphic beneath it.
        raycastTarget = false;
    }

    internal override void Draw(DrawList list, Vector2 min, Vector2 size, float alpha)
    {
        // A side below one pixel would truncate to a zero-sized bitmap.
        if (string.IsNullOrEmpty(text) || alpha <= 0 || size.X < 1 || size.Y < 1) return;
        // On a 1080-pixel-high screen, 34 units become 34 * 1.5 = 51 pixels.
        var pixelSize = fontSize * ScreenCanvas.UnitScale(Engine.Screen);
        var key = (text, (int)size.X, (int)size.Y, pixelSize);
        if (texture is null || made != key)
        {
            texture?.Dispose();
            texture = Rasterise(text, key.Item2, key.Item3, pixelSize, alignX, alignY);
            made = key;
        }
        list.Add(new DrawCommand(texture, QuadTransform(list, min, new Vector2(texture.Width, texture.Height)), new Vector4(0, 0, 1, 1), color.WithAlpha(color.A * alpha), null));
    }

    protected override void OnDestroy() => texture?.Dispose();

    /// <summary>White text on transparent pixels, wrapped to the width and shrunk until it fits the height.</summary>
    private static Texture Rasterise(string text, int width, int height, float pixelSize, float alignX, float alignY)
    {
        using var font = new SKFont(Face.Value, pixelSize);
        var lines = Wrap(text, font, width);
        // Smaller letters can fit more words on a line, so each 10% cut wraps again: 51, 45.9,
        // 41.3. Shrinking stops at size 6 or below, even if the block is still too tall.
        while (lines.Count * font.Spacing > height && font.Size > 6)
        {
            font.Size *= 0.9f;
            lines = Wrap(text, font, width);
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            var block = lines.Count * font.Spacing;
            // Measured downwards: height 100 and block 40 give 0, 30 or 60 for alignY 1, 0.5 or 0.
            var top = (height - block) * (1 - alignY);
            for (var i = 0; i < lines.Count; i++)
            {
                var w = font.MeasureText(lines[i]);
                var x = (width - w) * alignX;
                // Ascent is negative in Skia, so subtracting it moves down from the line's top to
                // its baseline.
                var baseline = top + i * font.Spacing - font.Metrics.Ascent;
                canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, paint);
            }
        }
        return new Texture(width, height, bitmap.Bytes.ToArray(), "text");
    }

    private static List<string> Wrap(string text, SKFont font, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line == "" ? word : line + " " + word;
                // A single word wider than the rectangle stays whole on its own line.
                if (line != "" && font.MeasureText(candidate) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            // An empty paragraph still adds a line, which keeps blank lines.
            lines.Add(line);
        }
        return lines;
    }
}
