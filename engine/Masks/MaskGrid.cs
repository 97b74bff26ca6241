using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// The coarse mask that says how much of a cover has been rubbed away: <see cref="Width"/> by <see cref="Height"/>
/// cells (40 by 40 unless made otherwise), each stamped or not.
/// A stamp at a point (in cells, from the lower-left corner) covers a rectangle
/// <see cref="BrushTexels"/> / <see cref="BrushScale"/> cells wide and high centred on the point, and marks
/// every cell whose centre lies inside it, as a quad drawn over the cells would cover their pixels.
/// </summary>
public sealed class MaskGrid
{
    public const int DefaultWidth = 40;
    public const int DefaultHeight = 40;

    /// <summary>The size of the brush picture in texels; with the scale below a stamp is about 7 cells across.</summary>
    public const int DefaultBrushTexels = 64;

    /// <summary>How much smaller than its picture the brush stamps.</summary>
    public const float DefaultBrushScale = 9;

    private readonly bool[] cells;

    public MaskGrid(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A mask of {width} by {height} cells holds nothing.");
        Width = width;
        Height = height;
        cells = new bool[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public int CellCount => Width * Height;

    public int BrushTexels { get; init; } = DefaultBrushTexels;
    public float BrushScale { get; init; } = DefaultBrushScale;

    /// <summary>The stamp's width and height in cells.</summary>
    public float StampSize => BrushTexels / BrushScale;

    public int StampedCells { get; private set; }

    /// <summary>The share of cells stamped, 0 to 1; 576 cells make 0.36 and 288 make 0.18.</summary>
    public float Share => StampedCells / (float)CellCount;

    public bool IsStamped(int x, int y) => cells[y * Width + x];

    /// <summary>Stamps around a point in cells; returns how many cells were newly stamped.</summary>
    public int Stamp(Vector2 cellPoint) => Stamp(cellPoint, StampSize);

    /// <summary>Stamps a square <paramref name="size"/> cells across around a point in cells.</summary>
    public int Stamp(Vector2 cellPoint, float size)
    {
        var half = size * 0.5f;
        var x0 = cellPoint.X - half;
        var y0 = cellPoint.Y - half;
        var x1 = x0 + size;
        var y1 = y0 + size;
        var added = 0;
        for (var y = FirstCentre(y0); y < Height && y + 0.5f < y1; y++)
            for (var x = FirstCentre(x0); x < Width && x + 0.5f < x1; x++)
            {
                ref var cell = ref cells[y * Width + x];
                if (cell) continue;
                cell = true;
                added++;
            }
        StampedCells += added;
        return added;
    }

    /// <summary>
    /// The mask as a picture, one pixel a cell: white where stamped, clear elsewhere, rows from the top as
    /// textures keep them. The caller owns the texture.
    /// </summary>
    public Texture ReadBack()
    {
        var pixels = new byte[CellCount * 4];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                if (!cells[y * Width + x]) continue;
                var i = ((Height - 1 - y) * Width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 255;
            }
        return new Texture(Width, Height, pixels, "mask");
    }

    public void Clear()
    {
        Array.Clear(cells);
        StampedCells = 0;
    }

    /// <summary>The first cell whose centre is at or past the edge.</summary>
    private static int FirstCentre(float edge) => Math.Max(0, (int)MathF.Ceiling(edge - 0.5f));
}
