using Dromble.Game.Stages.Sea;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Rubs the sand off each of the four figures as a child would: waits to see the heap, then rubs the sand
/// back and forth until the figure shows, and goes on from the finish card. It takes over from wherever the
/// stage is: the figures already freed are not waited for again.
/// </summary>
public sealed class SandFiguresPlayer : IScriptedPlayer
{
    public string Scene => "Scene11";

    public float TimeLimit => 150;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        Scene11 Stage() => Scene11.Instance ?? throw new InvalidOperationException("The sand stage is not running.");
        // A player taking over from a child starts at the first figure still under the sand.
        for (var figure = Stage().Freed; figure < 4; figure++)
        {
            var freed = figure;
            yield return hand.Until(() => Stage().WaitsForRub, $"the sand over figure {figure + 1}", timeout: 40);
            yield return hand.Wait(1.2f);
            yield return hand.Rub(() => Stage().goCleaningController.Mask.screen_rect, () => Stage().Freed > freed || Stage().goCleaningController.Mask.isCleared, timeout: 30);
        }
        foreach (var g in FinishCard.Press(hand, () => Stage()._winPanelGO, timeout: 40)) yield return g;
    }
}
