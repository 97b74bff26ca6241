using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Cast.Feeding;
using Dromble.Game.Shell;
using BeahFeedingNew;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Sea;
using LevelMap;
using Dromble.Tests.Game.Shell.Hints;
using Vorn;
using Vorn.Audio;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class BeachBarTests
{
    /// <summary>From the bar's stop on the map, every guest served until the day is over, and on from the finish card.</summary>
    [Theory]
    [InlineData("English", 1680, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1280, 720)]
    public void The_beach_bar_is_played_from_its_stop_on_the_map_to_the_next_stage(string language, int width, int height)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language });
        var stop = Scenes.BeachFeedingFreshStart;
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(stop).LayerId;
        var map = game.Play(new LevelMapPlayer(stop.ToString()));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(stop.ToString(), 15, "the bar from its stop");
        // The map opens every stop as it starts; the bar itself must save the one after it.
        PlayerLevelMapData.MaxOpenedScenesLayer = 0;

        var run = game.Play(new BeachBarPlayer());
        Assert.True(run.Finished, run.Failure);
        Assert.InRange(BeachSceneController.Instance!.Served, 5, 40);
        Assert.Equal(Journey.SavedLayer(stop), PlayerLevelMapData.MaxOpenedScenesLayer);
        game.RunUntilScene(Journey.After(stop).ToString(), 15, "the next stage");
        Assert.Empty(game.Errors);
    }

    /// <summary>Every voice line the game starts, in order, once each time it starts.</summary>
    private static List<string> Heard(Headless game)
    {
        var heard = new List<string>();
        var playing = new HashSet<string>();
        game.Engine.AddFrameHook(_ =>
        {
            var now = AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(s => s.Clip()?.Name).OfType<string>().ToHashSet();
            heard.AddRange(now.Where(n => !playing.Contains(n)));
            playing = now;
        });
        return heard;
    }

    private static (Headless Game, BeachSceneController Bar) Enter(bool rasterize = false)
    {
        var game = new Headless(DrombleGame.Catalog(), rasterize: rasterize);
        game.Enter(nameof(Scenes.BeachFeedingFreshStart));
        game.Step();
        return (game, BeachSceneController.Instance!);
    }

    private static Vector2 Source(BeachSceneController bar, ItemType type) => bar._tutorialItems.First(t => t.itemType == type).positionTr.Position2;

    [Fact]
    public void A_wish_goes_from_its_thing_onto_the_tray_and_to_the_guest_who_drinks_or_eats_it_from_the_hand()
    {
        var (game, bar) = Enter(rasterize: true);
        using var _ = game;
        var heard = Heard(game);
        var first = bar.ActiveCustomer!;
        var wrong = ItemTypes.All.First(t => t != first.ItemType);

        // While the guest still walks in, even its own thing is not taken.
        game.TapWorld(Source(bar, first.ItemType));
        game.Steps(3);
        Assert.Null(bar.CurrentTray!.FoodItem);
        Assert.Contains(BeachSceneController.Wrong, heard);

        game.RunUntil(() => first.Customer.CanReceiveItem, 10, "the first wish");
        game.RunUntil(() => !AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Any(), 10, "quiet");
        heard.Clear();
        game.TapWorld(Source(bar, wrong));
        game.Steps(3);
        Assert.Null(bar.CurrentTray!.FoodItem);
        Assert.Equal(new[] { BeachSceneController.Wrong }, heard);

        var tray = bar.CurrentTray!;
        var before = DrawnFrame.Of(game.Engine);
        game.TapWorld(Source(bar, first.ItemType));
        game.Run(ItemsPool.GrowTime + 0.1f);
        Assert.Equal(first.ItemType, tray.FoodItem!.Shown);
        // The thing stands on the tray as the child sees it, and a second guest comes from the other side.
        var onTray = game.ToScreen(tray.Transform.Position2 + new Vector2(0, 0.6f));
        var after = DrawnFrame.Of(game.Engine);
        Assert.True(after.Changed(before, (int)onTray.X - 30, after.Height - (int)onTray.Y - 30, 60, 60) > 600, "nothing new is drawn on the tray");
        var second = bar.SecondSlot!;
        Assert.NotEqual(first.LeftSide, second.LeftSide);
        Assert.True(second.Customer.Active);

        // A second thing does not go onto a loaded tray.
        game.RunUntil(() => !AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Any(), 10, "quiet");
        heard.Clear();
        game.TapWorld(Source(bar, first.ItemType));
        game.Steps(3);
        Assert.Same(tray, bar.CurrentTray);
        Assert.Equal(new[] { BeachSceneController.Wrong }, heard);

        game.TapWorld(tray.Transform.Position2);
        game.Run(BeachSceneController.ServeTime + 0.1f);
        var parking = first.LeftSide ? bar._trayPool.LeftTrayPos : bar._trayPool.RightTrayPos;
        Assert.True(Vector2.Distance(parking.Position2, tray.Transform.Position2) < 0.01f);
        Assert.Equal(BeachSceneController.ServedScale, tray.Transform.LocalScale.X, 3);
        Assert.NotSame(tray, bar.CurrentTray);
        Assert.Null(bar.CurrentTray!.FoodItem);
        Assert.Contains(BeachSceneController.Thanks, heard);
        Assert.Same(second, bar.ActiveCustomer);

        // The guest takes the thing into its hand as it drinks or eats, then stands up, goes, and the tray with it.
        var hands = first.Customer.GameObject.GetComponent<CustomerAnimation>()!;
        game.RunUntil(() => hands.Held is not null, 3, "the thing in the guest's hand");
        Assert.Equal(first.ItemType.ToString(), hands.Held);
        Assert.Empty(bar._itemsPool.ActiveItems);
        var anim = first.Customer.GameObject.GetComponentInChildren<Dromble.Engine.Rigs.RigAnimation>()!.State.GetCurrent(0)!.Animation.Name;
        Assert.Equal(first.ItemType.IsDrink() ? GuestMoves.Drink : GuestMoves.Eat, anim);
        game.RunUntil(() => !first.Customer.Active, 10, "the served guest gone");
        Assert.Null(hands.Held);
        Assert.False(tray.GameObject.ActiveSelf);
        Assert.Equal(1, bar.Served);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A seated guest shows whole above the counter, face, body and lap, so a child sees who wishes: the figure's
    /// drawn pixels reach more than a quarter of the screen's height up from the counter's rim.
    /// </summary>
    [Fact]
    public void A_seated_guest_shows_above_the_counter_from_its_lap_to_its_ears()
    {
        var (game, bar) = Enter(rasterize: true);
        using var _ = game;
        var guest = bar.ActiveCustomer!.Customer;
        game.RunUntil(() => guest.CanReceiveItem, 10, "the first guest seated");
        guest._helperCloud.parent.SetActive(false);
        var seated = DrawnFrame.Of(game.Engine);
        guest.Transform.GetChild(0).GameObject.SetActive(false);
        var empty = DrawnFrame.Of(game.Engine);

        var feet = game.ToScreen(guest.Transform.Position2);
        var rim = seated.Height - (int)feet.Y;
        var half = (int)(game.ToScreen(guest.Transform.Position2 + new Vector2(0.4f, 0)).X - feet.X);
        var top = rim;
        for (var y = rim; y > 0; y--)
            if (seated.Changed(empty, (int)feet.X - half, y, 2 * half, 1) > 4) top = y;
        Assert.True(rim - top > seated.Height / 4, $"the guest shows {rim - top} px of {seated.Height} above the counter");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Guests_nobody_serves_give_up_one_at_a_time_each_coming_in_facing_its_stool_and_the_day_still_ends()
    {
        var (game, bar) = Enter();
        using var _ = game;
        var heard = Heard(game);
        var most = 0;
        var facing = new List<string>();
        game.Engine.AddFrameHook(_ =>
        {
            most = Math.Max(most, bar._customers.Count(c => c.Active));
            foreach (var c in bar._customers.Where(c => c.Active && !c.IsReady && !c.Eating))
            {
                // Walking in, the figure looks the way it goes: to the right from the left, to the left from the right.
                var looks = MathF.Sign(c.Transform.LocalScale.X * c.Transform.GetChild(0).LocalScale.X);
                if (looks != (c.LeftSide ? 1 : -1)) facing.Add(c.GameObject.Name);
            }
        });
        var visits = 0;
        foreach (var c in bar._customers) c.onCustomerFinishedLife += _ => visits++;

        game.RunUntil(() => bar.Finished, bar._levelDurationTime + 10, "the finish card");
        Assert.Equal(1, most);
        Assert.True(visits >= 4, $"only {visits} visits");
        Assert.Empty(facing);
        Assert.True(heard.Count(h => h == BeachSceneController.GaveUp) >= 4);
        Assert.False(bar._chars.ActiveSelf);
        Assert.True(bar._winCanvas.ActiveInHierarchy);
        Assert.Equal(Journey.SavedLayer(Scenes.BeachFeedingFreshStart), PlayerLevelMapData.MaxOpenedScenesLayer);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_finger_shows_the_wished_thing_once_the_first_guest_sits_then_the_tray_and_a_give_up_sinks_the_loaded_tray()
    {
        var (game, bar) = Enter();
        using var _ = game;
        var first = bar.ActiveCustomer!;
        game.RunUntil(() => first.Customer.IsReady, 10, "the first wish");
        Assert.Null(bar.hint!.Finger);
        game.RunUntil(() => bar.hint.Finger is not null, BeachSceneController.FoodHintDelay + 0.5f, "the finger on the wish");
        Assert.True(Vector2.Distance(bar.hint.Finger!.Transform.Position2, Source(bar, first.ItemType)) < 0.3f);

        game.TapWorld(Source(bar, first.ItemType));
        game.Run(BeachSceneController.TrayHintDelay + 0.1f);
        var tray = bar.CurrentTray!;
        Assert.NotNull(bar.hint.Finger);
        Assert.True(Vector2.Distance(bar.hint.Finger!.Transform.Position2, tray.Transform.Position2) < 0.3f);

        // Nobody takes the tray: the guest gives up, the tray sinks away with its thing and a fresh one comes up.
        game.RunUntil(() => !first.Customer.IsReady || !first.Customer.CanReceiveItem && !first.Customer.Eating, bar._customerWaitingTime + 1, "the give-up");
        game.Run(Customer.GiveUpDelay + BeachSceneController.TrayRiseTime + 0.2f);
        Assert.False(tray.GameObject.ActiveSelf);
        Assert.NotSame(tray, bar.CurrentTray);
        Assert.Null(bar.CurrentTray!.FoodItem);
        Assert.Empty(bar._itemsPool.ActiveItems);
        Assert.Equal(0, bar.Served);

        // Back pauses the bar.
        game.PressBack();
        game.Steps(3);
        Assert.True(PauseManager.IsPaused());
        Assert.Empty(game.Errors);
    }
}
