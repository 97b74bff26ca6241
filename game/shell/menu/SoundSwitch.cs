using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// A switch of sound groups drawn as two faces in one place, on and off; a tap shows the other face and mutes
/// or unmutes its groups, and the choice is saved.
/// </summary>
public sealed class SoundSwitch : Component
{
    public required StreamGroup[] groups;
    public required Button on;
    public required Button off;

    protected override void Awake()
    {
        on.OnClick.AddListener(() => Set(false));
        off.OnClick.AddListener(() => Set(true));
    }

    protected override void OnEnable() => Show();

    public bool IsOn => !groups.All(g => AudioController.GetGroup(g).IsMuted());

    public void Set(bool sounding)
    {
        foreach (var g in groups) AudioController.MuteStreams(g, !sounding, true);
        Show();
    }

    private void Show()
    {
        var sounding = IsOn;
        on.GameObject.SetActive(sounding);
        off.GameObject.SetActive(!sounding);
    }
}
