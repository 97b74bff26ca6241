namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// What the child hears at once: one clip, or a sentence the game joins from clips. The voice check measures these,
/// never a piece of a sentence on its own.
/// </summary>
public sealed record SpokenLine(string Name, string Speaker, IReadOnlyList<VoiceLine> Clips)
{
    public string Words(string language) => string.Join(' ', Clips.Select(c => c.Words[language]));

    public IEnumerable<string> KeyWords => Clips.SelectMany(c => c.KeyWords);

    public int Sentences(string language) => VoiceScript.Sentences(Words(language)).Count;

    /// <summary>Every line of the tables that is heard whole, then every joined sentence the game can make.</summary>
    public static List<SpokenLine> All(IReadOnlyList<VoiceLine> lines, IEnumerable<JoinedSentence> joined)
    {
        var byClip = lines.ToDictionary(l => l.Clip, StringComparer.Ordinal);
        var sentences = joined.SelectMany(s => s.Variants()).ToList();
        var pieces = sentences.SelectMany(v => v).ToHashSet(StringComparer.Ordinal);
        var spoken = lines.Where(l => !pieces.Contains(l.Clip)).Select(l => new SpokenLine(l.Clip, l.Speaker, new[] { l })).ToList();
        spoken.AddRange(sentences.Select(v => new SpokenLine(string.Join('+', v), byClip[v[0]].Speaker, v.Select(c => byClip[c]).ToArray())));
        return spoken;
    }
}

/// <summary>One English take as the recogniser heard it.</summary>
public sealed record Hearing(string Heard, int Errors, int Words, IReadOnlyList<string> LostKeys);

/// <summary>A spoken line's measures in one language: its length, the pauses inside it, its loudness, and for English what the recogniser heard.</summary>
public sealed record LineMeasure(SpokenLine Line, string Language, double Seconds, int Pauses, double Rms)
{
    public Hearing? Plain { get; init; }
    public Hearing? Shipped { get; init; }

    public double WordsPerSecond => WordCheck.Count(Line.Words(Language)) / Seconds;
}
