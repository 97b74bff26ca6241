using System.Globalization;
using System.Text;

namespace Dromble.Tools.Bake.Voice;

/// <summary>
/// Speaks a line: the synthesiser of its language reads each sentence on its own, slowly, and the sentences are
/// joined with a pause between them; the speaker's voice is made by shifting formants and pitch, and the line is
/// levelled like every other. A piece of a joined sentence is cut, at the synthesiser's own word times, from the
/// whole sentence spoken, shifted and levelled at once, so its pieces keep one voice, pace and melody.
/// </summary>
public sealed class VoiceMaker(string takesFolder)
{
    public const int Rate = 24000;

    /// <summary>How fast the English synthesiser speaks (1 is its own pace): a three-year-old's pace, not an adult's.</summary>
    public const double EnglishSpeed = 0.8;

    /// <summary>Silence kept before a line's first word and after its last, and the pause between two sentences.</summary>
    public const double Lead = 0.04, Tail = 0.08, Pause = 0.3;

    /// <summary>The fade at a piece's cut edges, so pieces from different sentences meet without a click.</summary>
    private const double CutFade = 0.002;

    /// <summary>Festival's set-up for a language's voice at a speaker's pace.</summary>
    private static string Synthesiser(string language, double pace) => language switch
    {
        "English" => "(voice_cmu_us_slt_arctic_hts)\n(set! hts_engine_params (append hts_engine_params (list (list \"-r\" "
            + (EnglishSpeed * pace).ToString("0.000", CultureInfo.InvariantCulture) + "))))",
        _ => "(voice_msu_ru_nsh_clunits)",
    };

    /// <summary>The shift reads pitch between these (Hz); wide enough for the men's and the children's voices.</summary>
    private const int PitchFloor = 60, PitchCeiling = 500;

    public string TakesFolder => takesFolder;

    /// <summary>
    /// Where the plain (unshifted) take of a line is kept for the word check: named by the fingerprint of what it is
    /// spoken from, so a take left by another wording or pace is never heard in its place.
    /// </summary>
    public static string PlainTake(string takesFolder, VoiceTake take) =>
        Path.Combine(takesFolder, take.Language, $"{take.Line.Clip.Replace('/', '_')}.{HashBook.Hash(take.PlainFingerprint)}.wav");

    /// <summary>Speaks a line into its Ogg file in the speaker's voice, keeping its plain take.</summary>
    public void Make(VoiceTake take, string scratch, string oggFile)
    {
        var (spoken, from, to) = SpeakPlain(take, scratch);
        var levelled = ShiftAndLevel(spoken, take.Voice, scratch);
        if (take.Sentence is not null)
        {
            var piece = Path.Combine(scratch, "piece.wav");
            Cut(levelled, piece, from, to);
            levelled = piece;
        }
        SoundMaker.Encode(levelled, oggFile);
    }

    /// <summary>Speaks only the plain take of a line, which the word check hears; nothing shipped is touched.</summary>
    public void MakePlain(VoiceTake take, string scratch) => SpeakPlain(take, scratch);

    /// <summary>
    /// Speaks a line, or the whole sentence a piece is cut from, and keeps the line's plain take. Returns what was
    /// spoken and the span of the line in it (the whole of it for a line of its own).
    /// </summary>
    private (string Spoken, double From, double To) SpeakPlain(VoiceTake take, string scratch)
    {
        var plain = PlainTake(takesFolder, take);
        Directory.CreateDirectory(Path.GetDirectoryName(plain)!);
        var spoken = Path.Combine(scratch, "spoken.wav");
        var kept = Path.Combine(scratch, "plain.wav");
        (double From, double To) span = (0, double.PositiveInfinity);
        if (take.Sentence is null)
        {
            Speak(take.Line.Sentences(take.Language), take.Language, take.Voice.Pace, scratch, spoken);
            File.Copy(spoken, kept, true);
        }
        else
        {
            var starts = Speak(VoiceScript.Sentences(take.Spoken), take.Language, take.Voice.Pace, scratch, spoken).SelectMany(s => s).ToList();
            var counts = take.Sentence.Select(l => WordCheck.Count(l.Words[take.Language])).ToArray();
            if (counts.Sum() != starts.Count)
                throw new BakeException($"The synthesiser read {starts.Count} words in \"{take.Spoken}\", not {counts.Sum()}: it cannot be cut into its clips.");
            span = (take.Piece == 0 ? 0 : starts[counts.Take(take.Piece).Sum()],
                take.Piece == counts.Length - 1 ? double.PositiveInfinity : starts[counts.Take(take.Piece + 1).Sum()]);
            Cut(spoken, kept, span.From, span.To);
        }
        // Moved in whole, so a bake cut short leaves no half-written take for the check to hear.
        File.Move(kept, plain, true);
        return (spoken, span.From, span.To);
    }

