using Dromble.Game.Stages.Tickets.WaterGun;

namespace Dromble.Players.Stages.Tickets;

/// <summary>
/// Taps whoever peeks out with a balloon once they are out of hiding, except for the rounds it is told to let them
/// throw, until Mother has said how it went.
/// </summary>
public sealed class WaterBalloonsPlayer : IScriptedPlayer
{
    /// <summary>Rounds to let the character throw: the first ones after the first tap.</summary>
    private readonly int misses;

    public WaterBalloonsPlayer() : this(0) { }

    public WaterBalloonsPlayer(int misses) => this.misses = misses;

    public string Scene => "WaterBalloons";

    public float TimeLimit => 180;

    public IEnumerable<Gesture> Play(Hand hand)
    {
        WaterGunController Game() => WaterGunController.Instance ?? throw new InvalidOperationException("The water balloons have no game.");
        yield return hand.Until(() => WaterGunController.Instance is { } c && (c.Out.Any() || c.Result is not null), "the first one to peek out", timeout: 40);
        var let = new HashSet<Character>();
        var tapped = false;
        while (Game().Result is null)
        {
            var game = Game();
            let.RemoveWhere(c => !c.Busy);
            var ready = game.Out.Where(c => c.isCanShot && !let.Contains(c) && OutOfHiding(c)).FirstOrDefault();
            if (ready is not null)
            {
                if (tapped && game.countMistake + let.Count < misses) let.Add(ready);
                else
                {
                    yield return hand.TapWorld(ready.m_Target.Position2);
                    tapped = true;
                }
            }
            yield return hand.Wait(0.1f);
        }
        yield return hand.Until(() => WaterGunController.Instance is not { Leaving: false }, "the way back to the ticket map", timeout: 20);
    }

    private static bool OutOfHiding(Character c) => MathF.Abs(c.Transform.LocalPosition.X - (c.m_StartPosition.X + c.m_EndPosition)) < 0.05f;
}
