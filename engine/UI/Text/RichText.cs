using System.Text;

namespace Dromble.Engine.UI;

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextRun(string Text, bool Bold, Color Color);

/// <summary>
/// Reads the tags a text may carry: &lt;b&gt;...&lt;/b&gt; and &lt;color=#rrggbb&gt;...&lt;/color&gt; (with an
/// optional alpha pair). Anything else that looks like a tag, or a tag that is not closed properly, stays as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, bool rich, bool bold, Color color)
    {
        var runs = new List<TextRun>();
        if (!rich)
        {
            if (text.Length > 0) runs.Add(new TextRun(text, bold, color));
            return runs;
        }
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var current = new StringBuilder();
        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), bold || boldDepth > 0, colors.Count > 0 ? colors.Peek() : color));
            current.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i) : -1;
            var tag = close > i ? text.Substring(i + 1, close - i - 1) : null;
            if (tag is not null && Apply(tag, colors, ref boldDepth, Flush))
            {
                i = close + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>Takes one tag into the style; false when it is not a tag this reads.</summary>
    private static bool Apply(string tag, Stack<Color> colors, ref int boldDepth, Action flush)
    {
        switch (tag)
        {
            case "b":
                flush();
                boldDepth++;
                return true;
            case "/b" when boldDepth > 0:
                flush();
                boldDepth--;
                return true;
            case "/color" when colors.Count > 0:
                flush();
                colors.Pop();
                return true;
        }
        if (!tag.StartsWith("color=", StringComparison.Ordinal)) return false;
        var value = tag["color=".Length..].Trim('"');
        try
        {
            var c = Color.Hex(value);
            flush();
            colors.Push(c);
            return true;
        }
        catch (FormatException) { return false; }
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, true, false, Color.White).Select(r => r.Text));
}
