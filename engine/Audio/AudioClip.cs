namespace Dromble.Engine;

/// <summary>
/// A sound: its length is known without a sound card. Samples are decoded only when something asks for them
/// (the speakers); the game's timing never waits on decoding. Decoded samples are kept as 16-bit values, as the
/// files were made, which halves what the game's many voice lines hold. A streamed clip (long music) keeps only
/// a few seconds of them, just ahead of where it is heard.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The 16-bit value of full scale.</summary>
    internal const float FullScale = 32767f;

    private readonly Func<short[]>? decode;
    private readonly SampleStream? stream;
    private short[]? samples;

    /// <summary>Taken while decoding, so that two callers do not decode the same clip twice.</summary>
    private readonly object decoding = new();

    /// <summary>Guards <see cref="samples"/> and <see cref="unloads"/>; never held for long.</summary>
    private readonly object state = new();

    /// <summary>How many times the samples were dropped; a decode that began before a drop keeps nothing.</summary>
    private int unloads;

    public AudioClip(string name, float length, int channels = 1, int frequency = 44100, Func<float[]>? decode = null)
        : this(name, length, channels, frequency, decode is null ? null : () => Quantise(decode()), null)
    {
    }

    /// <summary>A clip whose decoder gives the 16-bit samples straight away.</summary>
    internal AudioClip(string name, float length, int channels, int frequency, Func<short[]>? decode, SampleStream? stream)
    {
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip \"{name}\" has a bad length.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\" has {channels} channels; 1 or 2 are played.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"Clip \"{name}\" has a bad sample rate.");
        Name = name;
        Length = length;
        Channels = channels;
        Frequency = frequency;
        this.decode = decode;
        this.stream = stream;
    }

    /// <summary>Whether the clip is decoded a little ahead of where it is heard instead of whole.</summary>
    public bool IsStreamed => stream is not null;

    public string Name { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }

    public int Channels { get; }
    public int Frequency { get; }
    public int SampleFrames => (int)(Length * Frequency);

    /// <summary>Why decoding failed, once it has; the clip then plays as silence of its length.</summary>
    public string? DecodeError { get; private set; }

    /// <summary>A silent clip of a given length (tests, and stand-ins where a sound is optional).</summary>
    public static AudioClip Silent(string name, float seconds) => new(name, seconds);

    /// <summary>Interleaved samples made in code (tests, generated tones).</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels = 1, int frequency = 44100) =>
        new(name, interleaved.Length / channels / (float)frequency, channels, frequency, () => interleaved) { samples = Quantise(interleaved) };

    /// <summary>The interleaved samples from -1 to 1, decoded on first use; empty for a clip with no data or broken data.</summary>
    public float[] Samples
    {
        get
        {
            var pcm = Decode();
            var result = new float[pcm.Length];
            for (var i = 0; i < pcm.Length; i++) result[i] = pcm[i] / FullScale;
            return result;
        }
    }

    /// <summary>
    /// Decodes the clip now unless it is decoded already: the 16-bit interleaved samples. A streamed clip decodes
    /// them all for the caller and keeps none.
    /// </summary>
    public short[] Decode()
    {
        if (stream is not null) return DecodeOrSilence();
        var ready = samples;
        if (ready is not null) return ready;
        lock (decoding)
        {
            int began;
            lock (state)
            {
                if (samples is not null) return samples;
                began = unloads;
            }
            var pcm = DecodeOrSilence();
            lock (state)
                if (unloads == began) samples = pcm;
            return pcm;
        }
    }

    /// <summary>Whether the mixer can play it: decoded whole, or its stream started.</summary>
    public bool IsDecoded => stream?.IsStarted ?? samples is not null;

    /// <summary>Gets the clip ready to be heard: decodes it whole, or starts its stream from the beginning.</summary>
    internal void Ready()
    {
        if (stream is not null) stream.Start();
        else Decode();
    }

    /// <summary>The exact count of sample frames the mixer plays: the decoded ones, or the file's own count when streamed.</summary>
    internal long Frames => stream?.ClipFrames ?? (samples is { } pcm ? pcm.Length / Channels : SampleFrames);

    /// <summary>The bytes of samples the clip holds now.</summary>
    internal long HeldBytes => stream?.HeldBytes ?? (long)(samples?.Length ?? 0) * sizeof(short);

    /// <summary>
    /// Copies <paramref name="count"/> frames from clip frame <paramref name="first"/> on into
    /// <paramref name="into"/>: a looping read wraps round to the start, past the end holds the last frame, before
    /// the start is silence. False when the samples are not there yet; the mixer never decodes in the middle of play.
    /// </summary>
    internal bool TryCopyFrames(long first, int count, bool loop, short[] into)
    {
        if (stream is not null) return stream.TryCopy(first, count, loop, into);
        var pcm = samples;
        var frames = pcm is null ? 0 : pcm.Length / Channels;
        if (frames == 0) return false;
        for (var i = 0; i < count; i++)
        {
            var frame = first + i;
            frame = loop ? ((frame % frames) + frames) % frames : Math.Min(frame, frames - 1);
            for (var c = 0; c < Channels; c++) into[i * Channels + c] = frame < 0 ? (short)0 : pcm![frame * Channels + c];
        }
        return true;
    }

    private static short[] Quantise(float[] values)
    {
        var pcm = new short[values.Length];
        Quantise(values, pcm);
        return pcm;
    }

    /// <summary>Turns samples from -1 to 1 into 16-bit ones, as many as <paramref name="into"/> holds.</summary>
    internal static void Quantise(ReadOnlySpan<float> values, Span<short> into)
    {
        for (var i = 0; i < into.Length; i++) into[i] = (short)MathF.Round(Math.Clamp(values[i], -1, 1) * FullScale);
    }

    /// <summary>
    /// Drops decoded samples to free memory; they are decoded again when needed. It does not wait for a decode
    /// under way: that one hands its samples to whoever asked for them and keeps none.
    /// </summary>
    public void Unload()
    {
        stream?.Stop();
        lock (state)
        {
            unloads++;
            samples = null;
        }
    }

    private short[] DecodeOrSilence()
    {
        if (decode is null || DecodeError is not null) return Array.Empty<short>();
        try { return decode(); }
        catch (Exception e)
        {
            DecodeError = $"Sound \"{Name}\" could not be decoded: {e.Message}";
            return Array.Empty<short>();
        }
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
