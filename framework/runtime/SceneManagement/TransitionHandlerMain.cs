using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>The normal scene change: darken, offers, loadables, load the target (or the first scene), reveal.</summary>
public sealed class TransitionHandlerMain : TransitionHandler
{
    private const float ProgressLead = 0.05f;

    public TransitionHandlerMain(string target, float fade_duration = -1) : base(target, fade_duration) { }

    protected override void PrepareTransition()
    {
        Info("Prepare default transition");
        FadeToDark(ChangeScene, fade_color);
    }

    private void ChangeScene()
    {
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    }

    protected override IEnumerator LoadAction()
    {
        if (visible_loading_ui) ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.01f);
        var start = Time.UnscaledNow;
        if (handle_loadables) yield return SceneLoaderBase.LoadResourcesAction();

        Info("Load target scene: " + target_scene);
        operation = StartLoad(target_scene);
        if (operation is null && target_scene != SceneLoaderBase.first_scene)
        {
            target_scene = SceneLoaderBase.first_scene;
            operation = StartLoad(target_scene);
        }
        if (operation is null)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "First scene " + target_scene + " are not found.");
            WarningPanel.ShowNoConnection(true, true);
            yield break;
        }
        operation.AllowSceneActivation = allow_done_transition;
        yield return RestOfAnimation(start);

        yield return AwaitLoad(p => p + ProgressLead);
        // The scene could not be built and there is none to go back to: the game is ending.
        if (operation is not { Failed: false }) yield break;
        SceneLoaderBase.ChangeLoadProgress(1);
        while (!allow_done_transition || !string.Equals(SceneLoaderBase.GetCurrentSceneName(), target_scene, StringComparison.OrdinalIgnoreCase))
            yield return null;
        Complete();
    }

    /// <summary>Starts loading a scene of the catalogue, replacing the loaded ones; none when there is no such scene.</summary>
    internal static SceneLoad? StartLoad(string name, LoadMode mode = LoadMode.Single)
    {
        var scenes = GameEngine.Current.Scenes;
        return scenes.Exists(name) ? scenes.LoadAsync(name, mode) : null;
    }
}
