/*
 * Paints particle pictures from formulas. The indexer looks a shape up in the cache and on a miss
 * has Make choose a texture size and a coverage function, which Draw samples across each pixel to
 * build the sprite. Dust and sparkle turn distances straight into a fade, while the other shapes
 * compute a signed distance, positive inside, and pass it through Edge. ParticleSystem.Draw comes
 * here when it has no sprite of its own.
 */
using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

public enum ParticleShape
{
    Dust,
    Sparkle,
    Star,
    Confetti,
    Circle,
}

/// <summary>
/// White soft-edged shapes for particles, drawn once per engine into small textures and tinted by each
/// particle's colour. Each sprite is one unit across its longer side, centred on its pivot.
/// </summary>
public sealed class ParticleShapes
{
    private const int Side = 64;

    /// <summary>Samples per pixel along each axis, for smooth edges.</summary>
    private const int Samples = 3;

    private readonly Dictionary<ParticleShape, Sprite> sprites = new();

    public static ParticleShapes Current => GameEngine.Current.Local(() => new ParticleShapes());

    public Sprite this[ParticleShape shape]
    {
        get
        {
            if (!sprites.TryGetValue(shape, out var sprite)) sprites[shape] = sprite = Make(shape);
            return sprite;
        }
    }

    /// <summary>
    /// Circle has no arm of its own: it and any undefined value reach the last one, so a new shape
    /// without an arm shows as a disc.
    /// </summary>
    private static Sprite Make(ParticleShape shape) => shape switch
    {
        ParticleShape.Dust => Draw("dust", Side, Side, (x, y) => Soft(1 - Length(x, y))),
        ParticleShape.Sparkle => Draw("sparkle", Side, Side, Sparkle),
        ParticleShape.Star => Draw("star", Side, Side, Star),
        ParticleShape.Confetti => Draw("confetti", Side, Side / 2, (x, y) => Edge(RoundedBox(x, y, 0.92f, 0.42f, 0.18f))),
        _ => Draw("circle", Side, Side, (x, y) => Edge(1 - Length(x, y))),
    };

    /// <summary>Fills a texture from a coverage function over (-1..1, -1..1), x right and y up.</summary>
    private static Sprite Draw(string name, int width, int height, Func<float, float, float> coverage)
    {
        var pixels = new byte[width * height * 4];
        // Scales y so that a unit is equally long on both axes: confetti, 64 by 32, sees y only
        // from -0.5 to 0.5, which its half height of 0.42 fits.
        var aspect = height / (float)width;
        for (var py = 0; py < height; py++)
            for (var px = 0; px < width; px++)
            {
                var sum = 0f;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var x = (px + (sx + 0.5f) / Samples) / width * 2 - 1;
                        // Row 0 is the top of the picture, so y is flipped to point up.
                        var y = 1 - (py + (sy + 0.5f) / Samples) / height * 2;
                        sum += Math.Clamp(coverage(x, y * aspect), 0, 1);
                    }
                var a = (byte)MathF.Round(sum / (Samples * Samples) * 255);
                var i = (py * width + px) * 4;
                // Colour equals alpha in each pixel, which is white already multiplied by its
                // coverage.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = a;
            }
        var texture = new Texture(width, height, pixels, "particle/" + name);
        var size = new Vector2(1, aspect);
        return new Sprite(texture.Name, texture, new Vector2(-size.X / 2, size.Y / 2), size);
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>A hard edge softened over about a pixel, from a signed distance (positive inside).</summary>
    private static float Edge(float inside) => Math.Clamp(inside * Side / 3 + 0.5f, 0, 1);

    private static float Soft(float t)
    {
        // Outside 0 to 1 the cubic turns back, giving -4 at t = 2, so the clamp must come first.
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static float Sparkle(float x, float y)
    {
        var r = Length(x, y);
        // Swapping the arguments gives the upright ray.
        var rays = MathF.Max(Ray(x, y), Ray(y, x));
        var glow = Soft(1 - r / 0.45f) * 0.8f;
        return MathF.Max(rays, glow);
    }

    /// <summary>A thin ray along x that tapers to a point at the rim.</summary>
    private static float Ray(float along, float across)
    {
        // Half-width: 0.16 at the centre, 0.08 halfway out and 0 at the rim, where the next line
        // must not divide by it.
        var width = 0.16f * (1 - MathF.Abs(along));
        return width <= 0 ? 0 : Soft(1 - MathF.Abs(across) / width);
    }

    /// <summary>
    /// Ten corners 36 degrees apart, starting straight up; even ones are tips, odd ones notches.
    /// </summary>
    private static readonly Vector2[] StarCorners = Enumerable.Range(0, 10)
        .Select(i => ParticleMath.Direction(90 + i * 36) * (i % 2 == 0 ? 0.95f : 0.42f))
        .ToArray();

    private static float Star(float x, float y) => Edge(Inside(StarCorners, new Vector2(x, y)));

    /// <summary>Signed distance to a closed outline, positive inside.</summary>
    private static float Inside(Vector2[] corners, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            // Clamped so the nearest point stays on the edge between its two corners.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
            // Each edge crossed to the right of the point flips the answer. The first test also
            // skips level edges, which would divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? nearest : -nearest;
    }

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Abs(x) - (halfWidth - radius);
        var qy = MathF.Abs(y) - (halfHeight - radius);
        // At the centre of the confetti box qx is -0.74 and qy -0.24, so this gives -0.42, the
        // distance to the nearest side.
        var outside = Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        return -outside;
    }
}
