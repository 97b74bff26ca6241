using System.Globalization;

namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// Speaks a line: the synthesiser of its language reads it, silence is trimmed, the speaker's voice is made by
/// shifting formants and pitch, and the line is levelled like every other.
/// </summary>
public sealed class VoiceMaker(string takesFolder)
{
    public const int Rate = 24000;

    private static readonly Dictionary<string, string> Synthesisers = new()
    {
        ["English"] = "(voice_cmu_us_slt_arctic_hts)",
        ["Russian"] = "(voice_msu_ru_nsh_clunits)",
    };

    /// <summary>The shift reads pitch between these (Hz); wide enough for the men's and the children's voices.</summary>
    private const int PitchFloor = 60, PitchCeiling = 500;

    /// <summary>Quieter than this counts as silence at the ends of a take.</summary>
    private const string SilenceLevel = "-45d";

    public string TakesFolder => takesFolder;

    public void Make(VoiceTake take, string scratch, string oggFile)
    {
        var text = Path.Combine(scratch, "line.txt");
        File.WriteAllText(text, take.Words + "\n");
        var spoken = Path.Combine(scratch, "spoken.wav");
        Shell.Run("text2wave", "-eval", Synthesisers[take.Language], text, "-o", spoken);

        var plain = Path.Combine(takesFolder, take.Language, take.Line.Clip + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(plain)!);
        Shell.Run("sox", spoken, "-r", Rate.ToString(CultureInfo.InvariantCulture), plain,
            "silence", "1", "0.02", SilenceLevel, "reverse", "silence", "1", "0.02", SilenceLevel, "reverse", "pad", "0.04", "0.08");

        var shifted = Path.Combine(scratch, "shifted.wav");
        var script = Path.Combine(scratch, "shift.praat");
        File.WriteAllText(script, ShiftScript);
        Shell.Run("praat", "--run", script, plain, shifted,
            take.Voice.FormantRatio.ToString(CultureInfo.InvariantCulture), take.Voice.PitchMedian.ToString(CultureInfo.InvariantCulture),
            PitchFloor.ToString(CultureInfo.InvariantCulture), PitchCeiling.ToString(CultureInfo.InvariantCulture));

        var level = Path.Combine(scratch, "level.wav");
        Leveller.Level(shifted, level, Leveller.VoiceRms);
        SoundMaker.Encode(level, oggFile);
    }

    private const string ShiftScript = """
        form Shift
            sentence In
            sentence Out
            real Ratio
            real Pitch
            real Floor
            real Ceiling
        endform
        Read from file: in$
        Change gender: floor, ceiling, ratio, pitch, 1, 1
        Save as WAV file: out$
        """;
}
