/*
 * Turns score text into a Score whose notes have absolute ticks. Parse walks the lines: settings
 * are remembered, a track line opens a Part with a Voice of its own, and any other line goes to
 * the Voice opened last. That Voice holds the running time, the current length and the start of
 * the bar, so all three carry over from one line to the next while it adds notes to its Part. Once
 * the text is read, each Voice's time becomes its Part's length, and these must agree. Line takes
 * the same path for a single run of notes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Dromble.Tools.Bake.Music;

/// <summary>
/// Reads the score notation of <c>audio-src/music</c>:
/// <code>
/// clip Kids melody 22 Loop
/// tempo 112
/// beats 4
/// track melody program=73 volume=96 pan=-20
/// | e5/4 g5/8 a5/8 g5/4 e5/4 | d5/2. r/4 |
/// track chords program=4 chords octave=4 strum=4
/// | C/1 | G7/1 |
/// </code>
/// A note is a letter, an optional # or b and an octave (c4 is middle C), <c>r</c> a rest, <c>n38</c> a key by
/// number (drums), and in a chords track a chord name (C, Am, G7, Fmaj7, Dsus4, Bdim); <c>/4</c> is a quarter,
/// <c>/8.</c> a dotted eighth, and a length carries on until changed; <c>!</c> accents. Bars between <c>|</c> must be full.
/// </summary>
public static partial class ScoreParser
{
    private const int DefaultVelocity = 88;
    private const int Accent = 20;
    /// <summary>
    /// The share of its length that a note sounds: a quarter of 480 ticks is held for 432, while
    /// the next note still starts at 480.
    /// </summary>
    private const double DefaultGate = 0.9;

    /// <summary>
    /// Semitones above the root, by the suffix of the chord name. The suffixes here and in the
    /// Token pattern must match, as Chord looks them up without a check.
    /// </summary>
    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = new[] { 0, 4, 7 },
        ["m"] = new[] { 0, 3, 7 },
        ["7"] = new[] { 0, 4, 7, 10 },
        ["m7"] = new[] { 0, 3, 7, 10 },
        ["maj7"] = new[] { 0, 4, 7, 11 },
        ["sus4"] = new[] { 0, 5, 7 },
        ["sus2"] = new[] { 0, 2, 7 },
        ["dim"] = new[] { 0, 3, 6 },
        ["aug"] = new[] { 0, 4, 8 },
        ["6"] = new[] { 0, 4, 7, 9 },
        ["add9"] = new[] { 0, 4, 7, 14 },
    };

    private static readonly Dictionary<char, int> Steps = new() { ['c'] = 0, ['d'] = 2, ['e'] = 4, ['f'] = 5, ['g'] = 7, ['a'] = 9, ['b'] = 11 };

    /// <summary>
    /// Case tells notes from chords: a small letter needs an octave, a capital takes a chord suffix
    /// instead. The accent comes last, as in c4/8!.
    /// </summary>
    [GeneratedRegex(@"^(?<pitch>r|n\d{1,3}|[a-g](#|b)?-?\d|[A-G](#|b)?(maj7|m7|sus4|sus2|dim|aug|add9|m|7|6)?)(/(?<len>\d+)(?<dot>\.)?)?(?<acc>!)?$")]
    private static partial Regex Token();

    public static Score Parse(string text, string file)
    {
        string? clip = null;
        int tempo = 120, beats = 4;
        var tracks = new List<(Part Part, Voice Voice)>();
        var lines = text.Split('\n');
        Score? score = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var where = $"{file}:{i + 1}";
            var line = Comments.Strip(lines[i]);
            if (line.Length == 0 || line.StartsWith("//")) continue;
            var word = line.Split(' ', 2)[0];
            var rest = line.Length > word.Length ? line[(word.Length + 1)..].Trim() : "";
            switch (word)
            {
                case "clip": clip = rest; break;
                case "tempo": tempo = Number(rest, where); break;
                case "beats": beats = Number(rest, where); break;
                case "track":
                    // The score takes its clip, tempo and beats when the first track opens, so
                    // those lines must come before it.
                    score ??= new Score { Clip = clip ?? Path.GetFileNameWithoutExtension(file), Tempo = tempo, Beats = beats };
                    tracks.Add(Track(rest, where));
                    score.Parts.Add(tracks[^1].Part);
                    break;
                default:
                    if (tracks.Count == 0) throw new FormatException($"{where}: notes before any track.");
                    tracks[^1].Voice.Read(line, where, beats * Score.TicksPerQuarter);
                    break;
            }
        }
        if (score is null) throw new FormatException($"{file}: the score has no tracks.");
        foreach (var (part, voice) in tracks) part.LengthTicks = voice.Ticks;
        // The tracks must end together because the whole score is repeated at one length: a
        // shorter track would fall silent before each repeat. Rests count, so a track can be
        // filled up with them.
        var lengths = score.Parts.Select(p => p.LengthTicks).Distinct().ToArray();
        if (lengths.Length > 1)
            throw new FormatException($"{file}: the tracks differ in length ({string.Join(", ", score.Parts.Select(p => $"{p.Name} {p.LengthTicks / (double)Score.TicksPerQuarter} beats"))}).");
        return score;
    }

    /// <summary>A single line of notes with no bars to check (the note layers of effect recipes).</summary>
    public static Part Line(string header, string notes, string where)
    {
        // The header's first word is only the name. Zero bar ticks switch off the bar check, so a
        // | in these notes does nothing to the timing.
        var (part, voice) = Track(header, where);
        voice.Read(notes, where, 0);
        part.LengthTicks = voice.Ticks;
        return part;
    }

    private static (Part, Voice) Track(string header, string where)
    {
        var words = header.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Words with = are settings and the rest are flags. Unknown ones are ignored, but a
        // setting given twice makes ToDictionary throw.
        var settings = words.Skip(1).Where(w => w.Contains('=')).ToDictionary(w => w.Split('=')[0], w => w.Split('=')[1]);
        var flags = words.Skip(1).Where(w => !w.Contains('=')).ToHashSet();
        int Setting(string name, int fallback) => settings.TryGetValue(name, out var v) ? Number(v, where) : fallback;
        var part = new Part
        {
            Name = words.FirstOrDefault() ?? throw new FormatException($"{where}: a track needs a name."),
            Program = Setting("program", 0),
            Drums = flags.Contains("drums"),
            Volume = Setting("volume", 100),
            Pan = Setting("pan", 0),
            Reverb = Setting("reverb", 40),
        };
        var gate = settings.TryGetValue("gate", out var g) ? double.Parse(g, CultureInfo.InvariantCulture) : DefaultGate;
        return (part, new Voice(part, flags.Contains("chords"), Setting("octave", 4), Setting("strum", 0), Setting("velocity", DefaultVelocity), gate));
    }

    private static int Number(string text, string where) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : throw new FormatException($"{where}: \"{text}\" is not a number.");

    /// <summary>Reads one track's tokens, keeping its running time, length and bar.</summary>
    private sealed class Voice(Part part, bool chords, int octave, int strum, int velocity, double gate)
    {
        /// <summary>
        /// A quarter until a token gives a length; rests set it for later notes too.
        /// </summary>
        private int length = Score.TicksPerQuarter;
        private int barStart;

        public int Ticks { get; private set; }

        public void Read(string line, string where, int barTicks)
        {
            foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "|")
                {
                    CloseBar(where, barTicks);
                    continue;
                }
                var m = Token().Match(token);
                if (!m.Success) throw new FormatException($"{where}: \"{token}\" is not a note, rest or chord.");
                // The length must be set before Sound uses it, and Ticks may move on only
                // afterwards, since Sound places the note at the present Ticks.
                if (m.Groups["len"].Success) length = Length(m.Groups["len"].Value, m.Groups["dot"].Success, where);
                var strike = Math.Min(127, velocity + (m.Groups["acc"].Success ? Accent : 0));
                Sound(m.Groups["pitch"].Value, strike, where);
                Ticks += length;
            }
        }

        private void CloseBar(string where, int barTicks)
        {
            // An empty bar passes, so a line may open with | right after the last one closed with
            // it. A bar may also run over several lines, as it is checked only when the next |
            // comes.
            if (barTicks > 0 && Ticks != barStart && Ticks - barStart != barTicks)
                throw new FormatException($"{where}: a bar holds {(Ticks - barStart) / (double)Score.TicksPerQuarter} beats, not {barTicks / Score.TicksPerQuarter}.");
            barStart = Ticks;
        }

        private static int Length(string denominator, bool dotted, string where)
        {
            var d = int.Parse(denominator, CultureInfo.InvariantCulture);
            if (d is not (1 or 2 or 4 or 8 or 16 or 32)) throw new FormatException($"{where}: /{d} is not a note length.");
            // A whole note is 1920 ticks, so /8 gives 240 and /8. gives 360. The allowed lengths
            // all divide evenly, dotted or not.
            var ticks = Score.TicksPerQuarter * 4 / d;
            return dotted ? ticks * 3 / 2 : ticks;
        }

        private void Sound(string pitch, int strike, string where)
        {
            if (pitch == "r") return;
            if (char.IsUpper(pitch[0]))
            {
                if (!chords) throw new FormatException($"{where}: chord {pitch} outside a chords track.");
                Chord(pitch, strike);
                return;
            }
            Add(Key(pitch, where), Ticks, length, strike);
        }

        private void Chord(string name, int strike)
        {
            var accidental = name.Length > 1 && name[1] is '#' or 'b' ? name[1] : ' ';
            // Cb gives -1 and B# gives 12; the folding of keys below brings both back into range.
            var root = Steps[char.ToLowerInvariant(name[0])] + (accidental == '#' ? 1 : accidental == 'b' ? -1 : 0);
            var shape = ChordShapes[name[(accidental == ' ' ? 1 : 2)..]];
            // Every chord is folded into the twelve keys from here up, so changes of chord move
            // the hand little. Octave 4 starts at 55: C becomes 60, 64, 55 and G7 becomes 55, 59,
            // 62, 65.
            var low = (octave + 1) * 12 - 5;
            // With strum=4 a whole-note chord is struck at 0, 480, 960 and 1440, the later strokes
            // 12 softer. A dotted quarter gets a second stroke of only 240 ticks, so no stroke
            // outlasts the chord.
            var pulse = strum > 0 ? Score.TicksPerQuarter * 4 / strum : length;
            for (var at = 0; at < length; at += pulse)
                foreach (var step in shape)
                {
                    // The remainder of a negative number is negative in C#, hence the added 12 and
                    // second remainder. A step of 12 or more goes an octave up, so the ninth of
                    // Cadd9 is 74, not 62.
                    var key = low + (((root + step - low) % 12) + 12) % 12 + (step >= 12 ? 12 : 0);
                    Add(key, Ticks + at, Math.Min(pulse, length - at), at == 0 ? strike : strike - 12);
                }
        }

        /// <summary>
        /// At least one tick, because MidiWriter puts note-offs first at equal ticks and a note of
        /// no length would end before it began. At least velocity 1, because MIDI reads a note-on
        /// with velocity 0 as a note-off.
        /// </summary>
        private void Add(int key, int start, int ticks, int strike) =>
            part.Notes.Add(new Note(key, start, Math.Max(1, (int)(ticks * gate)), Math.Clamp(strike, 1, 127)));

        private static int Key(string pitch, string where)
        {
            if (pitch[0] == 'n') return Math.Clamp(int.Parse(pitch[1..], CultureInfo.InvariantCulture), 0, 127);
            // Only the second character can be an accidental, so b4 is a plain B and bb4 a B flat.
            // For c4 the sum below is 5 * 12 + 0 = 60. A named note beyond 0..127 is refused,
            // whereas an n number is clamped.
            var accidental = pitch[1] == '#' ? 1 : pitch[1] == 'b' ? -1 : 0;
            var octave = int.Parse(pitch[(accidental == 0 ? 1 : 2)..], CultureInfo.InvariantCulture);
            var key = (octave + 1) * 12 + Steps[pitch[0]] + accidental;
            return key is >= 0 and <= 127 ? key : throw new FormatException($"{where}: {pitch} is out of range.");
        }
    }
}
