using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Dromble.Engine.Art;

/// <summary>Reads an SVG transform attribute ("translate(10 20) rotate(-14) scale(0.8)") into a matrix, y down.</summary>
public static partial class SvgTransform
{
    [GeneratedRegex(@"(translate|rotate|scale|matrix|skewX|skewY)\s*\(([^)]*)\)")]
    private static partial Regex Part();

    public static Matrix3x2 Parse(string? text)
    {
        var m = Matrix3x2.Identity;
        if (string.IsNullOrWhiteSpace(text)) return m;
        var matched = false;
        foreach (Match part in Part().Matches(text))
        {
            matched = true;
            var args = part.Groups[2].Value.Split(new[] { ' ', ',', '\t', '\n' }, StringSplitOptions.RemoveEmptyEntries)
                .Select(a => float.Parse(a, CultureInfo.InvariantCulture)).ToArray();
            float Arg(int i, float fallback = 0) => i < args.Length ? args[i] : fallback;
            var step = part.Groups[1].Value switch
            {
                "translate" => Matrix3x2.CreateTranslation(Arg(0), Arg(1)),
                "scale" => Matrix3x2.CreateScale(Arg(0, 1), Arg(1, Arg(0, 1))),
                "rotate" => Matrix3x2.CreateRotation(Arg(0) * MathF.PI / 180, new Vector2(Arg(1), Arg(2))),
                "skewX" => Matrix3x2.CreateSkew(Arg(0) * MathF.PI / 180, 0),
                "skewY" => Matrix3x2.CreateSkew(0, Arg(0) * MathF.PI / 180),
                _ => new Matrix3x2(Arg(0, 1), Arg(1), Arg(2), Arg(3, 1), Arg(4), Arg(5)),
            };
            // SVG applies the rightmost transform first.
            m = step * m;
        }
        if (!matched) throw new FormatException($"Cannot read the transform \"{text}\".");
        return m;
    }

    /// <summary>
    /// A y-down SVG matrix as a world placement (y up, 100 SVG units to the world unit): position, turn in
    /// degrees counter-clockwise, and scale (x negative when mirrored).
    /// </summary>
    public static (Vector2 Position, float Rotation, Vector2 Scale) ToWorld(Matrix3x2 m)
    {
        var position = new Vector2(m.M31 / 100f, -m.M32 / 100f);
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var angle = MathF.Atan2(m.M12, m.M11);
        if (m.GetDeterminant() < 0)
        {
            // Mirrored: read it as a flip in x followed by the turn.
            sx = -sx;
            angle = MathF.Atan2(-m.M12, -m.M11);
        }
        return (position, -angle * 180f / MathF.PI, new Vector2(sx, sy));
    }
}
