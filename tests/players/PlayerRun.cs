using Dromble.Engine;

namespace Dromble.Players;

/// <summary>
/// One player playing its scene: asks it for the pointer frame by frame and tells whether it finished.
/// The host steps the game once for each frame it takes, on its own clock.
/// </summary>
public sealed class PlayerRun
{
    private readonly IScriptedPlayer player;
    private readonly IEnumerator<Gesture> moves;
    private readonly double start;
    private IEnumerator<PointerFrame>? move;
    private Gesture? current;

    public PlayerRun(IScriptedPlayer player, GameEngine game)
    {
        this.player = player;
        Hand = new Hand(game);
        // Counted on the unscaled clock, so a game left paused fails the player instead of holding it for ever.
        start = game.Clock.UnscaledTime;
        moves = player.Play(Hand).GetEnumerator();
    }

    public Hand Hand { get; }

    /// <summary>The player got to the end of its moves.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the player stopped before the end; null while it plays or once it finished.</summary>
    public string? Failure { get; private set; }

    public bool Done => Finished || Failure is not null;

    /// <summary>The pointer for the next frame; false once the player has finished or failed.</summary>
    public bool Next(out PointerFrame frame)
    {
        frame = new PointerFrame(Hand.Position, Held: false);
        if (Done) return false;
        if (Hand.Game.Clock.UnscaledTime - start > player.TimeLimit)
            return Fail($"did not finish within {player.TimeLimit} s (in \"{current}\")");
        try
        {
            while (move is null || !move.MoveNext())
            {
                if (!moves.MoveNext())
                {
                    Finished = true;
                    return false;
                }
                current = moves.Current;
                move = current.Frames();
            }
            frame = move.Current;
            return true;
        }
        catch (Exception e)
        {
            return Fail(current is null ? e.Message : $"{e.Message} (in \"{current}\")");
        }
    }

    private bool Fail(string why)
    {
        Failure = $"The player of {player.Scene} {why}";
        return false;
    }
}
