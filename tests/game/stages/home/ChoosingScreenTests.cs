using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Home;
using Dromble.Players.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class ChoosingScreenTests
{
    private const string Hub = "s4ChoosingScreen";

    /// <summary>Saves the flags as the three games save them when won, before the hub is entered.</summary>
    private static HomeStageGame Home(int[] flags, int width = 1280, int height = 720, string language = "English")
    {
        var home = new HomeStageGame(width, height, language);
        for (var i = 0; i < flags.Length; i++)
            if (flags[i] != 0) home.Engine.Prefs.SetInt(ChoosingScreen.CompletedKeys[i], flags[i]);
        return home;
    }

    private static ChoosingScreen Screen => ChoosingScreen.Instance ?? throw new InvalidOperationException("No hub.");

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
        home.Game.Step();
        Assert.Equal(!all, locked.Cover.ActiveInHierarchy);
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
            var playing = AudioController.IsSoundPlaying("lz-14", StreamGroup.FX);
            if (playing && !wasPlaying) reminders++;
            wasPlaying = playing;
            if (Screen.Finger is { GameObject.ActiveInHierarchy: true } f) fingerOn.Add(f.Transform.Position2);
        });

        home.Game.Run(30);

        Assert.InRange(reminders, 3, 5);
        Assert.NotEmpty(fingerOn);
        Assert.All(fingerOn, p => Assert.Equal(Screen.buttonImages[1].Transform.Position2, p));
        Assert.Equal(Hub, home.ActiveScene);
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
            if (firstLine is null && AudioController.IsSoundPlaying("lz-13", StreamGroup.FX)) firstLine = e.Clock.Time - began;
            Assert.False(AudioController.IsSoundPlaying("lz-14", StreamGroup.FX) && firstLine is null);
        });

        home.Game.Run(11);

        Assert.NotNull(firstLine);
        Assert.InRange(firstLine!.Value, 10, 10.1);
        Assert.True(AudioController.IsSoundPlaying(ChoosingScreen.Music, StreamGroup.MUSIC));
    }

    [Fact]
    public void The_locked_way_on_only_wiggles_and_a_second_tap_before_leaving_does_nothing()
    {
        using var home = Home(new[] { 0, 0, 0 });
        home.Enter(Hub);
        var goOn = Screen.toAirportButton.Transform;

        home.Game.TapWorld(goOn.Position2);
        home.Game.Run(0.1f);
        Assert.NotEqual(0, goOn.LocalEulerAngles.Z);
        Assert.False(Screen.wasLoad);

        var first = Screen.buttonImages[0].Transform;
        home.Game.TapWorld(first.Position2);
        Assert.True(Screen.wasLoad);
        home.Game.Run(0.5f);
        Assert.True(first.LocalScale.X > 1.05f, "the pressed button pulses");
        home.Game.TapWorld(Screen.buttonImages[1].Transform.Position2);
        home.Game.Run(1.3f);
        Assert.Equal(Hub, home.ActiveScene);

        home.RunUntilScene("s5FindThings");
        Assert.Empty(home.Game.Errors);
    }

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
        Assert.Equal(language, LocalizationManager.GetLanguage().ToString());
        home.RunUntilScene(allWon ? "s8Hall" : "s5FindThings");
        Assert.Empty(home.Game.Errors);
    }
}
