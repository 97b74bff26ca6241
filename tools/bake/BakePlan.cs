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
    public const string MakersVersion = "2";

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
        var scripts = Files(folder, "*.tsv").ToArray();
        if (scripts.Length == 0) yield break;
        var castFile = Path.Combine(folder, "cast.txt");
        var cast = File.Exists(castFile) ? VoiceCast.Read(castFile) : throw new FormatException($"{castFile} is missing: it gives each speaker a voice.");
        foreach (var script in scripts)
            foreach (var line in VoiceScript.Read(script))
                foreach (var language in VoiceScript.Languages)
                {
                    if (!cast.TryGetValue((line.Speaker, language), out var voice))
                        throw new FormatException($"{line.Where}: {line.Speaker} has no {language} voice in {castFile}.");
                    var take = new VoiceTake(line, language, voice);
                    yield return new BakeJob(SoundKind.Voice, $"{MultiLanguage}/{language}/{line.Clip}.ogg", line.Where,
                        $"voice {MakersVersion}\n{language}\n{voice}\n{take.Words}", take);
                }
    }

    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order(StringComparer.Ordinal) : Enumerable.Empty<string>();
}
