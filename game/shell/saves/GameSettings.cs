/*
 * Gives settings screens one static entry point and passes volume, mute and vibration on to the
 * audio groups and the vibration switch. It stores no values itself, so each getter asks the owner
 * for the current state. Volume and vibration handlers are attached straight to the owner's event,
 * which then calls them without passing through here.
 */
using Vorn;
using Vorn.Audio;
using Vorn.Localization;

namespace Dromble.Game.Shell;

/// <summary>The settings a settings screen changes: volumes and mute of the sound groups, vibration, the language.</summary>
public static class GameSettings
{
    public static event Action<float> OnMusicVolumeChanged
    {
        // The group is looked up again on removal, so a handler comes off only if GetGroup still
        // returns the group it was added to.
        add => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged -= value;
    }

    public static event Action<float> OnSoundsVolumeChanged
    {
        add => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged -= value;
    }

    public static event Action<bool>? OnVibroEnabled
    {
        add => Vibration.OnVibroEnabled += value;
        remove => Vibration.OnVibroEnabled -= value;
    }

    /// <summary>Kept for settings screens that listen; the sound switches report through the groups' own events.</summary>
    public static event Action<bool>? OnSoundsEnabled
    {
        add { }
        remove { }
    }

    public static event Action<bool>? OnMusicEnabled
    {
        add { }
        remove { }
    }

    public static bool IsVibroEnabled() => Vibration.IsEnabled();

    public static void EnableVibro(bool param) => Vibration.SetEnabled(param, true);

    /// <summary>
    /// The group reports muting, so the answer is inverted: a muted group gives false.
    /// </summary>
    public static bool IsSoundsEnabled() => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    public static bool IsMusicEnabled() => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    /// <summary>
    /// The callee expects a mute flag, hence the negation: true here passes false and unmutes.
    /// </summary>
    public static void EnableSounds(bool param) => AudioControllerBase.MuteAllStreams(!param, true);

    public static void EnableMusic(bool param) => AudioControllerBase.MuteAllStreams(!param, true);

    public static float GetMusicVol() => AudioController.GetGroup(StreamGroup.MUSIC).Volume;

    /// <summary>
    /// The value is handed over without clamping, so callers must keep to the range the group
    /// accepts.
    /// </summary>
    public static void SetMusicVol(float param) => AudioController.GetGroup(StreamGroup.MUSIC).SetVolume(param, true);

    public static float GetSoundsVol() => AudioController.GetGroup(StreamGroup.FX).Volume;

    public static void SetSoundsVol(float param) => AudioController.GetGroup(StreamGroup.FX).SetVolume(param, true);

    public static Languages.Language GetCurrentLang() => LocalizationManager.GetLanguage();

    /// <summary>Changes nothing: the language is chosen with the flags of the main menu.</summary>
    public static void SetCurrentLang(Languages.Language lang) { }
}
