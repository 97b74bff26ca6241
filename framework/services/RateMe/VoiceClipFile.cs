using Dromble.Engine;

namespace RateMePlugin;

/// <summary>An Ogg Vorbis file as a clip: its length is read at once, its samples only when the speakers ask.</summary>
public static class VoiceClipFile
{
    public static AudioClip? Load(string path)
    {
        try
        {
            return VorbisFile.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            GameEngine.Current.Log.Warning("Voice file " + path + " could not be read: " + e.Message);
            return null;
        }
    }
}
