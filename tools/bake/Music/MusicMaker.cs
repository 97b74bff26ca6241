using System.Globalization;

namespace Dromble.Tools.Bake.Music;

/// <summary>
/// Renders a score through the sound bank into a seamless loop: the tune is played three times over and the
/// middle time is kept, so the loop's start already holds the ringing-out of its own end and the seam is unheard.
/// </summary>
public static class MusicMaker
{
    public const int Rate = 44100;
    private const int Repeats = 3;
    public const double MinimumSeconds = 30;

    /// <summary>Synth gain: low enough that a dense chord never clips inside the synthesiser.</summary>
    private const string SynthGain = "0.4";

    public static void Make(Score score, string scratch, string oggFile)
    {
        if (score.Seconds < MinimumSeconds)
            throw new BakeException($"Music \"{score.Clip}\" lasts {score.Seconds:0.0} s; a loop needs {MinimumSeconds} s or more.");
        var midi = Path.Combine(scratch, "tune.mid");
        File.WriteAllBytes(midi, MidiWriter.Write(score, Repeats));
        var played = Path.Combine(scratch, "played.wav");
        Render(midi, played, stereo: true);

        var loopFrames = (long)Math.Round(score.Seconds * Rate);
        var loop = Path.Combine(scratch, "loop.wav");
        Shell.Sox(played, loop, "trim", Frames(loopFrames), Frames(loopFrames));
        var level = Path.Combine(scratch, "level.wav");
        Leveller.Level(loop, level, Leveller.MusicRms);
        SoundMaker.Encode(level, oggFile);
    }

    /// <summary>Plays a MIDI file through the sound bank into a WAV file.</summary>
    public static void Render(string midi, string wav, bool stereo)
    {
        var raw = stereo ? wav : wav + ".stereo.wav";
        Shell.Run("fluidsynth", "-n", "-i", "-q", "-g", SynthGain, "-r", Rate.ToString(CultureInfo.InvariantCulture),
            "-F", raw, "-T", "wav", "-O", "s16", ToolBox.SoundFont, midi);
        if (!stereo) Shell.Sox(raw, wav, "remix", "-");
    }

    private static string Frames(long frames) => frames.ToString(CultureInfo.InvariantCulture) + "s";
}