    /// <summary>
    /// Speaks sentences one after another into one take at <see cref="Rate"/>: each trimmed to its words with
    /// <see cref="Lead"/> and <see cref="Tail"/> around them, and <see cref="Pause"/> of silence between two.
    /// Returns the start of every word of each sentence, in seconds of the take.
    /// </summary>
    private static List<List<double>> Speak(IReadOnlyList<string> sentences, string language, double pace, string scratch, string take)
    {
        var script = new StringBuilder(Synthesiser(language, pace)).Append('\n').Append(SayFunction);
        for (var i = 0; i < sentences.Count; i++)
            script.Append($"(say \"{Escape(sentences[i])}\" \"{Escape(Path.Combine(scratch, $"s{i}.wav"))}\")\n(format t \"@s\\n\")\n");
        var file = Path.Combine(scratch, "say.scm");
        File.WriteAllText(file, script.ToString());
        var printed = Shell.Run("festival", "-b", file);

        // Words the synthesiser speaks (a possessive's "s" can come as a word of no sounds), and the sounds' span.
        var words = new List<List<double>> { new() };
        var spans = new List<(double Start, double End)> { (double.MaxValue, 0) };
        foreach (var row in printed.Split('\n'))
        {
            var cells = row.Split(' ');
            if (row.StartsWith("@s", StringComparison.Ordinal))
            {
                words.Add(new());
                spans.Add((double.MaxValue, 0));
            }
            else if (cells is ["@w", _, var start, var end] && Number(end) > Number(start)) words[^1].Add(Number(start));
            else if (cells is ["@p", var from, var to]) spans[^1] = (Math.Min(spans[^1].Start, Number(from)), Math.Max(spans[^1].End, Number(to)));
        }
        var parts = new List<string>();
        var starts = new List<List<double>>();
        var at = 0.0;
        for (var i = 0; i < sentences.Count; i++)
        {
            if (words[i].Count == 0) throw new BakeException($"The synthesiser read no words in \"{sentences[i]}\".");
            var from = Math.Max(0, spans[i].Start - Lead);
            var to = spans[i].End + Tail;
            var part = Path.Combine(scratch, $"t{i}.wav");
            Shell.Sox(Path.Combine(scratch, $"s{i}.wav"), "-r", Rate.ToString(CultureInfo.InvariantCulture), "-c", "1", part,
                "trim", Seconds(from), "=" + Seconds(to));
            if (i > 0)
            {
                var pause = Path.Combine(scratch, $"p{i}.wav");
                Shell.Sox("-n", "-r", Rate.ToString(CultureInfo.InvariantCulture), "-c", "1", "-b", "16", pause, "trim", "0", Seconds(Pause));
                parts.Add(pause);
                at += Pause;
            }
            parts.Add(part);
            starts.Add(words[i].Select(w => at + w - from).ToList());
            at += Length(part);
        }
        if (parts.Count == 1) File.Copy(parts[0], take, true);
        else Shell.Sox(parts.Append(take).ToArray());
        return starts;
    }

    private static string ShiftAndLevel(string plain, SpeakerVoice voice, string scratch)
    {
        var shifted = Path.Combine(scratch, "shifted.wav");
        var script = Path.Combine(scratch, "shift.praat");
        File.WriteAllText(script, ShiftScript);
        Shell.Run("praat", "--run", script, plain, shifted,
            voice.FormantRatio.ToString(CultureInfo.InvariantCulture), voice.PitchMedian.ToString(CultureInfo.InvariantCulture),
            PitchFloor.ToString(CultureInfo.InvariantCulture), PitchCeiling.ToString(CultureInfo.InvariantCulture));
        var level = Path.Combine(scratch, "level.wav");
        Leveller.Level(shifted, level, Leveller.VoiceRms);
        return level;
    }

    /// <summary>Cuts seconds <paramref name="from"/> to <paramref name="to"/> out of a take, fading only the inner cuts.</summary>
    private static void Cut(string wav, string piece, double from, double to)
    {
        var length = Length(wav);
        to = Math.Min(to, length);
        var fadeIn = from > 0 ? CutFade : 0;
        var fadeOut = to < length ? CutFade : 0;
        Shell.Sox(wav, piece, "trim", Seconds(from), "=" + Seconds(to), "fade", "t", Seconds(fadeIn), "-0", Seconds(fadeOut));
    }

    private static double Length(string wav) => Number(Shell.Run("soxi", "-D", wav).Trim());

    private static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);

    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"");

    /// <summary>Festival: speak a text into a file and print each word's start and end ("@w word start end").</summary>
    private const string SayFunction = """
        (define (say text wav)
          (let ((u (utt.synth (eval (list 'Utterance 'Text text)))))
            (mapcar
              (lambda (w)
                (format t "@w %s %f %f\n" (item.name w)
                  (item.feat w "R:SylStructure.daughter1.daughter1.segment_start")
                  (item.feat w "R:SylStructure.daughtern.daughtern.end")))
              (utt.relation.items u 'Word))
            (mapcar
              (lambda (p)
                (if (not (string-equal (item.name p) "pau"))
                  (format t "@p %f %f\n" (item.feat p "segment_start") (item.feat p "end"))))
              (utt.relation.items u 'Segment))
            (utt.save.wave u wav 'riff)))

        """;

    private const string ShiftScript = """
        form Shift
            sentence In
            sentence Out
            real Ratio
            real Pitch
            real Floor
            real Ceiling
        endform
        # The pitch-synchronous resynthesis fills unvoiced stretches at random: a fixed seed makes it repeatable.
        random_initializeWithSeedUnsafelyButPredictably (1)
        Read from file: in$
        Change gender: floor, ceiling, ratio, pitch, 1, 1
        Save as WAV file: out$
        """;
}
