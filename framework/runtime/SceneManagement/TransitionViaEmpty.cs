/*
 * Changes scene in two stages with an empty scene between them. SceneFaded remembers the current
 * scene's name and starts EmptyScene, which creates the empty scene, unloads the old one and asks
 * the offers. LoadAction follows at once or after an ad, loads the target or else the first scene,
 * and completes when that scene is active. Loading progress is split between the two stages.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>A scene change that first unloads the current scene into an empty one, so an ad can show over nothing.</summary>
public sealed class TransitionViaEmpty : TransitionHandler
{
    private const float UnloadShare = 0.5f;
    private const float LoadShare = 0.5f;
    /// <summary>
    /// Loading shows progress * 0.5 + 0.6, so 0.5 gives 0.85; from 0.8 on the bar is full, as
    /// AwaitLoad caps the value at 1.
    /// </summary>
    private const float LoadStart = 0.6f;

    private string current_scene = "";
    public TransitionViaEmpty(string target, float fade_duration = -1) : base(target, fade_duration) { }

    protected override void PrepareTransition()
    {
        Info("Prepare transition via empty");
        FadeToDark(SceneFaded, fade_color);
    }

    private void SceneFaded()
    {
        ScreenObscured();
        if (visible_loading_ui) ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.01f);
        // The name is taken before the empty scene is created, because both the unload and the
        // offers check need the scene being left.
        current_scene = SceneLoaderBase.GetCurrentSceneName();
        CoroutineHandler.Start(EmptyScene(), false);
    }

    private IEnumerator EmptyScene()
    {
        Info("Load empty scene");
        var scenes = GameEngine.Current.Scenes;
        scenes.CreateScene(SceneLoaderBase.none_scene);
        var unload = scenes.GetSceneByName(current_scene) is { } old ? scenes.UnloadAsync(old) : null;
        while (unload is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * UnloadShare);
            yield return null;
        }
        // Stop ends only the routine held in loadAction, which this one is not, so it must test
        // finished itself after waiting.
        if (finished) yield break;
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (finished) yield break;
        if (reply == OfferReply.ShowWithAds)
        {
            // Lifting the fade shows the empty scene behind the ad; LoadAction sets it opaque
            // again.
            ServiceFade.SetAlpha(0);
            WaitForAd();
        }
        else ContinueLoad();
    }

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1);
        var start = Time.UnscaledNow;
        if (handle_loadables) yield return SceneLoaderBase.LoadResourcesAction();
        Info("Load target scene: " + target_scene);
        operation = TransitionHandlerMain.StartLoad(target_scene);
        if (operation is null && target_scene != SceneLoaderBase.first_scene)
        {
            target_scene = SceneLoaderBase.first_scene;
            operation = TransitionHandlerMain.StartLoad(target_scene);
        }
        if (operation is null)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "First scene " + target_scene + " are not found.");
            WarningPanel.ShowNoConnection(true, true);
            yield break;
        }
        // AllowSceneActivation reaches the load only once operation exists, so a choice made
        // earlier is copied here.
        operation.AllowSceneActivation = allow_done_transition;
        yield return RestOfAnimation(start);
        yield return AwaitLoad(p => p * LoadShare + LoadStart);
        // The scene could not be built and there is none to go back to: the game is ending.
        if (operation is not { Failed: false }) yield break;
        SceneLoaderBase.ChangeLoadProgress(1);
        while (!allow_done_transition || !SceneLoaderBase.IsSceneActive(target_scene)) yield return null;
        Complete();
    }
}
