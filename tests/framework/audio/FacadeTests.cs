/*
 * Tests the short entry points over the audio engine: the PlaySound forms, the hint and reminder
 * helpers, the AudioToggle switches and Vibration. Game starts a SoundFixture with a two-second
 * line and nine one-second clips, and takes a platform profile because vibration depends on it.
 * Results are read back through the groups, the saved preferences and the game log.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.Audio;
using Vorn.Localization;
using Xunit;

namespace Dromble.Tests.Framework.Audio;

public class FacadeTests
{
    private static SoundFixture Game(PlatformProfile? platform = null)
    {
        var game = new SoundFixture(platform: platform).Clip("English", "line", 2);
        foreach (var name in new[] { "ms-1", "ms-2", "ms-4", "ms-5", "ms-6", "ms-8", "ms-9", "ms-10", "ms-13" }) game.Clip("English", name, 1);
        return game.Start();
    }

    [Fact]
    public void Play_sound_allows_duplicates_and_the_float_forms_give_the_seconds_left()
    {
        using var game = Game();
        var a = AudioController.PlaySound("line", StreamGroup.VOICE, -1);
        var b = AudioController.PlaySound("line", StreamGroup.VOICE, -1);
        Assert.True(a.IsPlaying && b.IsPlaying);
        Assert.False(a == b);
        // A negative volume stands for the default, so -1 gives 1.
        Assert.Equal(1, a.Volume());
        // The 2 is the playback speed: a two-second clip at double speed has one second left.
        Assert.Equal(1, AudioController.PlaySound("line", null, StreamGroup.FX, 1, false, 2, null), 2);
        // A missing clip gives 0.1 seconds and not 0, so a caller that waits on the result still
        // waits briefly.
        Assert.Equal(0.1f, AudioController.PlaySound("gone", null, StreamGroup.FX, 1, false, 1, null));
        // StopSound counts only the group asked for: the two voices, not the same clip playing in
        // FX.
        Assert.Equal(2, AudioController.StopSound("line", StreamGroup.VOICE));
    }

    [Fact]
    public void Names_with_an_interval_pause_before_every_clip()
    {
        using var game = Game();
        var sound = AudioController.PlaySound(new[] { "ms-1", "ms-2" }, StreamGroup.FX, 0.5f);
        game.Run(0.4f);
        // With half a second before each clip, ms-1 plays from 0.5 to 1.5 and ms-2 starts at 2.
        // The checks fall at 0.4, 0.6, 1.9 and 2.1 seconds.
        Assert.Null(sound.Clip());
        game.Run(0.2f);
        Assert.Equal("ms-1", sound.Clip()?.Name);
        game.Run(1.3f);
        Assert.True(sound.TryGetSource(out var source));
        // In the pause between clips the sound keeps its source, but the source is silent.
        Assert.False(source!.IsPlaying);
        game.Run(0.2f);
        Assert.Equal("ms-2", sound.Clip()?.Name);
    }

    [Fact]
    public void A_hint_that_is_stopped_lets_the_next_hint_play()
    {
        using var game = Game();
        SoundHelper.PlayActionSound();
        Assert.True(SoundHelper.isPlayd);
        AudioController.Release(StreamGroup.FX);
        // Releasing the group must clear this flag as well, or the next hint would be held back by
        // one that no longer plays.
        Assert.False(SoundHelper.isPlayd);
        SoundHelper.PlayActionSound();
        Assert.True(AudioController.GetGroup(StreamGroup.FX).IsSoundPlayingAny());
    }

    [Fact]
    public void Reminders_wait_while_a_voice_speaks()
    {
        using var game = Game();
        // The voice loops, so it is still speaking after the two seconds the clip lasts.
        var voice = AudioController.PlaySound("line", StreamGroup.VOICE, 1, true);
        MainSoundHelper.CheckPointInGame();
        MainSoundHelper.StartSearching();
        game.Run(2);
        Assert.Single(AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying());
        voice.Stop();
        MainSoundHelper.CheckPointInGame();
        // With the voice gone, the reminder speaks within the call itself, without a frame in
        // between.
        Assert.True(AudioControllerHelper.IsVoiceSpeaking());
        MainSoundHelper.EndLevel();
    }

    [Fact]
    public void Switches_show_the_state_and_only_the_music_switch_of_the_facade_saves()
    {
        using var game = Game();
        AudioController.EnableMusic(false);
        Assert.Equal(1, game.Engine.Prefs.GetInt("vorngroupmutedMUSIC"));

        var music = RectTransform.NewObject("music");
        var toggle = music.AddComponent(new Toggle());
        music.AddComponent(new AudioToggle { ToggleType = AudioToggle.Toggles.Music });
        // The switch is on while the group is muted, so on stands for silence and flipping it off
        // brings the music back.
        Assert.True(toggle.IsOn);
        toggle.IsOn = !toggle.IsOn;
        Assert.False(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
        // The stored value is still the 1 written by EnableMusic: the switch changes the group but
        // not the preference.
        Assert.Equal(1, game.Engine.Prefs.GetInt("vorngroupmutedMUSIC"));

        var master = RectTransform.NewObject("sound");
        var masterToggle = master.AddComponent(new Toggle());
        master.AddComponent(new AudioToggle { ToggleType = AudioToggle.Toggles.Sounds });
        masterToggle.IsOn = !masterToggle.IsOn;
        Assert.Equal(0, AudioController.GetVolume());
        // This switch does save. The fallback of 1 makes a missing key fail the check.
        Assert.Equal(0, game.Engine.Prefs.GetFloat(AudioControllerBase.main_volume_settings_pref, 1));

        var vibro = new GameObject("vibro");
        vibro.AddComponent(new AudioToggle { ToggleType = AudioToggle.Toggles.Vibro });
        var old = new GameObject("old");
        old.AddComponent(new AudioToggle { ToggleType = AudioToggle.Toggles.MusicDeprecated });
        // Both objects hide themselves when the component is added: one because this platform has
        // no vibration, the other because its kind is retired.
        Assert.False(vibro.ActiveSelf);
        Assert.False(old.ActiveSelf);
    }

    [Fact]
    public void Vibration_runs_only_on_android_and_while_switched_on()
    {
        using (var game = Game())
        {
            Vibration.Vibrate(20);
            // Off Android the call returns without probing for a device, so the state stays
            // unknown.
            Assert.Equal(Vibration.code_unknown, Vibration.valid_state);
        }
        using (var game = Game(new PlatformProfile { Kind = PlatformKind.Android }))
        {
            new GameObject("button").AddComponent(new ButtonClickSound()).Play();
            // The log entry is the only trace of a vibration here, and a button click asks for 20
            // ms.
            Assert.Contains(game.Game.Log.Entries, e => e.Message == "Vibrate 20 ms");
            var heard = new List<bool>();
            Vibration.OnVibroEnabled += heard.Add;
            Vibration.SetEnabled(false, true);
            Vibration.Vibrate(30);
            Assert.DoesNotContain(game.Game.Log.Entries, e => e.Message == "Vibrate 30 ms");
            Assert.Equal(new[] { false }, heard);
            Assert.Equal(0, game.Engine.Prefs.GetInt(Vibration.settings_enabled, 1));
        }
        using (var game = Game(new PlatformProfile { Kind = PlatformKind.Android }))
        {
            Vibration.SetDeviceLookup(() => null);
            Vibration.Vibrate(20);
            Assert.False(Vibration.IsEnabled());
            Vibration.SetEnabled(true, true);
            // Without a device the switch cannot turn vibration on, yet the player's choice is
            // still saved as 1.
            Assert.False(Vibration.IsEnabled());
            Assert.Equal(1, game.Engine.Prefs.GetInt(Vibration.settings_enabled));
        }
    }
}
