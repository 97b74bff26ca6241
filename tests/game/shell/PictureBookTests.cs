using Dromble.Engine;

using Dromble.Players;
using Dromble.Players.Shell;
using Dromble.Tests.Game.Shell.Hints;
using Qv;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class PictureBookTests
{
    /// <summary>The book opened with the saved keys of a case, shown as it stands once the book has drawn its levels.</summary>
    private static (Headless Game, MainMenuController Book) Open(params (string Key, int Value)[] keys)
    {
        var game = new Headless(StandIns.Catalog());
        foreach (var (key, value) in keys) Prefs.SetInt(key, value);
        game.Enter("PictureBook");
        game.Run(0.1f);
        return (game, MainMenuController.Instance!);
    }

    private static float Alpha(MenuLevelParams level) => level.spriteDefaultPhoto!.Color.A;

    private static bool Tappable(MenuLevelParams level) => level.Collider!.Enabled;

    [Fact]
    public void On_a_first_visit_the_first_level_pulses_faintly_and_the_others_are_shut()
    {
        var (game, book) = Open();
        using var _ = game;
        var (first, tray, sand) = (book.mas_levelsSequence[0], book.mas_levelsSequence[1], book.mas_levelsSequence[2]);
        Assert.Equal(new[] { "Scene1", "Scene8", "Scene11" }, book.mas_levelsSequence.Select(l => l.levelName));
        Assert.Equal(1, Prefs.GetInt("Scene1"));
        Assert.True(first.isThisNextLevel);
        Assert.Equal(50 / 255f, Alpha(first), 3);
        game.Run(0.25f);
        Assert.True(first.goSceneElement.Transform.LocalScale.X > 1.01f);
        Assert.False(first.lockMark!.ActiveSelf);
        Assert.All(new[] { tray, sand }, l => Assert.False(Tappable(l) || l.isLevelUnlocked));
        Assert.All(new[] { tray, sand }, l => Assert.True(l.lockMark!.ActiveSelf));
        // The colliders wait for the book to open: none can be tapped on the first page.
        book.TurnColliders(false);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row: the keys saved, then how the three levels show (p passed, n next, - shut). A level passed opens the
    /// one after it; a level with its key and its passed mark shows passed.
    /// </summary>
    [Theory]
    [InlineData("Scene1_passed", "pn-")]
    [InlineData("Scene8_passed", "npn")]
    [InlineData("Scene11 Scene11_passed", "n-p")]
    [InlineData("Scene1_passed Scene8_passed", "ppn")]
    public void The_saved_keys_show_each_level_passed_next_or_shut(string keys, string shown)
    {
        var (game, book) = Open(keys.Split(' ').Select(k => (k, 1)).ToArray());
        using var _ = game;
        var seen = string.Concat(book.mas_levelsSequence.Select(l => l.isThisLevelPassed ? 'p' : l.isThisNextLevel ? 'n' : '-'));
        Assert.Equal(shown, seen);
        Assert.All(book.mas_levelsSequence.Where(l => l.isThisLevelPassed), l => Assert.Equal(1, Alpha(l), 3));
    }

    [Fact]
    public void An_always_open_level_opens_the_next_one_in_the_same_showing()
    {
        var (game, book) = Open();
        using var _ = game;
        book.mas_levelsSequence[0].isAlwaysOpen = true;
        book.DevineNextLevel();
        Assert.Equal(1, Prefs.GetInt("Scene8"));
        Assert.True(book.mas_levelsSequence[0].isThisLevelPassed);
        Assert.True(book.mas_levelsSequence[1].isThisNextLevel);
        Assert.False(book.mas_levelsSequence[2].isLevelUnlocked);
    }

    /// <summary>A level whose scene the game cannot load stays shut, whatever its keys say.</summary>
    [Fact]
    public void A_level_whose_scene_is_not_in_the_game_stays_shut()
    {
        using var game = new Headless(Dromble.Game.DrombleGame.Catalog());
        Prefs.SetInt("Scene11", 1);
        game.Enter("PictureBook");
        game.Run(0.1f);
        var book = MainMenuController.Instance!;
        Assert.Equal(game.Engine.Scenes.Catalog.Contains("Scene1"), book.mas_levelsSequence[0].isLevelUnlocked);
        Assert.True(book.mas_levelsSequence[2].isThisNextLevel);
    }

    [Fact]
    public void A_tapped_photo_loads_the_level_of_its_name_and_a_name_that_is_no_scene_only_bounces()
    {
        var (game, book) = Open(("Scene8", 1));
        using var _ = game;
        var odd = new GameObject("Scene_3");
        book.DoLoadLevel(odd);
        game.Run(0.5f);
        Assert.Equal("PictureBook", game.Engine.Scenes.ActiveScene.Name);
        book.DoLoadLevel(book.mas_levelsSequence[1].goSceneElement);
        game.RunUntilScene("Scene8", 5);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A child who waits on the open book is taken into the next level; the timer starts again even when that
    /// level cannot be switched to, so it is not asked for every frame; with the game completed it never runs.
    /// </summary>
    [Fact]
    public void The_idle_timer_starts_the_next_level_once_and_starts_again_when_the_switch_is_not_taken()
    {
        var (game, book) = Open();
        using var _ = game;
        book.mas_levelsSequence[0].levelName = "Scene3";
        game.Play(new PictureBookPlayer { OnlyOpens = true });
        game.RunUntil(() => book.isAllowTimerAfterWay, 10, "the paths");
        game.Run(MainMenuController.IdleSeconds + 0.5f);
        Assert.InRange(book.mapTimer, 0, 1);
        Assert.Single(game.Log.Entries, e => e.Message == "mas_levelsSequence[i].levelName");
        Assert.Equal("PictureBook", game.Engine.Scenes.ActiveScene.Name);

        book.mas_levelsSequence[0].levelName = "Scene1";
        game.Run(MainMenuController.IdleSeconds);
        game.RunUntilScene("Scene1", 5, "the level the book starts by itself");
    }

    [Fact]
    public void With_the_game_completed_the_open_book_waits_for_the_child()
    {
        var (game, book) = Open(("GameFullyCompleted", 1));
        using var _ = game;
        game.Play(new PictureBookPlayer { OnlyOpens = true });
        game.RunUntil(() => book.isAllowTimerAfterWay, 10, "the paths");
        game.Run(MainMenuController.IdleSeconds * 2);
        Assert.Equal(0, book.mapTimer);
        Assert.Equal("PictureBook", game.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>The first page's cake, then the pulsing photo: the finger shows a child who waits what to tap.</summary>
    [Fact]
    public void A_child_who_waits_gets_the_finger_on_a_cake_and_then_on_the_photo_to_play()
    {
        var (game, book) = Open();
        using var _ = game;
        var hint = GameObject.FindObjectOfType<Dromble.Game.Shell.Hints.IdleHint>()!;
        game.RunUntil(() => hint.Finger is not null, 15, "the finger on a cake");
        Assert.True(System.Numerics.Vector2.Distance(hint.Finger!.Transform.Position2, book.ButtonAge4!.Transform.Position2) < 1);
        game.Play(new PictureBookPlayer { OnlyOpens = true });
        game.RunUntil(() => hint.Finger is not null, 15, "the finger on the photo");
        Assert.True(System.Numerics.Vector2.Distance(hint.Finger!.Transform.Position2, book.mas_levelsSequence[0].goSceneElement.Transform.Position2) < 1);
    }

    /// <summary>The page turns over: where the family stood the child sees the map with the first level's photo.</summary>
    [Fact]
    public void The_turned_page_shows_the_map_where_the_first_page_was()
    {
        using var game = new Headless(StandIns.Catalog(), rasterize: true);
        game.Enter("PictureBook");
        game.Run(0.5f);
        var book = MainMenuController.Instance!;
        var photo = book.mas_levelsSequence[0].goSceneElement.Transform.Position2;
        var before = DrawnFrame.Of(game.Engine);
        game.Play(new PictureBookPlayer { OnlyOpens = true });
        var after = DrawnFrame.Of(game.Engine);
        var at = game.ToScreen(photo);
        var changed = after.Changed(before, (int)at.X - 40, after.Height - (int)at.Y - 40, 80, 80);
        Assert.True(changed > 2000, $"the photo's frame shows: {changed} pixels changed");
        Assert.False(book.biniController!.GameObject.ActiveSelf);
    }

    /// <summary>A level that sends its photo back: it shows over the open book, flies onto its place and goes.</summary>
    [Fact]
    public void A_photo_sent_back_by_its_level_flies_onto_its_place_on_the_page()
    {
        using var game = new Headless(StandIns.Catalog());
        Prefs.SetInt("Scene1_passed", 1);
        MainMenuController.sIsReturnPhotoNeed = true;
        MainMenuController.sScenePhotoName = "Scene1";
        game.Enter("PictureBook");
        game.Run(0.5f);
        var book = MainMenuController.Instance!;
        var photo = Dromble.Game.Shell.Helpers.Find("Scene1_isPhoto")!;
        Assert.Equal(MainMenuController.MenuState.mainMenu, book.currentMenuState);
        Assert.False(book.ButtonAge4!.GameObject.ActiveSelf);
        Assert.NotNull(Dromble.Game.Shell.Helpers.Find("List_2"));
        game.Run(MainMenuController.ReturnWait + 1.5f);
        var place = Dromble.Game.Shell.Helpers.Find("Scene1_photoPos")!.Transform.Position2;
        Assert.True(System.Numerics.Vector2.Distance(place, photo.Transform.Position2) < 0.05f, "the photo lies on its place");
        Assert.Equal(MainMenuController.MenuState.map, book.currentMenuState);
        Assert.False(MainMenuController.sIsReturnPhotoNeed);
        Assert.Equal("", MainMenuController.sScenePhotoName);
        Assert.True(book.mas_levelsSequence[0].isThisLevelPassed);
        game.Run(MainMenuController.PhotoShownSeconds);
        Assert.False(photo.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>The pieces of a path appear a delay apart, in the order of their numbers, and the drawing ends one delay later.</summary>
    [Fact]
    public void A_path_draws_its_pieces_one_after_another()
    {
        using var game = new Headless();
        var path = new GameObject("WayTest");
        foreach (var n in new[] { "3", "1", "2" }) new GameObject(n, path.Transform).SetActive(false);
        var way = path.AddComponent(new MenuWay());
        way.ShowPath(0.3f);
        var shownAt = new Dictionary<string, float>();
        float? endedAt = null;
        for (var t = 0f; t < 1.5f; t += Headless.FrameTime)
        {
            game.Step();
            foreach (var piece in way.list_Way.Where(p => p.ActiveSelf)) shownAt.TryAdd(piece.Name, t);
            if (endedAt is null && !way.isUnlockingNow) endedAt = t;
        }
        Assert.Equal(0.3f, shownAt["1"], 1);
        Assert.Equal(0.6f, shownAt["2"], 1);
        Assert.Equal(0.9f, shownAt["3"], 1);
        Assert.Equal(1.2f, endedAt!.Value, 1);
        way.HidePath();
        Assert.All(way.list_Way, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// Back from the last level the family gathers and the book closes; an end reported before the girl's dance
    /// does not cut the show short, as the flag is cleared before the dance.
    /// </summary>
    [Fact]
    public void The_closing_show_waits_for_the_dance_rather_than_an_end_heard_before_it()
    {
        using var game = new Headless(StandIns.Catalog());
        game.Engine.Scenes.Catalog.Add("Scene12", s => new GameObject("Scene12 stand-in"));
        game.Enter("MainMenu");
        MainMenuController.sIsReturnPhotoNeed = true;
        MainMenuController.sScenePhotoName = "Scene12";
        SceneLoader.SwitchToScene(Scenes.PictureBook);
        game.RunUntilScene("PictureBook", 10);
        var book = MainMenuController.Instance!;
        book.shotdone = true;
        game.Run(MainMenuController.ReturnWait + MainMenuController.ClosingShowWait + MainMenuController.CameraZoomSeconds + 3);
        Assert.Equal(MainMenuController.ClosedBookSize, book.curCamera!.OrthographicSize, 2);
        Assert.Equal(MainMenuController.MenuState.mainMenu, book.currentMenuState);
        game.Run(MainMenuController.DanceTimeout + MainMenuController.CameraZoomSeconds);
        Assert.Equal(MainMenuController.OpenBookSize, book.curCamera.OrthographicSize, 2);
        Assert.True(book.ButtonAge2!.GameObject.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
