using Dromble.Engine;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>The game's face of the scene loader: switches by <see cref="Scenes"/> value and reports changes as pairs of values.</summary>
public sealed class SceneLoader : SceneLoaderBase
{
    public const int UndefinedBannerPosition = 7;

    public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

    private SceneLoader() { }

    private sealed class FacadeState
    {
        public OnSceneLoadedDelegate? onSceneLoaded;
        public Action<Scene?, Scene>? attached;
    }

    private static FacadeState L => GameEngine.Current.Local(() => new FacadeState());

    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration = -1) =>
        SwitchToScene(target_scene.ToString(), fade_duration);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration, LoadMode mode) =>
        SwitchToScene(target_scene.ToString(), fade_duration, mode);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, TransitionMethod transition_type, float fade_duration, LoadMode mode = LoadMode.Single) =>
        SwitchToScene(target_scene.ToString(), transition_type, fade_duration, mode);

    /// <summary>The active scene as a value; <see cref="Scenes.None"/> for the boot scene and any other name.</summary>
    public static Scenes GetCurrentScene() => ToScene(GetCurrentSceneName());

    public static event OnSceneLoadedDelegate OnSceneLoaded
    {
        add
        {
            var l = L;
            if (l.onSceneLoaded is null && l.attached is null)
            {
                l.attached = SceneLoadedReady;
                GameEngine.Current.Scenes.ActiveSceneChanged += l.attached;
            }
            l.onSceneLoaded += value;
        }
        remove
        {
            var l = L;
            l.onSceneLoaded -= value;
            if (l.onSceneLoaded is not null || l.attached is null) return;
            GameEngine.Current.Scenes.ActiveSceneChanged -= l.attached;
            l.attached = null;
        }
    }

    public static void SceneLoadedReady(Scene? left, Scene entered) =>
        L.onSceneLoaded?.Invoke(ToScene(left?.Name), ToScene(entered.Name));

    /// <summary>A simulated change, with an interstitial behind the dark screen when asked.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads = true, float override_duration = -1) =>
        SimulateTransition(on_screen_obscured, show_ads ? ServiceSeams.Ads.ShowInterstitial : null, override_duration);

    /// <summary>Places the small banner (and shows or hides it when told) until the end of the scene.</summary>
    public static void OverrideBannerSettings(bool? visible = null, int pos = UndefinedBannerPosition)
    {
        var ads = ServiceSeams.Ads;
        ads.SetBannerPosition(pos);
        if (visible == true) ads.ShowSmallBanner();
        else if (visible == false) ads.HideSmallBanner();
    }

    private static Scenes ToScene(string? name) =>
        name is null || int.TryParse(name, out _) ? Scenes.None : Utils.ToEnum(name, Scenes.None);
}
