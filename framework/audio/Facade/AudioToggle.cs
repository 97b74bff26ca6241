/*
 * Keeps a settings switch in step with the audio groups or vibration. Awake finds the Toggle and
 * subscribes to it, OnEnable reads the current state into it, and later changes flow back through
 * OnValueChanged. The active flag separates the two directions, so Awake has to run before
 * OnEnable and changes count only after SetValues has finished.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Localization;

namespace Vorn;

/// <summary>
/// A settings switch for sound, music, voice, effects or vibration. A switch that is on means that sound is
/// off, or that vibration is disabled. Only the master switch and vibration are saved by it.
/// </summary>
public sealed class AudioToggle : Component
{
    public enum Toggles
    {
        MusicDeprecated = 0,
        Sounds = 1,
        Vibro = 2,
        FX = 3,
        Music = 4,
        Voice = 5,
    }

    public Toggles ToggleType;

    private Toggle? toggle;
    /// <summary>
    /// False until the first SetValues ends and again during each refresh; OnValueChanged ignores
    /// calls meanwhile.
    /// </summary>
    private bool active;

    protected override void Awake()
    {
        var hidden = ToggleType == Toggles.MusicDeprecated
            || (ToggleType == Toggles.Vibro && !Vibration.IsAllowPlatform(Engine.Platform.Kind));
        // A hidden switch returns before toggle is assigned, so the null-conditional calls in
        // SetValues and OnDestroy do nothing for it.
        if (hidden)
        {
            GameObject.SetActive(false);
            return;
        }
        toggle = GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnEnable() => SetValues();

    protected override void OnDestroy()
    {
        toggle?.OnValueChanged.RemoveListener(OnValueChanged);
    }

    private void SetValues()
    {
        active = false;
        // Values are inverted where needed: enabled vibration shows as off, and a master volume of
        // exactly 0 shows as on.
        toggle?.SetIsOnWithoutNotify(ToggleType switch
        {
            Toggles.Sounds => AudioController.GetVolume() == 0,
            Toggles.Vibro => !Vibration.IsEnabled(),
            Toggles.FX => AudioController.GetGroup(StreamGroup.FX).IsMuted(),
            Toggles.Music => AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(),
            Toggles.Voice => AudioController.GetGroup(StreamGroup.VOICE).IsMuted(),
            _ => false,
        });
        active = true;
    }

    public void OnValueChanged(bool param)
    {
        if (!active) return;
        switch (ToggleType)
        {
            case Toggles.Sounds:
                AudioController.Mute(param, true);
                break;
            case Toggles.Vibro:
                // Switching on passes param true, which becomes SetEnabled(false, true).
                Vibration.SetEnabled(!param, true);
                break;
            case Toggles.FX:
                AudioController.GetGroup(StreamGroup.FX).Mute(param, false);
                break;
            case Toggles.Music:
                AudioController.GetGroup(StreamGroup.MUSIC).Mute(param, false);
                break;
            case Toggles.Voice:
                AudioController.GetGroup(StreamGroup.VOICE).Mute(param, false);
                break;
        }
    }
}
