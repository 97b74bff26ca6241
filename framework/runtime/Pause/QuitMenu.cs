/*
 * Listens for the Escape key while enabled and keeps at most one quit box open. The string
 * overload filters keys and hands Escape to the parameterless one, which opens or hides the box;
 * accepting it ends in Engine.RequestQuit.
 */
using Dromble.Engine;

namespace Vorn;

/// <summary>The Back key opens a box that asks whether to quit the game; Back again, Cancel or a tap beside it closes it.</summary>
public class QuitMenu : Component
{
    public string localizationKey = "quit_dialogue";
    public string defaultMessage = "Do you want to quit ?";
    public WarningPanel? panel;

    protected override void OnEnable() => KeyListener.AddKey(KeyListener.Escape, ShowQuitDialogue);

    protected override void OnDisable() => KeyListener.OnKeyPressed -= ShowQuitDialogue;

    public void ShowQuitDialogue()
    {
        if (panel is { disposed: false, IsDestroyed: false })
        {
            panel.HideMessage();
            return;
        }
        // Here the box is disposed but not yet destroyed, so the press is ignored. A new box opens
        // only when panel is null or destroyed.
        if (panel is { IsDestroyed: false }) return;
        var text = LocalizationManager.GetString(localizationKey, defaultMessage);
        panel = WarningPanel.Show(text, false, true)
            .OnAccept(Quit, false)
            .OnCancel(null, true)
            .OnFadeClick(null, true);
    }

    public void ShowQuitDialogue(string key)
    {
        if (key == KeyListener.Escape) ShowQuitDialogue();
    }

    public void HideDialogue()
    {
        panel?.HideMessage();
        panel = null;
    }

    private void Quit() => Engine.RequestQuit();
}
