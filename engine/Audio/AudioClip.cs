namespace Dromble.Engine;

/// <summary>
/// A sound: its length is known without a sound card. Samples are decoded only when something asks for them
/// (the speakers); the game's timing never waits on decoding.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? decode;
    private float[]? samples;

    public AudioClip(string name, float length, int channels = 1, int frequency = 44100, Func<float[]>? decode = null)
    {
        if (length < 0 || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip \"{name}\" has a bad length.");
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

    /// <summary>A silent clip of a given length (tests, and stand-ins where a sound is optional).</summary>
    public static AudioClip Silent(string name, float seconds) => new(name, seconds);

    /// <summary>The interleaved samples, decoded on first use; empty for a clip with no data.</summary>
    public float[] Samples
    {
        get
        {
            if (samples is not null) return samples;
            lock (this) return samples ??= decode?.Invoke() ?? Array.Empty<float>();
        }
    }

    public bool IsDecoded => samples is not null;

    /// <summary>Drops decoded samples to free memory; they are decoded again when needed.</summary>
    public void Unload()
    {
        lock (this) samples = null;
    }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
