using Dromble.Game.Stages.Flight;
using Dromble.Players.Shell;

namespace Dromble.Players.Stages.Flight;

/// <summary>
/// Watches the family board, or the plane fly and land, as the flight point says; asked to, it presses the skip
/// button as soon as the flight shows it.
/// </summary>
public sealed class BoardingFlightLandingPlayer : IScriptedPlayer
{
    public const string SkipButton = "skipButton";

    private readonly bool skip;

    public BoardingFlightLandingPlayer()
        : this(skip: false)
    {
    }

    public BoardingFlightLandingPlayer(bool skip) => this.skip = skip;

    public string Scene => "s16BoardingFlightLanding";

    public float TimeLimit => 45;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        OnTheFlight Stage() => OnTheFlight.Instance ?? throw new InvalidOperationException("The flight scene has no controller.");
        if (skip && Stage().IsFlight && !Stage().Finished)
        {
            yield return hand.Until(() => ShellScreen.Shows(SkipButton), "the skip button", timeout: 5);
            yield return hand.Tap(ShellScreen.Of(hand, SkipButton));
        }
        yield return hand.Until(() => Stage().Finished, "the next scene asked for", timeout: 40);
    }
}
