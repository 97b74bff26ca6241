using Dromble.Engine;
using Dromble.Game.Stages.Sea.Surf;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>Watches the crew ride on and the boat let go, then presses the finish card's button.</summary>
public sealed class SurfFinishPlayer : IScriptedPlayer
{
    public string Scene => "SurfingInPoolFinish";

    public float TimeLimit => 30;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        GameObject Card() => Scene16Controller.Instance?._finishPanel ?? throw new InvalidOperationException("The surf finish has no controller.");
        foreach (var g in FinishCard.Press(hand, Card, timeout: 15)) yield return g;
    }
}
