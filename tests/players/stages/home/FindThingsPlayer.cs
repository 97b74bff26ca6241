using Dromble.Players.Shell;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Listens to the list, taps it away, taps one thing that is not on it, then finds every thing on the list,
/// opening the sofa or the drawer first where a thing hides, and taps on through the finish panel.
/// </summary>
public sealed class FindThingsPlayer : IScriptedPlayer
{
    public string Scene => "s5FindThings";

    public float TimeLimit => 180;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        FindThings Game() => FindThings.instance ?? throw new InvalidOperationException("The bedroom has no finding game.");

        yield return hand.Until(() => Game().isStarted, "the list to be read out", timeout: 90);
        // A child may have tapped the list away already, or found every thing and brought the list back as the
        // game ends, when the finish card comes over it.
        if (!Game().isFinished)
        {
            if (!Game().note.isHided) yield return hand.TapWorld(Game().note.ButtonPosition);
            yield return hand.Until(() => Game().note.isHided, "the list to be put away");
            yield return hand.Wait(0.6f);
        }

        // A child may have found some of the things already, or all of them, and the finish may be on its way.
        if (!Game().isFinished && Game().listThings.FirstOrDefault(t => !t.isChoosed && t.HidingPlace is null) is { } other)
        {
            yield return hand.TapWorld(other.TouchPoint);
            yield return hand.Wait(1);
        }

        foreach (var thing in Game()._neededThings.Distinct().ToList())
        {
            if (thing.IsFound || Game().isFinished) continue;
            if (thing.HidingPlace is { IsOpen: false } place)
            {
                yield return hand.TapWorld(place.OpenPoint);
                yield return hand.Until(() => place.IsOpen, "a hiding place to open");
                yield return hand.Wait(0.5f);
            }
            yield return hand.TapWorld(thing.TouchPoint);
            yield return hand.Until(() => thing.IsFound, $"the {thing.Name} to be found", timeout: 5);
            yield return hand.Wait(1.5f);
        }

        foreach (var g in FinishCard.Press(hand, () => Game()._finishPanel, timeout: 30)) yield return g;
    }
}
