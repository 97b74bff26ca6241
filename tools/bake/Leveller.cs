using System.Globalization;
using System.Text.RegularExpressions;

namespace Dromble.Tools.Bake;

/// <summary>
/// Brings a sound to a loudness (RMS level) without letting its peak pass a ceiling, so every line sits at the
/// same level, music stays under the voice and nothing clips.
/// </summary>
public static partial class Leveller
{
    /// <summary>Every line of speech.</summary>
    public const double VoiceRms = -20;

    /// <summary>About 12 dB under the voice.</summary>
    public const double MusicRms = VoiceRms - 12;

    /// <summary>Effects unless a recipe says otherwise: clearly heard, gentler than speech.</summary>
    public const double EffectRms = -24;

    /// <summary>No peak above this after levelling.</summary>
    public const double Ceiling = -1.5;

    [GeneratedRegex(@"RMS lev dB\s+(?<v>-?[\d.]+|-inf)")]
    private static partial Regex RmsLine();

    [GeneratedRegex(@"Pk lev dB\s+(?<v>-?[\d.]+|-inf)")]
    private static partial Regex PeakLine();

    public static (double Rms, double Peak) Measure(string wav)
    {
        var stats = Shell.Sox(wav, "-n", "stats");
        return (Read(RmsLine(), stats, wav), Read(PeakLine(), stats, wav));
    }

    public static void Level(string input, string output, double rms, double ceiling = Ceiling)
    {
        var (now, peak) = Measure(input);
        if (double.IsNegativeInfinity(now)) throw new BakeException($"{input} is silent.");
        var gain = rms - now;
        if (peak + gain <= ceiling)
        {
            Shell.Sox(input, output, "gain", Db(gain));
            return;
        }
        // A few loud peaks would hold the whole line down: limit them instead, so every line keeps the same loudness.
        // The limiter takes some loudness with the peaks, so a second pass makes up what the first fell short by.
        var first = output + ".limited.wav";
        Shell.Sox(input, first, "gain", "-l", Db(gain - ceiling), "gain", Db(ceiling));
        var shortBy = rms - Measure(first).Rms;
        Shell.Sox(first, output, "gain", "-l", Db(shortBy - ceiling), "gain", Db(ceiling));
        File.Delete(first);
    }

    private static string Db(double db) => db.ToString("0.00", CultureInfo.InvariantCulture);

    private static double Read(Regex line, string stats, string wav)
    {
        var m = line.Match(stats);
        if (!m.Success) throw new BakeException($"sox gave no levels for {wav}.");
        var v = m.Groups["v"].Value;
        return v == "-inf" ? double.NegativeInfinity : double.Parse(v, CultureInfo.InvariantCulture);
    }
}
