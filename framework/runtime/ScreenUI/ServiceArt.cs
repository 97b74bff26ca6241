using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Art;
using Dromble.Engine.Rendering;
using SkiaSharp;

namespace Vorn;

/// <summary>
/// Pictures of the service panels, which live for the whole run: made once at start-up, before anything shows
/// them, and kept (they belong to no scene, so scene unloads do not free them). Sprites are sized in canvas
/// units and drawn from twice as many pixels, so they stay sharp on larger screens.
/// </summary>
public static class ServiceArt
{
    public const string PictureFile = "vorn-service";
    private const int Oversample = 2;
    private const float UnitsPerWorld = 100;

    private sealed class Cache
    {
        public readonly Dictionary<string, Sprite> Sprites = new();
    }

    private static Cache C => GameEngine.Current.Local(() => new Cache());

    /// <summary>One piece of the service picture, <paramref name="height"/> canvas units tall; a plain square when the file is missing.</summary>
    public static Sprite Piece(string id, float height)
    {
        var key = id + "@" + height;
        if (C.Sprites.TryGetValue(key, out var known)) return known;
        var texture = Rasterise(id, (int)(height * Oversample)) ?? Texture.White;
        var size = new Vector2(texture.Width, texture.Height) / Oversample / UnitsPerWorld;
        var made = new Sprite(id, texture, new Vector2(-size.X / 2, size.Y / 2), size);
        C.Sprites[key] = made;
        return made;
    }

    /// <summary>
    /// A white rounded square with a soft shadowed edge, to be drawn sliced at any size: its corners keep the
    /// radius. <see cref="Border"/> gives the slice for the image.
    /// </summary>
    public static Sprite Rounded(float radius, float outline = 0)
    {
        var key = $"rounded r{radius} o{outline}";
        if (C.Sprites.TryGetValue(key, out var known)) return known;
        var side = (int)MathF.Ceiling((radius * 2 + 4) * Oversample);
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var fill = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            var stroke = outline * Oversample;
            var inset = stroke / 2;
            var rect = new SKRect(inset, inset, side - inset, side - inset);
            var r = radius * Oversample;
            canvas.DrawRoundRect(rect, r, r, fill);
            if (outline > 0)
            {
                using var edge = new SKPaint { Color = new SKColor(59, 42, 69, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke };
                canvas.DrawRoundRect(rect, r, r, edge);
            }
        }
        var texture = new Texture(side, side, bitmap.Bytes.ToArray(), key);
        var size = new Vector2(side, side) / Oversample / UnitsPerWorld;
        var sprite = new Sprite(key, texture, new Vector2(-size.X / 2, size.Y / 2), size);
        C.Sprites[key] = sprite;
        return sprite;
    }

    /// <summary>A white ring <paramref name="diameter"/> canvas units across, for round progress that sweeps as it fills.</summary>
    public static Sprite Ring(float diameter, float thickness)
    {
        var key = $"ring d{diameter} t{thickness}";
        if (C.Sprites.TryGetValue(key, out var known)) return known;
        var side = (int)MathF.Ceiling(diameter * Oversample);
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = thickness * Oversample })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawCircle(side / 2f, side / 2f, (diameter - thickness) * Oversample / 2, paint);
        }
        var texture = new Texture(side, side, bitmap.Bytes.ToArray(), key);
        var size = new Vector2(side, side) / Oversample / UnitsPerWorld;
        var sprite = new Sprite(key, texture, new Vector2(-size.X / 2, size.Y / 2), size);
        C.Sprites[key] = sprite;
        return sprite;
    }

    /// <summary>The slice of a <see cref="Rounded"/> sprite: the whole corner on every side.</summary>
    public static Vector4 Border(Sprite rounded)
    {
        var half = rounded.Size.X * UnitsPerWorld / 2 - 1;
        return new Vector4(half, half, half, half);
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
