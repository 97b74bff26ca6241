using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Airport.S17;
using Dromble.Players.Shell;
using Tisko;

namespace Dromble.Players.Stages.Airport;

/// <summary>
/// Listens to the children and their mother, taps a stranger's case once, then taps each family case off the
/// belt, winning back every case a snatcher holds first, and presses the finish card's button.
/// </summary>
public sealed class BaggageCarouselPlayer : IScriptedPlayer
{
    /// <summary>The finger lands a little ahead of a case, as the belt carries it on while the tap goes down.</summary>
    private const float Lead = 0.1f;

    public string Scene => "s17AirportIndorPart4Cases";

    public float TimeLimit => 240;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        AirportIndorPart4Cases Stage() => AirportIndorPart4Cases.Instance ?? throw new InvalidOperationException("The carousel has no controller.");
        yield return hand.Until(() => Stage().Playing, "the opening talk to end", timeout: 60);

        var triedStranger = false;
        while (!Stage().GetIsFinish())
        {
            if (Held() is { } held)
            {
                yield return hand.TapWorld(held.Centre);
                yield return hand.Until(() => !BagBack.IsFlyingBack, "the case given back to land", timeout: 5);
                continue;
            }
            var riding = Ready(Stage(), c => c.isFamily && !c.Taken);
            if (!triedStranger && Ready(Stage(), c => !c.isFamily) is { } stranger)
            {
                triedStranger = true;
                yield return hand.TapWorld(Ahead(stranger));
                yield return hand.Wait(0.5f);
                continue;
            }
            if (riding is null)
            {
                yield return hand.Until(() => Stage().GetIsFinish() || Held() is not null || Ready(Stage(), c => c.isFamily && !c.Taken) is not null,
                    "a family case on the belt", timeout: 60);
                continue;
            }
            yield return hand.TapWorld(Ahead(riding));
            yield return hand.Wait(0.3f);
        }

        foreach (var g in FinishCard.Press(hand, () => Stage()._finishPanel, timeout: 30)) yield return g;
    }

    /// <summary>A case a snatcher holds, still on its ledge.</summary>
    private static MovingCase? Held() =>
        BagBack.IsFlyingBack ? null
        : AirportIndorPart4Cases.Instance?.casesList.FirstOrDefault(c => c.GetComponent<BagBack>() is { IsActiveAndEnabled: true } back
            && back.Thief is { IsStealing: false });

    /// <summary>A case on the belt well inside the screen, the first to reach the curtain first.</summary>
    private static MovingCase? Ready(AirportIndorPart4Cases stage, Func<MovingCase, bool> which)
    {
        var camera = Camera.Main!;
        var left = camera.Transform.Position.X - camera.OrthographicSize * camera.Aspect;
        var end = MathF.Max(stage.path.PositionTable[2].X, left) + 1;
        return stage.casesList.Where(c => c.OnBelt && which(c) && c.Centre.X > end).OrderBy(c => c.Centre.X).FirstOrDefault();
    }

    private static Vector2 Ahead(MovingCase c) => c.Centre - new Vector2(Lead, 0);
}
