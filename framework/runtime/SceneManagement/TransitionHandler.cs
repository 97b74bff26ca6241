using System.Collections;
using Dromble.Engine;
using Vorn.ADS.Core;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// One scene change, from its acceptance by the loader to the reveal of the new scene. It starts one frame
/// after acceptance, so its switches can be set right after the switch call; each setter returns the
/// transition. A stopped transition does nothing more: queued starts, fade callbacks and ad waits end there.
/// </summary>
public abstract class TransitionHandler
{
    public const byte loadStateAwake = 0;
    public const byte loadStateWaitOfPrepare = 1;
    public const byte loadStatePrepare = 2;

    public float fade_out_duration;
    public float fade_in_duration;
    public float animation_duration;
    public bool visible_loading_ui = true;
    public bool handle_loadables = true;
    public bool allow_screen_obscured_event = true;
    public Color fade_color = Color.Clear;
    public string target_scene;
    public byte loadState = loadStateAwake;
    public bool allow_done_transition = true;
    public Routine? loadAction;

    /// <summary>Set by <see cref="Stop"/> and by completion: nothing queued before may act any more.</summary>
    protected bool finished;

    protected TransitionHandler(string target, float fade_duration)
    {
        target_scene = target;
        fade_out_duration = fade_in_duration = Duration(fade_duration);
    }

    public bool IsFinished => finished;

    protected static void Info(string message) => VornDebugExtensions.Log(VornDebug.SceneLoader, message);

    public bool IsValid()
    {
        if (string.IsNullOrEmpty(target_scene) || target_scene == SceneLoaderBase.none_scene)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "Switch to Null scene is impossible!");
            return false;
        }
        if (loadAction is not null || finished)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "The current transition is considered completed and cannot be reused.");
            return false;
        }
        loadState = loadStateWaitOfPrepare;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    public TransitionHandler FadeOutDuration(float out_fade)
    {
        fade_out_duration = Duration(out_fade);
        return this;
    }

    public TransitionHandler FadeInDuration(float in_fade)
    {
        fade_in_duration = Duration(in_fade);
        return this;
    }

    public TransitionHandler VisibleLoading(bool visible)
    {
        visible_loading_ui = visible;
        return this;
    }

    public TransitionHandler FadeColor(Color color)
    {
        fade_color = color;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle_all_resources)
    {
        handle_loadables = handle_all_resources;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        Info("Set Wait of allowance to complete transition");
        allow_screen_obscured_event = allow;
        return this;
    }

    public TransitionHandler AnimationDuration(float seconds)
    {
        animation_duration = seconds;
        return this;
    }

    public virtual TransitionHandler AllowSceneActivation(bool allow)
    {
        if (operation is not null) operation.AllowSceneActivation = allow;
        Info("Allow scene activation state changed to " + (allow ? "True" : "False"));
        allow_done_transition = allow;
        return this;
    }

    public TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

    public bool IsSceneActivationAllowed() => allow_done_transition;

    /// <summary>Ends the registered transition at once with an immediate reveal.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is not { } t) return;
        Info("Stop transition action");
        CoroutineHandler.Stop(t.loadAction);
        t.fade_out_duration = 0;
        t.Complete();
    }

    protected abstract void PrepareTransition();

    public virtual void CompleteOffer(ISceneOffer offer) { }

    protected abstract IEnumerator LoadAction();

    public virtual void Complete()
    {
        finished = true;
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        if (visible_loading_ui) ServiceFade.HideLoadingUI();
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
        if (SceneLoaderBase.GetTransitionHandler() == this) SceneLoaderBase.CompleteTransition();
    }

    private void NextFrameInit()
    {
        if (finished) return;
        if (loadState != loadStateWaitOfPrepare)
        {
            Info("The call init the scene transition, was ignored since init already started.");
            return;
        }
        loadState = loadStatePrepare;
        PrepareTransition();
    }

    /// <summary>Fades to opaque, then calls <paramref name="whenDark"/> unless the transition was stopped meanwhile.</summary>
    protected void FadeToDark(Action whenDark, Color color) =>
        ServiceFade.FadeScreen(1, fade_in_duration, () =>
        {
            if (!finished) whenDark();
        }, color);

    protected void ScreenObscured()
    {
        if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
    }

    protected void CheckAllOffers(string current)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current, target_scene);
        if (finished) return;
        if (reply == OfferReply.ShowWithAds) WaitForAd();
        else ContinueLoad();
    }

    protected void WaitForAd() => AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;

    protected void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible) return;
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        if (finished) return;
        Info("Continue transition after all offers done");
        ContinueLoad();
    }

    protected void ContinueLoad()
    {
        if (finished) return;
        if (loadAction is not null)
        {
            Info("The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
            return;
        }
        Info("Start coroutine of Load scene resources");
        loadAction = CoroutineHandler.Start(LoadAction(), false);
    }

    /// <summary>The scene load under way, once the transition has started it.</summary>
    protected SceneLoad? operation;

    /// <summary>
    /// Waits for <see cref="operation"/>, showing its progress through <paramref name="shown"/>. A scene that
    /// cannot be built is followed by the one the game goes back to, which becomes the target; false when there
    /// is none (the game is ending).
    /// </summary>
    protected IEnumerator AwaitLoad(Func<float, float> shown)
    {
        while (operation is { } load)
        {
            while (!load.IsDone)
            {
                SceneLoaderBase.ChangeLoadProgress(Math.Min(shown(load.Progress), 1));
                yield return null;
            }
            if (!load.Failed) yield break;
            operation = load.Replacement;
            if (operation is null) yield break;
            Info("Load target scene: " + operation.Scene.Name);
            target_scene = operation.Scene.Name;
            operation.AllowSceneActivation = allow_done_transition;
        }
    }

    /// <summary>Waits the rest of the least time from <paramref name="start"/>, in real seconds.</summary>
    protected IEnumerator RestOfAnimation(float start)
    {
        if (animation_duration <= 0) yield break;
        var rest = animation_duration - (Time.UnscaledNow - start);
        if (rest > 0) yield return Wait.Realtime(rest);
    }

    private static float Duration(float seconds) => seconds < 0 ? VornSettings.settings.transition_duration : seconds;
}
