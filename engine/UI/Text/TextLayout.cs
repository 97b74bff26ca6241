/*
 * Turns styled runs into measured lines in three steps. Build has Cells cut the runs into text
 * elements with a face and a width, Break groups the cells into lines within the width limit, and
 * Pack joins neighbouring cells into pieces with x positions. Wrapping relies only on the widths
 * measured in the first step. The measuring fonts live in a cache local to Build and are disposed
 * before it returns, so the finished layout holds typefaces and numbers only.
 */
using System.Globalization;
using SkiaSharp;

namespace Dromble.Engine.UI;

/// <summary>
/// Text broken into lines at a font size: where each piece of each line goes, in units of the font size's
/// own scale. Lines break at spaces; a word longer than a line breaks between letters.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Piece(string Text, SKTypeface Face, Color Color, float X, float Width);

    public sealed record Line(IReadOnlyList<Piece> Pieces, float Width);

    private readonly record struct Cell(string Text, SKTypeface Face, Color Color, float Width, bool Space, bool Break);

    private TextLayout(List<Line> lines, float fontSize, float lineHeight, float ascent, float lineSpacing)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        Ascent = ascent;
        LineSpacing = lineSpacing;
    }

    public IReadOnlyList<Line> Lines { get; }
    public float FontSize { get; }

    /// <summary>The height of one line before line spacing.</summary>
    public float LineHeight { get; }

    /// <summary>From a line's top to its baseline.</summary>
    public float Ascent { get; }

    public float LineSpacing { get; }

    /// <summary>The distance from one baseline to the next.</summary>
    public float LineAdvance => LineHeight * LineSpacing;

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    /// <summary>
    /// The first line counts without spacing: three lines of height 20 at spacing 1.5 give 20 + 2 *
    /// 30 = 80.
    /// </summary>
    public float Height => Lines.Count == 0 ? 0 : LineHeight + (Lines.Count - 1) * LineAdvance;

    /// <summary>Whether some word had to be broken between letters to fit.</summary>
    public bool BrokeWords { get; private init; }

    /// <summary>
    /// An infinite maxWidth turns wrapping off, leaving only the breaks written in the text.
    /// </summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, Font font, float fontSize, float maxWidth, float lineSpacing)
    {
        var fonts = new Dictionary<SKTypeface, SKFont>();
        SKFont FontOf(SKTypeface face)
        {
            if (!fonts.TryGetValue(face, out var f)) fonts[face] = f = new SKFont(face, fontSize) { Subpixel = true };
            return f;
        }
        try
        {
            var cells = Cells(runs, font, FontOf);
            var (lines, broke) = Break(cells, maxWidth);
            var metrics = FontOf(font.Regular).Metrics;
            // Skia gives the ascent as a negative number, up from the baseline, so it is negated
            // into a distance.
            var ascent = -metrics.Ascent;
            var height = ascent + metrics.Descent + Math.Max(0, metrics.Leading);
            return new TextLayout(lines.Select(Pack).ToList(), fontSize, height, ascent, lineSpacing) { BrokeWords = broke };
        }
        finally
        {
            foreach (var f in fonts.Values) f.Dispose();
        }
    }

    private static List<Cell> Cells(IReadOnlyList<TextRun> runs, Font font, Func<SKTypeface, SKFont> fontOf)
    {
        var cells = new List<Cell>();
        foreach (var run in runs)
        {
            var e = StringInfo.GetTextElementEnumerator(run.Text);
            while (e.MoveNext())
            {
                var s = e.GetTextElement();
                if (s == "\r") continue;
                var isBreak = s == "\n";
                // The first code point picks the face for the whole element, so a letter and its
                // combining accent stay in one cell.
                var face = font.FaceFor(char.ConvertToUtf32(s, 0), run.Bold);
                var width = isBreak ? 0 : fontOf(face).MeasureText(s);
                cells.Add(new Cell(s, face, run.Color, width, s is " " or "\t", isBreak));
            }
        }
        return cells;
    }

    /// <summary>
    /// Fills lines greedily, a word at a time. Every line takes at least one non-space cell before
    /// it can wrap, so the loop advances even when maxWidth is 0.
    /// </summary>
    private static (List<List<Cell>> Lines, bool Broke) Break(List<Cell> cells, float maxWidth)
    {
        var lines = new List<List<Cell>>();
        var line = new List<Cell>();
        var width = 0f;
        var broke = false;
        var i = 0;
        void Push(bool soft)
        {
            // Spaces at a wrap are dropped; those before a written line break stay in the line.
            if (soft) TrimEnd(line);
            lines.Add(line);
            line = new List<Cell>();
            width = 0;
        }
        while (i < cells.Count)
        {
            var c = cells[i];
            if (c.Break)
            {
                Push(false);
                i++;
                continue;
            }
            // A space never wraps by itself, but its width counts against the word that follows.
            if (c.Space)
            {
                line.Add(c);
                width += c.Width;
                i++;
                continue;
            }
            var end = i;
            var wordWidth = 0f;
            while (end < cells.Count && !cells[end].Space && !cells[end].Break) wordWidth += cells[end++].Width;
            // With a limit of 100 and 60 used, a word of 50 moves down whole. A line holding only
            // spaces is not left behind; the word joins it.
            if (line.Any(x => !x.Space) && width + wordWidth > maxWidth) Push(true);
            for (var k = i; k < end; k++)
            {
                // Reached when a word is wider than a line: with letters of 30 and a limit of 100,
                // the fourth starts a new line. Best fit in Text rejects sizes where this happens.
                if (width + cells[k].Width > maxWidth && line.Any(x => !x.Space))
                {
                    broke = true;
                    Push(true);
                }
                line.Add(cells[k]);
                width += cells[k].Width;
            }
            i = end;
        }
        // Text ending in a line break gets a final empty line, while no cells at all give no
        // lines.
        if (line.Count > 0 || lines.Count > 0) lines.Add(line);
        return (lines, broke);
    }

    private static void TrimEnd(List<Cell> line)
    {
        while (line.Count > 0 && line[^1].Space) line.RemoveAt(line.Count - 1);
    }

    /// <summary>Joins neighbouring cells of one face and colour into pieces with their places.</summary>
    private static Line Pack(List<Cell> cells)
    {
        var pieces = new List<Piece>();
        var x = 0f;
        // Tracks the end of the last non-space cell. For widths 10, 10 and a trailing space of 5,
        // the piece is 25 wide but the line reports 20.
        var inkEnd = 0f;
        var k = 0;
        while (k < cells.Count)
        {
            var start = k;
            var text = new System.Text.StringBuilder();
            var w = 0f;
            while (k < cells.Count && cells[k].Face == cells[start].Face && cells[k].Color == cells[start].Color)
            {
                text.Append(cells[k].Text);
                w += cells[k].Width;
                if (!cells[k].Space) inkEnd = x + w;
                k++;
            }
            pieces.Add(new Piece(text.ToString(), cells[start].Face, cells[start].Color, x, w));
            x += w;
        }
        return new Line(pieces, inkEnd);
    }
}
