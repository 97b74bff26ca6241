/*
 * Keeps the prompt's state for the running engine and decides when it may show, what a click
 * counts as and when it ends. Components raise starClicked, rateClicked and closeClicked; the
 * module's own handlers turn these into a saved count and, for a good mark, a platform review.
 * Those paths end in OnReviewCompleted, which hides the prompt and then raises OnCloseDialogue.
 * Showing and hiding go through SetDialogueState.
 */
using Dromble.Engine;
using Vorn;
using Vorn.Audio;
using Vorn.Services;

namespace RateMePlugin;

public enum DialogState
{
    Hide = 0,
    ShowWithScene = 1,
    ShowPrefabOnly = 2,
}

/// <summary>
/// The rate prompt's rules and counters: one positive rating, two negative ones or three closes stop it for
/// good; a positive star rates by itself after a second; a positive rating opens the platform's review.
/// </summary>
public static class RateMeModule
{
    public const string ClosedKey = "RateMeModule:closed";
    public const string NegativeKey = "RateMeModule:negative";
    public const string PositiveKey = "RateMeModule:positive";
    public const float DefaultInterval = 60;
    public const float AutoRateDelay = 1;
    public const string TemplatePath = "RateMeModuleRes/RateMeCanvas";

    internal sealed class State
    {
        public int countOfCloseDialog = Prefs.GetInt(ClosedKey, 0);
        public int countOfNegativeReview = Prefs.GetInt(NegativeKey, 0);
        public int countOfPositiveReview = Prefs.GetInt(PositiveKey, 0);
        public float dialogInterval = DefaultInterval;
        /// <summary>
        /// The time after which the prompt may show again, not the time it was last seen: hidden at
        /// 100 with an interval of 60, it holds 160.
        /// </summary>
        public float lastDialogTime;
        public DialogState dialogState = DialogState.Hide;
        public PlayingSound activeSound = PlayingSound.Empty;
        public Routine? delayToAutoReciew;
        public bool positive;
        public GameObject? rate_me_panel;
        public Action<bool>? OnCloseDialogue;
        public Action<bool, float>? starClicked;
        public Action? rateClicked;
        public Action? closeClicked;
    }

    /// <summary>
    /// The module's handlers are attached while the state is built, ahead of those that components
    /// add through S. On a star press the mark is therefore stored before the stars and the rate
    /// button react.
    /// </summary>
    internal static State S => GameEngine.Current.Local(() =>
    {
        var s = new State();
        s.rateClicked += OnRateButtonClicked;
        s.closeClicked += OnDialogClosed;
        s.starClicked += OnRateStarClicked;
        return s;
    });

    public static int countOfCloseDialog => S.countOfCloseDialog;
    public static int countOfNegativeReview => S.countOfNegativeReview;
    public static int countOfPositiveReview => S.countOfPositiveReview;
    public static float dialogInterval => S.dialogInterval;
    public static float lastDialogTime => S.lastDialogTime;
    public static DialogState dialogState => S.dialogState;

    /// <summary>The current rating is positive.</summary>
    public static bool positive
    {
        get => S.positive;
        set => S.positive = value;
    }

    public static event Action<bool> OnCloseDialogue
    {
        add => S.OnCloseDialogue += value;
        remove => S.OnCloseDialogue -= value;
    }

    /// <summary>
    /// True means the prompt is now up, so a request to hide returns false. Ignoring the delay
    /// skips CanShow as a whole, and with it the online check and the rating limits.
    /// </summary>
    public static bool ShowDialogue(bool show, bool ignoreInternalDelay, bool load_scene)
    {
        if (!show) return SetDialogueState(DialogState.Hide);
        if (!ignoreInternalDelay && !CanShow(Time.Now)) return false;
        return SetDialogueState(load_scene ? DialogState.ShowWithScene : DialogState.ShowPrefabOnly);
    }

    public static bool CanShow(float t) => IsOnline() && t > S.lastDialogTime && IsValidEvaluation();

    public static bool IsValidEvaluation()
    {
        var s = S;
        // Each counter has its own limit and they are not added up: one negative rating and two
        // closes still pass, a third close does not.
        return s.countOfPositiveReview <= 0 && s.countOfNegativeReview <= 1 && s.countOfCloseDialog < 3;
    }

    public static bool IsVisible() => S.dialogState != DialogState.Hide;

    public static bool IsOnline() => GameEngine.Current.Platform.InternetReachable;

    public static bool IsSupportedPlatform => GameEngine.Current.Platform.IsMobile || GameEngine.Current.Platform.IsEditor;

