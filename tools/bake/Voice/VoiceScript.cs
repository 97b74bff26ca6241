namespace Dromble.Tools.Bake.Voice;

/// <summary>One row of a voice script: a clip, who says it, and its words in each language.</summary>
public sealed record VoiceLine(string Clip, string Speaker, IReadOnlyDictionary<string, string> Words, string Where);

/// <summary>Reads <c>audio-src/voice/*.tsv</c>: a header <c>clip speaker English Russian</c>, then a row per clip.</summary>
public static class VoiceScript
{
    public static readonly string[] Languages = { "English", "Russian" };
    private static readonly string[] Header = { "clip", "speaker", "English", "Russian" };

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
            rows.Add(new VoiceLine(cells[0].Trim(), cells[1].Trim(), new Dictionary<string, string>
            {
                ["English"] = cells[2].Trim(),
                ["Russian"] = cells[3].Trim(),
            }, where));
        }
        return rows;
    }
}
