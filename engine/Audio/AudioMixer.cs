namespace Dromble.Engine;

/// <summary>
/// Turns the spans that the sources covered in one frame into stereo samples: each span is stretched over the
/// whole buffer, so what is heard is exactly what the game clock moved through, at any output rate.
/// </summary>
internal static class AudioMixer
{
    /// <summary>Above this the sum is bent smoothly towards full scale instead of clipping.</summary>
    private const float SoftKnee = 0.8f;

    public static void Mix(IReadOnlyList<AudioSpan> spans, float master, Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        foreach (var span in spans)
        {
            var samples = span.Clip.DecodedSamples;
            if (samples is null || samples.Length == 0 || span.Gain <= 0 || master <= 0) continue;
            Add(span, samples, master, stereo, frames);
        }
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Guard(stereo[i]);
    }

    private static void Add(AudioSpan span, short[] samples, float master, Span<float> stereo, int frames)
    {
        var clip = span.Clip;
        var channels = clip.Channels;
        var clipFrames = samples.Length / channels;
        var pan = Math.Clamp(span.Pan, -1, 1);
        var left = span.Gain * master * Math.Min(1, 1 - pan) / AudioClip.FullScale;
        var right = span.Gain * master * Math.Min(1, 1 + pan) / AudioClip.FullScale;
        var start = span.From * clip.Frequency;
        var step = span.Seconds * clip.Frequency / frames;
        for (var i = 0; i < frames; i++)
        {
            var at = start + step * i;
            if (span.Loop) at = Wrap(at, clipFrames);
            else if (at < 0 || at >= clipFrames) continue;
            var index = (int)at;
            var next = index + 1 < clipFrames ? index + 1 : span.Loop ? 0 : index;
            var blend = (float)(at - index);
            var l = Lerp(samples[index * channels], samples[next * channels], blend);
            var r = channels == 2 ? Lerp(samples[index * 2 + 1], samples[next * 2 + 1], blend) : l;
            stereo[i * 2] += l * left;
            stereo[i * 2 + 1] += r * right;
        }
    }

    private static double Wrap(double at, int length) => ((at % length) + length) % length;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Leaves quiet sums untouched and never lets a loud one pass full scale.</summary>
    internal static float Guard(float x)
    {
        var size = Math.Abs(x);
        if (size <= SoftKnee) return x;
        var room = 1 - SoftKnee;
        var bent = SoftKnee + room * MathF.Tanh((size - SoftKnee) / room);
        return MathF.CopySign(bent, x);
    }
}
