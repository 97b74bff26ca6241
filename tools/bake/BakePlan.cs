using Dromble.Tools.Bake.Effects;
using Dromble.Tools.Bake.Music;
using Dromble.Tools.Bake.Voice;

namespace Dromble.Tools.Bake;

/// <summary>
/// Every sound the sources in <c>audio-src/</c> describe: voice lines in each language, music loops and effects,
/// each with the place it goes under <c>resources/Sounds/</c> and a fingerprint of what it is made from.
/// </summary>
public static class BakePlan
{
    /// <summary>Raised when the makers change how they work, so every sound is made again.</summary>
    public const string MakersVersion = "3";

    /// <summary>Raised when the voice maker changes how it speaks, so every line is spoken again.</summary>
    public const string VoiceVersion = "5";

    public const string NonLanguage = "NonLanguage";
    public const string MultiLanguage = "MultiLanguage";

    public static List<BakeJob> Read(string sources)
    {
        var jobs = new List<BakeJob>();
        jobs.AddRange(Voices(Path.Combine(sources, "voice")));
        foreach (var file in Files(Path.Combine(sources, "music"), "*.txt"))
        {
            var text = File.ReadAllText(file);
            var score = ScoreParser.Parse(text, file);
            jobs.Add(new BakeJob(SoundKind.Music, $"{NonLanguage}/{score.Clip}.ogg", file, $"music {MakersVersion}\n{text}", score));
        }
        foreach (var file in Files(Path.Combine(sources, "effects"), "*.txt"))
        {
            var text = File.ReadAllText(file);
            var clip = Path.GetFileNameWithoutExtension(file);
            jobs.Add(new BakeJob(SoundKind.Effect, $"{NonLanguage}/{clip}.ogg", file, $"effect {MakersVersion}\n{text}", EffectRecipe.Parse(text, file)));
        }
        var twice = jobs.GroupBy(j => j.Output).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new FormatException($"{twice.Key} is made by {string.Join(" and ", twice.Select(j => j.Source))}.");
        return jobs;
    }

    private static IEnumerable<BakeJob> Voices(string folder)
    {
        var lines = VoiceScript.ReadFolder(folder);
        if (lines.Count == 0) yield break;
        var castFile = Path.Combine(folder, "cast.txt");
        var cast = File.Exists(castFile) ? VoiceCast.Read(castFile) : throw new FormatException($"{castFile} is missing: it gives each speaker a voice.");
        var byClip = lines.GroupBy(l => l.Clip).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        var twice = lines.GroupBy(l => l.Clip).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new FormatException($"{twice.Last().Where}: {twice.Key} is already a row at {twice.First().Where}.");
        var joined = JoinedSentences.Read(Path.Combine(folder, JoinedSentences.FileName));
        foreach (var clip in joined.SelectMany(s => s.Slots).SelectMany(s => s).Where(c => !byClip.ContainsKey(c)))
            throw new FormatException($"{Path.Combine(folder, JoinedSentences.FileName)}: {clip} has no row in the voice tables.");
        var sources = JoinedSentences.Sources(joined);
        foreach (var line in lines)
            foreach (var language in VoiceScript.Languages)
            {
                if (!cast.TryGetValue((line.Speaker, language), out var voice))
                    throw new FormatException($"{line.Where}: {line.Speaker} has no {language} voice in {castFile}.");
                var take = new VoiceTake(line, language, voice);
                if (sources.TryGetValue(line.Clip, out var sentence))
                {
                    var pieces = sentence.Select(c => byClip[c]).ToArray();
                    if (pieces.Any(p => p.Speaker != line.Speaker))
                        throw new FormatException($"{line.Where}: a joined sentence has one speaker, but {string.Join(", ", pieces.Select(p => p.Speaker).Distinct())} speak its pieces.");
                    take = take with { Sentence = pieces, Piece = Array.IndexOf(sentence, line.Clip) };
                }
                yield return new BakeJob(SoundKind.Voice, OutputOf(line.Clip, language), line.Where, take.Fingerprint, take);
            }
    }

    /// <summary>
    /// Where a line goes: a clip under its language, or, written as a resource path ending in "_", the voice of a
    /// module that loads its own files (the rating prompt's <c>RateMeModuleRes/rateme_</c> + language).
    /// </summary>
    public static string OutputOf(string clip, string language) =>
        clip.Contains('/') ? $"../{clip}{language}.ogg" : $"{MultiLanguage}/{language}/{clip}.ogg";

    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
}
