using SkiaSharp;

namespace Dromble.Engine.UI;

/// <summary>
/// A family for text: a regular and a bold face. Characters a face lacks are drawn with the fallback face,
/// and failing that with whatever system face has them.
/// </summary>
public sealed class Font
{
    private readonly Dictionary<(int, bool), SKTypeface> faceFor = new();

    public Font(string name, SKTypeface regular, SKTypeface? bold = null, Font? fallback = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold ?? regular;
        Fallback = fallback;
    }

    public string Name { get; }
    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }
    public Font? Fallback { get; }

    /// <summary>The face that draws a character: this font's, the fallback's, or a system face that has it.</summary>
    public SKTypeface FaceFor(int codePoint, bool bold)
    {
        lock (faceFor)
        {
            if (faceFor.TryGetValue((codePoint, bold), out var found)) return found;
            var face = Find(codePoint, bold);
            faceFor[(codePoint, bold)] = face;
            return face;
        }
    }

    private SKTypeface Find(int codePoint, bool bold)
    {
        var own = bold ? Bold : Regular;
        if (codePoint < 32 || Has(own, codePoint)) return own;
        for (var f = Fallback; f is not null; f = f.Fallback)
        {
            var face = bold ? f.Bold : f.Regular;
            if (Has(face, codePoint)) return face;
        }
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return SKFontManager.Default.MatchCharacter(null, style, null, codePoint) ?? own;
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    public override string ToString() => Name;
}
