/*
 * Boots the main menu in a fresh ShellGame for each test, drives it with simulated seconds, taps
 * and the Back key, and reads the outcome from the scene's objects, the audio groups and the saved
 * prefs. Game time moves only when a test runs it, so a check placed after Run sees the state at
 * that exact moment. A first visit begins with the photo show, so the tests of the buttons, flags
 * and switches first tap at the edge of the screen to cut it short. What a later visit remembers
 * can be tested only within one game, by leaving for the map and coming back.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Localization;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class MainMenuTests
{
    /// <summary>
    /// Looked up by name at each call, so after a scene change it gives the button of the menu now
    /// loaded and not the one that went with the old scene.
    /// </summary>
    private static Transform Play(ShellGame game) => game.Find("playButton").Transform;

    private static Animator[] Photos(ShellGame game) => game.Find("Menu").GetComponent<MainMenu>()!.animators;

    [Fact]
    public void Settings_with_nulls_for_the_first_scene_and_the_languages_still_boot_into_the_main_menu()
    {
        // The nulls are registered before the menu boots, since the settings are read on the way
        // up. The null! only quiets the compiler; at run time both fields really are null.
        using var game = new ShellGame("MainMenu", before: g => g.Engine.Resources.Register(VornSettings.ResourceName,
            new VornSettingsData { first_scene_name = null!, available_languages = null! }));

        Assert.Equal("MainMenu", game.Scene);
        Assert.Equal(new[] { "English", "Russian" }, VornSettings.settings.available_languages);
        // Each null has to leave its own log entry, yet Errors stays empty below, so these entries
        // must not be logged as errors.
        Assert.True(game.Logged("give null for first_scene_name"));
        Assert.True(game.Logged("give null for available_languages"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void On_the_first_visit_the_photos_come_four_seconds_apart_then_the_play_button_moves_to_the_middle()
    {
        using var game = new ShellGame();
        var photos = Photos(game);
        Assert.Equal(4, photos.Length);
        Assert.Equal("Show", photos[0].GetCurrentStateInfo().Name);
        Assert.Equal("Wait", photos[1].GetCurrentStateInfo().Name);
        // A tenth of a second past the first photo's turn, so the handover is over: the first
        // photo is switched off and the second has left its Wait state.
        game.Game.Run(MainMenu.SecondsPerPhoto + 0.1f);
        Assert.False(photos[0].GameObject.ActiveSelf);
        Assert.Equal("Show", photos[1].GetCurrentStateInfo().Name);
        // With the time already run this makes four whole turns, the button's move and 0.1 s to
        // spare, so the last photo is gone and the button has arrived.
        game.Game.Run(3 * MainMenu.SecondsPerPhoto + MainMenu.PlayMoveSeconds);
        Assert.True(game.Find("Menu").GetComponent<MainMenu>()!.wasPhotosHiden);
        Assert.Equal(Vector2.Zero, Play(game).Position2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_cuts_the_show_short_and_sends_the_photos_away_and_a_later_visit_skips_it()
    {
        using var game = new ShellGame();
        // Five seconds fall in the second photo's turn, as the turns last four, so photos[1] is
        // the one on show when the tap comes and the one followed below.
        game.Game.Run(5);
        game.Game.Tap(new Vector2(640, 80));
        var photos = Photos(game);
        Assert.All(photos.Where(p => p.GameObject.ActiveSelf), p => Assert.False(p.Enabled));
        game.Game.Run(MainMenu.PlayMoveSeconds + 0.1f);
        // The place where photos go is kept by the AnimatedPhoto on photoPacking. The photo must
        // lie on it by the time the button has finished its own move.
        var hidden = game.Find("photoPacking").GetComponent<AnimatedPhoto>()!.hidenPosition;
        Assert.True(Vector3.Distance(hidden, photos[1].Transform.Position) < 0.001f);
        Assert.Equal(Vector2.Zero, Play(game).Position2);

        // Going to the map and back loads a new menu in the same game, so the knowledge that the
        // show was seen has to outlive the scene.
        game.Tap("mapButton");
        game.WaitFor("LevelMap");
        SceneLoader.SwitchToScene(Scenes.MainMenu);
        game.WaitFor("MainMenu");
        // Checked as soon as the menu is back: no photo may flash up. The button still takes its
        // usual time to reach the middle, which is why the test runs on before looking at it.
        Assert.All(Photos(game), p => Assert.False(p.GameObject.ActiveSelf));
        game.Game.Run(MainMenu.PlayMoveSeconds + 0.1f);
        Assert.Equal(Vector2.Zero, Play(game).Position2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_play_button_pulses_and_starts_the_journey_in_the_living_room()
    {
        using var game = new ShellGame();
        game.Game.Tap(new Vector2(640, 80));
        // The pulse starts after a delay and is at its height PulseSeconds later, so the scale is
        // read at the peak; read much earlier it would still be near 1.
        game.Game.Run(MainMenuController.PulseDelay + MainMenuController.PulseSeconds);
        Assert.True(Play(game).LocalScale.X > 1.1f);
        game.Tap("playButton");
        game.WaitFor("s2LivingRoom");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_menu_keeps_the_saved_language_and_a_scene_that_asks_for_one_gets_russian()
    {
        using var game = new ShellGame(before: g => g.Engine.Prefs.SetInt(Languages.CurrentLanguagePref, (int)Languages.Language.English));
        Assert.Equal(Languages.Language.English, Languages.GetLanguage());

        var camera = Camera.Main!;
        // A second controller of the same type, given only a camera and a button, must turn the
        // language to Russian, while the menu's own controller has just left the saved English
        // alone. The saved value is English, so Russian can come only from this one.
        new GameObject("another menu").AddComponent(new MainMenuController { mainCamera = camera, playButton = new GameObject("play").Transform });
        game.Game.Run(0.5f);
        Assert.Equal(Languages.Language.Russian, Languages.GetLanguage());
    }

    [Fact]
    public void The_globe_opens_the_flags_and_a_flag_switches_the_language()
    {
        using var game = new ShellGame(before: g => g.Engine.Prefs.SetInt(Languages.CurrentLanguagePref, (int)Languages.Language.English));
        game.Game.Tap(new Vector2(640, 80));
        Assert.False(game.Find("flagRussian").ActiveSelf);
        game.Tap("languageButton");
        game.Game.Run(LanguageTray.PopSeconds);
        Assert.True(game.Find("flagRussian").ActiveSelf);
        // English is the saved language, so its flag stands at the scale of the current one. The
        // comparison has no tolerance: the growth must end exactly on CurrentScale after
        // PopSeconds.
        Assert.Equal(LanguageTray.CurrentScale, game.Find("flagEnglish").Transform.LocalScale.X);
        game.Tap("flagRussian");
        game.Game.Run(0.5f);
        Assert.Equal(Languages.Language.Russian, Languages.GetLanguage());
        Assert.False(game.Find("languageTray").ActiveSelf);
        // The pref holds the enum's number, the same form in which the test saved English before
        // boot.
        Assert.Equal((int)Languages.Language.Russian, game.Engine.Prefs.GetInt(Languages.CurrentLanguagePref));
    }

    [Fact]
    public void The_switches_mute_sounds_and_music_apart_and_the_choice_is_saved()
    {
        using var game = new ShellGame();
        game.Game.Tap(new Vector2(640, 80));
        game.Tap("soundOn");
        // One switch covers two groups, effects and voices, and must leave music playing. Its
        // muted face, soundOff, takes its place and is what a player presses to undo it.
        Assert.True(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        Assert.True(AudioController.GetGroup(StreamGroup.VOICE).IsMuted());
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        Assert.True(game.Find("soundOff").ActiveSelf);
        game.Tap("musicOn");
        Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        game.Tap("soundOff");
        Assert.False(AudioController.GetGroup(StreamGroup.FX).IsMuted());
        // Music is still muted here, so a saved key must exist. Only the prefix is checked, as the
        // rest of the key is left to the audio code.
        Assert.Contains(game.Engine.Prefs.All.Keys, k => k.StartsWith("vorngroupmuted", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_asks_whether_to_leave_and_the_tick_leaves_while_the_cross_stays()
    {
        using var game = new ShellGame();
        Assert.False(game.Find("quitCard").ActiveSelf);
        game.Game.PressBack();
        game.Game.Run(QuitCard.PopSeconds);
        Assert.True(game.Find("quitCard").ActiveSelf);
        game.Tap("quitNo");
        Assert.False(game.Find("quitCard").ActiveSelf);
        // Back works as a toggle: the first press opens the card and the second, with no time run
        // between them, closes it again.
        game.Game.PressBack();
        game.Game.PressBack();
        Assert.False(game.Find("quitCard").ActiveSelf);
        game.Game.PressBack();
        // The card grows into place, so the tick is pressed only once the growth is over.
        game.Game.Run(QuitCard.PopSeconds);
        game.Tap("quitYes");
        Assert.True(game.Engine.QuitRequested);
    }

    /// <summary>
    /// The photos come beside the play button, never over it or the title, through the whole show and when a tap
    /// sends them away; the sun, the title with its sparkle and every button are whole at each screen shape.
    /// </summary>
    [Theory]
    [MemberData(nameof(Framing.Screens), MemberType = typeof(Framing))]
    public void The_photo_show_stands_clear_of_the_play_button_and_the_menu_is_whole(int width, int height)
    {
        using var game = new ShellGame(width: width, height: height);
        var camera = Camera.Main!;
        var play = game.Find("playButton");
        var title = game.Find("title");
        Framing.AssertInView(camera, $"{width}x{height}", 0, game.Find("sun"), title, play,
            game.Find("mapButton"), game.Find("languageButton"), game.Find("soundOn"), game.Find("musicOn"));

        // The button as it is when it pulses at its largest.
        var button = Framing.Of(play);
        // Growth about the centre is split between two opposite sides, hence the half. At a pulse
        // scale of 1.2, for example, each side would move out by a tenth of the button's size.
        var pulse = button.Size * (MainMenuController.PulseScale - 1) / 2;
        var keepOff = new Bounds(button.Min - pulse, button.Max + pulse);
        var shown = 0;
        // Checks the photos as they stand now against the button's widest box and the title.
        // Photos that are inactive or shrunk to almost nothing are passed over, as they cover
        // nothing.
        void Clear(string when)
        {
            foreach (var photo in Photos(game).Where(p => p.GameObject.ActiveInHierarchy && p.Transform.LocalScale.X > 0.01f))
            {
                shown++;
                var box = Framing.Of(photo.GameObject);
                Assert.False(box.Intersects(keepOff), $"{width}x{height}, {when}: \"{photo.GameObject.Name}\" covers the play button.");
                Assert.False(box.Intersects(Framing.Of(title)), $"{width}x{height}, {when}: \"{photo.GameObject.Name}\" over {box.Min}..{box.Max} covers the title at {Framing.Of(title).Min}..{Framing.Of(title).Max}.");
            }
        }

        // Two turns and one second take in both whole photos, the change between them and the
        // start of the third. The check comes before the step, so the very first frame is covered
        // too.
        for (var t = 0f; t < 2 * MainMenu.SecondsPerPhoto + 1; t += 0.1f)
        {
            Clear($"{t:0.0} s into the show");
            game.Game.Run(0.1f);
        }
        // The point is set from the screen's size, so it is in the middle near the edge at each
        // shape.
        game.Game.Tap(new Vector2(width / 2f, height * 0.05f));
        for (var t = 0f; t < AnimatedPhoto.HideSeconds; t += 0.05f)
        {
            Clear($"{t:0.00} s after a tap");
            game.Game.Run(0.05f);
        }
        // With no photo on show Clear checks nothing and passes, so this count proves that the
        // loops had something to look at. It counts photos, not frames: two photos in one frame
        // add two.
        Assert.True(shown > 50, "The photos were hardly shown.");
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The wider the screen, the smaller the camera's size: a shape of 1.33 gives 5.4, 1.78 gives 5
    /// and 2 gives 4.6. The values are compared exactly.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 5.4f)]
    [InlineData(1280, 720, 5f)]
    [InlineData(2000, 1000, 4.6f)]
    public void The_camera_fits_the_screen_shape(int w, int h, float size)
    {
        using var game = new ShellGame(width: w, height: h);
        Assert.Equal(size, Camera.Main!.OrthographicSize);
    }
}
