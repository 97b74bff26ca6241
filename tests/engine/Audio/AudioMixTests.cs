/*
 * Checks the mixed output by value. Each test starts sources in an AudioTestGame, steps the clock
 * and then calls Mix, which renders the span the last step moved through, so the step has to come
 * first. The buffer interleaves the two sides: frame n has its left sample at index 2n and its
 * right one after it.
 */
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine.Audio;

public class AudioMixTests
{
    private const int Rate = 1000;

    /// <summary>A constant level, so a mixed sample shows the gain applied to it directly.</summary>
    private static AudioClip Level(string name, float value, float seconds = 1, int channels = 1) =>
        AudioClip.FromSamples(name, Enumerable.Repeat(value, (int)(seconds * Rate) * channels).ToArray(), channels, Rate);

    /// <summary>
    /// The side panned away from is scaled by 1 - |pan| while the other keeps the full gain: level
    /// 0.5 at pan 0.5 gives 0.25 left and 0.5 right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 0.25f, 0.25f)]
    [InlineData(1f, -1f, 0.5f, 0f)]
    [InlineData(1f, 0.5f, 0.25f, 0.5f)]
    public void Volume_and_pan_set_each_side(float volume, float pan, float left, float right)
    {
        using var game = new AudioTestGame();
        game.Source(Level("half", 0.5f), s =>
        {
            s.Volume = volume;
            s.Pan = pan;
        }).Play();
        game.Step();
        var mix = game.Mix(16);
        Assert.Equal(left, mix[0], 3);
        Assert.Equal(right, mix[1], 3);
    }

    [Fact]
    public void Quiet_sources_add_up_and_the_listener_scales_them()
    {
        using var game = new AudioTestGame();
        game.Source(Level("a", 0.2f)).Play();
        game.Source(Level("b", 0.3f)).Play();
        game.Source(Level("muted", 0.3f), s => s.Mute = true).Play();
        game.Step();
        Assert.Equal(0.5f, game.Mix(8)[4], 3);
        AudioListener.Volume = 0.5f;
        game.Step();
        Assert.Equal(0.25f, game.Mix(8)[4], 3);
    }

    [Fact]
    public void Loud_sums_never_pass_full_scale()
    {
        using var game = new AudioTestGame();
        for (var i = 0; i < 4; i++) game.Source(Level("loud" + i, 0.9f)).Play();
        game.Step();
        var mix = game.Mix(32);
        // Four sources at 0.9 would sum to 3.6; the lower bound also rejects limiting that ends up
        // quieter than one source alone.
        Assert.All(mix, s => Assert.InRange(s, 0.9f, 1f));
    }

    [Fact]
    public void The_mix_covers_what_the_clock_moved_through()
    {
        using var game = new AudioTestGame();
        var ramp = Enumerable.Range(0, Rate).Select(i => i / (float)Rate * 0.5f).ToArray();
        var source = game.Source(AudioClip.FromSamples("ramp", ramp, 1, Rate));
        source.Play();
        game.Run(0.5f, 0.1f);
        var mix = game.Mix(100);
        // The fifth step covers 0.4 s to 0.5 s, and 100 frames across it match the clip's rate, so
        // frame 99 (index 198) reads ramp sample 499.
        Assert.Equal(0.4f * 0.5f, mix[0], 2);
        Assert.Equal(0.499f * 0.5f, mix[198], 2);

        source.Pause();
        game.Step(0.1f);
        Assert.All(game.Mix(100), s => Assert.Equal(0f, s));
    }

    /// <summary>
    /// At 20 samples a second the 0.1 s step spans two clip samples, so the four frames read
    /// positions 2, 2.5, 3 and 3.5. A loop blends 0.3 with 0.1 into 0.2 across the seam; without
    /// one the last sample holds up to position 3 and silence follows.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.3f, 0.2f, 0.1f, 0.15f })]
    [InlineData(false, new[] { 0.3f, 0.3f, 0f, 0f })]
    public void A_loop_wraps_inside_one_buffer_and_an_end_falls_silent(bool loop, float[] expected)
    {
        using var game = new AudioTestGame();
        var source = game.Source(AudioClip.FromSamples("steps", new[] { 0.1f, 0.2f, 0.3f }, 1, 20), s => s.Loop = loop);
        source.Play();
        source.Time = 0.1f;
        game.Step(0.1f);
        var mix = game.Mix(4);
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => MathF.Round(mix[i * 2], 3)));
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Undecoded_clips_are_silent_but_keep_time()
    {
        using var game = new AudioTestGame(decode: false);
        var clip = game.Clip("tone-1.5s-mono");
        var source = game.Source(clip);
        source.Play();
        game.Step();
        Assert.All(game.Mix(64), s => Assert.Equal(0f, s));
        Assert.False(clip.IsDecoded);
        Assert.True(source.Time > 0);
    }
}
