using System.Globalization;

namespace Dromble.Tools.Bake.Voice;

/// <summary>How a speaker's takes are shifted from the synthesiser's voice: formant ratio and median pitch.</summary>
public sealed record SpeakerVoice(double FormantRatio, double PitchMedian)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{FormantRatio:0.000} {PitchMedian:0}");
}

/// <summary>
/// Reads <c>audio-src/voice/cast.txt</c>: <c>speaker language formant-ratio pitch-median</c> on each line, so each
/// speaker sounds like themselves in every language.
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
            if (cells.Length != 4
                || !double.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio)
                || !double.TryParse(cells[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var pitch))
                throw new FormatException($"{file}:{i + 1}: expected speaker, language, formant ratio and median pitch.");
            cast[(cells[0], cells[1])] = new SpeakerVoice(ratio, pitch);
        }
        return cast;
    }
}
