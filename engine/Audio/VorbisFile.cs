using NVorbis;

namespace Dromble.Engine;

/// <summary>
/// Ogg Vorbis files as clips. Opening reads only the first page's header and the last page's position, so the
/// length is known at once; the samples are decoded later, when the speakers need them.
/// </summary>
public static class VorbisFile
{
    private const int ReadChunk = 16384;

    /// <summary>Opens a file; throws <see cref="InvalidDataException"/> naming the file when it is not a readable Ogg Vorbis sound.</summary>
    public static AudioClip Open(string file, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(file);
        try
        {
            var header = OggVorbisHeader.Read(file);
            var length = (float)(header.SampleFrames / (double)header.SampleRate);
            return new AudioClip(name, length, header.Channels, header.SampleRate, () => Decode(file));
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
