using Dromble.Engine;
using Dromble.Engine.Art;
using Dromble.Engine.Rendering;
using SkiaSharp;

namespace Vorn;

/// <summary>
/// Pictures of the service panels, which live for the whole run: made once, before they are shown, and kept
/// (they belong to no scene, so scene unloads do not free them).
/// </summary>
public static class ServiceArt
{
    public const string PictureFile = "vorn-service";

    private sealed class Cache
    {
        public readonly Dictionary<string, Texture> Textures = new();
    }

    private static Cache C => GameEngine.Current.Local(() => new Cache());

    /// <summary>One piece of the service picture at a pixel height; a plain white pixel when the file is missing.</summary>
    public static Texture Piece(string id, int pixelHeight)
    {
        var key = id + "@" + pixelHeight;
        if (C.Textures.TryGetValue(key, out var known)) return known;
        var made = Rasterise(id, pixelHeight) ?? Texture.White;
        C.Textures[key] = made;
        return made;
    }

    /// <summary>A rounded rectangle with a soft edge, white so that the image's colour tints it.</summary>
    public static Texture RoundedRect(int width, int height, float radius, float outline = 0)
    {
        var key = $"rounded {width}x{height} r{radius} o{outline}";
        if (C.Textures.TryGetValue(key, out var known)) return known;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var fill = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            var inset = outline / 2;
            var rect = new SKRect(inset, inset, width - inset, height - inset);
            canvas.DrawRoundRect(rect, radius, radius, fill);
            if (outline > 0)
            {
                using var edge = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline };
                canvas.DrawRoundRect(rect, radius, radius, edge);
            }
        }
        var texture = new Texture(width, height, bitmap.Bytes.ToArray(), key);
        C.Textures[key] = texture;
        return texture;
    }

    private static Texture? Rasterise(string id, int pixelHeight)
    {
        var path = Path.Combine(GameEngine.Current.Options.ArtRoot, PictureFile + ".svg");
        if (!File.Exists(path)) return null;
        var file = SvgFile.Load(path);
        if (!file.HasPiece(id) || file.Piece(id).Bounds is not { } bounds) return null;
        var piece = file.Piece(id);
        var size = bounds.Max - bounds.Min;
        var h = Math.Max(1, pixelHeight);
        var w = Math.Max(1, (int)MathF.Ceiling(size.X / size.Y * h));
        var pixels = SvgRaster.Render(piece.Inner, file.Defs, bounds.Min, size, w, h, out _);
        return new Texture(w, h, pixels, PictureFile + "/" + id);
    }
}
