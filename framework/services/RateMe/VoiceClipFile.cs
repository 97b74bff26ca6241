using Dromble.Engine;
using NVorbis;

namespace RateMePlugin;

/// <summary>An Ogg Vorbis file as a clip: its length is read at once, its samples only when the speakers ask.</summary>
public static class VoiceClipFile
{
    public static AudioClip? Load(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            var length = (float)reader.TotalTime.TotalSeconds;
            return new AudioClip(Path.GetFileNameWithoutExtension(path), length, reader.Channels, reader.SampleRate, () => Decode(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            GameEngine.Current.Log.Warning("Voice file " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    private static float[] Decode(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = reader.ReadSamples(samples, 0, samples.Length);
        return read == samples.Length ? samples : samples[..read];
    }
}
