using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.ADS.Core;
using Vorn.SceneManagement;

namespace Vorn.Audio;

/// <summary>
/// The one owner of sound playback: the groups of the settings, the listener's master volume and pause, the
/// rule that ends effects and voices and refuses new sound while a scene change hides the screen, and the
/// entry points that make sound requests. The game uses it through <see cref="Vorn.AudioController"/>.
/// </summary>
public abstract class AudioControllerBase
{
    public const string main_volume_settings_pref = "VornMainVolume";

    /// <summary>Marks a pause item in a list of clip names: "||" followed by seconds.</summary>
    public const string PAUSE = "||";

    /// <summary>The load progress after which sounds may start again during a scene change.</summary>
    private const float ValidPlayProgress = 0.5f;

    protected AudioControllerBase() { }

    private static AudioEngineState S => AudioEngineState.Of(GameEngine.Current);

    private static AudioSystem Listener => AudioSystem.Current;

    public static AudioHandler Play(params AudioClip?[]? clip) => AudioRequests.FromClips(clip);

    public static AudioHandler Play(params string[]? sound) => AudioRequests.FromNames(sound);

    public static AudioHandler PlayRandom(params string[] sound) =>
        Play(sound.Length == 0 ? sound : new[] { sound[GameEngine.Current.Random.Next(sound.Length)] });

    public static AudioHandler PlayRandom(params AudioClip[] clip) =>
        Play(clip.Length == 0 ? clip : new[] { clip[GameEngine.Current.Random.Next(clip.Length)] });

    /// <summary>Music on its group; a name already playing there keeps playing, with the new volume.</summary>
    public static PlayingSound PlayMusic(string name, float volume, bool loop) =>
        Play(name).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    public static PlayingSound PlayMusic(AudioClip clip, float volume, bool loop) =>
        Play(clip).Group(AudioGroupSettings.MUSIC).Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    public static PlayingSound PlayVoice(string snd_name, float volume_override, bool loop) =>
        Play(snd_name).Group(AudioGroupSettings.VOICE).Volume(volume_override).AllowDuplicate(false).Loop(loop).Start();

    /// <summary>The master volume; saved, it also silences advertisements when the player turned sound off.</summary>
    public static void SetVolume(float volume, bool save_prefs)
    {
        _ = S;
        Listener.ListenerVolume = volume;
        if (!save_prefs) return;
        Prefs.SetFloat(main_volume_settings_pref, volume);
        AdsInterop.muteSounds = volume < AudioEngineState.AdsMuteThreshold;
    }

    public static float GetVolume()
    {
        _ = S;
        return Listener.ListenerVolume;
    }

    public static void Mute(bool main_mute, bool save_prefs) => SetVolume(main_mute ? 0 : 1, save_prefs);

    public static bool IsMuted() => GetVolume() == 0;

    public static void Pause(bool param)
    {
        _ = S;
        Listener.ListenerPaused = param;
    }

    public static bool IsPaused()
    {
        _ = S;
        return Listener.ListenerPaused;
    }

    public static void SetSoundsVolume(float volume, bool save_prefs)
    {
        foreach (var group in S.groups.Where(g => !g.IsMusicLike())) group.SetVolume(volume, save_prefs);
    }

    public static void SetMusicVolume(float volume, bool save_prefs)
    {
        foreach (var group in S.groups.Where(g => g.IsMusicLike())) group.SetVolume(volume, save_prefs);
    }

    public static void MuteAllStreams(bool mute, bool save_prefs)
    {
        foreach (var group in S.groups) group.Mute(mute, save_prefs);
    }

    public static void EnableSounds(bool enable, bool save_prefs) => MuteAllStreams(!enable, save_prefs);

    public static bool IsEnabledSounds() => GetVolume() != 0 && S.groups.Any(g => !g.IsMuted());

    public static int StopSound(string snd_name) => StopSound(snd_name, 0);

    public static int StopSound(string snd_name, float fade_duration) => S.groups.Sum(g => g.StopSound(snd_name, fade_duration));

    public static void Release(bool leave_music)
    {
        if (leave_music) ReleaseLeaveMusic();
        else
            foreach (var group in S.groups) group.StopSounds(0);
    }

    public static void ReleaseLeaveMusic()
    {
        foreach (var group in S.groups.Where(g => !g.IsMusicLike())) group.StopSounds(0);
    }

    /// <summary>Whether effects and voices end by themselves when a scene change hides the screen.</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        var state = S;
        SceneLoaderBase.OnScreenObscured -= OnSceneTransitionStart;
        if (enabled) SceneLoaderBase.OnScreenObscured += OnSceneTransitionStart;
        state.releaseOnChangeScene = enabled;
    }

    /// <summary>The group at an index; outside the table the index is out of range for the caller.</summary>
    public static AudioStreamContainer GetGroup(int index) => S.groups[index];

    public static IEnumerable<AudioStreamContainer> GetGroups() => S.groups;

    public static IEnumerable<AudioStreamContainer>? GetGroups(bool music_like) =>
        S.groups.Length == 0 ? null : S.groups.Where(g => g.IsMusicLike() == music_like).ToArray();

    public static AudioClip? GetSound(string snd_name) => LocalizationManager.GetSound(snd_name);

    public static bool IsSoundPlaying(string snd_name, bool searchInWholeSequence) =>
        S.groups.Any(g => g.IsSoundPlaying(snd_name, searchInWholeSequence));

    /// <summary>False from the moment a scene change hides the screen until its load passes halfway.</summary>
    public static bool IsValidPlay()
    {
        var state = S;
        if (!state.valid_play && !SceneLoaderBase.IsLoadingLevel()) state.valid_play = true;
        return state.valid_play;
    }

    public static void OnSceneTransitionStart()
    {
        ReleaseLeaveMusic();
        S.valid_play = false;
    }

    public static void OnSceneLoadProgressChange(float percent) => S.valid_play = percent > ValidPlayProgress;

    /// <summary>
    /// The new scene has replaced the old one: its sounds may start, whatever progress the load last reported. A
    /// load whose pictures are all made between two frames comes up before its progress is told past halfway, and
    /// the music and first line its objects start would be refused.
    /// </summary>
    public static void OnSceneCameUp() => S.valid_play = true;

    /// <summary>The service menu's "Enable Music" switch: on while the music group is not muted; not saved.</summary>
    public static Dromble.Engine.UI.Toggle AddMuteMusicToHiddenMenu(Transform parent) =>
        CanvasConstructor.AddToggle(parent, "Enable Music", !GetGroup(AudioGroupSettings.MUSIC).IsMuted(),
            (_, on) => GetGroup(AudioGroupSettings.MUSIC).Mute(!on, false));
}
