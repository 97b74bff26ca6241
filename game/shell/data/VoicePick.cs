namespace Dromble.Game.Shell;

/// <summary>Picks one of a few voice lines at random, never the same one twice in a row.</summary>
public sealed class VoicePick
{
    private readonly string[] lines;

    public VoicePick(params string[] lines) => this.lines = lines;

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The line picked last, -1 before the first.</summary>
    public int Last { get; private set; } = -1;

    public string Next(Random random)
    {
        int pick;
        if (Last < 0 || lines.Length < 2) pick = random.Next(lines.Length);
        else
        {
            // One of the others: skip over the last one.
            pick = random.Next(lines.Length - 1);
            if (pick >= Last) pick++;
        }
        Last = pick;
        return lines[pick];
    }
}
