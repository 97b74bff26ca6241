using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>How a line lays its picture along its length.</summary>
public enum LineTextureMode
{
    /// <summary>The picture is stretched once over the whole line.</summary>
    Stretch,

    /// <summary>The picture repeats every <see cref="LineRenderer.TileLength"/> world units, however the line bends.</summary>
    Tile,
}

/// <summary>
/// A band of a picture drawn along a polyline: a rope, a tow line, a chain. Its points are in the world, or in the
/// object's own space when <see cref="UseWorldSpace"/> is off; the width eases from its start to its end, and the
/// picture runs on unbroken across the bends, its top edge on the line's left.
/// </summary>
public sealed class LineRenderer : Renderer2D
{
    private readonly List<Vector2> points = new();

    /// <summary>The picture laid along the line; a plain band of <see cref="Renderer2D.Color"/> without one.</summary>
    public Sprite? Sprite { get; set; }

    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Both widths at once.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    /// <summary>
    /// World units of line one copy of the picture covers when it tiles; unset, the picture keeps its own shape at
    /// the line's start width.
    /// </summary>
    public float? TileLength { get; set; }

    /// <summary>How many times the picture's width the line's stretch or tile takes up (1 = as set).</summary>
    public float TextureScale { get; set; } = 1;

    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "A line cannot have fewer than no points.");
            while (points.Count > value) points.RemoveAt(points.Count - 1);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Vector2.Zero);
        }
    }

    public Vector2 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector2 position) => points[index] = position;

    public void SetPositions(IEnumerable<Vector2> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    /// <summary>The line's points in the world.</summary>
    public IEnumerable<Vector2> WorldPoints => UseWorldSpace ? points : points.Select(p => Vector2.Transform(p, Transform.LocalToWorld));

    /// <summary>Its length in the world.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            Vector2? last = null;
            foreach (var p in WorldPoints)
            {
                if (last is { } l) length += Vector2.Distance(l, p);
                last = p;
            }
            return length;
        }
    }

    public override Bounds? WorldBounds
    {
        get
        {
            if (points.Count < 2) return null;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in WorldPoints)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            var half = new Vector2(MathF.Max(StartWidth, EndWidth) / 2);
            return new Bounds(min - half, max + half);
        }
    }

    public override void Draw(RenderContext context)
    {
        if (points.Count < 2) return;
        var world = WorldPoints.ToArray();
        var total = 0f;
        for (var i = 1; i < world.Length; i++) total += Vector2.Distance(world[i - 1], world[i]);
        if (total <= 0) return;
        var texture = Sprite?.Texture ?? Texture.White;
        var tile = TextureMode == LineTextureMode.Tile ? TileLength ?? DefaultTile() : total;
        if (tile <= 0) return;

        var along = 0f;
        for (var i = 1; i < world.Length; i++)
        {
            var from = world[i - 1];
            var to = world[i];
            var length = Vector2.Distance(from, to);
            if (length <= 0) continue;
            var frame = Matrix3x2.CreateRotation(MathF.Atan2(to.Y - from.Y, to.X - from.X)) * Matrix3x2.CreateTranslation(from);
            // A bend leaves a wedge open on its outer side; each segment reaches half a width past its ends, which closes it up to a right angle.
            var overlapStart = i > 1 ? WidthAt(along, total) / 2 : 0;
            var overlapEnd = i < world.Length - 1 ? WidthAt(along + length, total) / 2 : 0;
            foreach (var (start, end) in Pieces(along, along + length, tile))
            {
                var a = start - along - (start == along ? overlapStart : 0);
                var b = end - along + (end == along + length ? overlapEnd : 0);
                var width = WidthAt((start + end) / 2, total);
                var u0 = (start / tile - MathF.Floor(start / tile)) * TextureScale;
                var u1 = u0 + (end - start) / tile * TextureScale;
                var quad = RenderContext.Rect(new Vector2(a, width / 2), new Vector2(b - a, width), frame);
                context.Quad(texture, quad, Color, new Vector4(u0, 0, u1, 1));
            }
            along += length;
        }
    }

    private float DefaultTile()
    {
        if (Sprite is not { } s || s.Size.Y <= 0) return StartWidth;
        return StartWidth * s.Size.X / s.Size.Y;
    }

    private float WidthAt(float distance, float total) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(distance / total, 0, 1);

    /// <summary>The stretch from <paramref name="from"/> to <paramref name="to"/> cut where one copy of the picture ends and the next begins.</summary>
    private static IEnumerable<(float Start, float End)> Pieces(float from, float to, float tile)
    {
        var start = from;
        while (start < to)
        {
            var next = (MathF.Floor(start / tile) + 1) * tile;
            // Rounding can put the next boundary on the start itself; step a whole copy on then.
            if (next <= start) next += tile;
            var end = MathF.Min(next, to);
            yield return (start, end);
            start = end;
        }
    }
}
