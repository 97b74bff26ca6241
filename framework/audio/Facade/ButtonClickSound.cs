using Dromble.Engine;

namespace Vorn;

/// <summary>The settings' click sound, heard even over a paused game, and a short buzz, on each tap.</summary>
public sealed class ButtonClickSound : Component, IPointerClickHandler
{
    private const long BuzzMilliseconds = 20;

    public void OnPointerClick(PointerEvent e) => Play();

    public void Play()
    {
        AudioController.Play(VornSettings.settings.click_btn_sound).IgnorePause(true).Start();
        Vibration.Vibrate(BuzzMilliseconds);
    }
}
