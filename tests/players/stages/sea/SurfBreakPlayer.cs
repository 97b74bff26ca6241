/*
 * Waits for the break to accept taps, repeats taps on the hint until the minigame ends, then waits
 * for the stage to finish.
 */
using Dromble.Game.Stages.Sea.Surf;

namespace Dromble.Players.Stages.Sea;

/// <summary>Listens to Father, then taps the water twice, quickly, and watches the crew set off again.</summary>
public sealed class SurfBreakPlayer : IScriptedPlayer
{
    private const float Between = 0.25f;

    public string Scene => "SurfingInPoolBreak";

    public float TimeLimit => 40;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        Scene16minigame10 Break() => Scene16minigame10.Instance ?? throw new InvalidOperationException("The break has no controller.");
        // Tolerates a null instance, unlike Break(), so it can wait before the controller exists;
        // an already ended minigame also passes, and the tap loop is then skipped.
        yield return hand.Until(() => Scene16minigame10.Instance is { validGame: true } || Scene16minigame10.Instance?.minigameEnd == true, "Father to ask for taps", timeout: 15);
        while (!Break().minigameEnd)
        {
            yield return hand.TapWorld(Break().tapHint);
            yield return hand.Wait(Between);
        }
        yield return hand.Until(() => Break().Finished, "the ride to be asked for again", timeout: 5);
    }
}
