using Dromble.Game.Shell;
using Dromble.Game.Stages.Tickets.Cafe;

namespace Dromble.Players.Stages.Tickets;

/// <summary>
/// Listens to Dava, then taps the jar of each drop as it forms, so the glass stands under it when it falls
/// (the first drop waits for that tap), until Dava has said how it went.
/// </summary>
public sealed class CafePlayer : IScriptedPlayer
{
    /// <summary>Splashes to let happen on purpose: that many drops the player leaves alone.</summary>
    private readonly int misses;

    public CafePlayer() : this(0) { }

    public CafePlayer(int misses) => this.misses = misses;

    public string Scene => "Cafe";

    public float TimeLimit => 150;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        Manager Game() => Manager.Instance ?? throw new InvalidOperationException("The cafe has no game.");
        yield return hand.Until(() => Manager.Instance is { Playing: true } || Manager.Instance?.Rating is not null, "the glass to slide in", timeout: 40);
        var let = 0;
        // The number of the last drop let splash: a jar's drop falls again later as another drop of the game.
        var passed = -1;
        while (Game().Rating is null)
        {
            var game = Game();
            var number = game.counterQuantityDrops;
            if (game.Current is { Waiting: true } waiting)
                yield return hand.TapWorld(game.bottles.First(b => b.drop == waiting).Transform.Position2);
            else if (game.Current is { } drop && number != passed && !drop.aboveGlass && DataScript.Instance?.isCafeTutorial != false)
            {
                if (let < misses)
                {
                    let++;
                    passed = number;
                }
                else
                {
                    var jar = game.bottles.First(b => b.drop == drop);
                    yield return hand.TapWorld(jar.Transform.Position2);
                }
            }
            else if (game.Current is { falling: true, aboveGlass: true } mine && let < misses && number != passed)
            {
                // Move the glass away from a drop on its way, so it splashes.
                let++;
                passed = number;
                var other = game.bottles.First(b => b.drop != mine);
                yield return hand.TapWorld(other.Transform.Position2);
            }
            yield return hand.Wait(0.1f);
        }
        yield return hand.Until(() => Manager.Instance is not { Leaving: false }, "the way back to the ticket map", timeout: 20);
    }
}
