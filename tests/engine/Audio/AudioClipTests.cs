/*
 * Covers the life of a clip's samples: length known on opening, decoding on demand or in the
 * background, and release when scenes go. The scene tests make one scene active, open clips in it,
 * switch to another and unload the first, since the clip belongs to the scene that was active when
 * it was opened or played. Games made with decode: true decode in the background, so those tests
 * poll IsDecoded with a 20-second limit.
 */
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData("tone-1.5s-mono", 1.5f, 1, 22050)]
    [InlineData("chord-0.25s-stereo", 0.25f, 2, 44100)]
    public void Real_files_know_their_length_without_decoding(string name, float seconds, int channels, int rate)
    {
        using var game = new AudioTestGame();
        var clip = game.Clip(name);
        Assert.Equal(seconds, clip.Length, 2);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        // Must come before the first use of Samples, because reading them decodes the clip.
        Assert.False(clip.IsDecoded);

        // Samples holds every channel in one array, so its length is frames times channels; 50
        // frames either way is 100 values in stereo.
        Assert.InRange(clip.Samples.Length, (clip.SampleFrames - 50) * channels, (clip.SampleFrames + 50) * channels);
        Assert.InRange(clip.Samples.Max(), 0.4f, 0.55f);
    }

    [Fact]
    public void The_same_path_gives_the_same_clip()
    {
        using var game = new AudioTestGame();
        Assert.Same(game.Clip("tone-1.5s-mono"), game.Engine.Resources.Load<AudioClip>("Fixtures/tone-1.5s-mono.ogg"));
    }

    [Theory]
    [InlineData("broken", "broken.ogg")]
    [InlineData("missing", "Fixtures/missing")]
    public void A_broken_or_missing_file_is_an_error_that_names_it(string name, string named)
    {
        using var game = new AudioTestGame();
        // A failed load returns null and logs an error instead of throwing.
        Assert.Null(game.Engine.Resources.Load<AudioClip>("Fixtures/" + name));
        Assert.Contains(game.Log.Errors, e => e.Contains(named));
    }

    [Fact]
    public void A_file_that_fails_to_decode_plays_on_as_silence_and_names_itself()
    {
        var folder = Directory.CreateTempSubdirectory("sounds").FullName;
        var file = Path.Combine(folder, "line.ogg");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "engine", "Audio", "Fixtures", "tone-1.5s-mono.ogg"), file);
        using var game = new AudioTestGame();
        var clip = VorbisFile.Open(file);
        // Opening has already read the length, so spoiling the copy now makes just the later
        // decode fail.
        File.WriteAllText(file, "gone bad");

        Assert.Empty(clip.Samples);
        Assert.Contains("line", clip.DecodeError);
        var source = game.Source(clip);
        source.Play();
        game.Run(1f);
        // Time still advances, one second into a clip of 1.5 s, so anything waiting on the source
        // is not held up by the bad file.
        Assert.Equal(1f, source.Time, 2);
        Assert.All(game.Mix(32), s => Assert.Equal(0f, s));
        Directory.Delete(folder, true);
    }

    [Fact]
    public async Task Dropping_samples_does_not_wait_for_a_decode_under_way_and_that_decode_keeps_nothing()
    {
        using var decoding = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        // A decode that the test can hold open: it signals that it has begun, then blocks until
        // finish is set.
        var clip = new AudioClip("slow", 1, decode: () =>
        {
            decoding.Set();
            finish.Wait();
            return new float[44100];
        });
        var decode = Task.Run(clip.Decode);
        // Makes sure the decode is under way before Unload is called; the time limit turns a hang
        // into a failure.
        Assert.True(decoding.Wait(5000));

        var unload = Task.Run(clip.Unload);
        // finish is not set yet, so an Unload that waited for the decode would lose to the
        // two-second delay.
        Assert.Same(unload, await Task.WhenAny(unload, Task.Delay(2000)));
        finish.Set();
        // The caller still gets its samples, but the clip does not keep them, because Unload came
        // in between.
        Assert.Equal(44100, (await decode).Length);
        Assert.False(clip.IsDecoded);
        // Both events are set by now, so this decode runs straight through and its result is kept.
        Assert.Equal(44100, clip.Decode().Length);
        Assert.True(clip.IsDecoded);
    }

    [Fact]
    public void Decoded_samples_are_dropped_when_no_live_scene_holds_the_clip()
    {
        using var game = new AudioTestGame();
        var scenes = game.Engine.Scenes;
        var first = scenes.CreateScene("first");
        scenes.SetActiveScene(first);
        var clip = game.Clip("tone-1.5s-mono");
        var second = scenes.CreateScene("second");
        scenes.SetActiveScene(second);
        // Asking again while the second scene is active makes that scene a holder as well, which
        // is why unloading the first leaves the samples in place.
        Assert.Same(clip, game.Clip("tone-1.5s-mono"));
        _ = clip.Samples;

        scenes.UnloadAsync(first);
        Assert.True(clip.IsDecoded);
        scenes.UnloadAsync(second);
        Assert.False(clip.IsDecoded);
        // The length is known without samples, so it survives their release.
        Assert.Equal(1.5f, clip.Length, 2);
    }

    [Fact]
    public void A_clip_played_after_its_scene_let_its_samples_go_is_decoded_again()
    {
        using var game = new AudioTestGame(decode: true);
        var scenes = game.Engine.Scenes;
        var boot = scenes.CreateScene("boot");
        scenes.SetActiveScene(boot);
        var clip = game.Clip("tone-1.5s-mono");
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!clip.IsDecoded && DateTime.UtcNow < until) Thread.Sleep(5);
        var next = scenes.CreateScene("next");
        scenes.SetActiveScene(next);
        scenes.UnloadAsync(boot);
        Assert.False(clip.IsDecoded);

        game.Source(clip).Play();
        until = DateTime.UtcNow.AddSeconds(20);
        while (!clip.IsDecoded && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(clip.IsDecoded);
    }

    [Fact]
    public void Clips_opened_to_be_heard_later_wait_for_their_first_play_and_the_rest_decode_at_once()
    {
        using var game = new AudioTestGame(decode: true);
        var library = AudioClipLibrary.Install(game.Engine);
        AudioClip later;
        // Clips opened inside this scope put off decoding; the chord, opened after it ends, does
        // not.
        using (library.DecodeOnFirstPlay()) later = game.Clip("tone-1.5s-mono");
        var now = game.Clip("chord-0.25s-stereo");

        var until = DateTime.UtcNow.AddSeconds(20);
        while (!now.IsDecoded && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(now.IsDecoded);
        // Gives a decode that was wrongly started for the other clip time to show itself.
        Thread.Sleep(50);
        Assert.False(later.IsDecoded);

        game.Source(later).Play();
        until = DateTime.UtcNow.AddSeconds(20);
        while (!later.IsDecoded && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(later.IsDecoded);
    }

    [Fact]
    public void A_clip_opened_for_the_whole_game_goes_with_the_scene_that_played_it_unless_it_is_still_heard()
    {
        using var game = new AudioTestGame();
        var scenes = game.Engine.Scenes;
        var boot = scenes.CreateScene("boot");
        scenes.SetActiveScene(boot);
        AudioClip line, song;
        using (AudioClipLibrary.Install(game.Engine).DecodeOnFirstPlay())
        {
            line = game.Clip("tone-1.5s-mono");
            song = game.Clip("chord-0.25s-stereo");
        }
        // Played for the whole game, from a speaker that outlives every scene.
        var speaker = game.Source(null);
        GameObject.DontDestroyOnLoad(speaker.GameObject);
        var stage = scenes.CreateScene("stage");
        scenes.SetActiveScene(stage);
        scenes.UnloadAsync(boot);

        speaker.PlayOneShot(line);
        speaker.PlayOneShot(song);
        // This game has no background decoding, so both clips are decoded by hand to have samples
        // to release.
        _ = line.Decode();
        _ = song.Decode();
        game.Run(0.5f);
        // After 0.5 s the 0.25 s song is over and the 1.5 s line is still playing.
        Assert.Equal(1, speaker.OneShotCount);

        // The short one is over when the stage goes, the long one still heard: it stays until its next scene goes.
        var next = scenes.CreateScene("next");
        scenes.SetActiveScene(next);
        scenes.UnloadAsync(stage);
        Assert.False(song.IsDecoded);
        Assert.True(line.IsDecoded);
        // Two seconds have now passed since the line began, so it has ended and the next unload
        // may release it.
        game.Run(1.5f);
        var last = scenes.CreateScene("last");
        scenes.SetActiveScene(last);
        scenes.UnloadAsync(next);
        Assert.False(line.IsDecoded);
    }
}
