using Dromble.Engine;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>
/// The dialog that follows the pause: it opens when the game pauses and closes when it resumes; Back toggles
/// the pause; a tap beside it resumes. While it shows, the screen does not go to sleep.
/// </summary>
public class PausePanel : DialoguePanel
{
    private const int NeverSleep = -1;
    private const int NotRead = -10;

    public bool show_on_esc = true;
    public bool ignore_application_pause = true;
    public int defaultSleepTimeout = NotRead;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        if (show_on_esc) KeyListener.AddKey(KeyListener.Escape, KeyListener_OnKeyPressed);
    }

    /// <summary>
    /// A dialog starts hidden; this one starts as the pause stands. A scene that comes up while the game is paused
    /// (its panel woken by the pause, or paused before its first frame) keeps its card, so the child can lift it.
    /// </summary>
    protected override void Start() => ShowPannel(PauseManager.IsPaused() && !AdsInterop.isFullscreenAdVisible, false);

    protected override void OnDisable()
    {
        base.OnDisable();
        PauseManager.OnPause -= OnPause;
        if (PauseManager.IsPaused()) PauseManager.SetPause(false);
        KeyListener.OnKeyPressed -= KeyListener_OnKeyPressed;
        // A panel switched off is no longer showing, so the screen may sleep again.
        if (defaultSleepTimeout is not (NotRead or NeverSleep)) Screen.SleepTimeout = defaultSleepTimeout;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !ignore_application_pause) PauseManager.SetPause(true);
    }

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        base.ShowPannel(param, use_tween);
        if (defaultSleepTimeout == NotRead) defaultSleepTimeout = Screen.SleepTimeout;
        if (defaultSleepTimeout != NeverSleep) Screen.SleepTimeout = param ? NeverSleep : defaultSleepTimeout;
    }

    public void OnPause(bool pause)
    {
        if (!AdsInterop.isFullscreenAdVisible) ShowPannel(pause, true);
    }

    public void KeyListener_OnKeyPressed(string key)
    {
        if (key != KeyListener.Escape) return;
        if (PauseManager.IsPaused()) PauseManager.SetPause(false);
        else Pause();
    }

    /// <summary>Pauses the game, unless it may not be paused now (<see cref="MayPause"/>): what Back and a pause button do.</summary>
    public void Pause()
    {
        if (MayPause) PauseManager.SetPause(true);
    }

    /// <summary>Whether the game may be paused now; a pause is always lifted.</summary>
    protected virtual bool MayPause => true;

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;
}
