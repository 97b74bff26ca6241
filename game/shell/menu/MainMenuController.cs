using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Vorn;
using Vorn.Audio;
using Vorn.Localization;

namespace Dromble.Game.Shell;

/// <summary>
/// The menu's camera, music and play-button pulse. A scene may force a language on the menu; ours leaves the
/// language alone, so the detected language or the child's own choice stands.
/// </summary>
public sealed class MainMenuController : Component
{
    public const string Theme = "Kid lounge 4 Loop";
    public const float PulseDelay = 1;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.35f;

    public required Camera mainCamera;
    public required Transform playButton;

    /// <summary>
    /// The language set on every visit. A scene value: Russian unless the scene clears it, which ours does, so that
    /// a child's saved choice is never overwritten.
    /// </summary>
    public Languages.Language? ForcedLanguage = Languages.Language.Russian;

    protected override void Awake()
    {
        if (ForcedLanguage is { } language) Languages.SetLanguage(language);
    }

    protected override void Start()
    {
        mainCamera.DOOrthoSize(4.6f, 5, 5.4f);
        ShellSounds.Music(Theme);
        StartRoutine(Pulse());
    }

    public void SwitchToTest() => SceneExit.To(Scenes.s7CorridorUpdate);

    private IEnumerator Pulse()
    {
        yield return Wait.Seconds(PulseDelay);
        playButton.ScaleTo(playButton.LocalScale * new Vector3(PulseScale, PulseScale, 1), PulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }
}
