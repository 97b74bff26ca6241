using System.Text.RegularExpressions;

namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// One row of a voice script: a clip, who says it, its words in each language, and the English key words: the
/// thing, colour, person or action the child must act on, which the word check requires to be heard.
/// </summary>
public sealed record VoiceLine(string Clip, string Speaker, IReadOnlyDictionary<string, string> Words, string Where)
{
    public IReadOnlyList<string> KeyWords { get; init; } = Array.Empty<string>();

    /// <summary>The sentences of a language, each spoken on its own with a pause between them.</summary>
    public IReadOnlyList<string> Sentences(string language) => VoiceScript.Sentences(Words[language]);
}

/// <summary>
/// Reads <c>audio-src/voice/*.tsv</c>: a header <c>clip speaker English Russian</c>, then a row per clip. In the
/// English cell a key word is written between asterisks (<c>Find the *notebook*!</c>); the asterisks are not spoken.
/// </summary>
public static partial class VoiceScript
{
    public static readonly string[] Languages = { "English", "Russian" };
    private static readonly string[] Header = { "clip", "speaker", "English", "Russian" };

    [GeneratedRegex(@"\*([^*]+)\*")]
    private static partial Regex KeyWord();

    [GeneratedRegex(@"(?<=[.!?])\s+")]
    private static partial Regex SentenceEnd();

    public static List<VoiceLine> Read(string file)
    {
        var lines = File.ReadAllLines(file);
        if (lines.Length == 0 || !lines[0].Split('\t').SequenceEqual(Header))
            throw new FormatException($"{file}:1: the header must be {string.Join(" TAB ", Header)}.");
        var rows = new List<VoiceLine>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Trim().Length == 0) continue;
            var where = $"{file}:{i + 1}";
            var cells = lines[i].Split('\t');
            if (cells.Length != Header.Length || cells.Any(c => c.Trim().Length == 0))
                throw new FormatException($"{where}: a row needs {Header.Length} filled cells.");
            var english = cells[2].Trim();
            if (english.Count(c => c == '*') % 2 != 0) throw new FormatException($"{where}: a key word is marked *like this*; an asterisk is unpaired.");
            rows.Add(new VoiceLine(cells[0].Trim(), cells[1].Trim(), new Dictionary<string, string>
            {
                ["English"] = KeyWord().Replace(english, "$1"),
                ["Russian"] = cells[3].Trim(),
            }, where)
            {
                KeyWords = KeyWord().Matches(english).SelectMany(m => WordCheck.Words(m.Groups[1].Value)).ToArray(),
            });
        }
        return rows;
    }

    public static IReadOnlyList<string> Sentences(string words) =>
        SentenceEnd().Split(words.Trim()).Where(s => s.Length > 0).ToArray();

    /// <summary>The voice rows of every table in a folder, in file order.</summary>
    public static List<VoiceLine> ReadFolder(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.tsv").Order(StringComparer.Ordinal).SelectMany(Read).ToList()
            : new List<VoiceLine>();
}
