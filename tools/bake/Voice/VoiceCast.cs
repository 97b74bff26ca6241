using System.Globalization;

namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// How a speaker's takes are made from the synthesiser's voice: formant ratio and median pitch, and a pace against
/// the language's own (below 1 is slower; English only, as the Russian synthesiser keeps the pace of its recordings).
/// </summary>
public sealed record SpeakerVoice(double FormantRatio, double PitchMedian, double Pace = 1)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{FormantRatio:0.000} {PitchMedian:0} {Pace:0.00}");
}

/// <summary>
/// Reads <c>audio-src/voice/cast.txt</c>: <c>speaker language formant-ratio pitch-median [pace]</c> on each line, so
/// each speaker sounds like themselves in every language.
/// </summary>
public static class VoiceCast
{
    public static Dictionary<(string Speaker, string Language), SpeakerVoice> Read(string file)
    {
        var cast = new Dictionary<(string, string), SpeakerVoice>();
        var lines = File.ReadAllLines(file);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = Comments.Strip(lines[i]);
            if (line.Length == 0) continue;
            var cells = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var pace = 1.0;
            if (cells.Length is not (4 or 5)
                || !double.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio)
                || !double.TryParse(cells[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var pitch)
                || (cells.Length == 5 && !double.TryParse(cells[4], NumberStyles.Float, CultureInfo.InvariantCulture, out pace)))
                throw new FormatException($"{file}:{i + 1}: expected speaker, language, formant ratio, median pitch and maybe a pace.");
            if (pace != 1 && cells[1] != "English") throw new FormatException($"{file}:{i + 1}: only the English voice takes a pace.");
            cast[(cells[0], cells[1])] = new SpeakerVoice(ratio, pitch, pace);
        }
        return cast;
    }
}
