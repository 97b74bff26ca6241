using Dromble.Engine;

namespace Vorn;

/// <summary>An on/off switch: a tap flips it, and a change of value tells the listeners.</summary>
public sealed class ScreenToggle : Component, IPointerClickHandler
{
    public bool interactable = true;
    public Action<bool>? onValueChanged;
    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            onValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value without telling anyone.</summary>
    public void SetIsOnWithoutNotify(bool value) => isOn = value;

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable) IsOn = !IsOn;
    }

    public void RemoveAllListeners() => onValueChanged = null;
}
