using System.Numerics;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.DressUp;
using Dromble.Game.Stages.Sea.TrayRun;
using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Players.Stages.Book;
using Dromble.Players.Stages.Sea;
using Dromble.Tests.Game.Shell.DressUp;
using Dromble.Tests.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class TrayRunTests
{
    /// <summary>
    /// The family dressed by the pointer, then the tray run from its stop on the map to the fireworks, easy or hard,
    /// in each language and shape; the girl and the big brother wear in the run what they were given.
    /// </summary>
    [Theory]
    [InlineData("English", 1680, 720, false)]
    [InlineData("Russian", 1024, 768, true)]
    [InlineData("English", 1280, 720, true)]
    [InlineData("Russian", 1280, 720, false)]
    public void After_the_dress_up_the_tray_run_is_played_from_its_stop_to_the_fireworks_in_the_new_clothes(string language, int width, int height, bool hard)
    {
        using var game = new Headless(DrombleGame.Catalog(), width, height, platform: new PlatformProfile { SystemLanguage = language }, rasterize: true);
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.Scene8).LayerId;
        game.Enter(nameof(Scenes.Scene1));
        var dressed = game.Play(new DressUpPlayer());
        Assert.True(dressed.Finished, dressed.Failure);
        game.RunUntilScene(BookLevels.Back().ToString(), 20, "the way back from the dress-up");
        game.Settle();

        if (game.Engine.Scenes.ActiveScene.Name != nameof(Scenes.LevelMap)) game.Enter(nameof(Scenes.LevelMap));
        var map = game.Play(new LevelMapPlayer(nameof(Scenes.Scene8)));
        Assert.True(map.Finished, map.Failure);
        game.RunUntilScene(nameof(Scenes.Scene8), 15, "the tray run from its stop");

        var run = Scene8.instance!;
        var seconds = 0f;
        var outfitShown = false;
        game.Engine.AddFrameHook(_ =>
        {
            if (run.game) seconds += Time.DeltaTime;
            if (!outfitShown && run.game && seconds > 3) outfitShown = OutfitDrawn(game, run);
        });
        var play = game.Play(new TrayRunPlayer(hard));
        Assert.True(play.Finished, play.Failure);
        Assert.True(run.Finished);
        Assert.Equal(!hard, run.isGetterGetWanted);
        Assert.All(run.podnos.list_WantedFood, w => Assert.True(w.isCollected));
        Assert.True(outfitShown, "the girl's and the big brother's clothes from the dress-up are not drawn in the run");
        // A run for a small child: a minute or two, not an age.
        Assert.InRange(seconds, 15, 150);

        game.RunUntilScene(Journey.After(Scenes.Scene8).ToString(), 20, "the fireworks");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// From the level map to the ticket map and the picture book: the dress-up, back to the book with its photo,
    /// then the tray run that the book now offers, back to the book with that level passed, and home to the map.
    /// </summary>
    [Fact]
    public void The_book_starts_the_dress_up_and_then_the_tray_run_and_each_leads_back_to_the_book()
    {
        using var game = new Headless(DrombleGame.Catalog(), 1280, 720);
        Assert.True(game.Play(Arrive.At("LevelMap").Then(hand => TapAfterAWhile(hand, "ticketButton"))).Finished);
        game.RunUntilScene(nameof(Scenes.TestSceneMap), 10, "the ticket map");
        var tickets = game.Play(new TicketMapPlayer());
        Assert.True(tickets.Finished, tickets.Failure);
        game.RunUntilScene(nameof(Scenes.PictureBook), 10, "the picture book");

        var book = game.Play(new PictureBookPlayer());
        Assert.True(book.Finished, book.Failure);
        game.RunUntilScene(nameof(Scenes.Scene1), 15, "the dress-up from the book");
        var dressed = game.Play(new DressUpPlayer());
        Assert.True(dressed.Finished, dressed.Failure);
        game.RunUntilScene(nameof(Scenes.PictureBook), 20, "the book after the dress-up");
        Assert.Equal(1, Prefs.GetInt(BookLevels.Passed(Scenes.Scene1)));

        game.RunUntil(() => !Qv.MainMenuController.sIsReturnPhotoNeed && Qv.MainMenuController.Instance?.isAllowTimerAfterWay == true, 20, "the photo back on the page");
        var again = game.Play(new PictureBookPlayer());
        Assert.True(again.Finished, again.Failure);
        game.RunUntilScene(nameof(Scenes.Scene8), 15, "the tray run from the book");
        Assert.True(Scene8.instance!.FromBook);
        var run = game.Play(new TrayRunPlayer());
        Assert.True(run.Finished, run.Failure);
        game.RunUntilScene(nameof(Scenes.PictureBook), 20, "the book after the tray run");
        Assert.Equal(1, Prefs.GetInt(BookLevels.Passed(Scenes.Scene8)));

        var back = game.Play(Arrive.At("PictureBook").Then(hand => TapAfterAWhile(hand, "menuButton", () => !Qv.MainMenuController.sIsReturnPhotoNeed)));
        Assert.True(back.Finished, back.Failure);
        game.RunUntilScene(nameof(Scenes.TestSceneMap), 10, "the ticket map again");
        Assert.True(game.Play(Arrive.At("TestSceneMap").Then(hand => TapAfterAWhile(hand, "menuButton"))).Finished);
        game.RunUntilScene(nameof(Scenes.LevelMap), 10, "the level map");
        Assert.Empty(game.Errors);
    }

    private static IEnumerable<Gesture> TapAfterAWhile(Hand hand, string button, Func<bool>? first = null)
    {
        if (first is not null) yield return hand.Until(first, "the scene's first moves", timeout: 10);
        yield return hand.Wait(1);
        yield return hand.Tap(ShellScreen.Of(hand, button));
    }

    /// <summary>Where each of the children's hat and top is drawn, taking the garment off changes the picture.</summary>
    private static bool OutfitDrawn(Headless game, Scene8 run)
    {
        var frame = DrawnFrame.Of(game.Engine);
        foreach (var figure in new[] { run.BinniFigure, run.OttelFigure })
        {
            var rig = figure.Animation.Rig;
            foreach (var slot in new[] { Family.HatSlot, Family.TopSlot })
            {
                var worn = rig.GetAttachment(slot);
                if (worn is null) return false;
                var at = game.ToScreen(DressUpTests.GarmentCentre(figure, slot));
                rig.SetAttachment(slot, null);
                var bare = DrawnFrame.Of(game.Engine);
                rig.SetAttachment(slot, worn);
                var (x, y) = ((int)at.X, frame.Height - 1 - (int)at.Y);
                if ((frame.At(x, y) - bare.At(x, y)).Length() < 0.1f) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// With six foods on the tray a seventh bounces back to its table while the family walks, and a food taken off
    /// the close look after its table has gone lands in the basket; a full tray says nothing itself, and the girl's
    /// reminder then asks for the tray.
    /// </summary>
    [Fact]
    public void A_full_tray_bounces_a_food_home_and_a_food_whose_table_has_gone_goes_to_the_basket()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.Scene8));
        var run = Scene8.instance!;
        game.RunUntil(() => run.difficulty.panelObj.ActiveInHierarchy, 20, "the choice");
        run.ChoiceDone(0);
        game.RunUntil(() => run.game, 30, "the run");
        var tray = run.podnos;
        var full = 0;
        Scene8_Podnos.OnPodnosFull += () => full++;

        var unwanted = run.list_AllFoodOnScene.Where(f => !f.isThisWantedFood && f.currentState == FoodState.none).Take(7).ToList();
        Assert.Equal(7, unwanted.Count);
        foreach (var food in unwanted.Take(6)) tray.PlaceFood(food);
        Assert.True(tray.IsFull);
        Assert.True(run.TrayWantsLook);

        var seventh = unwanted[6];
        var home = seventh.defaultPosition!;
        tray.PlaceFood(seventh);
        Assert.Equal(1, full);
        Assert.Equal(FoodState.onFullBusy, seventh.currentState);
        game.RunUntil(() => seventh.currentState == FoodState.none, 5, "the bounce to end");
        Assert.True(Vector2.Distance(seventh.Transform.Position2, home.Position2) <= 0.06f);

        // The close look; the table of the first food goes while the tray is looked at.
        var first = unwanted[0];
        game.TapWorld(tray.Transform.Position2 + new Vector2(0, 0.3f));
        game.Steps(2);
        Assert.Equal(Scene8_GameState.onPodnos, run.currentGameState);
        game.RunUntil(() => first.currentState == FoodState.onTablica && first.curMover!.IsDone, 5, "the food on the close look");
        Component.Destroy(first.defaultPosition!.Parent!.GameObject);
        game.Steps(2);
        game.TapWorld(first.Transform.Position2);
        game.Run(3);
        Assert.Equal(FoodState.none, first.currentState);
        Assert.Equal(tray.trashPoint, first.Transform.Parent);
        Assert.True(first.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(5, tray.OnTray.Count());
        Assert.Empty(game.Errors);
    }

    /// <summary>Left alone on hard, the big brother puts foods that are not on the menu onto the tray.</summary>
    [Fact]
    public void On_hard_the_big_brother_takes_foods_that_are_not_on_the_menu()
    {
        using var game = new Headless(DrombleGame.Catalog());
        game.Enter(nameof(Scenes.Scene8));
        var run = Scene8.instance!;
        game.RunUntil(() => run.difficulty.panelObj.ActiveInHierarchy, 20, "the choice");
        run.ChoiceDone(0);
        game.RunUntil(() => run.game, 30, "the run");
        game.RunUntil(() => run.Grabs >= 2, 60, "two grabs");
        Assert.NotEmpty(run.podnos.OnTray);
        Assert.All(run.podnos.OnTray, f => Assert.False(f.isThisWantedFood));
        Assert.Empty(game.Errors);
    }
}
