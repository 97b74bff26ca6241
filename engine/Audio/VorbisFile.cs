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
            if (length <= streamLongerThan) return new AudioClip(name, length, header.Channels, header.SampleRate, () => DecodePcm(file), null);
            var window = (int)(windowSeconds * header.SampleRate);
            var stream = new SampleStream(() => new VorbisFrameReader(file), header.Channels, header.SampleFrames, window);
            return new AudioClip(name, length, header.Channels, header.SampleRate, () => DecodePcm(file), stream);
        }
        catch (Exception e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new InvalidDataException($"Sound file \"{file}\" is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }

    /// <summary>
    /// Every sample of a file as 16-bit values, decoded a chunk at a time: the samples never exist whole as
    /// floats, which would be twice the size and garbage at once.
    /// </summary>
    public static short[] DecodePcm(string file)
    {
        using var reader = new VorbisReader(file);
        var pcm = new short[reader.TotalSamples * reader.Channels];
        var chunk = new float[ReadChunk * reader.Channels];
        var filled = 0;
        int read;
        while (filled < pcm.Length && (read = reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, pcm.Length - filled))) > 0)
        {
            AudioClip.Quantise(chunk, pcm.AsSpan(filled, read));
            filled += read;
        }
        return filled == pcm.Length ? pcm : pcm[..filled];
    }
}
