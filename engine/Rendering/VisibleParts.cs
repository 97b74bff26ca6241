using System.Numerics;
using System.Runtime.InteropServices;

namespace Dromble.Engine.Rendering;

/// <summary>A rectangle of a texture's texels: columns <see cref="X"/> to X + Width, rows from the top.</summary>
public readonly record struct TexelRect(int X, int Y, int Width, int Height);

/// <summary>
/// A piece of a draw command: its corners on the screen, in the order of the unit square's (0,0), (0,1), (1,1),
/// (1,0), and the part of the texture it shows.
/// </summary>
public readonly record struct DrawPiece(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, Vector4 Uv);

/// <summary>
/// The parts of a picture that hold something to see. A software rasteriser shades and blends every pixel of a
/// quad, the clear ones too, and a rounded figure or a window frame leaves much of its box clear; drawn as the
/// rectangles that hold its visible texels, it looks the same and fills fewer pixels.
/// </summary>
public static class VisibleParts
{
    /// <summary>Texels along the side of a cell: the parts are made of whole cells.</summary>
    public const int Cell = 32;

    /// <summary>Pictures whose visible cells cover more than this share of the box are drawn whole.</summary>
    public const double MostOfTheBox = 0.85;

    /// <summary>
    /// The rectangles of <paramref name="width"/> by <paramref name="height"/> premultiplied RGBA pixels that hold
    /// every texel that is not clear, together with the clear texels right beside them (a filtered sample reaches one
    /// texel across, so a pixel drawn over a clear cell's edge may still take colour from its neighbour). Null when
    /// leaving out the clear cells would save too little, or the picture is smaller than a few cells.
    /// </summary>
    public static TexelRect[]? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < 2 * Cell || height < 2 * Cell) return null;
        var columns = (width + Cell - 1) / Cell;
        var rows = (height + Cell - 1) / Cell;
        var seen = new bool[columns * rows];
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (var y = 0; y < height; y++)
        {
            var row = y / Cell;
            var up = y % Cell == 0 && row > 0 ? -1 : 0;
            var down = y % Cell == Cell - 1 && row < rows - 1 ? 1 : 0;
            var line = texels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
            {
                // Premultiplied, a clear texel is zero in every channel; one with colour but no alpha still adds light.
                if (line[x] == 0) continue;
                var column = x / Cell;
                var left = x % Cell == 0 && column > 0 ? -1 : 0;
                var right = x % Cell == Cell - 1 && column < columns - 1 ? 1 : 0;
                for (var r = row + up; r <= row + down; r++)
                    for (var c = column + left; c <= column + right; c++)
                        seen[r * columns + c] = true;
                // The rest of this cell's run on the line need not be looked at when the cell is seen and no edge is near.
                if (left == 0 && right == 0 && up == 0 && down == 0)
                {
                    var end = Math.Min(width, (column + 1) * Cell) - 1;
                    if (x < end - 1) x = end - 1;
                }
            }
        }

        var visible = 0;
        foreach (var s in seen) if (s) visible++;
        if (visible > MostOfTheBox * columns * rows) return null;

        // Runs of seen cells along each row of cells, grown downwards while the row below has the same run.
        var parts = new List<TexelRect>();
        var open = new Dictionary<(int, int), int>();
        for (var row = 0; row < rows; row++)
        {
            var next = new Dictionary<(int, int), int>();
            for (var c = 0; c < columns; c++)
            {
                if (!seen[row * columns + c]) continue;
                var start = c;
                while (c + 1 < columns && seen[row * columns + c + 1]) c++;
                var x0 = start * Cell;
                var x1 = Math.Min(width, (c + 1) * Cell);
                var y1 = Math.Min(height, (row + 1) * Cell);
                if (open.TryGetValue((x0, x1), out var index))
                {
                    var p = parts[index];
                    parts[index] = p with { Height = y1 - p.Y };
                }
                else
                {
                    index = parts.Count;
                    parts.Add(new TexelRect(x0, row * Cell, x1 - x0, y1 - row * Cell));
                }
                next[(x0, x1)] = index;
            }
            open = next;
        }
        return [.. parts];
    }

    /// <summary>
    /// The pieces <paramref name="c"/> is drawn as: one per visible part of its texture within its texture
    /// rectangle, or the whole quad when its texture names no parts or the quad is turned. Corners shared by two
    /// pieces are computed the same way for both, so the pieces meet without a gap or an overlap.
    /// </summary>
    public static void Pieces(in DrawCommand c, List<DrawPiece> into)
    {
        into.Clear();
        var m = c.Transform;
        var uv = c.Uv;
        // Pieces of an upright quad meet along lines of the same x or y, which the rasteriser gives each pixel
        // on once; a turned quad's pieces would meet along slanted edges that end at different corners, and a
        // pixel on such a seam could be filled twice or not at all.
        if (c.Texture.VisibleParts is not { } parts || m.M12 != 0 || m.M21 != 0)
        {
            into.Add(Piece(m, uv, 0, 0, 1, 1));
            return;
        }
        float w = c.Texture.Width, h = c.Texture.Height;
        float du = uv.Z - uv.X, dv = uv.W - uv.Y;
        if (du == 0 || dv == 0) return;
        foreach (var p in parts)
        {
            // Where the part's edges fall across the quad, 0 to 1; a texture rectangle may run either way.
            var (s0, s1) = Span((p.X / w - uv.X) / du, ((p.X + p.Width) / w - uv.X) / du);
            var (t0, t1) = Span((p.Y / h - uv.Y) / dv, ((p.Y + p.Height) / h - uv.Y) / dv);
            if (s1 <= s0 || t1 <= t0) continue;
            into.Add(Piece(m, new Vector4(uv.X + s0 * du, uv.Y + t0 * dv, uv.X + s1 * du, uv.Y + t1 * dv), s0, t0, s1, t1));
        }
    }

    private static (float, float) Span(float a, float b) => (Math.Clamp(Math.Min(a, b), 0, 1), Math.Clamp(Math.Max(a, b), 0, 1));

    private static DrawPiece Piece(Matrix3x2 m, Vector4 uv, float s0, float t0, float s1, float t1) => new(
        Vector2.Transform(new Vector2(s0, t0), m),
        Vector2.Transform(new Vector2(s0, t1), m),
        Vector2.Transform(new Vector2(s1, t1), m),
        Vector2.Transform(new Vector2(s1, t0), m),
        uv);
}
