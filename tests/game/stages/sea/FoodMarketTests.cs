/*
 * Plays the food market stage in a headless game, once through the scripted players on the way
 * from the map to the sand, and otherwise by single taps at chosen dishes. Enter loads the scene
 * and returns the running controller; Dish and At then turn an item type into the collider to
 * inspect and the point to tap. Frame hooks gather what happens between checks, such as voices,
 * arrivals and the way a customer walks, so a hook has to be added before the moment it should
 * catch. Each test ends by requiring that the game logged no errors.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using FoodTake;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using LevelMap;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class FoodMarketTests
{
    /// <summary>From the bar's stop: the bar played through, on into the market, five orders served, and on to the sand.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("Russian", 1280, 720)]
    public void The_bar_leads_into_the_market_which_is_played_to_the_sand(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        // Set before the map is played, because the map player has to enter the bar from its stop
        // and this static holds how far the journey is open.
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.BeachFeedingFreshStart).LayerId;
        var map = game.Play(new LevelMapPlayer(nameof(Scenes.BeachFeedingFreshStart)));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(nameof(Scenes.BeachFeedingFreshStart), 15, "the bar from its stop");
        var bar = game.Play(new BeachBarPlayer());
        Assert.True(bar.Finished, bar.Failure);

        game.RunUntilScene(nameof(Scenes.FoodMarket), 15, "the market after the bar");
        // Zeroed so that the layer checked after the run must have been written during the market,
        // and is not left over from the map or the bar.
        PlayerLevelMapData.MaxOpenedScenesLayer = 0;
        var run = game.Play(new MarketPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.Equal(5, SceneController.Instance!._completedOrdersCounter);
        Assert.Equal(Journey.SavedLayer(Scenes.FoodMarket), PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene(Journey.After(Scenes.FoodMarket).ToString(), 15, "the sand after the market");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Returns a live list that keeps growing as the game steps. A voice is added on the frame its
    /// clip name starts to play, found by comparing with the names of the frame before: frames
    /// playing {a}, {a, b}, {}, {a} give a, b, a. A clip that restarts with no silent frame between
    /// is not added again.
    /// </summary>
    private static List<string> Heard(Headless game)
    {
        var heard = new List<string>();
        var playing = new HashSet<string>();
        game.Engine.AddFrameHook(_ =>
        {
            // OfType drops the sources that have no clip name, and the set folds two sources
            // playing the same clip into one.
            var now = AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(s => s.Clip()?.Name).OfType<string>().ToHashSet();
            heard.AddRange(now.Where(n => !playing.Contains(n)));
            playing = now;
        });
        return heard;
    }

    /// <summary>
    /// The step after entering comes before the controller is read. The caller owns the returned
    /// game and must dispose of it, which the tests do with a using on it.
    /// </summary>
    private static (Headless Game, SceneController Market) Enter()
    {
        var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.FoodMarket));
        game.Step();
        return (game, SceneController.Instance!);
    }

    /// <summary>
    /// First throws when no dish has the type, so a missing dish fails the test here and not in a
    /// later check.
    /// </summary>
    private static FoodCollider Dish(SceneController market, ItemType type) => market._foodColliders.First(d => d.itemType == type);

    /// <summary>
    /// The point comes from the tutorial item's own transform, not from the dish, and serves both
    /// as the place to tap and as the place where the finger should point.
    /// </summary>
    private static Vector2 At(SceneController market, ItemType type) => market._tutorialItems.First(t => t.itemType == type).positionTr.Position2;

    [Fact]
    public void A_wanted_dish_blinks_flies_onto_the_cart_and_leaves_with_it_a_wrong_one_is_refused_and_stays_tappable()
    {
        var (game, market) = Enter();
        using var _ = game;
        var heard = Heard(game);
        var customer = market.CurrentCustomer!;
        var wish = customer.Order[0];
        // The first type in enum order that is not the wish, so the choice is the same for a given
        // wish.
        var other = Enum.GetValues<ItemType>().First(t => t != wish);

        // While the customer still walks up, even its own dish is refused, and stays tappable.
        game.RunUntil(() => Dish(market, wish).Tappable, 1, "the dishes tappable");
        game.TapWorld(At(market, wish));
        game.Steps(3);
        Assert.Contains(SceneController.Wrong, heard);
        Assert.True(Dish(market, wish).Tappable);

        game.RunUntil(() => market.Waiting, 10, "the first order");
        // Compares both ways: the wished dish must blink and the others must not.
        Assert.All(market._foodColliders, d => Assert.Equal(d.itemType == wish, d.GetComponent<FooodHelper>()!.isHelperEnabled));
        // Heard notes a name only when it begins, so a refusal still sounding from the tap above
        // would hide the next one. The list is cleared only once the voices are silent.
        game.RunUntil(() => !AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Any(), 10, "quiet");
        heard.Clear();
        game.TapWorld(At(market, other));
        game.Steps(3);
        Assert.Equal(new[] { SceneController.Wrong }, heard);
        Assert.True(Dish(market, other).Tappable);

        // The right one flies onto the cart and grows there; a second tap meanwhile does nothing.
        game.TapWorld(At(market, wish));
        game.Steps(2);
        game.TapWorld(At(market, other));
        // The extra 0.1 seconds lets the flight end before its place, parent and scale are read.
        game.Run(SceneController.FlyTime + 0.1f);
        var dish = Dish(market, wish).Transform;
        Assert.Same(customer.PodnosPos, dish.Parent);
        Assert.True(Vector2.Distance(customer._1stFoodPosition.Position2, dish.Position2) < 0.01f);
        Assert.Equal(SceneController.OnCartScale, dish.LocalScale.X, 2);
        Assert.False(Dish(market, other).Tappable);
        game.Run(SceneController.ServeDelay);
        Assert.Equal(1, market._completedOrdersCounter);
        Assert.Contains(SceneController.Thanks, heard);
        Assert.All(market._foodColliders, d => Assert.False(d.GetComponent<FooodHelper>()!.isHelperEnabled));

        // The next customer comes to a stall laid out afresh: the dish is back on it, sized by its place.
        game.RunUntil(() => market.CurrentCustomer != customer && market.CurrentCustomer is { }, 10, "the next customer");
        // IndexOf gives -1 for a dish that is not laid out. The range check catches that before
        // slot is used as an index, and allows the eleven places 0 to 10.
        var slot = market._foodSpawner.Order.ToList().IndexOf(dish.GameObject);
        Assert.InRange(slot, 0, 10);
        Assert.Same(market._foodSpawner._storage, dish.Parent);
        Assert.Equal(FoodSpawner.Place(slot).Scale, dish.LocalScale.X, 3);
        Assert.Equal(FoodSpawner.Place(slot).Order, dish.GameObject.GetComponent<SortingGroup>()!.SortingOrder);
        Assert.True(Vector2.Distance(market._foodSpawner._foodPositions[slot].Position2, dish.Position2) < 0.01f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_customer_who_gives_up_takes_every_blink_away_and_is_not_counted_and_eleven_orders_want_eleven_dishes()
    {
        var (game, market) = Enter();
        using var _ = game;
        // Kept in a local because CurrentCustomer moves on, while the test follows this one until
        // it is gone.
        var first = market.CurrentCustomer!;
        game.RunUntil(() => market.Waiting, 10, "the first order");
        // The limit is the ordinary wait plus the last chance, with one second to spare.
        game.RunUntil(() => !first.CanReceiveItem, market._customerWaitingTime + Character.LastChance + 1, "the give-up");
        Assert.All(market._foodColliders, d => Assert.False(d.GetComponent<FooodHelper>()!.isHelperEnabled));
        Assert.Equal(0, market._completedOrdersCounter);

        // The first order came from the bag; the next ten draws are the other ten dishes.
        var wanted = new List<ItemType> { first.Order.Count > 0 ? first.Order[0] : default };
        // Draws straight from the controller without serving anybody. One order and ten draws must
        // make eleven different types; a single repeat would leave ten.
        var rest = Enumerable.Range(0, 10).Select(_ => market.GetRandomItemType()).ToList();
        Assert.Equal(11, rest.Append(wanted[0]).Distinct().Count());

        // It wheels its cart out the way it came, facing it, and never across the stall's dishes.
        var stall = market._foodColliders.Max(d => d.Transform.Position.X);
        var x = first.Transform.Position.X;
        var wrongWay = 0;
        var across = false;
        // The product of step and scale is positive when the figure faces away from its motion:
        // moving right by 0.1 at scale 1 gives 0.1 and counts, at scale -1 it gives -0.1 and does
        // not. Standing still gives 0. Once across is true it stays true.
        game.Engine.AddFrameHook(_ =>
        {
            var now = first.Transform.Position.X;
            // Drawn as it walks in, the figure faces left at a scale of 1.
            if ((now - x) * first.Transform.LocalScale.X > 0) wrongWay++;
            across |= now < stall;
            x = now;
        });
        game.RunUntil(() => !first.Active, 5, "the customer gone");
        Assert.Equal(0, wrongWay);
        Assert.False(across);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_the_fifth_order_no_customer_follows_and_the_finish_card_comes_and_waiting_brings_the_finger()
    {
        var (game, market) = Enter();
        using var _ = game;
        game.RunUntil(() => market.Waiting, 10, "the first order");
        game.RunUntil(() => market.hint!.Finger is not null, SceneController.FingerDelay + 0.5f, "the finger");
        var wish = market.CurrentCustomer!.Order[0];
        Assert.True(Vector2.Distance(market.hint!.Finger!.Transform.Position2, At(market, wish)) < 0.3f);
        // Starts at 1 because the first customer is already there when the hook is added.
        var arrivals = 1;
        var last = market.CurrentCustomer;
        game.Engine.AddFrameHook(_ =>
        {
            if (market.CurrentCustomer is { } c && c != last) arrivals++;
            // Keeps the last real customer through the frames with none, so A, null, B counts one
            // arrival and A, null, A would count none.
            last = market.CurrentCustomer ?? last;
        });

        for (var served = 0; served < 5; served++)
        {
            game.RunUntil(() => market.Waiting, 20, $"order {served + 1}");
            game.TapWorld(At(market, market.CurrentCustomer!.Order[0]));
            game.RunUntil(() => market._completedOrdersCounter == served + 1, 5, $"order {served + 1} served");
        }
        game.RunUntil(() => market.Finished, 10, "the finish card");
        // Five more seconds give a sixth customer time to appear, which would raise arrivals to 6.
        game.Run(5);
        Assert.Equal(5, arrivals);
        Assert.True(market._winCanvas.ActiveInHierarchy);
        Assert.Empty(game.Errors);
    }
}
