/*
 * Holds four float channels that nothing here clamps, so products and unclamped blends can leave
 * the 0 to 1 range. Hex reads colours from text, Ink among them, and the other operations return
 * new values, blending or multiplying alpha like the rest.
 */
using System.Globalization;

namespace Dromble.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The ink of outlines and text: the darkest colour the game uses.</summary>
    public static readonly Color Ink = Hex("#3b2a45");

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8) || !uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"\"{hex}\" is not a colour.");
        // Six digits gain full alpha in the low byte, so both lengths unpack alike: 3b2a45 becomes
        // 3b2a45ff.
        if (h.Length == 6) v = (v << 8) | 0xff;
        return new Color(((v >> 24) & 0xff) / 255f, ((v >> 16) & 0xff) / 255f, ((v >> 8) & 0xff) / 255f, (v & 0xff) / 255f);
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Runs past the ends: channels 0 and 1 at t 1.5 give 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
