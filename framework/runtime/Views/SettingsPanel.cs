namespace Vorn;

/// <summary>The older settings panel: a dialog panel whose visibility event has a second name.</summary>
[Obsolete("Use DialoguePanel.")]
public class SettingsPanel : DialoguePanel
{
    public bool settingsPanelMarker;

    public event Action<bool>? OnSettingsShown
    {
        add => OnVisibleChanged += value;
        remove => OnVisibleChanged -= value;
    }
}
