using Dromble.Game.Stages.Flight;

namespace Dromble.Players.Stages.Flight;

/// <summary>
/// Listens to the pilots and presses whatever they wait for, where the finger would show it: each glowing panel
/// until all its lamps are green, the radio, the thrust lever. Plays either part of the cockpit, from wherever a
/// child left it.
/// </summary>
public sealed class CockpitPlayer : IScriptedPlayer
{
    private const float Listen = 0.4f;

    public string Scene => "CockpitPreflightInspection";

    public float TimeLimit => 200;

    public IReadOnlyList<string> SavedWhenLeft => new[] { GameCockpitPreflightInspectionController.SecondSceneKey };

    public IEnumerable<Gesture> Play(Hand hand)
    {
        GameCockpitPreflightInspectionController Stage() =>
            GameCockpitPreflightInspectionController.Instance ?? throw new InvalidOperationException("The cockpit has no controller.");

        for (var presses = 0; !Stage().Finished; presses++)
        {
            if (presses > 40) throw new InvalidOperationException("The cockpit still waits after 40 presses.");
            yield return hand.Until(() => Stage().Finished || Stage().HintTarget is not null, "the pilots to ask for a press", timeout: 60);
            if (Stage().HintTarget is not { } target) break;
            yield return hand.TapWorld(target);
            yield return hand.Wait(Listen);
        }
    }
}
