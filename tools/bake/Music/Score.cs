namespace Dromble.Tools.Bake.Music;

/// <summary>A tune as notes in time: what the score files say, ready to be written as MIDI.</summary>
public sealed class Score
{
    public const int TicksPerQuarter = 480;

    public required string Clip { get; init; }
    public int Tempo { get; init; } = 120;

    /// <summary>Quarter-note beats in a bar.</summary>
    public int Beats { get; init; } = 4;
    public List<Part> Parts { get; } = new();

    /// <summary>Ticks from the first beat to the end of the last bar.</summary>
    public int LengthTicks => Parts.Count == 0 ? 0 : Parts.Max(p => p.LengthTicks);

    public double Seconds => LengthTicks / (double)TicksPerQuarter * 60.0 / Tempo;
}

/// <summary>One instrument's line.</summary>
public sealed class Part
{
    public required string Name { get; init; }
    public int Program { get; init; }
    public bool Drums { get; init; }
    public int Volume { get; init; } = 100;

    /// <summary>-100 is fully left, 100 fully right.</summary>
    public int Pan { get; init; }
    public int Reverb { get; init; } = 40;
    public List<Note> Notes { get; } = new();
    public int LengthTicks { get; set; }
}

/// <summary>A sounding note: MIDI key, start and length in ticks, and how hard it is struck.</summary>
public readonly record struct Note(int Key, int Start, int Length, int Velocity);
