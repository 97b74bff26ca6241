namespace Dromble.Engine.UI;

/// <summary>
/// A switch that a tap turns on or off. Its <see cref="Graphic"/> (a check mark) shows while it is on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.NotifyToggleOn(this);
        }
    }

    /// <summary>Changes the state without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        // The last one on in a group that must keep one on stays on.
        if (!value && group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && g.Contains(this)) return;
        isOn = value;
        ShowState();
        if (isOn) group?.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(isOn);
    }

    internal void TurnOffForGroup(bool notify)
    {
        if (!isOn) return;
        isOn = false;
        ShowState();
        if (notify) OnValueChanged.Invoke(false);
    }

    private void ShowState()
    {
        if (Graphic is not null) Graphic.Enabled = isOn;
    }

    protected override void Awake()
    {
        base.Awake();
        group?.Register(this);
        ShowState();
    }

    protected override void OnDestroy() => group?.Unregister(this);

    protected internal override void OnCloned(Component original)
    {
        OnValueChanged = ((Toggle)original).OnValueChanged.Copy();
    }
}
