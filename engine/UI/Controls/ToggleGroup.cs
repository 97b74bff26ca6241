namespace Dromble.Engine.UI;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, exactly one once one was chosen.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn() => toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.IsOn);

    public bool Contains(Toggle toggle) => toggles.Contains(toggle);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) t.TurnOffForGroup(sendCallback);
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle on, bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray())
            if (t != on) t.TurnOffForGroup(sendCallback);
    }

    /// <summary>A group that must keep one on starts with its first toggle on when none is.</summary>
    protected override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].IsOn = true;
    }

    /// <summary>A copy starts empty: its toggles join it as they wake.</summary>
    protected internal override void OnCloned(Component original) => toggles = new List<Toggle>();
}
