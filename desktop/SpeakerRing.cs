namespace Dromble.Desktop;

/// <summary>
/// Stereo samples waiting for the sound card. Holds only a little: when the game runs ahead the oldest samples
/// are dropped, so the speakers stay close to the game clock; when it falls behind the card gets silence.
/// </summary>
internal sealed class SpeakerRing(int capacityFrames)
{
    private readonly float[] samples = new float[capacityFrames * 2];
    private int start;
    private int count;

    /// <summary>Frames waiting.</summary>
    public int Frames => count / 2;

    /// <summary>Frames thrown away because the game ran ahead.</summary>
    public long Dropped { get; private set; }

    /// <summary>Reads that ran dry and were padded with silence.</summary>
    public long Underruns { get; private set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (stereo.Length > samples.Length) stereo = stereo[^samples.Length..];
        var overflow = count + stereo.Length - samples.Length;
        if (overflow > 0)
        {
            start = (start + overflow) % samples.Length;
            count -= overflow;
            Dropped += overflow / 2;
        }
        for (var i = 0; i < stereo.Length; i++) samples[(start + count + i) % samples.Length] = stereo[i];
        count += stereo.Length;
    }

    /// <summary>Fills the whole span, with silence past what is waiting.</summary>
    public void Read(Span<float> stereo)
    {
        var take = Math.Min(stereo.Length, count);
        if (take < stereo.Length) Underruns++;
        for (var i = 0; i < take; i++) stereo[i] = samples[(start + i) % samples.Length];
        stereo[take..].Clear();
        start = (start + take) % samples.Length;
        count -= take;
    }
}
