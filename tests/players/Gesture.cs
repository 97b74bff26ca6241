namespace Dromble.Players;

/// <summary>A run of pointer frames (a tap, a drag, a wait) that a player yields as one move.</summary>
public sealed class Gesture
{
    private readonly IEnumerable<PointerFrame> frames;

    public Gesture(string name, IEnumerable<PointerFrame> frames)
    {
        Name = name;
        this.frames = frames;
    }

    /// <summary>What the move is, for the message when a player gets stuck in it.</summary>
    public string Name { get; }

    /// <summary>The frames, made lazily so that a move aims at where things are when it begins.</summary>
    public IEnumerator<PointerFrame> Frames() => frames.GetEnumerator();

    public override string ToString() => Name;
}
