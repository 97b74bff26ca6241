/*
 * Checks how a source's Time, IsPlaying and one-shot count move as the engine is stepped, without
 * looking at mixed samples. Most clips are silent ones of a chosen length, since only the clock
 * matters here. Times are compared to two decimals because they are sums of many small float
 * steps.
 */
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Positions_follow_the_clock_whether_or_not_samples_are_decoded(bool decode)
    {
        using var game = new AudioTestGame(decode);
        var clip = game.Clip("tone-1.5s-mono");
        var source = game.Source(clip);
        var ended = 0;
        source.Ended += _ => ended++;
        source.Play();
        game.Run(1f);
        Assert.Equal(1f, source.Time, 2);
        Assert.True(source.IsPlaying);
        // This brings the total to 1.6 s, past the clip's 1.5 s, so the source stops and Ended
        // must have been raised exactly once.
        game.Run(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Time_scale_does_not_slow_sound()
    {
        using var game = new AudioTestGame();
        var source = game.Source(AudioClip.Silent("line", 2));
        // The scale is zero for the whole run, so the source can only reach 1 s by advancing on
        // unscaled time.
        game.Engine.Clock.TimeScale = 0;
        source.Play();
        game.Run(1f);
        Assert.Equal(1f, source.Time, 2);
    }

    /// <summary>
    /// The clip lasts 2 s and the position is pitch times seconds: 2 × 1.1 = 2.2 runs off the end,
    /// which stops the source and puts Time back to 0, or wraps to 0.2 when looping. Pitch -1 plays
    /// back from the end, so half a second leaves 1.5.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0.9f, 1.8f, true)]
    [InlineData(2f, false, 1.1f, 0f, false)]
    [InlineData(0.5f, false, 1.0f, 0.5f, true)]
    [InlineData(2f, true, 1.1f, 0.2f, true)]
    [InlineData(1f, true, 4.5f, 0.5f, true)]
    [InlineData(-1f, false, 0.5f, 1.5f, true)]
    public void Pitch_scales_the_advance_and_loops_wrap(float pitch, bool loop, float seconds, float expected, bool playing)
    {
        using var game = new AudioTestGame();
        var source = game.Source(AudioClip.Silent("clip", 2), s =>
        {
            s.Pitch = pitch;
            s.Loop = loop;
        });
        source.Play();
        game.Run(seconds, 0.05f);
        Assert.Equal(expected, source.Time, 2);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Listener_pause_holds_all_but_the_sources_that_ignore_it()
    {
        using var game = new AudioTestGame();
        var line = game.Source(AudioClip.Silent("line", 5));
        var menu = game.Source(AudioClip.Silent("menu", 5), s => s.IgnoreListenerPause = true);
        line.Play();
        menu.Play();
        game.Run(0.5f);
        AudioListener.Pause = true;
        game.Run(1f);
        // The line stays at the 0.5 s it had reached, while the menu sound adds the full second of
        // the pause.
        Assert.Equal(0.5f, line.Time, 2);
        Assert.Equal(1.5f, menu.Time, 2);
        AudioListener.Pause = false;
        game.Run(0.5f);
        Assert.Equal(1f, line.Time, 2);
    }

    [Fact]
    public void Pause_holds_and_mute_goes_on()
    {
        using var game = new AudioTestGame();
        var paused = game.Source(AudioClip.Silent("a", 5));
        var muted = game.Source(AudioClip.Silent("b", 5), s => s.Mute = true);
        paused.Play();
        muted.Play();
        paused.Pause();
        game.Run(1f);
        // Paused before any step, so the time is exactly zero and needs no tolerance.
        Assert.Equal(0f, paused.Time);
        Assert.Equal(1f, muted.Time, 2);
        paused.UnPause();
        game.Run(0.5f);
        Assert.Equal(0.5f, paused.Time, 2);
    }

    [Fact]
    public void One_shots_overlap_and_end_on_their_own()
    {
        using var game = new AudioTestGame();
        var source = game.Source(null);
        source.PlayOneShot(AudioClip.Silent("tap", 0.3f));
        game.Run(0.2f);
        source.PlayOneShot(AudioClip.Silent("tap", 0.3f));
        Assert.Equal(2, source.OneShotCount);
        // At 0.4 s the first tap (0 to 0.3) is over and the second (0.2 to 0.5) still sounds; by
        // 0.6 s both are gone.
        game.Run(0.2f);
        Assert.Equal(1, source.OneShotCount);
        game.Run(0.2f);
        Assert.Equal(0, source.OneShotCount);
        Assert.False(source.IsPlaying);
    }
}
