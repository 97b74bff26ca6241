using NVorbis;

namespace Dromble.Engine;

/// <summary>
/// Ogg Vorbis files as clips. Opening reads only the headers and the last page, so the length is known at once;
/// the samples are decoded later, when the speakers need them.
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
            using var reader = new VorbisReader(file);
            var length = (float)reader.TotalTime.TotalSeconds;
            return new AudioClip(name, length, reader.Channels, reader.SampleRate, () => Decode(file));
        }
        catch (Exception e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new InvalidDataException($"Sound file \"{file}\" is not a readable Ogg Vorbis file: {e.Message}", e);
        }
    }

    /// <summary>Every sample of a file, interleaved.</summary>
    public static float[] Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var all = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, int.MaxValue / 2));
        var chunk = new float[ReadChunk * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
            all.AddRange(chunk.AsSpan(0, read));
        return all.ToArray();
    }
}
