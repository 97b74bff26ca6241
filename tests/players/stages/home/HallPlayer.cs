using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>Watches the family gather in the hall, or, when <paramref name="skip"/> is set, presses the skip button.</summary>
public sealed class HallPlayer(bool skip, float skipAfter = 1) : IScriptedPlayer
{
    public HallPlayer()
        : this(skip: false) { }

    public string Scene => "s8Hall";

    public float TimeLimit => 90;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        if (skip)
        {
            yield return hand.Wait(skipAfter);
            yield return hand.Tap(SkipButton());
            yield break;
        }
        yield return hand.Until(() => Hall.Instance?.Finished == true, "the family to go out of the door", timeout: 80);
    }

    /// <summary>The middle of the skip button on the screen: an overlay canvas's world is the screen's pixels.</summary>
    public static Vector2 SkipButton()
    {
        var button = GameObject.Find("Skip")?.GetComponent<Button>() ?? throw new InvalidOperationException("The hall has no skip button.");
        var corners = RectTransform.Of(button).GetWorldCorners();
        return (corners[0] + corners[2]) / 2;
    }
}
