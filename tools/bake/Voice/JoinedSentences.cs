namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// Sentences that the game plays as a run of clips, such as "Put the" + a colour + "bag on the belt!". Each piece
/// is cut from one whole spoken sentence, so the sentence keeps one voice, pace and melody wherever it is joined.
/// </summary>
/// <param name="Slots">The sentence's places in order, each one clip or a choice of clips.</param>
public sealed record JoinedSentence(IReadOnlyList<IReadOnlyList<string>> Slots, string Where)
{
    /// <summary>Every sentence the game can join from this shape: one clip from each place.</summary>
    public IEnumerable<string[]> Variants()
    {
        IEnumerable<string[]> variants = new[] { Array.Empty<string>() };
        foreach (var slot in Slots) variants = variants.SelectMany(v => slot.Select(clip => v.Append(clip).ToArray())).ToArray();
        return variants;
    }
}

/// <summary>
/// Reads <c>audio-src/voice/joined.txt</c>: a sentence a line, its clips in order, a choice in brackets:
/// <code>lz-29 [lz-36 lz-35 lz-34] lz-40    # Put the / blue, light blue, green / bag on the belt!</code>
/// </summary>
public static class JoinedSentences
{
    public const string FileName = "joined.txt";

    public static List<JoinedSentence> Read(string file)
    {
        var sentences = new List<JoinedSentence>();
        if (!File.Exists(file)) return sentences;
        var lines = File.ReadAllLines(file);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Comments.Strip(lines[i]);
            if (line.Length == 0) continue;
            var where = $"{file}:{i + 1}";
            var slots = new List<IReadOnlyList<string>>();
            List<string>? choice = null;
            foreach (var token in line.Replace("[", " [ ").Replace("]", " ] ").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "[" && choice is null) choice = new List<string>();
                else if (token == "]" && choice is { Count: > 0 })
                {
                    slots.Add(choice);
                    choice = null;
                }
                else if (token is "[" or "]") throw new FormatException($"{where}: brackets hold a choice of clips and do not nest.");
                else if (choice is not null) choice.Add(token);
                else slots.Add(new[] { token });
            }
            if (choice is not null || slots.Count < 2) throw new FormatException($"{where}: a joined sentence is two or more clips, a choice in closed brackets.");
            sentences.Add(new JoinedSentence(slots, where));
        }
        return sentences;
    }

    /// <summary>
    /// For each clip of a joined sentence, the whole sentence it is cut from: the first sentence it is part of, so a
    /// piece shared by several sentences is made once, alike for all.
    /// </summary>
    public static Dictionary<string, string[]> Sources(IEnumerable<JoinedSentence> sentences)
    {
        var sources = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var variant in sentences.SelectMany(s => s.Variants()))
            foreach (var clip in variant)
                sources.TryAdd(clip, variant);
        return sources;
    }
}
