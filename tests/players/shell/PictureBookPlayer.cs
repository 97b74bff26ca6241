using Dromble.Engine;
using Qv;

namespace Dromble.Players.Shell;

/// <summary>
/// Taps a cake on the picture book's first page (the bigger one unless told the little one), waits for the book
/// to open on its map, and taps the photo of the level that pulses; with no level open it goes back to the
/// ticket map by the corner button.
/// </summary>
public sealed class PictureBookPlayer : IScriptedPlayer
{
    private readonly bool little;

    public PictureBookPlayer()
    {
    }

    public PictureBookPlayer(bool little) => this.little = little;

    public string Scene => "PictureBook";

    /// <summary>Opens the book and waits for its paths, and taps no photo.</summary>
    public bool OnlyOpens { get; init; }

    public IEnumerable<Gesture> Play(Hand hand)
    {
        yield return hand.Wait(1);
        var book = MainMenuController.Instance ?? throw new InvalidOperationException("The picture book is not open.");
        if (book.currentMenuState == MainMenuController.MenuState.mainMenu)
            yield return hand.Tap(ShellScreen.Of(hand, little ? "cake2" : "cake4"));
        yield return hand.Until(() => book.isAllowTimerAfterWay, "the paths to draw themselves", timeout: 10);
        if (OnlyOpens) yield break;
        var next = book.mas_levelsSequence.FirstOrDefault(l => l.isThisNextLevel) ?? book.mas_levelsSequence.FirstOrDefault(l => l.isLevelUnlocked);
        yield return next is null
            ? hand.Tap(ShellScreen.Of(hand, "menuButton"))
            : hand.Tap(hand.ToScreen(next.goSceneElement.Transform.Position2));
    }
}
