using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// The base of offers that redirect a scene change to a scene of their own and, when that scene is done,
/// resume the change to the requested target. Held back for 65 s of game time after each completion.
/// </summary>
public abstract class SceneOfferBase : ISceneOffer
{
    public const float default_interval = 65;

    public float last_show_time = float.MinValue;
    public bool allowOnSameScene;

    public abstract int priority { get; }

    public abstract string? OfferScene();

    /// <summary>The scenes from which the offer may fire.</summary>
    public abstract IReadOnlyCollection<string>? ScenesList();

    public static string target_scene => SceneLoaderBase.GetTargetSceneName();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    public static bool IsInvalidScenesList(IReadOnlyCollection<string>? set) => set is null || set.Count == 0;

    public bool IsInvalidOfferScene(string? name) => string.IsNullOrEmpty(name) || name == SceneLoaderBase.none_scene || !SceneExistInBuild(name);

    /// <summary>Whether the scene can be loaded; in the editor a missing one is also reported, as a likely slip.</summary>
    public bool SceneExistInBuild(string name)
    {
        var engine = GameEngine.Current;
        if (engine.Scenes.Exists(name)) return true;
        if (EditorBridge.isEditor) engine.Log.Error(GetType().Name + ": scene " + name + " in build not found and offer logic is disabled.");
        return false;
    }

    public virtual bool CanBeShown(string current_scene) =>
        GameEngine.Current.Platform.InternetReachable && ScenesList() is { } scenes && scenes.Contains(current_scene);

    public virtual float Interval(string current_scene) => default_interval;

    public bool IsDelayShowPassed(string current_scene) => Time.Now > last_show_time + Interval(current_scene);

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        var own = OfferScene();
        if (target_scene == own)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "You can't call transition to " + own + "! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }
        if (current_scene == own || (!allowOnSameScene && current_scene == target_scene)) return OfferReply.Skipped;
        if (!IsDelayShowPassed(current_scene) || !CanBeShown(current_scene)) return OfferReply.Skipped;
        var reply = OnShow(current_scene);
        if (reply == OfferReply.Skipped) return OfferReply.Skipped;
        SceneLoaderBase.SetTargetScene(own!);
        return reply;
    }

    public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>Called by the offer's scene when it is done: the held change goes on to the requested target.</summary>
    public virtual void OnComplete()
    {
        last_show_time = Time.Now;
        SceneOfferExtension.CompleteOffer(this);
        OnClose();
    }

    public virtual OfferReply OnClose() => OfferReply.Skipped;
}

public static class SceneOfferExtension
{
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            running.CompleteOffer(offer);
            return;
        }
        var suspended = SceneLoaderBase.GetSuspendedSceneName();
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Complete Offer and continue load: " + suspended);
        SceneLoaderBase.SwitchToScene(suspended ?? "", -1);
    }
}
