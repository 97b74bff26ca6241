namespace Dromble.Engine;

/// <summary>
/// A sound: its length is known without a sound card. Samples are decoded only when something asks for them
/// (the speakers); the game's timing never waits on decoding. Decoded samples are kept as 16-bit values, as the
/// files were made, which halves what the game's many voice lines hold.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The 16-bit value of full scale.</summary>
    internal const float FullScale = 32767f;

    private readonly Func<float[]>? decode;
    private short[]? samples;

    public AudioClip(string name, float length, int channels = 1, int frequency = 44100, Func<float[]>? decode = null)
    {
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip \"{name}\" has a bad length.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), $"Clip \"{name}\" has {channels} channels; 1 or 2 are played.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"Clip \"{name}\" has a bad sample rate.");
        Name = name;
        Length = length;
        Channels = channels;
        Frequency = frequency;
        this.decode = decode;
    }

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

    /// <summary>Decodes the clip now unless it is decoded already: the 16-bit interleaved samples.</summary>
    public short[] Decode()
    {
        var ready = samples;
        if (ready is not null) return ready;
        lock (this) return samples ??= Quantise(DecodeOrSilence());
    }

    public bool IsDecoded => samples is not null;

    /// <summary>The samples if they are decoded already; the mixer never decodes in the middle of play.</summary>
    internal short[]? DecodedSamples => samples;

    private static short[] Quantise(float[] values)
    {
        var pcm = new short[values.Length];
        for (var i = 0; i < values.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(values[i], -1, 1) * FullScale);
        return pcm;
    }

    /// <summary>Drops decoded samples to free memory; they are decoded again when needed.</summary>
    public void Unload()
    {
        lock (this) samples = null;
    }

    private float[] DecodeOrSilence()
    {
        if (decode is null || DecodeError is not null) return Array.Empty<float>();
        try { return decode(); }
        catch (Exception e)
        {
            DecodeError = $"Sound \"{Name}\" could not be decoded: {e.Message}";
            return Array.Empty<float>();
        }
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
