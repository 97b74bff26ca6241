/*
 * Queries and silences the voice group and starts a randomly picked theme, all through
 * AudioController.
 */
using Dromble.Engine;

namespace Vorn;

/// <summary>Voice queries and the main theme.</summary>
public static class AudioControllerHelper
{
    public static readonly string[] BACKMUSIC_ARRAY = { "menu_melody", "music_packing", "MenuBack" };

    private const float MainThemeVolume = 0.5f;

    public static void StopAllVoicesIfAnySpeaking()
    {
        var voice = AudioController.GetGroup(StreamGroup.VOICE);
        if (voice.IsSoundPlayingAny()) voice.StopSounds(0);
    }

    public static bool IsVoiceSpeaking() => AudioController.GetGroup(StreamGroup.VOICE).IsSoundPlayingAny();

    public static void PlayRandomMainTheme()
    {
        // Next excludes its upper bound, so three names give an index from 0 to 2; the array must
        // not be empty.
        var name = BACKMUSIC_ARRAY[GameEngine.Current.Random.Next(BACKMUSIC_ARRAY.Length)];
        AudioController.PlayMusic(name, MainThemeVolume, true);
    }
}
