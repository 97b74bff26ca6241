using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// Measures every spoken line as the game plays it, joined sentences whole: the recogniser (pocketsphinx, its
/// general English model, no grammar) reads the plain English takes and the shipped English voices; length,
/// pauses and loudness are measured in both languages. Prints the figures per speaker and what breaks a rule.
/// </summary>
/// <param name="plainTakes">The plain English take of each clip.</param>
public sealed class VoiceCheck(IReadOnlyDictionary<string, string> plainTakes, string soundsFolder, string scratch)
{
    /// <summary>A pause between sentences is at least this long and this much quieter than the voice.</summary>
    public const double PauseSeconds = 0.2, PauseLevel = -40;

    private const int MeasureRate = 8000;

    public List<LineMeasure> Measure(IReadOnlyList<SpokenLine> lines)
    {
        Directory.CreateDirectory(scratch);
        var work = lines.SelectMany(l => VoiceScript.Languages.Select(language => (Line: l, Language: language))).ToList();
        var measures = new LineMeasure?[work.Count];
        Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
        {
            var (line, language) = work[i];
            var name = $"{language}-{line.Name.Replace('/', '_')}";
            var shipped = Join(line.Clips.Select(c => Path.Combine(soundsFolder, BakePlan.OutputOf(c.Clip, language))), name + ".wav");
            var (seconds, pauses) = Silences(shipped);
            var measure = new LineMeasure(line, language, seconds, pauses, Leveller.Measure(shipped).Rms);
            if (language == "English")
            {
                var plain = Join(line.Clips.Select(c => plainTakes[c.Clip]), name + ".plain.wav");
                measure = measure with { Plain = Hear(line, plain), Shipped = Hear(line, shipped) };
            }
            measures[i] = measure;
        });
        return measures.Select(m => m!).ToList();
    }

    /// <summary>The figures: per speaker, then overall, then every line the recogniser did not hear whole.</summary>
    public static void Print(IReadOnlyList<LineMeasure> measures, Action<string> say)
    {
        foreach (var m in measures.Where(m => m.Shipped is { Errors: > 0 } || m.Plain is { Errors: > 0 }))
            say($"{m.Line.Name}: \"{m.Line.Words("English")}\" heard as \"{m.Plain!.Heard}\" (plain, {m.Plain.Errors} wrong), \"{m.Shipped!.Heard}\" (voice, {m.Shipped.Errors} wrong)");
        say("speaker    lines  misheard plain  misheard voice  words/s English  words/s Russian  Russian/English length");
        foreach (var speaker in measures.GroupBy(m => m.Line.Speaker).OrderBy(g => g.Key, StringComparer.Ordinal))
            say(Row(speaker.Key, speaker.ToList()));
        say(Row("all", measures));
    }

    private static string Row(string who, IReadOnlyList<LineMeasure> measures)
    {
        var english = measures.Where(m => m.Language == "English").ToList();
        var russian = measures.Where(m => m.Language == "Russian").ToList();
        var ratios = russian.Select(r => r.Seconds / english.First(e => e.Line.Name == r.Line.Name).Seconds);
        return string.Create(CultureInfo.InvariantCulture,
            $"{who,-10} {english.Count,5}  {VoiceRules.ErrorRate(english.Select(m => m.Plain!)),14:P1}  {VoiceRules.ErrorRate(english.Select(m => m.Shipped!)),14:P1}  " +
            $"{VoiceRules.Median(english.Select(m => m.WordsPerSecond)),15:0.00}  {VoiceRules.Median(russian.Select(m => m.WordsPerSecond)),15:0.00}  {VoiceRules.Median(ratios),22:0.00}");
    }

    private Hearing Hear(SpokenLine line, string wav)
    {
        var sixteen = Path.ChangeExtension(wav, ".16k.wav");
        Shell.Sox(wav, "-r", "16000", sixteen);
        var heard = WordCheck.Words(Recognise(sixteen));
        var said = WordCheck.Words(line.Words("English"));
        return new Hearing(string.Join(' ', heard), WordCheck.Distance(said, heard), said.Length, WordCheck.Lost(line.KeyWords, heard));
    }

    /// <summary>
    /// What the recogniser hears in a take. The bake is repeatable, so the same samples come back every bake: what
    /// was heard is kept by the hash of the take's bytes, and only a take not heard before is recognised.
    /// </summary>
    private string Recognise(string wav)
    {
        string[] recogniser = ["pocketsphinx_continuous", "-logfn", "/dev/null", "-infile"];
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(string.Join(' ', recogniser)));
        hash.AppendData(File.ReadAllBytes(wav));
        var kept = Path.Combine(scratch, "recognised", Convert.ToHexStringLower(hash.GetHashAndReset()) + ".txt");
        if (File.Exists(kept)) return File.ReadAllText(kept);
        var heard = Shell.Run(recogniser[0], [.. recogniser[1..], wav]);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        var written = kept + "." + Environment.CurrentManagedThreadId;
        File.WriteAllText(written, heard);
        File.Move(written, kept, true);
        return heard;
    }

    /// <summary>Plays clips one after the other into one file, as the game plays a sentence joined from clips.</summary>
    private string Join(IEnumerable<string> files, string name)
    {
        var list = files.ToList();
        foreach (var file in list.Where(f => !File.Exists(f))) throw new BakeException($"{file} is missing: bake the voices first.");
        var joined = Path.Combine(scratch, name);
        Shell.Sox(list.Concat(new[] { "-r", "24000", "-c", "1", "-b", "16", joined }).ToArray());
        return joined;
    }

    /// <summary>A take's length and the pauses inside it: stretches of <see cref="PauseSeconds"/> or more under <see cref="PauseLevel"/>.</summary>
    public static (double Seconds, int Pauses) Silences(string wav)
    {
        var raw = Path.ChangeExtension(wav, ".raw");
        Shell.Sox(wav, "-t", "raw", "-e", "signed", "-b", "16", "-c", "1", "-r", MeasureRate.ToString(CultureInfo.InvariantCulture), raw);
        var bytes = File.ReadAllBytes(raw);
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return (samples.Length / (double)MeasureRate, Pauses(samples, MeasureRate));
    }

    /// <summary>Quiet stretches between sounds (not at either end) of at least <see cref="PauseSeconds"/>.</summary>
    public static int Pauses(short[] samples, int rate)
    {
        var frame = rate / 100;
        var quiet = new List<bool>();
        for (var at = 0; at + frame <= samples.Length; at += frame)
        {
            double sum = 0;
            for (var i = at; i < at + frame; i++) sum += (double)samples[i] * samples[i];
            var db = 10 * Math.Log10(sum / frame / (32768.0 * 32768.0) + 1e-12);
            quiet.Add(db < PauseLevel);
        }
        var first = quiet.IndexOf(false);
        var last = quiet.LastIndexOf(false);
        var pauses = 0;
        var run = 0;
        for (var i = first + 1; first >= 0 && i <= last; i++)
        {
            if (quiet[i]) run++;
            else
            {
                if (run * 0.01 >= PauseSeconds) pauses++;
                run = 0;
            }
        }
        return pauses;
    }
}
