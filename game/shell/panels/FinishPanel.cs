using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The card a stage shows when it is done. It stays as the scene shows it: a stage shows it by activating its
/// object (or through <see cref="Show"/>), and a tap beside the card never closes it; only its play button
/// leaves the scene.
/// </summary>
public sealed class FinishPanel : DialoguePanel
{
    private sealed class Latest
    {
        public FinishPanel? Panel;
    }

    /// <summary>The last finish panel that reached its first frame.</summary>
    public static FinishPanel? instance
    {
        get => GameEngine.Current.Local(() => new Latest()).Panel;
        private set => GameEngine.Current.Local(() => new Latest()).Panel = value;
    }

    // The base subscribes to taps on the blocker here; a finish panel ignores them, so nothing is subscribed.
    protected override void OnEnable() { }

    protected override void OnDisable() { }

    // Takes the place of the base's first frame, which would hide the panel.
    protected override void Start() => instance = this;

    public void Show() => ShowPannel(true, true);

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        if (param) GameObject.SetActive(true);
        base.ShowPannel(param, use_tween);
    }

    protected override void OnBlockerClick() => Engine.Log.Info("Blocker ignore");
}
