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
    /// <summary>The last finish panel that reached its first frame, while it lives.</summary>
    public static FinishPanel? instance
    {
        get => Published<FinishPanel>.Current;
        private set => Published<FinishPanel>.Current = value;
    }

    /// <summary>
    /// The base subscribes to taps on the blocker here; a finish panel ignores them, so nothing is subscribed. A
    /// card that comes up while the game is paused (the pause pressed in the frame the stage ended) lifts the
    /// pause: it lies over the pause card, which could then be neither seen nor lifted by a touch.
    /// </summary>
    protected override void OnEnable()
    {
        if (PauseManager.IsPaused()) PauseManager.SetPause(false);
    }

    protected override void OnDisable() { }

    // Takes the place of the base's first frame, which would hide the panel.
    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public void Show() => ShowPannel(true, true);

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        if (param) GameObject.SetActive(true);
        base.ShowPannel(param, use_tween);
    }

    protected override void OnBlockerClick() => Engine.Log.Debug("Blocker ignore");
}
