using BeachFeeding;
using Dromble.Engine;

namespace Dromble.Players.Stages.Tickets;

/// <summary>
/// Serves the beach bar's guests for its minute: for the guest who has waited longest, taps the food in its cloud
/// and then the tray, and takes any coins left on the counter; then watches the stars until the ticket map is asked for.
/// </summary>
public sealed class FeedingGamePlayer : IScriptedPlayer
{
    public string Scene => "FeedingGame";

    public float TimeLimit => 150;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        static BeachController Bar() => GameObject.FindObjectOfType<BeachController>() ?? throw new InvalidOperationException("The beach bar has no controller.");
        bool Over() => Bar().IsPopupShown;

        yield return hand.Until(() => Bar().Introduced || Over(), "the host to say how to play", timeout: 30);
        while (!Over())
        {
            var bar = Bar();
            if (MoneyController.Instance is { } wallet && wallet.CoinsOnTable.FirstOrDefault(c => !Tweens.IsTweening(c.Transform)) is { } coin)
            {
                yield return hand.TapWorld(coin.Transform.Position2);
                continue;
            }
            if (bar.NextToServe is not { } guest || Tweens.IsTweening(bar.currentTray.trayTransform.Transform))
            {
                yield return hand.Wait(0.1f);
                continue;
            }
            var tray = bar.currentTray;
            if (tray.IsEmpty())
            {
                var food = guest.orderedFood.Keys.First();
                yield return hand.TapWorld(bar.FoodSources[food].Position2);
                yield return hand.Until(() => !tray.IsEmpty() || bar.NextToServe != guest, "the food on the tray", timeout: 5);
                continue;
            }
            yield return hand.Wait(0.2f);
            yield return hand.TapWorld(tray.trayTransform.Transform.Position2);
            yield return hand.Until(() => bar.NextToServe != guest, "the guest to take the tray", timeout: 5);
        }
        yield return hand.Until(() => PopUpController.Instance?.AllStarsShown == true, "the stars", timeout: 10);
        yield return hand.Until(() => Vorn.SceneManagement.SceneLoaderBase.IsLoadingLevel() || Bar().IsDestroyed, "the ticket map to be asked for", timeout: 10);
    }
}
