/*
 * Turns a score into the bytes of a MIDI file, built in memory: a header, a track with the tempo
 * and metre, then one track for each part. Write hands out the channels, and PartTrack lists a
 * part's events at absolute ticks, in no useful order. Events sorts them and turns the ticks into
 * the gaps that MIDI stores, and Chunk puts the length in front of each finished body. Nothing is
 * kept between calls.
 */
namespace Dromble.Tools.Bake.Music;

/// <summary>Writes a score as a standard MIDI file (format 1), played a number of times end to end.</summary>
public static class MidiWriter
{
    private const int DrumChannel = 9;
    private const byte NoteOn = 0x90, NoteOff = 0x80, Control = 0xB0, ProgramChange = 0xC0;
    private const byte VolumeControl = 7, PanControl = 10, ReverbControl = 91, ChorusControl = 93;

    public static byte[] Write(Score score, int repeats = 1)
    {
        using var file = new MemoryStream();
        Chunk(file, "MThd", Header(score.Parts.Count + 1));
        Chunk(file, "MTrk", TempoTrack(score));
        var channel = 0;
        foreach (var part in score.Parts)
        {
            // Drum parts share channel 9, the percussion channel of General MIDI, and use up no
            // other number. The next line steps over 9, so the ninth melodic part gets 8 and the
            // tenth gets 10.
            var ch = part.Drums ? DrumChannel : channel++;
            if (channel == DrumChannel) channel++;
            Chunk(file, "MTrk", PartTrack(part, ch, score.LengthTicks, repeats));
        }
        return file.ToArray();
    }

    private static byte[] Header(int tracks) =>
        new byte[] { 0, 1, (byte)(tracks >> 8), (byte)tracks, Score.TicksPerQuarter >> 8, Score.TicksPerQuarter & 0xFF };

    private static byte[] TempoTrack(Score score)
    {
        // Microseconds in a quarter: tempo 120 gives 500000, written as the three bytes 07 A1 20.
        var micros = 60_000_000 / score.Tempo;
        var events = new List<(int Tick, int Order, byte[] Data)>
        {
            (0, 0, new byte[] { 0xFF, 0x51, 3, (byte)(micros >> 16), (byte)(micros >> 8), (byte)micros }),
            (0, 0, new byte[] { 0xFF, 0x58, 4, (byte)score.Beats, 2, 24, 8 }),
        };
        return Events(events);
    }

    private static byte[] PartTrack(Part part, int ch, int loopTicks, int repeats)
    {
        // Maps -100..100 to 1..127 with 0 at the middle, 64; a pan of -20 gives 52.
        var pan = Math.Clamp(64 + part.Pan * 63 / 100, 0, 127);
        var events = new List<(int Tick, int Order, byte[] Data)>
        {
            (0, 0, new[] { (byte)(ProgramChange | ch), (byte)Math.Clamp(part.Program, 0, 127) }),
            (0, 0, new[] { (byte)(Control | ch), VolumeControl, (byte)Math.Clamp(part.Volume, 0, 127) }),
            (0, 0, new[] { (byte)(Control | ch), PanControl, (byte)pan }),
            (0, 0, new[] { (byte)(Control | ch), ReverbControl, (byte)Math.Clamp(part.Reverb, 0, 127) }),
            (0, 0, new[] { (byte)(Control | ch), ChorusControl, (byte)0 }),
        };
        for (var r = 0; r < repeats; r++)
            foreach (var note in part.Notes)
            {
                // Each repeat starts a whole score length later, so rests at the end of the tune
                // still count.
                var start = note.Start + r * loopTicks;
                events.Add((start, 2, new[] { (byte)(NoteOn | ch), (byte)note.Key, (byte)note.Velocity }));
                events.Add((start + note.Length, 1, new[] { (byte)(NoteOff | ch), (byte)note.Key, (byte)0 }));
            }
        return Events(events);
    }

    /// <summary>Sorted by time, note-offs before note-ons at the same tick so repeated keys restrike.</summary>
    private static byte[] Events(List<(int Tick, int Order, byte[] Data)> events)
    {
        using var track = new MemoryStream();
        var now = 0;
        foreach (var (tick, _, data) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            VariableLength(track, tick - now);
            track.Write(data);
            now = tick;
        }
        // The end mark follows the last event at once, so a closing rest adds no time here.
        VariableLength(track, 0);
        track.Write(new byte[] { 0xFF, 0x2F, 0 });
        return track.ToArray();
    }

    private static void VariableLength(Stream s, int value)
    {
        // Seven-bit groups go in lowest first and the stack returns them highest first: 480
        // becomes 83 60, and 0 a single 00.
        var bytes = new Stack<byte>();
        bytes.Push((byte)(value & 0x7F));
        while ((value >>= 7) > 0) bytes.Push((byte)(0x80 | (value & 0x7F)));
        foreach (var b in bytes) s.WriteByte(b);
    }

    private static void Chunk(Stream s, string id, byte[] body)
    {
        s.Write(System.Text.Encoding.ASCII.GetBytes(id));
        s.Write(new[] { (byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length });
        s.Write(body);
    }
}
