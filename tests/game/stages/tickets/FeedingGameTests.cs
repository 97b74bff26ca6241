/*
 * Plays whole rounds of the beach bar from the ticket map and back, and checks single rules in a
 * bar entered directly. PlayThrough carries the full rounds: it hooks its watchers into the
 * frames, lets a player finish the game, then compares what was recorded with the coins, stars and
 * time. The other tests use BarGame to bring the first guest to its wish or through its meal, then
 * step the clock and look at the controller, wallet, hints or pop-up. Those about looks read
 * colours from a rasterized frame through Sample and ScreenOf.
 */
using System.Numerics;
using BeachFeeding;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Tickets;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Tickets;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Tickets;

/// <summary>
/// The beach bar played by the pointer alone, and its rules watched as they play: the guests' wishes, the tray,
/// the coins, the clock, the stars and the way back to the ticket map.
/// </summary>
public class FeedingGameTests
{
    /// <summary>Two runs that between them cover both languages and the squarest and widest screens.</summary>
    public static TheoryData<string, int, int> Always() => new() { { "English", 1680, 720 }, { "Russian", 1024, 768 } };

    /// <summary>
    /// The devices that Always leaves out, so the quick and the long theory together cover the
    /// whole set without playing one twice.
    /// </summary>
    public static TheoryData<string, int, int> Rest() => Devices.AllBut(Always());

    [Theory]
    [MemberData(nameof(Always))]
    public void The_bar_is_played_from_its_start_to_its_stars_and_back_to_the_ticket_map(string language, int width, int height) =>
        PlayThrough(language, width, height);

    [Theory]
    [Trait("Speed", "Long")]
    [MemberData(nameof(Rest))]
    public void Every_language_and_screen_plays_the_bar_through(string language, int width, int height) => PlayThrough(language, width, height);

