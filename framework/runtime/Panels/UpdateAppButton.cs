using Dromble.Engine;

namespace Vorn;

/// <summary>The retired update-the-app button: it switches itself off when made and never shows.</summary>
[Obsolete("The update prompt is WarningPanel.ShowUpdateApplication.")]
public class UpdateAppButton : Component
{
    protected override void Awake() => GameObject.SetActive(false);
}
