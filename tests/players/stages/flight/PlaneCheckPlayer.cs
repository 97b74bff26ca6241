/*
 * Drives the plane inspection as a loop of wait, tap and pause, reading the stage's controller
 * afresh each time, until that controller reports it is finished.
 */
using Dromble.Game.Stages.Flight;

namespace Dromble.Players.Stages.Flight;

/// <summary>Listens to the pilots, presses each glowing part of the plane, then starts the engines one after another.</summary>
public sealed class PlaneCheckPlayer : IScriptedPlayer
{
    private const float Listen = 0.4f;

    public string Scene => "PlanePreflightInspection";

    public float TimeLimit => 150;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        GamePlanePreflightInspectionController Stage() =>
            GamePlanePreflightInspectionController.Instance ?? throw new InvalidOperationException("The plane's check has no controller.");

        for (var presses = 0; !Stage().Finished; presses++)
        {
            if (presses > 20) throw new InvalidOperationException("The plane's check still waits after 20 presses.");
            yield return hand.Until(() => Stage().Finished || PlaneCheckScene.Target(Stage()) is not null, "the pilots to ask for a press", timeout: 60);
            // The wait also ends when the stage finishes, perhaps with no target left; reading the
            // target again here makes that case leave the loop instead of tapping nothing.
            if (PlaneCheckScene.Target(Stage()) is not { } target) break;
            yield return hand.TapWorld(target);
            yield return hand.Wait(Listen);
        }
    }
}
