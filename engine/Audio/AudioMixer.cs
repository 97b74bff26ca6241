namespace Dromble.Engine;

/// <summary>
/// Turns the spans that the sources covered in one frame into stereo samples: each span is stretched over the
/// whole buffer, so what is heard is exactly what the game clock moved through, at any output rate.
/// </summary>
internal static class AudioMixer
{
    /// <summary>Above this the sum is bent smoothly towards full scale instead of clipping.</summary>
    private const float SoftKnee = 0.8f;

    /// <summary>The frames one span covers, copied out of its clip; grown as needed, one per mixing thread.</summary>
    [ThreadStatic]
    private static short[]? window;

    public static void Mix(IReadOnlyList<AudioSpan> spans, float master, Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0) return;
        foreach (var span in spans)
        {
            if (span.Gain <= 0 || master <= 0) continue;
            Add(span, master, stereo, frames);
        }
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Guard(stereo[i]);
    }

    private static void Add(AudioSpan span, float master, Span<float> stereo, int frames)
    {
        var clip = span.Clip;
        double clipFrames = clip.Frames;
        var start = span.From * clip.Frequency;
        var step = span.Seconds * clip.Frequency / frames;
        var end = start + step * (frames - 1);
        if (!span.Loop && (Math.Max(start, end) < 0 || Math.Min(start, end) >= clipFrames)) return;

        // The frames under the span, from the lowest to one past the highest for the blend, in clip order.
        var first = (long)Math.Floor(Math.Min(start, end));
        var count = (int)((long)Math.Floor(Math.Max(start, end)) - first + 2);
        var channels = clip.Channels;
        if (window is null || window.Length < count * channels) window = new short[Math.Max(count * channels, 4096)];
        if (!clip.TryCopyFrames(first, count, span.Loop, window)) return;

        var pan = Math.Clamp(span.Pan, -1, 1);
        var left = span.Gain * master * Math.Min(1, 1 - pan) / AudioClip.FullScale;
        var right = span.Gain * master * Math.Min(1, 1 + pan) / AudioClip.FullScale;
        for (var i = 0; i < frames; i++)
        {
            var at = start + step * i;
            if (!span.Loop && (at < 0 || at >= clipFrames)) continue;
            var whole = Math.Floor(at);
            var index = (int)(whole - first);
            var blend = (float)(at - whole);
            var l = Lerp(window[index * channels], window[(index + 1) * channels], blend);
            var r = channels == 2 ? Lerp(window[index * 2 + 1], window[(index + 1) * 2 + 1], blend) : l;
            stereo[i * 2] += l * left;
            stereo[i * 2 + 1] += r * right;
        }
    }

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
