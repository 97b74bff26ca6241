using Dromble.Engine;
using Maping;
using Vorn;

namespace Dromble.Players.Shell;

/// <summary>
/// Taps a game's badge on the ticket map, which pays for it with a ticket, waits for the ticket to land and the
/// play mark to show, and taps the badge again to start the game: the first game that is open (the picture
/// book once its first level is in the game) unless told another. With no game open it goes back to the level map.
/// </summary>
public sealed class TicketMapPlayer : IScriptedPlayer
{
    private readonly Scenes? game;

    public TicketMapPlayer()
    {
    }

    public TicketMapPlayer(Scenes game) => this.game = game;

    public string Scene => nameof(Scenes.TestSceneMap);

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Wait(1);
        var open = MapController.Instance?.m_MiniGames ?? Array.Empty<ButtonScript>();
        var button = game is { } wanted
            ? open.FirstOrDefault(b => b.m_Scene == wanted) ?? throw new InvalidOperationException($"The ticket map has no open game {wanted}.")
            : open.FirstOrDefault();
        if (button is null)
        {
            yield return hand.Tap(ShellScreen.Of(hand, "menuButton"));
            yield break;
        }
        var badge = "game-" + button.m_Scene;
        // A child who left the game paid for before finds its play mark showing already.
        if (!button.isActive && !button.isPreActive) yield return hand.Tap(ShellScreen.Of(hand, badge));
        yield return hand.Until(() => button.isActive || button.IsDestroyed, "the ticket to land on the game", timeout: 5);
        yield return hand.Wait(0.3f);
        yield return hand.Tap(ShellScreen.Of(hand, badge));
    }
}
