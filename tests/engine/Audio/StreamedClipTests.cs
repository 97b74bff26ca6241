using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Engine.Audio;

/// <summary>A long sound streamed a little ahead of the ear plays exactly what the same sound decoded whole plays.</summary>
public class StreamedClipTests
{
    private static readonly string Tone = Path.Combine(AppContext.BaseDirectory, "engine", "Audio", "Fixtures", "tone-1.5s-mono.ogg");

    /// <summary>A frame's worth of sound at the tone's rate, as the mixer asks for it at 60 frames a second.</summary>
    private const int FrameSamples = 22050 / 60;

    private static (AudioClip Whole, AudioClip Streamed) Both(float windowSeconds = 0.3f)
    {
        var whole = VorbisFile.Open(Tone);
        whole.Decode();
        var streamed = VorbisFile.Open(Tone, "tone", streamLongerThan: 0, windowSeconds);
        Assert.True(streamed.IsStreamed);
        Assert.False(whole.IsStreamed);
        return (whole, streamed);
    }

    /// <summary>Reads as the mixer does, waiting in wall time while the ring is refilled behind.</summary>
    private static short[] Read(AudioClip clip, long first, int count, bool loop)
    {
        var into = new short[count * clip.Channels];
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!clip.TryCopyFrames(first, count, loop, into))
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Frames from {first} never arrived.");
            Thread.Sleep(1);
        }
        return into;
    }

    [Fact]
    public void A_streamed_loop_plays_the_decoded_samples_on_through_its_loop_point()
    {
        var (whole, streamed) = Both();
        Assert.Equal(whole.Length, streamed.Length);
        Assert.Equal(whole.Frames, streamed.Frames);
        streamed.Ready();

        // Two passes round the loop, a frame at a time, each read overlapping the last by one frame for the blend.
        var frames = whole.Frames;
        for (long at = 0; at < 2 * frames + FrameSamples; at += FrameSamples)
            Assert.Equal(Read(whole, at, FrameSamples + 1, loop: true), Read(streamed, at, FrameSamples + 1, loop: true));
        Assert.InRange(streamed.HeldBytes, 1, 0.3 * 22050 * sizeof(short) + 1);
    }

    [Theory]
    [InlineData(0.9, true)]
    [InlineData(0.1, false)]
    [InlineData(1.49, false)]
    public void A_jump_is_silent_at_first_then_plays_the_right_samples(double seconds, bool loop)
    {
        var (whole, streamed) = Both();
        streamed.Ready();
        var at = (long)(seconds * whole.Frequency);
        var into = new short[FrameSamples + 1];
        if (at > 0.3 * whole.Frequency) Assert.False(streamed.TryCopyFrames(at, FrameSamples + 1, loop, into));
        Assert.Equal(Read(whole, at, FrameSamples + 1, loop), Read(streamed, at, FrameSamples + 1, loop));
        // And on from there, as the clip keeps playing.
        Assert.Equal(Read(whole, at + FrameSamples, FrameSamples + 1, loop), Read(streamed, at + FrameSamples, FrameSamples + 1, loop));
    }

    [Fact]
    public void A_stopped_stream_lets_its_samples_go_and_starts_again_from_the_top()
    {
        var (whole, streamed) = Both();
        streamed.Ready();
        Assert.True(streamed.IsDecoded);
        streamed.Unload();
        Assert.False(streamed.IsDecoded);
        Assert.Equal(0, streamed.HeldBytes);
        Assert.False(streamed.TryCopyFrames(0, 10, true, new short[10]));

        streamed.Ready();
        Assert.Equal(Read(whole, 0, FrameSamples, loop: true), Read(streamed, 0, FrameSamples, loop: true));
    }

    [Fact]
    public void A_source_playing_a_streamed_loop_keeps_its_time_and_is_heard()
    {
        using var game = new AudioTestGame();
        var (_, streamed) = Both();
        streamed.Ready();
        var source = game.Source(streamed, s => s.Loop = true);
        source.Play();
        source.Time = 0.05f;
        game.Run(2);
        Assert.Equal((0.05 + 2) % streamed.Length, source.Time, 2);
        var until = DateTime.UtcNow.AddSeconds(10);
        float[] mix;
        do
        {
            game.Step();
            mix = game.Mix(735);
        }
        while (mix.All(s => s == 0) && DateTime.UtcNow < until);
        Assert.Contains(mix, s => Math.Abs(s) > 0.1f);
    }
}