    public static bool SetDialogueState(DialogState state)
    {
        if (!IsSupportedPlatform) return false;
        var s = S;
        if (state == DialogState.Hide)
        {
            // Only a prompt that was showing starts a new waiting time; hiding it twice does not
            // push the time further out.
            if (s.dialogState != DialogState.Hide) s.lastDialogTime = Time.Now + s.dialogInterval;
            PlaySound(false);
            // The prefab panel is only switched off, since ShowPanel uses it again. A prompt shown
            // as a scene has no panel to switch off here.
            if (s.dialogState == DialogState.ShowPrefabOnly && s.rate_me_panel is { IsDestroyed: false } panel) panel.SetActive(false);
            s.dialogState = DialogState.Hide;
            return false;
        }
        // A good mark left from the last showing would make OnDialogClosed treat a plain close as
        // a positive rating.
        s.positive = false;
        // The state changes only once the panel is up, so a missing prefab does not leave the
        // prompt marked as visible.
        if (state == DialogState.ShowPrefabOnly && !ShowPanel(s)) return false;
        s.dialogState = state;
        return true;
    }

    public static void SetInterval(float delay) => S.dialogInterval = delay;

    public static void SetIntervalNotScene(float delay) => S.dialogInterval = delay;

    public static void RateApplication() => InAppReview.Launch(null);

    public static void PlaySound(bool play)
    {
        var s = S;
        // The old voice is stopped even when a new one is to play, so two never overlap; with no
        // clip found the handle stays empty.
        s.activeSound.Stop();
        s.activeSound = PlayingSound.Empty;
        if (play && RateMeResources.TryGetLocalisedAudio(out var clip)) s.activeSound = AudioController.PlaySound(clip!, StreamGroup.VOICE);
    }

    // The dialog's handlers.

    internal static void StarClicked(bool positive, float x) => S.starClicked?.Invoke(positive, x);

    internal static void RateClicked() => S.rateClicked?.Invoke();

    /// <summary>True when someone listens to the close button.</summary>
    internal static bool CloseClicked()
    {
        if (S.closeClicked is not { } close) return false;
        close();
        return true;
    }

    public static void OnRateStarClicked(bool positive, float x)
    {
        var s = S;
        s.positive = positive;
        // Each press cancels the pending automatic rating. A good star at 0 s and another at 0.6 s
        // rate at about 1.6 s; a bad star after a good one leaves nothing pending.
        StopAutoRate(s);
        if (positive) s.delayToAutoReciew = CoroutineHandler.StartOnScene(AutoRate());
    }

    public static void OnRateButtonClicked()
    {
        var s = S;
        // A click within the waiting second must cancel the automatic rating, or the same answer
        // would be counted twice.
        StopAutoRate(s);
        if (s.positive)
        {
            Count(ref s.countOfPositiveReview, PositiveKey);
            // The rating is counted before the review opens, whatever comes of it. The prompt
            // stays up until the review calls back.
            InAppReview.Launch(OnReviewCompleted);
            return;
        }
        Count(ref s.countOfNegativeReview, NegativeKey);
        OnReviewCompleted();
    }

    public static void OnDialogClosed()
    {
        var s = S;
        // Closing after a good star, before the automatic rating has run, still counts as a
        // positive rating and opens the review.
        if (s.positive)
        {
            OnRateButtonClicked();
            return;
        }
        StopAutoRate(s);
        Count(ref s.countOfCloseDialog, ClosedKey);
        OnReviewCompleted();
    }

    public static void OnReviewCompleted()
    {
        // Hiding comes first, so listeners already find the prompt hidden and the next waiting
        // time set. Hide leaves the mark alone, so it can still be passed on.
        SetDialogueState(DialogState.Hide);
        S.OnCloseDialogue?.Invoke(S.positive);
    }

    private static System.Collections.IEnumerator AutoRate()
    {
        yield return Wait.Realtime(AutoRateDelay);
        // Cleared before rating because OnRateButtonClicked calls StopAutoRate, which would
        // otherwise stop the very routine it is running in.
        S.delayToAutoReciew = null;
        OnRateButtonClicked();
    }

    private static void StopAutoRate(State s)
    {
        CoroutineHandler.Stop(s.delayToAutoReciew);
        s.delayToAutoReciew = null;
    }

    /// <summary>
    /// The counter is passed by reference so that the field in State and the stored value stay
    /// equal.
    /// </summary>
    private static void Count(ref int counter, string key)
    {
        counter++;
        Prefs.SetInt(key, counter);
        NextFrameCall.SavePrefs();
    }

    private static bool ShowPanel(State s)
    {
        // Matches both a panel never made and one since destroyed; a living panel is reused.
        if (s.rate_me_panel is not { IsDestroyed: false })
        {
            if (GameEngine.Current.Resources.Load<Prefab>(TemplatePath) is not { } template)
            {
                GameEngine.Current.Log.Error("RateMeCanvas prefab not found in Resources/RateMeModuleRes/ directory.");
                return false;
            }
            s.rate_me_panel = template.Instantiate();
            s.rate_me_panel.SetActive(false);
            GameObject.DontDestroyOnLoad(s.rate_me_panel);
        }
        s.rate_me_panel.SetActive(true);
        return true;
    }
}
