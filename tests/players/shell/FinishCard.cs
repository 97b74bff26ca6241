using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Players.Shell;

/// <summary>The shell's finish card as a child meets it: it comes in, and the child presses its play button.</summary>
public static class FinishCard
{
    /// <summary>Seconds the child watches the card and its confetti before pressing.</summary>
    public const float Watch = 1;

    /// <param name="card">The stage's finish card object.</param>
    public static IEnumerable<Gesture> Press(Hand hand, Func<GameObject> card, float timeout = 60)
    {
        yield return hand.Until(() => card().ActiveInHierarchy, "the finish card", timeout);
        yield return hand.Wait(Watch);
        var play = card().GetComponentInChildren<Button>() ?? throw new InvalidOperationException("The finish card has no play button.");
        // An overlay canvas's world is the screen's pixels.
        var corners = RectTransform.Of(play).GetWorldCorners();
        yield return hand.Tap((corners[0] + corners[2]) / 2);
    }
}