    /// <summary>
    /// Both theories run this. The bar is entered by its button on the map, so the way in is tested
    /// along with the round.
    /// </summary>
    private static void PlayThrough(string language, int width, int height)
    {
        using var game = new Headless(StandIns.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var map = game.Play(new TicketMapPlayer(Scenes.FeedingGame));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene("FeedingGame", 10, "the beach bar from its button");
        // Wraps the game already in the bar: nothing is entered again and no age is saved. The
        // game above remains the one to dispose.
        var bar = new BarGame(game);
        // The watchers see just the frames after they are hooked, so they go in before the player
        // starts.
        var lines = new SpokenLinesWatch(bar.Game.Engine);
        var served = bar.WatchServing();
        var foodsOnTrays = new List<string>();
        bar.Game.Engine.AddFrameHook(_ =>
        {
            // The pattern skips frames with no bar or no tray, as the hook goes on running after
            // the scene changes. A food is noted again in each frame it lies on a tray, so one
            // frame on a wrong layer is enough to fail.
            if (GameObject.FindObjectOfType<BeachController>() is { currentTray: { } tray })
                foreach (var food in tray.foodContaining) foodsOnTrays.Add(food.ownTransform.RequireComponent<SpriteRenderer>().SortingLayer);
        });
        var startedAt = Time.Now;
        var run = bar.Game.Play(new FeedingGamePlayer());
        Assert.True(run.Finished, run.Failure);
        // Read before the scene changes, because Controller looks for a live bar on each call and
        // throws when there is none.
        var stars = bar.Controller.StarsGiven;
        bar.Game.RunUntilScene("TestSceneMap", 10, "the ticket map");
        Assert.NotNull(Maping.MapController.Instance);

        // Every guest the child served had its wish met, and paid a coin for it while the clock ran.
        Assert.InRange(served.Count, 5, 30);
        Assert.All(served, s => Assert.Equal(1, s.Quality));
        // A guest recorded after the time was over pays nothing: of 12 served with 1 late, 11
        // coins are expected.
        Assert.Equal(served.Count(s => !s.AfterTime), CoinsController.GetCoins());
        Assert.Equal(3, stars);
        // Foods come back from the guests' hands to their pools and are used again, drawn with the tray each time.
        Assert.All(foodsOnTrays, layer => Assert.Equal(FeedingGameScene.TrayLayer, layer));
        Assert.InRange(Time.Now - startedAt, 60, 100);
        Assert.Empty(lines.InEffects);
        Assert.Empty(bar.Game.Errors);
    }

    [Fact]
    public void The_stars_weigh_how_well_the_guests_were_served_by_how_many_came()
    {
        using var bar = new BarGame();
        // Both the number of guests and their contentment matter. Five full marks give three stars
        // but three give two; one half mark among five guests costs a star, while among six it
        // doesn't, the qualities then adding up to 5.5 instead of 4.5.
        var cases = new (float[] Qualities, int Stars)[]
        {
            (Array.Empty<float>(), 1),
            (new[] { 1f, 1, 1, 1, 1 }, 3),
            (new[] { 1f, 1, 1 }, 2),
            (new[] { 1f, 1, 1, 1, 0.5f }, 2),
            (new[] { 1f, 1, 1, 1, 1, 0.5f }, 3),
            (new[] { 0f, 0, 0, 0, 0, 0 }, 1),
        };
        foreach (var (qualities, stars) in cases)
        {
            // The cases share one bar. CalculateStars has to empty the stack, or the marks of one
            // case would count in the next.
            foreach (var q in qualities) bar.Controller.ServeQuality.Push(q);
            Assert.Equal(stars, bar.Controller.CalculateStars());
            Assert.Empty(bar.Controller.ServeQuality);
        }
    }

    /// <summary>
    /// Contentment is recorded when the meal is over, not when the tray is handed across. A guest
    /// served in time can therefore be recorded late, which is why it brings no coin here and why
    /// the stars must wait for it.
    /// </summary>
    [Fact]
    public void A_guest_walking_in_or_eating_when_the_time_is_over_is_waited_for_and_counts_in_the_stars()
    {
        using var bar = new BarGame();
        var served = bar.WatchServing();
        var guest = bar.ServeFirstGuest();
        // The clock runs out while the guest eats.
        bar.Game.RunUntil(() => guest.state == CustomerState.NONE, 5, "the guest to take the tray");
        // Ends the round at once instead of playing it out; the short run after it gives the bar
        // frames in which to notice.
        BeachFeeding.TimeController.Instance!.LeftTime = 0;
        bar.Game.Run(0.2f);
        Assert.True(bar.Controller.TimeIsOver);
        Assert.False(bar.Controller.IsPopupShown, "the end waits for the guest who is eating");
        bar.Game.RunUntil(() => bar.Controller.IsPopupShown, 30, "the stars after the guest has gone");
        Assert.Single(served);
        Assert.True(served[0].AfterTime, "served after the time was over");
        Assert.Equal(0, CoinsController.GetCoins());
        Assert.Empty(bar.Game.Errors);
    }

    [Fact]
    public void Older_children_get_orders_a_tray_can_carry_and_their_coins_stay_on_the_counter_until_taken()
    {
        using var bar = new BarGame(age: Age.AGE_FIVE_PLUS);
        var orders = new List<int>();
        // Waiting guests' order sizes are noted frame by frame, so the 40 are samples and not
        // guests, and one guest can fill many of them.
        bar.Game.Engine.AddFrameHook(_ =>
        {
            foreach (var c in bar.Controller.Customers)
                if (c.state == CustomerState.STATE_WAITING_ORDER && orders.Count < 40) orders.Add(c.orderedFood.Count);
        });
        bar.ServeFirstGuest();
        var wallet = MoneyController.Instance!;
        bar.Game.RunUntil(() => wallet.CoinsOnTable.Count == 1, 10, "the guest's coin on the counter");
        var coin = wallet.CoinsOnTable[0];
        // The coin is still moving when it joins the list. Its position is read for the tap after
        // the tween ends, so the tap hits where it lies.
        bar.Game.RunUntil(() => !Tweens.IsTweening(coin.Transform), 3, "the coin to land");
        Assert.Equal(0, CoinsController.GetCoins());
        bar.Game.TapWorld(coin.Transform.Position2);
        bar.Game.RunUntil(() => CoinsController.GetCoins() == 1, 5, "the coin in the wallet");
        Assert.Empty(wallet.CoinsOnTable);
        Assert.All(orders, n => Assert.Equal(1, n));
        // The coin must also reach the saved currency, not just the running count.
        Assert.Equal(1, Prefs.GetInt(CurrencyManager.CurrencyKey));
    }

    /// <summary>
    /// BarGame's default age is the youngest used here. No coin is tapped, so the count can reach 1
    /// only by the coin's own flight.
    /// </summary>
    [Fact]
    public void The_youngest_childrens_coins_fly_straight_into_the_wallet_and_its_count_shows_them()
    {
        using var bar = new BarGame();
        bar.ServeFirstGuest();
        var wallet = MoneyController.Instance!;
        bar.Game.RunUntil(() => CoinsController.GetCoins() == 1, 10, "the coin in the wallet");
        Assert.Empty(wallet.CoinsOnTable);
        Assert.Equal("1", wallet._coinsCountDisplay.Value);
    }

    [Fact]
    public void The_tray_finger_comes_once_after_a_food_and_goes_when_the_guest_gives_up_and_the_tray_drops()
    {
        using var bar = new BarGame();
        var guest = bar.FirstWaitingGuest();
        bar.Game.TapWorld(bar.Controller.FoodSources[guest.orderedFood.Keys.First()].Position2);
        // Pins the delay between two moments: no finger 2.5 seconds after the tap on the food, one
        // finger a second later.
        bar.Game.Run(2.5f);
        Assert.Null(bar.Controller.FingerShown);
        bar.Game.Run(1);
        var finger = bar.Controller.FingerShown;
        Assert.NotNull(finger);
        Assert.Equal(1, Fingers());
        // The food is left on the tray on purpose, so the guest's patience runs out.
        bar.Game.RunUntil(() => guest.state != CustomerState.STATE_WAITING_ORDER, 15, "the guest to give up");
        bar.Game.Run(0.1f);
        Assert.Null(bar.Controller.FingerShown);
        // The finger was kept from before, so it can be seen to have stopped, and not merely been
        // forgotten by the controller.
        Assert.False(finger!.IsPlaying);
        Assert.Equal(0, Fingers());
        Assert.True(bar.Controller.currentTray.IsEmpty(), "a fresh tray comes in");
        if (bar.Game.Errors.Any()) throw new Exception(string.Join("\n", bar.Game.Errors));

        // Counts active fingers in the whole scene, which would also reveal a second one that
        // FingerShown doesn't refer to.
        static int Fingers() => GameObject.FindObjectsOfType<Dromble.Game.Shell.Hints.Finger>().Count(f => f.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_child_who_waits_is_shown_the_wished_food_and_told_to_tap_it()
    {
        using var bar = new BarGame();
        var guest = bar.FirstWaitingGuest();
        var hints = bar.Controller.Hints!;
        // Looks one second before the delay is up and again half a second after it, so a hint that
        // comes too early fails as well as one that is late.
        bar.Game.Run(BeachController.IdleHintDelay - 1);
        Assert.Null(hints.Finger);
        bar.Game.Run(1.5f);
        var finger = hints.Finger;
        Assert.NotNull(finger);
        Assert.Equal(new[] { BeachController.FoodHintLine }, hints.Last!.Lines);
        var wished = bar.Controller.FoodSources[guest.orderedFood.Keys.First()].Position2;
        Assert.True(Vector2.Distance(wished, finger!.Transform.Position2) < 1.5f, $"the finger at {finger.Transform.Position2} points at the food at {wished}");
        bar.Game.TapWorld(wished);
        bar.Game.Run(0.2f);
        Assert.Null(hints.Finger);
    }

    [Fact]
    public void A_food_nobody_wished_for_stays_in_the_icebox()
    {
        using var bar = new BarGame();
        var guest = bar.FirstWaitingGuest();
        // Picks a food that none of the present guests has ordered; First throws if there is no
        // such food.
        var other = bar.Controller.FoodSources.Keys.First(f => !bar.Controller.Customers.Any(c => c.orderedFood.ContainsKey(f)));
        bar.Game.TapWorld(bar.Controller.FoodSources[other].Position2);
        bar.Game.Run(0.3f);
        Assert.True(bar.Controller.currentTray.IsEmpty());
        bar.Game.TapWorld(bar.Controller.FoodSources[guest.orderedFood.Keys.First()].Position2);
        // The second tap on the wished food must add nothing, since one portion already meets the
        // wish: the tray holds 1, not 2.
        bar.Game.TapWorld(bar.Controller.FoodSources[guest.orderedFood.Keys.First()].Position2);
        bar.Game.Run(0.3f);
        Assert.Equal(1, bar.Controller.currentTray.Count());
    }

    [Fact]
    public void The_wished_food_shows_in_the_guests_cloud_and_the_lit_stars_show_on_the_card()
    {
        using var bar = new BarGame(rasterize: true);
        var guest = bar.FirstWaitingGuest();
        bar.Game.Run(1.5f);
        var picture = guest.orderedFood.Values.First();
        var frame = DrawnFrame.Of(bar.Game.Engine);
        // Taken 0.8 units left of the cloud's first child, to show the cloud's own white. The wish
        // then has to differ from white at the picture's middle.
        var cloudWhite = Sample(bar.Game, frame, guest.cloud.Transform.GetChild(0).Position2 + new Vector2(-0.8f, 0));
        Assert.True(cloudWhite.X > 0.9f && cloudWhite.Y > 0.9f && cloudWhite.Z > 0.9f, $"the cloud is white: {cloudWhite}");
        var wish = Sample(bar.Game, frame, picture.Transform.Position2);
        Assert.False(wish.X > 0.9f && wish.Y > 0.9f && wish.Z > 0.9f, $"the wish shows in the cloud: {wish}");

        var popUp = PopUpController.Instance!;
        // Brings up the ending directly, without playing the round. Nobody has been served, so the
        // stack of marks is empty and gives one star.
        bar.Controller.OnAllMoneyTaken();
        bar.Game.RunUntil(() => popUp.AllStarsShown, 5, "the stars");
        var card = DrawnFrame.Of(bar.Game.Engine);
        // One star for a bar nobody was served at: the first place lit, the last one not.
        var lit = ScreenOf(card, popUp.Stars[0]);
        var unlit = ScreenOf(card, popUp.Stars[2]);
        Assert.True(lit.X > 0.9f && lit.Y > 0.65f && lit.Z < 0.4f, $"the first star is lit: {lit}");
        Assert.False(unlit.X > 0.9f && unlit.Y > 0.65f && unlit.Z < 0.4f, $"the third star is not: {unlit}");
    }

    /// <summary>
    /// Turns a world point into a frame pixel; the row is flipped because the frame counts rows
    /// from the top.
    /// </summary>
    private static Vector3 Sample(Headless game, DrawnFrame frame, Vector2 world)
    {
        var p = game.ToScreen(world);
        return frame.At((int)p.X, frame.Height - 1 - (int)p.Y);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the image's middle: (100, 50)
    /// and (140, 90) give (120, 70). The corners are used as screen pixels already, so there is no
    /// ToScreen here, just the flip of the row.
    /// </summary>
    private static Vector3 ScreenOf(DrawnFrame frame, Dromble.Engine.UI.Image image)
    {
        var corners = image.RectTransform.GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        return frame.At((int)middle.X, frame.Height - 1 - (int)middle.Y);
    }
}
