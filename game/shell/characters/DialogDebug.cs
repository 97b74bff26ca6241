using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// A speech cloud with a line of text in it, over the scene for a while, to check a dialogue by eye: the cloud
/// is the picture of its first child, the text its second child. It shows only on the editor platform.
/// </summary>
public sealed class DialogDebug : Component
{
    private Text? text;
    private Image? cloud;
    private Tween? temper;

    protected override void Awake()
    {
        cloud = Transform.GetChild(0).GameObject.GetComponent<Image>();
        text = Transform.GetChild(1).GameObject.GetComponent<Text>();
    }

    protected override void OnDestroy() => temper?.Kill();

    public void Show(string text, float timeToShow)
    {
        if (!Engine.Platform.IsEditor || cloud is null || this.text is null) return;
        temper?.Kill();
        cloud.Enabled = true;
        this.text.Value = text;
        temper = Tweens.DelayedCall(timeToShow, () =>
        {
            cloud.Enabled = false;
            this.text.Value = "";
        }).SetTarget(this);
    }
}
