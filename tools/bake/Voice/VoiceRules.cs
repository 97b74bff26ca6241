namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// What every voice must meet for a small child: words the recogniser hears (a floor for a child's trouble, as it
/// knows adult voices only), key words never lost, a slow pace with a pause between sentences, and Russian spoken
/// alike by measures that need no recogniser: length beside the English, pauses and loudness.
/// </summary>
public static class VoiceRules
{
    /// <summary>Words misheard, overall, on the plain takes and on the voices as shipped.</summary>
    public const double MostErrorsPlain = 0.15, MostErrorsShipped = 0.20;

    /// <summary>A speaker's median pace, in words a second, in every language.</summary>
    public const double MostWordsPerSecond = 3.0;

    /// <summary>A Russian line's length against its English one.</summary>
    public const double RussianShortest = 0.6, RussianLongest = 1.8;

    /// <summary>How far a line's loudness may stray from the voice level (dB).</summary>
    public const double LevelTolerance = 1.5;

    public static double ErrorRate(IEnumerable<Hearing> heard)
    {
        var list = heard.ToList();
        return list.Sum(h => h.Errors) / (double)Math.Max(1, list.Sum(h => h.Words));
    }

    /// <summary>Every rule a set of measures breaks, one line each; empty when all are met.</summary>
    public static List<string> Broken(IReadOnlyList<LineMeasure> measures)
    {
        var broken = new List<string>();
        var english = measures.Where(m => m.Language == "English").ToList();
        var plain = ErrorRate(english.Select(m => m.Plain).OfType<Hearing>());
        var shipped = ErrorRate(english.Select(m => m.Shipped).OfType<Hearing>());
        if (plain > MostErrorsPlain) broken.Add($"{plain:P1} of the words of the plain takes are misheard, more than {MostErrorsPlain:P0}.");
        if (shipped > MostErrorsShipped) broken.Add($"{shipped:P1} of the words of the voices are misheard, more than {MostErrorsShipped:P0}.");
        foreach (var m in english)
            foreach (var (kind, heard) in new[] { ("plain take", m.Plain), ("voice", m.Shipped) })
                if (heard is { LostKeys.Count: > 0 })
                    broken.Add($"{m.Line.Name}: the key word \"{string.Join("\", \"", heard.LostKeys)}\" is lost in the {kind}, heard as \"{heard.Heard}\".");

        foreach (var speaker in measures.GroupBy(m => (m.Language, m.Line.Speaker)))
        {
            var pace = Median(speaker.Select(m => m.WordsPerSecond));
            if (pace > MostWordsPerSecond)
                broken.Add($"{speaker.Key.Speaker} speaks {speaker.Key.Language} at {pace:0.00} words a second (median), more than {MostWordsPerSecond}.");
        }
        foreach (var m in measures)
        {
            var sentences = m.Line.Sentences(m.Language);
            if (m.Pauses < sentences - 1) broken.Add($"{m.Line.Name} ({m.Language}): {sentences} sentences with {m.Pauses} pauses between them.");
            if (Math.Abs(m.Rms - Leveller.VoiceRms) > LevelTolerance)
                broken.Add($"{m.Line.Name} ({m.Language}): {m.Rms:0.0} dB, not {Leveller.VoiceRms} dB like every line.");
        }
        foreach (var russian in measures.Where(m => m.Language == "Russian"))
        {
            var same = english.FirstOrDefault(e => e.Line.Name == russian.Line.Name);
            if (same is null) continue;
            var ratio = russian.Seconds / same.Seconds;
            if (ratio is < RussianShortest or > RussianLongest)
                broken.Add($"{russian.Line.Name}: the Russian lasts {ratio:0.00} times the English ({russian.Seconds:0.00} s against {same.Seconds:0.00} s).");
        }
        return broken;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
