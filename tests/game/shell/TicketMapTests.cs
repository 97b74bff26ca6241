/*
 * Tests the ticket map, where tickets pay for small games. DataScript.instance holds the ticket
 * counts, MapController.Instance the row of tickets and the games, and a ButtonScript takes the
 * press on a game. Entering TestSceneMap creates the first two, so a test enters the scene before
 * it reads them, often running a few frames more to let the tickets be dealt. Some tests call the
 * components directly, while others tap through the screen or let a scripted player do it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Tests.Game.Services;
using Dromble.Tests.Game.Shell.Hints;
using Maping;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class TicketMapTests
{
    /// <summary>Every game the map opens leads to a scene the game can load; the others show locked and take no press.</summary>
    [Fact]
    public void Only_games_whose_scenes_are_in_the_game_open_and_each_leads_to_its_own_scene()
    {
        var real = DrombleGame.Catalog();
        using var game = new Headless(real);
        game.Enter("TestSceneMap");
        var open = GameObject.FindObjectsOfType<ButtonScript>().ToList();
        Assert.All(open, b => Assert.True(real.Contains(b.m_Scene.ToString()), $"{b.m_Scene} is not in the game"));
        var locked = TicketButtons.All.Where(g => !TicketButtons.IsOpen(g, real)).Select(g => TicketButtons.BadgeOf(g.Scene));
        // A locked game keeps its badge but has no collider, which is what keeps presses from
        // reaching it.
        Assert.All(locked, badge => Assert.Null(Helpers.Find(badge)!.GetComponent<Collider2D>()));
        Assert.Equal(TicketButtons.AnyOpen(real), game.Engine.Scenes.Catalog.Contains("TestSceneMap") && open.Count > 0);

        // With every scene there, every game opens, in the order of the table.
        using var full = new Headless(StandIns.Catalog());
        full.Enter("TestSceneMap");
        // Read only after the second map is entered, so that Instance is that map and not the
        // first one.
        Assert.Equal(TicketButtons.All.Select(g => g.Scene), MapController.Instance!.m_MiniGames.Select(b => b.m_Scene));
        Assert.Empty(game.Errors.Concat(full.Errors));
    }

    [Fact]
    public void The_map_makes_its_data_object_when_the_game_has_none_and_deals_ten_tickets_three_of_them_gold()
    {
        using var game = new Headless(StandIns.Catalog());
        // Shows that nothing was left by an earlier game, so the object found below was made by
        // entering the map.
        Assert.Null(DataScript.instance);
        game.Enter("TestSceneMap");
        game.Run(0.1f);
        var data = DataScript.instance!;
        // The total includes the gold tickets: 10 with 3 gold means 7 plain ones. The map's own
        // counts and the pictures in the row must agree with it.
        Assert.Equal((10, 3), (data.CountAllTicket, data.CountGoldTicket));
        var map = MapController.Instance!;
        Assert.Equal((10, 3), (map.m_CountTicket, map.m_CountGoldTicket));
        Assert.Equal(3, map.m_Tickets.Count(t => t.GetComponent<TicketPicture>()!.isGold));
        Assert.Empty(game.Errors);
    }

    /// <summary>A press pays once, a gold game only with a gold ticket and any other only with a plain one.</summary>
    [Theory]
    [InlineData(false, 10, 3, true, 9, 3)]
    [InlineData(true, 10, 3, true, 9, 2)]
    [InlineData(true, 10, 0, false, 10, 0)]
    [InlineData(false, 3, 3, false, 3, 3)]
    public void A_press_takes_the_ticket_its_game_needs_or_nothing(bool gold, int all, int golden, bool paid, int allAfter, int goldenAfter)
    {
        // In the last case all 3 tickets are gold, so none is plain and a plain game cannot be
        // paid. In the second, a gold game lowers both counts, from 10 and 3 to 9 and 2.
        using var game = new Headless(StandIns.Catalog());
        game.Enter("TestSceneMap");
        game.Run(0.1f);
        var data = DataScript.instance!;
        (data.CountAllTicket, data.CountGoldTicket) = (all, golden);
        var button = MapController.Instance!.m_MiniGames.First(b => b.isGoldGame == gold);
        var paidFor = 0;
        button.Paid += _ => paidFor++;

        // Pressed twice with no frame between, so the second press meets a game that is already
        // paid. It must cost nothing: the total goes from 10 to 9, not to 8.
        button.OnMouseDown();
        button.OnMouseDown();
        Assert.Equal((paid ? 1 : 0, allAfter, goldenAfter), (paidFor, data.CountAllTicket, data.CountGoldTicket));
    }

    /// <summary>The first tap flies a ticket onto the game and opens it; the second starts the game's scene.</summary>
    [Fact]
    public void A_paid_game_shows_its_play_mark_and_its_next_tap_loads_its_scene()
    {
        using var game = new Headless(StandIns.Catalog());
        // The player makes both taps, so the checks below read the map after the game is paid but
        // before Scene8 has replaced it.
        var run = game.Play(new TicketMapPlayer(Scenes.Scene8));
        Assert.True(run.Finished, run.Failure);
        var tray = MapController.Instance!.m_MiniGames.First(b => b.m_Scene == Scenes.Scene8);
        Assert.True(tray.m_Play!.ActiveSelf);
        Assert.Equal(9, MapController.Instance.m_Tickets.Count(t => t.ActiveSelf));
        game.RunUntilScene("Scene8", 5, "the tray run");
        Assert.Empty(game.Errors);
    }

    /// <summary>The child sees the ticket leave the row and the play mark come onto the game.</summary>
    [Fact]
    public void The_spent_ticket_goes_from_the_row_and_the_play_mark_shows_where_the_child_sees_them()
    {
        // Drawing has to be switched on, because this test compares pixels and not component
        // state.
        using var game = new Headless(StandIns.Catalog(), rasterize: true);
        game.Enter("TestSceneMap");
        game.Run(0.5f);
        var map = MapController.Instance!;
        // The position is taken before the tap, since the ticket leaves the row once it is spent.
        var ticket = map.m_Tickets[map.LastTicket(gold: false)].Transform.Position2;
        var book = map.m_MiniGames[0];
        var before = DrawnFrame.Of(game.Engine);
        game.TapWorld(book.Transform.Position2);
        game.Run(1);
        var after = DrawnFrame.Of(game.Engine);
        int Changed(Vector2 world)
        {
            // The area is 24 by 24 pixels, centred on the point. Screen y counts up from the
            // bottom and the frame's rows down from the top, hence the flip: at height 768 a y of
            // 100 gives rows 656 to 679.
            var at = game.ToScreen(world);
            return after.Changed(before, (int)at.X - 12, after.Height - (int)at.Y - 12, 24, 24);
        }
        // The area holds 576 pixels, so more than 300 means over half of it changed.
        Assert.True(Changed(ticket) > 300, "the row's last ticket is gone");
        Assert.True(Changed(book.m_Play!.Transform.Position2) > 300, "the play mark shows on the book");
    }

    /// <summary>A child who waits is shown the game to tap, and then, once it is paid, its play mark.</summary>
    [Fact]
    public void A_child_who_waits_gets_the_finger_on_a_game_and_then_on_its_play_mark()
    {
        using var game = new Headless(StandIns.Catalog());
        game.Enter("TestSceneMap");
        var hint = GameObject.FindObjectOfType<Dromble.Game.Shell.Hints.IdleHint>()!;
        var map = MapController.Instance!;
        game.RunUntil(() => hint.Finger is not null, TicketMapScene.HintDelay + 8, "the finger");
        Assert.True(Vector2.Distance(hint.Finger!.Transform.Position2, map.m_MiniGames[0].Transform.Position2) < 1.5f);
        game.TapWorld(map.m_MiniGames[0].Transform.Position2);
        // The tap has to clear the first finger, or this wait would end at once and the distance
        // below would be measured from the old hint.
        game.RunUntil(() => hint.Finger is not null, TicketMapScene.HintDelay + 8, "the finger again");
        Assert.True(Vector2.Distance(hint.Finger!.Transform.Position2, map.m_MiniGames[0].m_Play!.Transform.Position2) < 1);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// On a simulated phone the television wins a golden ticket: it lands in the row, counts from then on and
    /// pays for a gold game.
    /// </summary>
    [Fact]
    public void A_golden_ticket_won_by_a_video_lands_in_the_row_and_is_counted()
    {
        using var phone = new ServiceGame(settings: ServiceGame.QuickAds());
        phone.Enter("TestSceneMap");
        phone.Game.RunUntil(AdsManager.IsRewardedReady, 40, "a test video to be ready");
        // Gives the map a few frames to notice that a video is ready and show its button.
        phone.Game.Run(0.2f);
        var video = Helpers.Find("videoButton")!;
        Assert.True(video.GetComponent<SpriteRenderer>()!.Enabled);
        phone.Game.TapWorld(video.Transform.Position2);
        phone.Game.RunUntil(() => phone.Card is { RewardEarned: true }, 40, "the reward");
        // The reward is earned while the card is still open, and the test closes the card before
        // it waits for the ticket.
        phone.Tap(phone.Card!.CloseButton!);
        var map = MapController.Instance!;
        // Waits for both signs of landing: the swipe flag is down and the won ticket carries its
        // TicketPicture, which the count of gold tickets in the row relies on.
        phone.Game.RunUntil(() => !map.isSwipe && map.m_RewardedGoldenTicket!.GetComponent<TicketPicture>() is not null, 10, "the ticket to land");

        var data = DataScript.instance!;
        Assert.Equal((11, 4), (data.CountAllTicket, data.CountGoldTicket));
        Assert.Equal((11, 4), (map.m_CountTicket, map.m_CountGoldTicket));
        Assert.Equal(1, data.rewardedTicket);
        var won = map.m_RewardedGoldenTicket!;
        Assert.Equal(map.m_TargetForRewardedGoldenTicket!.Transform.Position2, won.Transform.Position2);
        // LastTicket gives an index into m_Tickets, so the won ticket at the end of the row is the
        // one the next gold game takes.
        Assert.Equal(map.m_Tickets.Count - 1, map.LastTicket(gold: true));
        Assert.False(video.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Empty(phone.Errors);
    }

    [Fact]
    public void A_won_toy_flies_into_the_toy_box_and_takes_two_tickets()
    {
        using var game = new Headless(StandIns.Catalog());
        game.Enter("TestSceneMap");
        var map = MapController.Instance!;
        // The toy box is placed by hand before WinItem is called, as the target the toy flies to.
        map.m_Shop = new GameObject("Toy box");
        map.m_Shop.Transform.Position = new System.Numerics.Vector3(4, -3, 0);
        var toy = new GameObject("Toy");
        map.WinItem(toy);
        // The two tickets go one after the other: by 2.1 s the toy is hidden and one is taken,
        // leaving 9, and by 2.7 s the second is gone too, leaving 8 in the data, the map and the
        // row.
        game.Run(2.1f);
        Assert.False(toy.ActiveSelf);
        Assert.Equal(9, DataScript.instance!.CountAllTicket);
        game.Run(0.6f);
        Assert.Equal((8, 8), (DataScript.instance!.CountAllTicket, map.m_CountTicket));
        Assert.Equal(8, map.m_Tickets.Count(t => t.ActiveSelf));
    }
}
