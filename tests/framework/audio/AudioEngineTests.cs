/*
 * Tests AudioController and its stream groups: scene changes, reuse of music, saved volumes and
 * mutes, fades, the pool of sources and the lookup of groups. The scene change test runs a
 * VornHost, since it needs real scene loading; the others start a SoundFixture with silent clips
 * of known length. Control goes mainly through static members, so a test has to create its game
 * before it touches them, and disposes it at the end.
 */
using Dromble.Engine;
using Dromble.Engine.Storage;
using Vorn;
using Vorn.Audio;
using Dromble.Tests.Framework.Runtime;
using Vorn.ADS.Core;
using Vorn.Localization;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Audio;

public class AudioEngineTests
{
    /// <summary>
    /// A test that needs saved settings to outlive a game passes the same storage to two calls.
    /// </summary>
    private static SoundFixture Game(IStorage? storage = null) => new SoundFixture(storage)
        .Clip("English", "line", 3).Clip("English", "music", 10).Clip("English", "tune", 10)
        .Start();

    [Fact]
    public void A_scene_change_ends_effects_and_voices_keeps_music_and_refuses_sound_until_halfway()
    {
        // The host is created without booting so that the clips are registered before the first
        // scene runs.
        using var host = new VornHost(boot: false);
        foreach (var (name, seconds) in new[] { ("line", 3f), ("music", 10f) })
            host.Engine.Resources.Register($"{LocalizationResources.multilanguage_path}English/{name}", AudioClip.Silent(name, seconds));
        host.Sequence.Run(host.Engine, InitScene.Name);
        host.WaitForFirstScene();
        LocalizationManager.SetLanguage(Languages.Language.English);
        var fx = AudioController.PlaySound("line");
        var voice = AudioController.PlaySound("line", StreamGroup.VOICE);
        var music = AudioController.PlayMusic("music", 1, true);
        var seen = new List<(float Progress, bool Valid)>();
        // Validity is sampled at each progress report, which lets the test compare the two halves
        // of the load afterwards.
        SceneLoaderBase.OnLoadProgressChange += p => seen.Add((p, AudioControllerBase.IsValidPlay()));

        SceneLoaderBase.SwitchToScene("LevelMap", 0.5f);
        host.Game.RunUntil(() => !fx.IsPlaying, 2, "the screen to darken");
        Assert.False(voice.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        var stopped = false;
        // During the dark half Start plays nothing and hands back the shared Empty sound, not
        // null.
        var refused = AudioController.Play("line").OnStop(() => stopped = true).Start();
        Assert.Same(PlayingSound.Empty, refused);

        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.Contains(seen, s => s.Progress <= 0.5f && !s.Valid);
        // Together these ask for at least one refused sample up to 0.5 and one valid sample above
        // it; they do not check every sample.
        Assert.Contains(seen, s => s.Progress > 0.5f && s.Valid);
        // The refused request's stop call belonged to the scene that was left, so it went with it.
        host.Game.Run(1.1f);
        Assert.False(stopped);
        Assert.True(AudioController.PlaySound("line").IsPlaying);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Play_is_valid_again_once_no_level_is_loading_and_release_can_be_switched_off()
    {
        using var game = Game();
        // Called directly, with no level loading behind it, this leaves play valid.
        SceneLoaderBase.ScreenObscured();
        Assert.True(AudioControllerBase.IsValidPlay());
        // With release switched off, a second call must leave the effect playing.
        AudioControllerBase.ReleaseOnChangeScene(false);
        var fx = AudioController.PlaySound("line");
        SceneLoaderBase.ScreenObscured();
        Assert.True(fx.IsPlaying);
    }

    [Fact]
    public void Music_of_the_same_name_is_reused_and_the_solo_group_stops_others_unless_awaited()
    {
        using var game = Game();
        var first = AudioController.PlayMusic("music", 1, true);
        var again = AudioController.PlayMusic("music", 0.5f, true);
        // Asking for music that is already playing returns the same sound and gives it the new
        // volume, 0.5 in place of 1.
        Assert.True(first == again);
        Assert.Equal(0.5f, first.Volume());

        // LikeMusic puts the tune in the solo group, so it stops the first music. Its OnComplete
        // makes it awaited, which protects it in turn: the next music starts beside it and an
        // error is logged.
        var awaited = AudioController.Play("tune").LikeMusic().OnComplete(() => { }).Start();
        Assert.False(first.IsPlaying);
        var third = AudioController.PlayMusic("music", 1, true);
        Assert.True(awaited.IsPlaying);
        Assert.True(third.IsPlaying);
        Assert.False(third == first);
        Assert.Contains(game.Errors, e => e.Contains("cannot be stopped due to SOLO playback"));
        Assert.True(PlayingSound.Empty == null);
        // Equality is by content, not by reference: an empty sound equals null and any newly made
        // PlayingSound.
        Assert.True(PlayingSound.Empty == new PlayingSound());
    }

    [Fact]
    public void Volumes_and_mutes_are_saved_and_read_back_by_the_next_run()
    {
        var storage = new MemoryStorage();
        // The first game is disposed before the second opens the same storage, so values can only
        // come back through what was saved.
        using (var game = Game(storage))
        {
            Assert.Equal(1, AudioControllerBase.GetVolume());
            Assert.False(AdsInterop.muteSounds);
            Assert.All(AudioControllerBase.GetGroups(), g => Assert.False(g.IsMuted()));
            AudioControllerBase.SetVolume(0.005f, true);
            // The volume is not zero, yet 0.005 is already low enough for ads to be muted.
            Assert.True(AdsInterop.muteSounds);
            AudioController.GetGroup(StreamGroup.VOICE).SetVolume(0.4f, true);
            AudioController.EnableMusic(false);
            // The last argument false means the mute is not saved, which is why FX is unmuted in
            // the next run.
            AudioController.MuteStreams(StreamGroup.FX, true, false);
            game.Game.Step();
        }
        using (var game = Game(storage))
        {
            Assert.Equal(0.005f, AudioControllerBase.GetVolume());
            Assert.True(AdsInterop.muteSounds);
            Assert.Equal(0.4f, AudioController.GetGroupVolume(StreamGroup.VOICE));
            Assert.True(AudioController.GetGroup(StreamGroup.MUSIC).IsMuted());
            Assert.False(AudioController.GetGroup(StreamGroup.FX).IsMuted());
            Assert.Equal(1, game.Engine.Prefs.GetInt("vorngroupmutedMUSIC"));
            var voice = AudioController.PlaySound("line", StreamGroup.VOICE, 0.5f);
            Assert.True(voice.TryGetSource(out var voiceSource));
            // The source carries group volume times sound volume, 0.4 * 0.5 = 0.2; the main volume
            // of 0.005 is not multiplied in.
            Assert.Equal(0.4f * 0.5f, voiceSource!.Volume, 4);
            var music = AudioController.PlayMusic("music", 1, true);
            Assert.True(music.TryGetSource(out var musicSource));
            // Music in a muted group still gets a source and starts, only silently.
            Assert.True(musicSource!.Mute);
        }
    }

    [Fact]
    public void Unsaved_volume_changes_only_the_listener()
    {
        using var game = Game();
        AudioControllerBase.SetVolume(0.005f, false);
        // At the same 0.005 that mutes ads when saved, an unsaved change leaves them alone and
        // writes no key.
        Assert.False(AdsInterop.muteSounds);
        Assert.False(game.Engine.Prefs.HasKey(AudioControllerBase.main_volume_settings_pref));
    }

    [Fact]
    public void A_group_fade_steps_five_times_a_second_in_real_time_even_when_the_game_is_stopped()
    {
        using var game = Game();
        var fx = AudioController.GetGroup(StreamGroup.FX);
        var changes = new List<float>();
        fx.OnGroupVolumeChanged += v => changes.Add(v);
        // A zero time scale freezes game time, so a fade that counted scaled seconds would never
        // move.
        Dromble.Engine.Time.Scale = 0;
        fx.SetVolume(0, 1, false);
        game.Run(0.5f);
        // Fading from 1 to 0 in a second takes steps of 0.2. Being at 0.4 after half a second
        // means three steps are done, so the first falls at the start and the others 0.2 seconds
        // apart.
        Assert.Equal(0.4f, fx.Volume, 3);
        game.Run(0.6f);
        Assert.Equal(0, fx.Volume);
        Assert.Equal(5, changes.Count);
    }

    [Fact]
    public void The_pool_reuses_free_streams_and_only_grows()
    {
        using var game = Game();
        var fx = AudioController.GetGroup(StreamGroup.FX);
        var sounds = Enumerable.Range(0, 17).Select(_ => AudioController.PlaySound("line")).ToList();
        // Seventeen sounds at once need seventeen sources. After all stop, one more sound takes a
        // free source, so the count stays the same.
        Assert.Equal(17, fx.src_parent.GetComponents<AudioSource>().Count());
        foreach (var s in sounds) s.Stop();
        AudioController.PlaySound("line");
        Assert.Equal(17, fx.src_parent.GetComponents<AudioSource>().Count());
        // StopSound returns how many sounds it stopped, and an unknown name gives 0 without an
        // error.
        Assert.Equal(0, AudioController.StopSound("nothing", StreamGroup.FX));
    }

    [Fact]
    public void Groups_by_kind_and_names_by_index()
    {
        using var game = Game();
        Assert.Equal(new[] { "MUSIC" }, AudioControllerBase.GetGroups(true)!.Select(g => g.stream_type_name));
        Assert.Equal(new[] { "FX", "VOICE" }, AudioControllerBase.GetGroups(false)!.Select(g => g.stream_type_name));
        Assert.Equal("Id 3", AudioGroupSettings.GetDefaultNameGroup(3));
        // The three groups hold indexes 0 to 2. A default name can be made for index 3, but asking
        // for that group throws.
        Assert.Throws<IndexOutOfRangeException>(() => AudioControllerBase.GetGroup(3));
        Assert.NotNull(GameObject.Find("[VOICE] AudioSources"));
    }

    private static IEnumerator<object?> WaitThen(PlayingSound sound, Action then)
    {
        yield return sound;
        then();
    }
}
