using System.Numerics;
using BeahFeedingNew;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Serves every guest at the beach bar as a child would: looks at the cloud, taps that thing at the bar, then
/// taps the tray, until the day is over; then goes on from the finish card.
/// </summary>
public sealed class BeachBarPlayer : IScriptedPlayer
{
    public string Scene => "BeachFeedingFreshStart";

    public float TimeLimit => 140;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        BeachSceneController Stage() => BeachSceneController.Instance ?? throw new InvalidOperationException("The beach bar is not running.");
        bool Loaded() => Stage().CurrentTray?.FoodItem is not null;
        while (!Stage().Finished && !Stage().LevelEnd)
        {
            yield return hand.Until(() => Stage().LevelEnd || Stage().Waiting, "a guest who waits", timeout: 40);
            if (Stage().LevelEnd) break;
            if (Loaded()) yield return hand.TapWorld(Stage().CurrentTray!.Transform.Position2 + new Vector2(0, 0.3f));
            else
            {
                var wish = Stage().ActiveCustomer!.ItemType;
                yield return hand.TapWorld(Stage()._tutorialItems.First(t => t.itemType == wish).positionTr.Position2);
            }
            yield return hand.Wait(0.5f);
        }
        foreach (var g in FinishCard.Press(hand, () => Stage()._winCanvas, timeout: 40)) yield return g;
    }
}
