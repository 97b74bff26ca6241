using NVorbis;

namespace Dromble.Engine;

/// <summary>
/// Ogg Vorbis files as clips. Opening reads only the first page's header and the last page's position, so the
/// length is known at once; the samples are decoded later, when the speakers need them. Long sounds (the music)
/// are streamed: decoded a few seconds ahead of where they are heard instead of whole.
/// </summary>
public static class VorbisFile
{
    private const int ReadChunk = 16384;

    /// <summary>Sounds longer than this are streamed; effects and voice lines are shorter and decoded whole.</summary>
    public const float StreamLongerThan = 12;

    /// <summary>How far ahead of the ear a streamed sound is decoded.</summary>
    public const float StreamWindowSeconds = 3;

    /// <summary>Opens a file; throws <see cref="InvalidDataException"/> naming the file when it is not a readable Ogg Vorbis sound.</summary>
    public static AudioClip Open(string file, string? name = null) => Open(file, name, StreamLongerThan, StreamWindowSeconds);

    internal static AudioClip Open(string file, string? name, float streamLongerThan, float windowSeconds)
    {
        name ??= Path.GetFileNameWithoutExtension(file);
        try
        {
            var header = OggVorbisHeader.Read(file);
            var length = (float)(header.SampleFrames / (double)header.SampleRate);
            if (length <= streamLongerThan) return new AudioClip(name, length, header.Channels, header.SampleRate, () => Decode(file));
            var window = (int)(windowSeconds * header.SampleRate);
            var stream = new SampleStream(() => new VorbisFrameReader(file), header.Channels, header.SampleFrames, window);
            return new AudioClip(name, length, header.Channels, header.SampleRate, () => Decode(file), stream);
        }
        catch (Exception e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new InvalidDataException($"Sound file \"{file}\" is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }

    /// <summary>Every sample of a file, interleaved, decoded straight into one array of the file's length.</summary>
    public static float[] Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var filled = 0;
        int read;
        while (filled < samples.Length && (read = reader.ReadSamples(samples, filled, Math.Min(ReadChunk * reader.Channels, samples.Length - filled))) > 0)
            filled += read;
        return filled == samples.Length ? samples : samples[..filled];
    }
}
