namespace Dromble.Game.Shell.Hints;

/// <summary>
/// One showing of an idle hint: what the finger shows, and for how long.
/// </summary>
public sealed record Hint
{
    public HintGesture? Gesture { get; init; }

    /// <summary>How long the finger shows; without a time, until the child presses or the stage stops waiting.</summary>
    public float? FingerSeconds { get; init; }

    /// <summary>Done as the finger comes: a pulse on what to press, a twinkle where a thing goes.</summary>
    public Action? With { get; init; }

    public static Hint Show(HintGesture gesture, float? seconds = null) => new() { Gesture = gesture, FingerSeconds = seconds };
}
