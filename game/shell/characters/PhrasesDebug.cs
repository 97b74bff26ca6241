using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell.Characters;

/// <summary>
/// A line of text over the scene for a while, to check a spoken script by eye. It shows only on the editor
/// platform; elsewhere it stays empty.
/// </summary>
public sealed class PhrasesDebug : Component
{
    public required Text text { get; init; }

    private Tween? delayer;

    /// <summary>The overlay made last.</summary>
    public static PhrasesDebug? instance
    {
        get => Published<PhrasesDebug>.Current;
        private set => Published<PhrasesDebug>.Current = value;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        delayer?.Kill();
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Shows the text for <paramref name="time"/> seconds, after <paramref name="delay"/> seconds (at once for 0
    /// or less). A message waiting for its delay is not cancelled by a later one.
    /// </summary>
    public void ShowMessage(string text, float time, float delay)
    {
        if (delay <= 0) Show(text, time);
        else Tweens.DelayedCall(delay, () => Show(text, time)).SetTarget(this);
    }

    /// <summary>Shows the text at once; a newer text gets its own full time.</summary>
    private void Show(string text, float time)
    {
        if (IsDestroyed || !Engine.Platform.IsEditor) return;
        this.text.Value = text;
        if (delayer is { IsActive: true }) delayer.Kill();
        delayer = Tweens.DelayedCall(time, () => this.text.Value = "").SetTarget(this);
    }
}
