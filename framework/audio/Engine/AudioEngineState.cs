/*
 * Holds the sound groups and play permission of one engine, which Of makes on the first request.
 * The constructor restores the master volume, lifts any listener pause, builds the groups in
 * settings order and follows scene loading. Of then turns on the release of sounds at scene
 * changes.
 */
using Dromble.Engine;
using Vorn.ADS.Core;
using Vorn.SceneManagement;

namespace Vorn.Audio;

/// <summary>The audio engine of one game: its groups and whether new sounds may start. Made on first use.</summary>
internal sealed class AudioEngineState
{
    public const float AdsMuteThreshold = 0.01f;

    public readonly AudioStreamContainer[] groups;
    public bool valid_play = true;
    public bool releaseOnChangeScene;

    private AudioEngineState(GameEngine engine)
    {
        var audio = AudioSystem.Of(engine);
        var master = Prefs.GetFloat(AudioControllerBase.main_volume_settings_pref, 1);
        audio.ListenerVolume = master;
        audio.ListenerPaused = false;
        AdsInterop.muteSounds = master < AdsMuteThreshold;
        groups = VornSettings.settings.audio_groups
            .Select((settings, i) => new AudioStreamContainer(settings, AudioGroupSettings.GetDefaultNameGroup(i)))
            .ToArray();
        SceneLoaderBase.OnLoadProgressChange += AudioControllerBase.OnSceneLoadProgressChange;
        engine.Scenes.SceneLoaded += (_, mode) =>
        {
            if (mode == LoadMode.Single) AudioControllerBase.OnSceneCameUp();
        };
    }

    public static AudioEngineState Of(GameEngine engine)
    {
        var made = false;
        var state = engine.Local(() =>
        {
            made = true;
            return new AudioEngineState(engine);
        });
        // This must wait until Local has returned: ReleaseOnChangeScene asks for the state through
        // Of again, and inside the factory that would start a second construction.
        if (made) AudioControllerBase.ReleaseOnChangeScene(true);
        return state;
    }
}
