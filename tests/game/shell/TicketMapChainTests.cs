using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Book;
using Maping;
using Qv;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class TicketMapChainTests
{
    /// <summary>
    /// From the level map's ticket button to the ticket map, into the picture book, through its first level, the
    /// dress-up, back to the book, and by the corner buttons back to the ticket map and the level map.
    /// </summary>
    [Theory]
    [InlineData("English", 1024, 768)]
    [InlineData("Russian", 1280, 720)]
    [InlineData("English", 1680, 720)]
    public void A_child_goes_from_the_level_map_through_the_tickets_into_the_book_and_back(string language, int width, int height) =>
        PlayTheChain(language, width, height);

    [Theory]
    [Trait("Speed", "Long")]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    [InlineData("Russian", 1680, 720)]
    public void The_chain_plays_in_the_other_language_at_each_shape(string language, int width, int height) =>
        PlayTheChain(language, width, height);

    private static void PlayTheChain(string language, int width, int height)
    {
        using var game = new Headless(StandIns.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var map = game.Play(Arrive.At("LevelMap").Then(hand => TapAfterAWhile(hand, "ticketButton")));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene("TestSceneMap", 10, "the ticket map");

        var tickets = game.Play(new TicketMapPlayer());
        Assert.True(tickets.Finished, tickets.Failure);
        game.RunUntilScene("PictureBook", 10, "the picture book");

        var book = game.Play(new PictureBookPlayer());
        Assert.True(book.Finished, book.Failure);
        game.RunUntilScene("Scene1", 10, "the book's first level");
        var dressUp = game.Play(new DressUpPlayer());
        Assert.True(dressUp.Finished, dressUp.Failure);
        game.RunUntilScene("PictureBook", 10, "the book again");
        // Played, the first level shows passed and the next one is open.
        var levels = MainMenuController.Instance!.mas_levelsSequence;
        Assert.True(levels[0].isThisLevelPassed);
        Assert.Equal(1, Prefs.GetInt(levels[1].levelName));

        var back = game.Play(Arrive.At("PictureBook").Then(hand => TapAfterAWhile(hand, "menuButton")));
        Assert.True(back.Finished, back.Failure);
        game.RunUntilScene("TestSceneMap", 10, "the ticket map again");
        var home = game.Play(Arrive.At("TestSceneMap").Then(hand => TapAfterAWhile(hand, "menuButton")));
        Assert.True(home.Finished, home.Failure);
        game.RunUntilScene("LevelMap", 10, "the level map");
        Assert.Empty(game.Errors);
    }

    /// <summary>Looks at the screen a moment and taps a button.</summary>
    private static IEnumerable<Gesture> TapAfterAWhile(Hand hand, string button)
    {
        yield return hand.Wait(1);
        yield return hand.Tap(ShellScreen.Of(hand, button));
    }
}
