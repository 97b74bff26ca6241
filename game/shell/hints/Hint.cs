namespace Dromble.Game.Shell.Hints;

/// <summary>
/// One showing of an idle hint: the lines said one after the other, and what the finger shows with them.
/// </summary>
public sealed record Hint
{
    public IReadOnlyList<string> Lines { get; init; } = Array.Empty<string>();

    public HintGesture? Gesture { get; init; }

    /// <summary>How long the finger shows; without a time, until the child presses or the stage stops waiting.</summary>
    public float? FingerSeconds { get; init; }

    /// <summary>The finger comes once the lines are said, rather than with them.</summary>
    public bool FingerAfterLines { get; init; }

    /// <summary>Done as the finger comes: a pulse on what to press, a twinkle where a thing goes.</summary>
    public Action? With { get; init; }

    /// <summary>Done as the finger goes, however it goes.</summary>
    public Action? After { get; init; }

    public static Hint Say(params string[] lines) => new() { Lines = lines };

    public static Hint Show(HintGesture gesture, float? seconds = null) => new() { Gesture = gesture, FingerSeconds = seconds };

    public Hint AndSay(params string[] lines) => this with { Lines = lines };
}
