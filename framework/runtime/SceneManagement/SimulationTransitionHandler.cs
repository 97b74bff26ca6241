/*
 * Runs a transition that leaves the current scene loaded. Once the fade reaches dark, it raises
 * the obscured event and either goes straight to ContinueLoad or subscribes to ad visibility and
 * starts the ad, whose hiding resumes the load. LoadAction hands over to the static SimulatedLoad,
 * which SimulationTransitionOffersHandler also uses, passing a step of its own to run first.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.ADS.Core;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// Looks like a scene change but keeps the scene: darkens, optionally shows an ad and waits for it, runs the
/// loadables, reveals and then calls back.
/// </summary>
public sealed class SimulationTransitionHandler : TransitionHandler
{
    private readonly Action? show_ads;
    /// <summary>
    /// Despite the constructor's parameter name, this runs after Complete has begun the reveal, not
    /// when the screen goes dark.
    /// </summary>
    private readonly Action? screen_changed;

    public SimulationTransitionHandler(Action? on_screen_obscured, Action? show_ads, float override_duration = -1)
        : base(SceneLoaderBase.transition_simulation, override_duration)
    {
        screen_changed = on_screen_obscured;
        this.show_ads = show_ads;
        SimulationDefaults(this);
    }

    internal static void SimulationDefaults(TransitionHandler t)
    {
        t.visible_loading_ui = false;
        t.handle_loadables = true;
        t.fade_color = Color.Black;
    }

    protected override void PrepareTransition()
    {
        Info("Prepare simulation transition without change scene");
        FadeToDark(Dark, Color.Black);
    }

    private void Dark()
    {
        ScreenObscured();
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }
        // Subscribing comes before show_ads, so a visibility change raised during that call still
        // reaches the handler.
        WaitForAd();
        show_ads();
    }

    protected override IEnumerator LoadAction() => SimulatedLoad(this, screen_changed, null);

    /// <summary>The shared end of both simulated kinds: loadables, least time, activation, reveal, call back.</summary>
    internal static IEnumerator SimulatedLoad(TransitionHandler t, Action? screenChanged, Func<IEnumerator?>? before)
    {
        var start = Time.UnscaledNow;
        if (before?.Invoke() is { } first) yield return first;
        if (t.handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            if (t.visible_loading_ui) ServiceFade.ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }
        if (t.animation_duration > 0)
        {
            // Time spent on the first step and the loadables counts: with a duration of 2 and 0.5
            // seconds gone, 1.5 remain.
            var rest = t.animation_duration - (Time.UnscaledNow - start);
            if (rest > 0) yield return Wait.Realtime(rest);
        }
        while (!t.allow_done_transition) yield return null;
        if (t is SimulationTransitionOffersHandler offers) offers.LogScreen();
        t.Complete();
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Simulation call Screen Changed event");
        // Complete has already run, so an exception from the callback is logged and cannot hold up
        // the reveal.
        try { screenChanged?.Invoke(); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.SceneLoader, "On Screen Changed", e); }
    }
}
