/*
 * Runs a simulated transition under a screen name, with the offers deciding its path. Dark asks
 * the offers and then continues at once, waits for an ad, or loads an offer scene additively and
 * reveals it. In that last case the handler rests until CompleteOffer darkens the screen again and
 * starts LoadAction. UnloadOfferScene goes to the shared SimulatedLoad as its first step, so the
 * offer scene starts unloading before the loadables run.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// A simulated change that lets the scene offers run for a named screen: an offer's scene, when one redirects,
/// is loaded over the current scene until the offer completes; then loadables, a screen view, reveal, call back.
/// </summary>
public sealed class SimulationTransitionOffersHandler : TransitionHandler
{
    private readonly Action? screen_changed;
    private readonly string transition_name;
    private SceneLoad? offerLoad;

    public SimulationTransitionOffersHandler(string name, Action? on_screen_obscured, float override_duration = -1)
        : base(name, override_duration)
    {
        transition_name = name;
        screen_changed = on_screen_obscured;
        SimulationTransitionHandler.SimulationDefaults(this);
    }

    protected override void PrepareTransition()
    {
        Info("Prepare simulation transition without change scene");
        FadeToDark(Dark, Color.Black);
    }

    private void Dark()
    {
        ScreenObscured();
        var reply = SceneLoaderBase.CheckAllOffers(transition_name, SceneLoaderBase.transition_simulation);
        // The offers check may end the transition, and its reply must then start nothing.
        if (finished) return;
        switch (reply)
        {
            case OfferReply.Skipped:
                ContinueLoad();
                break;
            case OfferReply.ShowWithAds:
                WaitForAd();
                break;
            default:
                if (visible_loading_ui) ServiceFade.ShowLoadingUI();
                Info("Load Offer scene: " + target_scene);
                offerLoad = TransitionHandlerMain.StartLoad(target_scene, LoadMode.Additive);
                // A target missing from the catalogue gives a null load, and the transition then
                // goes straight to LoadAction without an offer scene.
                loadAction = CoroutineHandler.Start(offerLoad is not null ? OfferScene(offerLoad) : LoadAction(), false);
                break;
        }
    }

    private IEnumerator OfferScene(SceneLoad load)
    {
        // This holds the dark screen before the offer is revealed; SimulatedLoad applies the same
        // duration again before the final reveal.
        if (animation_duration > 0) yield return Wait.Realtime(animation_duration);
        while (!load.IsDone) yield return null;
        GameEngine.Current.Scenes.SetActiveScene(load.Scene);
        ServiceFade.HideLoadingUI();
        // ContinueLoad ignores calls while loadAction is set, so without this reset CompleteOffer
        // would darken the screen and go no further.
        loadAction = null;
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
    }

    public override void CompleteOffer(ISceneOffer offer)
    {
        Info("Complete offer");
        FadeToDark(ContinueLoad, fade_color);
    }

    protected override IEnumerator LoadAction() => SimulationTransitionHandler.SimulatedLoad(this, screen_changed, UnloadOfferScene);

    private IEnumerator? UnloadOfferScene()
    {
        // The target still equals the screen name when no offer redirected it, so there is nothing
        // to unload.
        if (target_scene == transition_name) return null;
        var scenes = GameEngine.Current.Scenes;
        if (scenes.GetSceneByName(target_scene) is { } offerScene) scenes.UnloadAsync(offerScene);
        target_scene = transition_name;
        return null;
    }

    internal void LogScreen() => AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
}
