using Dromble.Engine;
using Dromble.Game.Stages.Home;

namespace Dromble.Players.Stages.Home;

/// <summary>
/// Presses the locked go-on button first when it is locked (it only wiggles), waits for Dava's reminder and
/// taps the button her finger taps on: the next game to play, or the way on once all three are won.
/// </summary>
public sealed class ChoosingScreenPlayer : IScriptedPlayer
{
    public string Scene => "s4ChoosingScreen";

    public float TimeLimit => 90;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        ChoosingScreen Hub() => ChoosingScreen.Instance ?? throw new InvalidOperationException("The hub has no controller.");
        // A child who pressed a button already has made the hub's one choice; it is on its way there.
        if (Hub().wasLoad) yield break;
        var goOn = Hub().toAirportButton.Transform;
        if (!Hub().toAirportButton.IsInteractable())
        {
            yield return hand.Wait(1);
            yield return hand.TapWorld(goOn.Position2);
            if (Hub().wasLoad) throw new InvalidOperationException("The locked go-on button took the press.");
        }

        yield return hand.Until(() => Hub().Finger is { GameObject.ActiveInHierarchy: true }, "Dava's reminder and her finger", timeout: 40);
        var target = Hub().Finger!.Transform.Position2;
        yield return hand.Wait(0.5f);
        yield return hand.TapWorld(target);
        yield return hand.Until(() => Hub().wasLoad, "the pressed button to start the game");
    }
}
