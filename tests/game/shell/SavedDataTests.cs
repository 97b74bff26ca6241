/*
 * Checks what the shell keeps between sessions (coins, save file, timers, flags) and small rules
 * such as speed limits and random picks. Tests that touch objects, preferences, storage or the log
 * create a Headless game first, because the static classes under test work on that engine without
 * being handed it. Saves go to the engine's in-memory storage, except in the file writer test,
 * which uses a real temporary folder. Timers read a replaceable clock, so hours pass without
 * waiting.
 */
using Timer = Core.Gameplay.Timer;
using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Game.Shell;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class SavedDataTests
{
    /// <summary>
    /// The second manager destroys the object it was added to, so the static instance still points
    /// at the first store.
    /// </summary>
    [Fact]
    public void The_coin_store_starts_empty_keeps_names_lower_case_and_only_the_first_store_stays()
    {
        using var game = new Headless();
        var store = new GameObject("store").AddComponent(new CurrencyManager());
        Assert.Equal(0, store.CurrencyAmount);
        Assert.Equal("board", store.OwnedTransport);
        Assert.Equal("hose", store.OwnedPistol);
        store.OwnedTransport = "BANANA";
        Assert.Equal("banana", store.OwnedTransport);
        // This key begins with a Latin C, while the store's own key, read below, begins with the
        // Cyrillic letter U+0421 that looks the same. The 40 written here therefore leaves the
        // amount at 0. Retyping the store's key in Latin letters would lose the coins already
        // saved.
        game.Engine.Prefs.SetInt("CurrencyPref", 40);
        Assert.Equal(0, store.CurrencyAmount);
        store.CurrencyAmount = 7;
        Assert.Equal(7, game.Engine.Prefs.GetInt("\u0421urrencyPref"));

        var second = new GameObject("second store");
        second.AddComponent(new CurrencyManager());
        Assert.True(second.IsDestroyed);
        Assert.Same(store, CurrencyManager.CurrencyManagerInstance);
    }

    /// <summary>
    /// Reading with no file present returns the defaults and also creates the file.
    /// </summary>
    [Fact]
    public void The_save_file_is_made_with_the_default_record_and_replaced_whole()
    {
        using var game = new Headless();
        var storage = (MemoryStorage)game.Engine.Options.Storage;
        var first = SavesController.Read();
        Assert.Equal(0, first.transport_ID);
        Assert.Empty(first.passengers_ID);
        Assert.True(storage.Exists(SavesController.FileName));

        SavesController.Write(new PlayerSaves { transport_ID = 4, passengers_ID = { 1, 2, 3, 5, 8, 13, 21 } });
        // This record is shorter than the one before, so an overwrite that did not cut the old
        // text off would leave its tail behind. The ending and the missing 13 rule that out.
        SavesController.Write(new PlayerSaves { transport_ID = 2, passengers_ID = { 1, 2, 3 } });
        var text = storage.Read(SavesController.FileName)!;
        Assert.EndsWith("}\n", text);
        Assert.DoesNotContain("13", text);
        var back = SavesController.Read();
        Assert.Equal(2, back.transport_ID);
        Assert.Equal(new[] { 1, 2, 3 }, back.passengers_ID);
    }

    [Fact]
    public void A_save_file_that_does_not_parse_is_kept_aside_and_the_defaults_are_used()
    {
        using var game = new Headless();
        var storage = (MemoryStorage)game.Engine.Options.Storage;
        // The text is cut off after a valid transport_ID of 3. Getting 0 back shows that a
        // half-read record is dropped as a whole, not merged with the defaults.
        storage.Write(SavesController.FileName, "{ \"transport_ID\": 3, ");
        var saves = SavesController.Read();
        Assert.Equal(0, saves.transport_ID);
        Assert.Contains(storage.Files.Keys, k => k.StartsWith(SavesController.FileName + ".unreadable", StringComparison.Ordinal));
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("kept aside", StringComparison.Ordinal));
        // The damaged file is reported as a warning, so the list of errors stays empty.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_file_writer_leaves_only_the_new_text_and_no_file_beside_it()
    {
        // The folder has a fresh GUID in its name and is not created here, so Write has to create
        // it and parallel runs do not meet.
        var path = Path.Combine(Path.GetTempPath(), "dromble-" + Guid.NewGuid().ToString("N"), SavesController.FileName);
        try
        {
            Utilities.ConfigParserHelper<PlayerSaves>.Write(path, new PlayerSaves { transport_ID = 9, passengers_ID = { 4, 4, 4, 4, 4, 4 } });
            Utilities.ConfigParserHelper<PlayerSaves>.Write(path, new PlayerSaves { transport_ID = 1 });
            Assert.Equal(1, Utilities.ConfigParserHelper<PlayerSaves>.Read(path)!.transport_ID);
            // Exactly one file after two writes means that nothing used during writing was left
            // beside the target.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
            Utilities.ConfigParserHelper<PlayerSaves>.Clear(path);
            // Clear empties the file but keeps it; Length would throw if the file were gone.
            Assert.Equal(0, new FileInfo(path).Length);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, true);
        }
    }

    /// <summary>
    /// The property name ItemsList is part of the stored text, so renaming it would make lists
    /// saved earlier unreadable.
    /// </summary>
    [Fact]
    public void A_list_round_trips_through_its_wrapper()
    {
        var json = Utilities.JsonListHelper<int>.ToJson(new List<int> { 3, 1 });
        Assert.Equal("{\"ItemsList\":[3,1]}", json);
        Assert.Equal(new[] { 3, 1 }, Utilities.JsonListHelper<int>.FromJson(json));
    }

    [Fact]
    public void Timers_keep_their_first_end_and_dates_read_back_under_any_culture()
    {
        using var game = new Headless();
        var now = new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Local);
        // The lambda captures the variable, not its value, so assigning to now later moves the
        // timer clock.
        Timer.Clock = () => now;
        Timer.AddTimerFromNow("gift", 60);
        // A second add under a live name is ignored: 60 seconds remain, not 10. A name that was
        // never added gives zero and does not throw.
        Timer.AddTimerFromNow("gift", 10);
        Assert.Equal(60, Timer.TimeRemains("gift").TotalSeconds, 3);
        Assert.Equal(0, Timer.TimeRemains("never").TotalSeconds, 3);
        Assert.Equal(now, Timer.GetTimer("gift"));

        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The date is stored under a culture whose default calendar is not Gregorian and read
            // back under a German one, so it must not be written in the current culture's format.
            // The second SetStartDate comes 36 hours later and must keep the first date: 36 / 24 =
            // 1.5 days, where a replaced date would give 0.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Timer.SetStartDate();
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            now = now.AddHours(36);
            Timer.SetStartDate();
            Assert.Equal(1.5, Timer.GetDaysPassed(), 6);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
        Timer.RemoveTimer("gift");
        Assert.False(Timer.IsTimerCreated("gift"));
    }

    /// <summary>
    /// 3723.5 seconds is 1 hour, 2 minutes and 3.5 seconds, shown as 04, and 0.4 shows as 01. The
    /// last case is the exception to rounding up: 59.5 stays at 59 and does not carry into a full
    /// minute.
    /// </summary>
    [Theory]
    [InlineData(3723.5, "01:02:04")]
    [InlineData(0.4, "00:00:01")]
    [InlineData(59.5, "00:00:59")]
    public void The_countdown_shows_hours_minutes_and_seconds_rounded_up(double seconds, string shown) =>
        Assert.Equal(shown, TimerControllerTwo.Format(TimeSpan.FromSeconds(seconds)));

    private sealed class Listener : ITimerListener
    {
        public int Calls;

        public void OnTimerFinished() => Calls++;
    }

    [Fact]
    public void A_countdown_of_a_missing_timer_hides_itself_and_tells_the_listener_at_once()
    {
        using var game = new Headless();
        var countdown = new GameObject("countdown").AddComponent(new TimerControllerTwo());
        var listener = new Listener();
        // The listener is called inside Activate, before any frame is stepped, so a caller must be
        // ready for the callback before Activate returns.
        countdown.Activate("nothing", listener);
        Assert.Equal(1, listener.Calls);
        Assert.False(countdown.GameObject.ActiveSelf);
        Assert.Contains(game.Log.Entries, e => e.Message == "Творится какая то хрень");
    }

    [Fact]
    public void Speed_controls_never_go_below_a_standstill_and_a_level_puts_its_speed_back()
    {
        using var game = new Headless();
        var level = new GameObject("level").AddComponent(new LevelTimeScale());
        game.Step();
        level.ChangeLevelSpeed(1);
        level.ChangeLevelSpeed(1);
        Assert.Equal(1.4f, Time.Scale, 4);
        var controls = new GameObject("controls").AddComponent(new TimeController());
        // Five steps down from 1.4 stop at 0. The single step up then gives 0.5, so the surplus
        // steps were not remembered as a debt below zero.
        for (var i = 0; i < 5; i++) controls.SubScale();
        Assert.Equal(0, Time.Scale);
        controls.AddScale();
        Assert.Equal(0.5f, Time.Scale);
        // Destroying the level object sets the scale back to 1, even though other controls changed
        // it in between.
        level.GameObject.Destroy();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_data_object_registers_once_and_reads_its_saved_flags()
    {
        using var game = new Headless();
        // The flag is stored before the component is added because it is read while the component
        // is being set up. The copy stays false with the same preference stored, so an
        // unregistered duplicate does not load.
        game.Engine.Prefs.SetInt(DataScript.IsPlayWaterGunKey, 1);
        var data = new GameObject("data").AddComponent(new DataScript());
        var copy = new GameObject("copy").AddComponent(new DataScript());
        Assert.Same(data, DataScript.Instance);
        Assert.True(data.IsPlayWaterGun);
        Assert.False(copy.IsPlayWaterGun);
        Assert.Equal(0, data.MapCameraPositionY);
        data.CountShowRateMe = 3;
        Assert.Equal(3, game.Engine.Prefs.GetInt(DataScript.CountShowRateMeKey));
        // A clean preference store right after the assignment shows that the setter saves at once
        // and does not wait for a later save.
        Assert.False(game.Engine.Prefs.IsDirty);
    }

    [Fact]
    public void The_ticket_games_open_once_and_indices_outside_the_list_change_nothing()
    {
        using var game = new Headless();
        var data = new GameObject("data").AddComponent(new DataScript());
        data.StartGame();
        Assert.Equal((3, 10), (data.CountGoldTicket, data.CountAllTicket));
        // The result tells whether this call opened the game, so a repeat gives false and the
        // count stays at 1. Index 20 lies outside the list and is answered without an exception.
        Assert.True(data.ActivateGame(3));
        Assert.False(data.ActivateGame(3));
        Assert.Equal(1, data.CountActiveGame());
        Assert.False(data.IsGameActive(20));
        data.DeactivateGame(20);
        Assert.Equal(1, data.CountActiveGame());
    }

    [Fact]
    public void Praise_never_repeats_twice_running_and_the_tune_changes_only_after_thirty_seconds()
    {
        // The fixed seed makes the fifty draws the same on each run.
        var random = new Random(5);
        var pick = new VoicePick("a", "b", "c", "d", "e");
        var last = pick.Next(random);
        for (var i = 0; i < 50; i++)
        {
            var next = pick.Next(random);
            Assert.NotEqual(last, next);
            last = next;
        }
        var music = new MusicRotation();
        var first = music.Next(0, random);
        Assert.NotNull(first);
        // Null means that no change is due. The call at 10 does not restart the wait, since 31 is
        // only 21 seconds after it and still brings a new tune.
        Assert.Null(music.Next(10, random));
        var second = music.Next(31, random);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
    }
}
