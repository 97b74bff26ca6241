using System.Numerics;

namespace Dromble.Engine;

/// <summary>What the host read from the player and the window for one frame.</summary>
public sealed class FrameInput
{
    /// <summary>The pointer (mouse or first touch) in screen pixels from the bottom-left; null when it is not over the game.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>Whether the pointer's button is held.</summary>
    public bool PointerHeld { get; init; }

    /// <summary>
    /// The button went down at some moment since the last frame, over the game, whether or not it is held now: a
    /// click shorter than a frame is pressed and released between two readings of <see cref="PointerHeld"/>.
    /// </summary>
    public bool PointerPressed { get; init; }

    /// <summary>Back (Escape) was pressed this frame.</summary>
    public bool Back { get; init; }

    /// <summary>Characters typed this frame; reach the game only in a text field or on the editor platform.</summary>
    public string Text { get; init; } = "";

    /// <summary>Keys pressed this frame, by name ("Backspace", "Enter", "F1"...).</summary>
    public IReadOnlyList<string> Keys { get; init; } = Array.Empty<string>();

    public float Wheel { get; init; }

    public (int Width, int Height)? ScreenSize { get; init; }

    /// <summary>The application went to (true) or came back from (false) the background this frame.</summary>
    public bool? Paused { get; init; }

    public bool? Focused { get; init; }

    public static readonly FrameInput None = new();
}
