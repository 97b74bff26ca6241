using System.Text.RegularExpressions;

namespace Dromble.Tools.Bake.Voice;

/// <summary>Words as the word check counts them, and the errors between what was said and what was heard.</summary>
public static partial class WordCheck
{
    [GeneratedRegex(@"[^a-z' ]")]
    private static partial Regex NotWord();

    /// <summary>English words, lower case, without punctuation; a hyphen parts two words.</summary>
    public static string[] Words(string text) =>
        NotWord().Replace(text.ToLowerInvariant().Replace('-', ' '), " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The words of a text in any language, as the synthesiser reads them: runs of letters between spaces or hyphens.</summary>
    public static int Count(string text) =>
        text.Split(new[] { ' ', '-', '\u2011' }, StringSplitOptions.RemoveEmptyEntries).Count(w => w.Any(char.IsLetter));

    /// <summary>Words substituted, dropped or added (edit distance over words).</summary>
    public static int Distance(string[] said, string[] heard)
    {
        var row = Enumerable.Range(0, heard.Length + 1).ToArray();
        for (var i = 1; i <= said.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= heard.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (said[i - 1] == heard[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[heard.Length];
    }

    /// <summary>The key words that are not among the words heard.</summary>
    public static string[] Lost(IEnumerable<string> keys, string[] heard) => keys.Where(k => !heard.Contains(k)).ToArray();
}
