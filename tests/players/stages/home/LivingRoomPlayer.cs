using Dromble.Players.Shell;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Watches the family's talk, rubs each side of the ticket until it shows its picture, and taps on through the
/// finish panel.
/// </summary>
public sealed class LivingRoomPlayer : IScriptedPlayer
{
    public string Scene => "s2LivingRoom";

    public float TimeLimit => 240;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        NewLivingRoomController Room() => NewLivingRoomController.Instance ?? throw new InvalidOperationException("The living room has no controller.");
        bool Scratchable(int side) => Room().erasedNum == side && MaskCamera.Instance is { image_shown: false, image_showing: false, currentTicket: { } t }
            && t.GameObject.ActiveInHierarchy && Cleaning.Instance?.cleaningStarted == true;
        Bounds Cover() => MaskCamera.Instance!.screen_rect;

        // A child may have scratched a side already.
        for (var side = Room().erasedNum; side < 2; side++)
        {
            var s = side;
            yield return hand.Until(() => Scratchable(s), $"side {s + 1} of the ticket", timeout: 120);
            yield return hand.Rub(Cover, () => Room().erasedNum > s);
        }
        foreach (var g in FinishCard.Press(hand, () => Room()._finishPanel)) yield return g;
    }
}
