using System.Text.RegularExpressions;

namespace Dromble.Tools.Bake.Voice;

/// <summary>One English line as the recogniser heard it.</summary>
public sealed record HeardLine(string Clip, string Said, string Heard, int Errors, int Words);

/// <summary>
/// Runs the speech recogniser on the plain (unshifted) English takes and counts the words it gets wrong, so
/// lines a child might mishear are found and reworded. The recogniser knows adult voices only, hence the plain takes.
/// </summary>
public static partial class WordCheck
{
    public const double MostErrors = 0.15;

    [GeneratedRegex(@"[^a-z' ]")]
    private static partial Regex NotWord();

    public static List<HeardLine> Run(IEnumerable<VoiceLine> lines, string takesFolder, string scratch)
    {
        Directory.CreateDirectory(scratch);
        var heard = new List<HeardLine>();
        foreach (var line in lines)
        {
            var take = Path.Combine(takesFolder, "English", line.Clip + ".wav");
            if (!File.Exists(take)) throw new BakeException($"No plain take of {line.Clip}: bake with --force to make the takes.");
            var wav = Path.Combine(scratch, line.Clip + ".16k.wav");
            Shell.Run("sox", take, "-r", "16000", wav);
            var text = Shell.Run("pocketsphinx_continuous", "-infile", wav, "-logfn", "/dev/null");
            var said = line.Words["English"];
            var hypothesis = string.Join(' ', Words(text));
            heard.Add(new HeardLine(line.Clip, said, hypothesis, Distance(Words(said), Words(text)), Words(said).Length));
        }
        return heard;
    }

    public static string[] Words(string text) =>
        NotWord().Replace(text.ToLowerInvariant().Replace('-', ' '), " ").Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Words substituted, dropped or added (edit distance over words).</summary>
    public static int Distance(string[] said, string[] heard)
    {
        var row = Enumerable.Range(0, heard.Length + 1).ToArray();
        for (var i = 1; i <= said.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= heard.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (said[i - 1] == heard[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[heard.Length];
    }
}
