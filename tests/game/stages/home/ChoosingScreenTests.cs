/*
 * Tests the hub from which the three packing games and the way on to the hall are entered. Most
 * tests save the won flags first and then enter the hub, because its pictures, its lock and its
 * next choice are checked against those flags. Time is then run forward while frame hooks listen
 * for Dava's lines and watch the finger, or buttons are tapped and the next scene is awaited.
 * Screen stands for the hub now running, so it is usable only once that scene is entered.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Dromble.Players.Stages.Home;
using Vorn;
using Vorn.Localization;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class ChoosingScreenTests
{
    private const string Hub = "s4ChoosingScreen";

    /// <summary>Saves the flags as the three games save them when won, before the hub is entered.</summary>
    private static HomeStageGame Home(int[] flags, int width = 1280, int height = 720, string language = "English")
    {
        var home = new HomeStageGame(width, height, language);
        // A zero is not written at all, so a game not yet won has no saved flag, as on a first
        // visit.
        for (var i = 0; i < flags.Length; i++)
            if (flags[i] != 0) home.Engine.Prefs.SetInt(PackingGames.All[i].DoneKey, flags[i]);
        return home;
    }

    private static ChoosingScreen Screen => ChoosingScreen.Instance ?? throw new InvalidOperationException("No hub.");

    /// <summary>
    /// Only the value 1 counts as won: with 0, 2, 1 the second game still shows its ordinary
    /// picture and the way on stays locked.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, new[] { false, false, false })]
    [InlineData(new[] { 1, 0, 0 }, new[] { true, false, false })]
    [InlineData(new[] { 0, 2, 1 }, new[] { false, false, true })]
    [InlineData(new[] { 1, 1, 1 }, new[] { true, true, true })]
    public void Won_games_show_their_done_pictures_and_all_three_unlock_the_way_on(int[] flags, bool[] done)
    {
        using var home = Home(flags);
        home.Enter(Hub);

        for (var i = 0; i < 3; i++)
            Assert.Equal(done[i], Screen.buttonImages[i].Sprite == Screen.completedSprites[i]);
        var all = done.All(d => d);
        Assert.Equal(done.Count(d => d), Screen.numOfCompleted);
        Assert.Equal(all, Screen.toAirportButton.IsInteractable());
        var locked = Screen.toAirportButton.GetComponent<LockedLook>()!;
        // The cover over the locked button is read a frame later than the button's own state.
        home.Game.Step();
        Assert.Equal(!all, locked.Cover.ActiveInHierarchy);
        // The next choice is the first game not won, so flags 1, 0, 0 give index 1; with all three
        // won it is the way on.
        Assert.Equal(all ? ChoosingScreen.GoOnIndex : Array.IndexOf(done, false), Screen.NextChoice());
    }

    [Fact]
    public void Waiting_brings_Dava_s_reminder_again_and_again_with_the_finger_on_the_next_game()
    {
        using var home = Home(new[] { 1, 0, 0 });
        home.Enter(Hub);
        var reminders = 0;
        var fingerOn = new List<Vector2>();
        var wasPlaying = false;
        home.Engine.AddFrameHook(_ =>
        {
            var playing = AudioController.IsSoundPlaying("lz-14", StreamGroup.VOICE);
            // Counts a reminder when the line goes from silent to sounding, so one that lasts many
            // frames counts once.
            if (playing && !wasPlaying) reminders++;
            wasPlaying = playing;
            if (Screen.Finger is { GameObject.ActiveInHierarchy: true } f) fingerOn.Add(f.Transform.Position2);
        });

        home.Game.Run(30);

        Assert.InRange(reminders, 3, 5);
        Assert.NotEmpty(fingerOn);
        // With only the first game won, the finger belongs on card 1, at exactly its position in
        // each frame where it shows.
        Assert.All(fingerOn, p => Assert.Equal(Screen.buttonImages[1].Transform.Position2, p));
        Assert.Equal(Hub, home.ActiveScene);
        Assert.Empty(home.Game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_reminder_due_while_Dava_speaks_follows_her_line_instead_of_being_swallowed_by_it(int seed)
    {
        // Each seed draws one of the two openings. A reminder longer than the five seconds the first tip waits
        // makes that tip come due while the opening reminder still sounds.
        const float Long = 6;
        using var home = new HomeStageGame(seed: seed);
        // Registered before the hub is entered, so that the hub plays this silent clip of known
        // length as its reminder.
        home.Engine.Resources.Register($"{LocalizationResources.multilanguage_path}English/lz-14", AudioClip.Silent("lz-14", Long));
        var starts = new List<double>();
        var openedWithGreeting = false;
        var most = 0;
        var last = new Dictionary<AudioSource, float>();
        home.Engine.AddLateFrameHook(e =>
        {
            // Looks at the audio sources themselves, because two lines sounding at once have to be
            // counted, not just found.
            var speaking = AudioSystem.Of(e).Sources.Where(s => s.IsPlaying && s.Clip!.Name is "lz-13" or "lz-14").ToList();
            most = Math.Max(most, speaking.Count);
            foreach (var s in speaking)
            {
                // A line is new if its source was not speaking in the last frame, or if its
                // position went backwards, which means the same source began again.
                var fresh = !last.TryGetValue(s, out var was) || s.Time < was;
                // The start is worked back from the position: at clock 12.02 with 0.02 played, the
                // line began at 12.00.
                if (fresh && s.Clip!.Name == "lz-14") starts.Add(e.Clock.Time - s.Time);
                // The greeting counts as the opening only if it sounds before any reminder has
                // begun.
                if (s.Clip!.Name == "lz-13" && starts.Count == 0) openedWithGreeting = true;
                last[s] = s.Time;
            }
            // Forgetting silent sources lets their next line count as new; the list is copied
            // first because entries are removed while it is walked.
            foreach (var gone in last.Keys.Except(speaking).ToList()) last.Remove(gone);
        });
        home.Enter(Hub);

        home.Game.Run(30);

        Assert.Equal(1, most);
        Assert.True(starts.Count >= 3, $"reminders began at {string.Join(", ", starts)}");
        // Opening with the reminder, starts at 0, 6 and 17 give gaps of 6 and 11; after a greeting
        // the first gap is 11 as well.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        // Opening straight with the reminder, the first tip is due after five seconds and so follows the line's
        // end; after the greeting the tips wait their five seconds of quiet after each reminder.
        var first = openedWithGreeting ? Long + 5 : Long;
        Assert.InRange(gaps[0], first - 0.1, first + 0.1);
        Assert.All(gaps.Skip(1), g => Assert.InRange(g, Long + 5 - 0.1, Long + 5 + 0.1));
        Assert.Empty(home.Game.Errors);
    }

    /// <summary>
    /// Indexes 0 to 2 are the games, 3 is the way on and 7 leads back to the menu; all games are
    /// saved as won so that the way on is open.
    /// </summary>
    [Theory]
    [InlineData(0, "s5FindThings")]
    [InlineData(1, "s6ThingsSorting")]
    [InlineData(2, "s7CorridorUpdate")]
    [InlineData(3, "s8Hall")]
    [InlineData(7, "MainMenu")]
    public void Each_button_leads_to_its_own_scene(int index, string scene)
    {
        using var home = Home(new[] { 1, 1, 1 });
        home.Enter(Hub);

        Screen.LoadScene(index);

        home.RunUntilScene(scene);
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void With_every_game_won_Dava_begins_after_ten_seconds()
    {
        using var home = Home(new[] { 1, 1, 1 });
        home.Enter(Hub);
        double? firstLine = null;
        var began = home.Engine.Clock.Time;
        home.Engine.AddFrameHook(e =>
        {
            if (firstLine is null && AudioController.IsSoundPlaying("lz-13", StreamGroup.VOICE)) firstLine = e.Clock.Time - began;
            // The line above runs first in the same frame, so this fails only if a reminder sounds
            // before the greeting has ever been heard.
            Assert.False(AudioController.IsSoundPlaying("lz-14", StreamGroup.VOICE) && firstLine is null);
        });

        home.Game.Run(11);

        Assert.NotNull(firstLine);
        Assert.InRange(firstLine!.Value, 10, 10.1);
        Assert.True(AudioController.IsSoundPlaying(ChoosingScreen.Music, StreamGroup.MUSIC));
    }

    /// <summary>
    /// A press on the locked way on shakes it with a sound, and Dava says which game is still to play while the
    /// finger taps on its card, whether she was asking already or not yet; nothing leaves the hub.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0, 0)]
    [InlineData(new[] { 1, 0, 1 }, 1, 0)]
    [InlineData(new[] { 1, 1, 0 }, 2, 7)]
    public void The_locked_way_on_shakes_and_Dava_says_what_is_still_to_do(int[] flags, int game, float after)
    {
        using var home = Home(flags);
        home.Enter(Hub);
        home.Game.Run(after);
        var goOn = Screen.toAirportButton.Transform;
        var card = Screen.buttonImages[game].Transform;
        var line = ChoosingScreen.StillToDo[game];

        home.Game.TapWorld(goOn.Position2);
        Assert.True(AudioController.IsSoundPlaying(LockedLook.Sound, StreamGroup.FX), "The press made no sound.");
        float swing = 0, hop = 0;
        var saidAt = -1f;
        var turnedFrames = 0;
        // Steps for at least a second, so the shake is watched even if the line starts at once,
        // and then until the line is heard or six seconds are over.
        for (var t = 0f; t < 6 && (saidAt < 0 || t < 1); t += Headless.FrameTime)
        {
            home.Game.Step();
            // Folded to a signed angle, so a small turn the other way, stored as 350 degrees,
            // counts as 10 and not as 350.
            var turned = MathF.Abs(Angle(goOn.LocalEulerAngles.Z));
            swing = MathF.Max(swing, turned);
            // A shake over in a few frames is not seen at all.
            if (turned > 4) turnedFrames++;
            hop = MathF.Max(hop, card.LocalScale.X);
            if (AudioController.IsSoundPlaying(line, StreamGroup.VOICE)) saidAt = t;
        }
        Assert.True(swing >= LockedLook.WiggleDegrees / 2, $"The locked button turned only {swing} degrees.");
        Assert.True(turnedFrames >= 15, $"The locked button was seen turned for {turnedFrames} frames only.");
        Assert.True(saidAt >= 0, $"Dava never said \"{line}\".");
        home.Game.Run(0.5f);
        Assert.NotNull(Screen.Finger);
        Assert.True(Vector2.Distance(Screen.Finger!.Transform.Position2, card.Position2) < 1.5f, "The finger is not on the game still to play.");
        // The hop rises and falls, so one look may catch the card at rest; the highest scale seen
        // during the loop is accepted too.
        Assert.True(card.LocalScale.X > 1.02f || hop > 1.05f, "The card of the game still to play did not hop.");
        Assert.False(Screen.wasLoad);
        Assert.Equal(Hub, home.ActiveScene);
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void The_shake_of_the_locked_way_on_is_seen()
    {
        using var game = new Shell.ShellGame(Hub, rasterize: true);
        var goOn = Screen.toAirportButton;
        var box = goOn.GetComponent<SpriteRenderer>()!.WorldBounds!.Value;
        // The top row comes from the box's upper edge: with y from 100 to 160 on a screen 720
        // high, the area starts at row 560 and is 60 high.
        var (min, max) = (game.Game.ToScreen(box.Min), game.Game.ToScreen(box.Max));
        // Drawn frames are y down; the screen's points are y up.
        var (left, top, width, height) = ((int)min.X, 720 - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        var before = Shell.Hints.DrawnFrame.Of(game.Engine);
        game.Game.Tap(game.Game.ToScreen(goOn.Transform.Position2));
        game.Game.Run(0.1f);
        var changed = Shell.Hints.DrawnFrame.Of(game.Engine).Changed(before, left, top, width, height);
        // At least a twentieth of the area must differ: for a button of 200 by 60 pixels that is
        // more than 600 of 12000.
        Assert.True(changed > width * height / 20, $"Only {changed} pixels of the button changed as it shook.");
    }

    /// <summary>
    /// Brings any angle into the range from -180 up to but not including 180: 350 becomes 890, then
    /// 170, then -10, while 5 stays 5. The first remainder keeps large negative angles from staying
    /// negative after 540 is added.
    /// </summary>
    private static float Angle(float degrees) => (degrees % 360 + 540) % 360 - 180;

    [Fact]
    public void A_second_tap_before_leaving_does_nothing()
    {
        using var home = Home(new[] { 0, 0, 0 });
        home.Enter(Hub);
        var first = Screen.buttonImages[0].Transform;
        home.Game.TapWorld(first.Position2);
        // Set by the tap at once, while the scene changes only later; the taps below fall into
        // that gap.
        Assert.True(Screen.wasLoad);
        home.Game.Run(0.5f);
        Assert.True(first.LocalScale.X > 1.05f, "the pressed button pulses");
        home.Game.TapWorld(Screen.buttonImages[1].Transform.Position2);
        home.Game.TapWorld(Screen.toAirportButton.Transform.Position2);
        // Nearly two seconds after the first tap the hub is still there, so neither later tap has
        // hurried the leaving; the scene that follows must be the first choice.
        home.Game.Run(1.3f);
        Assert.Equal(Hub, home.ActiveScene);

        home.RunUntilScene("s5FindThings");
        Assert.Empty(home.Game.Errors);
    }

    /// <summary>
    /// Crosses each screen and language with both states, no game won and all won, so the player
    /// meets both ways out everywhere.
    /// </summary>
    public static TheoryData<int, int, string, bool> Plays()
    {
        var data = new TheoryData<int, int, string, bool>();
        foreach (var (w, h) in Devices.Screens)
            foreach (var language in Devices.Languages)
                foreach (var allWon in new[] { false, true }) data.Add(w, h, language, allWon);
        return data;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_player_follows_the_finger_to_the_next_game_or_on_to_the_hall(int width, int height, string language, bool allWon)
    {
        using var home = Home(allWon ? new[] { 1, 1, 1 } : new[] { 0, 0, 0 }, width, height, language);

        var run = home.Play(new ChoosingScreenPlayer());

        Assert.True(run.Finished, run.Failure);
        // Confirms that the run really used the language asked for, and did not fall back to
        // another.
        Assert.Equal(language, LocalizationManager.GetLanguage().ToString());
        home.RunUntilScene(allWon ? "s8Hall" : "s5FindThings");
        Assert.Empty(home.Game.Errors);
    }
}
