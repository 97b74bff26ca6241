using FoodTake;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Serves the market's customers as a child would: waits for the cloud, taps the dish it shows wherever the
/// stall has put it, and after the fifth goes on from the finish card.
/// </summary>
public sealed class MarketPlayer : IScriptedPlayer
{
    public string Scene => "FoodMarket";

    public float TimeLimit => 150;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        SceneController Stage() => SceneController.Instance ?? throw new InvalidOperationException("The market is not running.");
        while (!Stage()._isLevelFinished)
        {
            yield return hand.Until(() => Stage()._isLevelFinished || Stage().Waiting, "a customer who waits", timeout: 40);
            if (Stage()._isLevelFinished) break;
            var customer = Stage().CurrentCustomer!;
            var wish = Stage()._tutorialItems.First(t => customer.CheckIfItemOrdered(t.itemType));
            yield return hand.TapWorld(wish.positionTr.Position2);
            yield return hand.Until(() => Stage()._isLevelFinished || Stage().CurrentCustomer != customer, "the customer gone", timeout: 40);
        }
        foreach (var g in FinishCard.Press(hand, () => Stage()._winCanvas, timeout: 40)) yield return g;
    }
}
