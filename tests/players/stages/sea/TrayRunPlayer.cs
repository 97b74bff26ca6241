using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Sea.TrayRun;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Sea;

/// <summary>
/// Chooses easy (or hard), watches the menu, then taps one food that is not on the menu, opens the tray, taps it
/// off and walks on; after that taps the foods on the menu as they come by, looks at the tray whenever something
/// not on the menu is on it, and taps on through the finish card.
/// </summary>
public sealed class TrayRunPlayer : IScriptedPlayer
{
    /// <summary>Game seconds between taps, as a small child takes them.</summary>
    private const float Between = 0.7f;

    private readonly bool hard;

    public TrayRunPlayer() : this(hard: false)
    {
    }

    public TrayRunPlayer(bool hard) => this.hard = hard;

    public string Scene => "Scene8";

    public float TimeLimit => 360;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        Scene8 Run() => Scene8.instance ?? throw new InvalidOperationException("The tray run has no controller.");
        yield return hand.Until(() => Run().isChoiceDone || Run().difficulty.panelObj.ActiveInHierarchy, "the choice of easy or hard", 40);
        if (!Run().isChoiceDone)
        {
            var button = Run().difficulty.panelObj.Transform.Find(hard ? Scene8_DifficultyPanel.HardButton : Scene8_DifficultyPanel.EasyButton)!;
            yield return hand.TapWorld(button.Position2);
        }
        yield return hand.Until(() => Run().game || Run().isGameEnded, "the run to begin", 40);

        var triedWrong = false;
        while (!Run().isGameEnded)
        {
            var run = Run();
            if (run.currentGameState == Scene8_GameState.onPodnos)
            {
                var wrong = run.podnos.OnTray.FirstOrDefault(f => !run.podnos.CheckAmIWantThisFood(f) && f.currentState == FoodState.onTablica);
                yield return hand.Wait(Between);
                yield return hand.TapWorld((wrong?.Transform ?? run.Close.Transform).Position2);
                continue;
            }
            if (run.currentGameState != Scene8_GameState.inGame)
            {
                yield return hand.Wait(0.2f);
                continue;
            }
            if (run.TrayWantsLook && run.podnos.OnTray.All(f => f.currentState == FoodState.onPodnos))
            {
                yield return hand.TapWorld(run.podnos.Transform.Position2 + new Vector2(0, 0.3f));
                continue;
            }
            var food = Visible(run).FirstOrDefault(f => triedWrong ? Needed(run, f) : !f.isThisWantedFood);
            if (food is null)
            {
                yield return hand.Wait(0.3f);
                continue;
            }
            triedWrong = true;
            yield return hand.TapWorld(food.Transform.Position2);
            yield return hand.Wait(Between);
        }

        foreach (var g in FinishCard.Press(hand, () => Run()._winPanelGO)) yield return g;
    }

    private static bool Needed(Scene8 run, Scene8_Food f) => f.isThisWantedFood && !run.podnos.CheckAmIAlreadyHaveSameFood(f);

    /// <summary>Foods on the tables well inside the screen, nearest the middle first.</summary>
    private static IEnumerable<Scene8_Food> Visible(Scene8 run)
    {
        var view = Camera.Main!.ViewBounds;
        return run.list_AllFoodOnScene
            .Where(f => !f.IsDestroyed && f.currentState == FoodState.none && f.GameObject.ActiveInHierarchy)
            .Where(f => f.Transform.Position.X > view.Min.X + 1.5f && f.Transform.Position.X < view.Max.X - 1.5f)
            .OrderBy(f => MathF.Abs(f.Transform.Position.X - view.Center.X));
    }
}
