/*
 * Serializes scene changes and keeps the scene history and offers around them. The switch and
 * simulate methods build a handler and pass it to ApplyTransition, which stores it in the
 * per-engine State; while it is there, further transitions are refused. The code that runs a
 * transition calls CheckAllOffers, ScreenObscured and ChangeLoadProgress as it advances, and must
 * end with CompleteTransition to free the slot. Offers sit in one list sorted by ascending
 * priority, which CheckAllOffers walks backwards while it records the previous and suspended
 * scenes.
 */
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// The framework's scene loader: at most one transition at a time, the scene offers a transition consults once
/// the screen is dark, the loadables it waits for, and the screen-obscured and load-progress events.
/// All state belongs to the running engine.
/// </summary>
public class SceneLoaderBase
{
    public const string zero_scene = "InitScene";
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";

    protected SceneLoaderBase() { }

    internal sealed class State
    {
        public readonly LinkedList<ILoadable> loaddable_list = new();
        /// <summary>
        /// Null tells CheckAllOffers to build the list from the registry; an empty list counts as
        /// built.
        /// </summary>
        public List<ISceneOffer>? offers_list;
        public SafeEvent<Action>? screenObscured;
        public Action<float>? OnLoadProgressChange;
        /// <summary>
        /// The target that a redirecting offer put aside, or null when the last check ended without
        /// a redirect.
        /// </summary>
        public string? suspended_scene;
        public string previous_scene = none_scene;
        /// <summary>
        /// Doubles as the lock: non-null means a transition is running.
        /// </summary>
        public TransitionHandler? transition_handler;
    }

    internal static State S => GameEngine.Current.Local(() => new State());

    private static void Info(string message) => VornDebugExtensions.Log(VornDebug.SceneLoader, message);

    /// <summary>
    /// Lets CheckAllOffers skip building a message, with its calls into the offer, while this log
    /// is off.
    /// </summary>
    private static bool InfoOn => VornDebugExtensions.IsEnabled(VornDebug.SceneLoader);

    // Switching.

    public static TransitionHandler? SwitchToScene(string name, float fade_duration = -1) =>
        ApplyTransition(new TransitionHandlerMain(name, fade_duration));

    /// <summary>
    /// The mode has no effect here: the call is the same as the one without it.
    /// </summary>
    public static TransitionHandler? SwitchToScene(string name, float fade_duration, LoadMode mode) => SwitchToScene(name, fade_duration);

    public static TransitionHandler? SwitchToScene(string name, TransitionMethod transition_type, float fade_duration, LoadMode mode = LoadMode.Single)
    {
#pragma warning disable CS0618 // the obsolete settings field is exactly what kind Default means
        // Default is resolved first because the setting may itself be None, which the next line
        // turns into a zero fade. Other methods leave the duration as given.
        if (transition_type == TransitionMethod.Default) transition_type = VornSettings.settings.transition_method;
#pragma warning restore CS0618
        if (transition_type == TransitionMethod.None) fade_duration = 0;
        return SwitchToScene(name, fade_duration);
    }

    public static TransitionHandler? SwitchViaEmpty(string name) => ApplyTransition(new TransitionViaEmpty(name, transition_duration));

    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, Action? show_ads, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <summary>
    /// Returns the handler that now holds the slot, which need not be the one passed in: if a
    /// transition is running, that one comes back and the new one is dropped. Null means the slot
    /// was free but the new transition was not valid. To learn whether a request was taken, compare
    /// the result with the handler passed in.
    /// </summary>
    public static TransitionHandler? ApplyTransition(TransitionHandler transition)
    {
        var s = S;
        if (s.transition_handler is not null)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "There is still a transition to the scene, so the next transition is impossible!");
            return s.transition_handler;
        }
        if (transition.IsValid())
        {
            s.transition_handler = transition;
            Info("Apply " + transition.GetType().Name + ": " + transition.target_scene);
        }
        return s.transition_handler;
    }

    public static void SwithToFirstScene() => SwitchToScene(first_scene, -1);

    /// <summary>The loader's start-up hook: leaves the boot scene for the first scene at the end of the frame.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        // When the game starts in any other scene, it stays there.
        if (GetCurrentSceneName() == zero_scene)
            CoroutineHandler.Start(LeaveBootScene(), false);
    }

    private static System.Collections.IEnumerator LeaveBootScene()
    {
        yield return Wait.EndOfFrame;
        SwithToFirstScene();
    }

    // Queries.

    public static string first_scene => VornSettings.settings.first_scene_name;

    public static float transition_duration => VornSettings.settings.transition_duration;

    public static string GetCurrentSceneName() => GameEngine.Current.Scenes.ActiveScene.Name;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>
    /// With no transition running, the active scene counts as the target.
    /// </summary>
    public static string GetTargetSceneName() => S.transition_handler?.target_scene ?? GetCurrentSceneName();

    /// <summary>
    /// Redirects the running transition by changing its handler's target. Without one, the call
    /// logs an error and changes nothing.
    /// </summary>
    public static void SetTargetScene(string name)
    {
        var t = S.transition_handler;
        if (t is null)
        {
            VornDebugExtensions.Error(VornDebug.SceneLoader, "You can set the target scene only when switching the scene transition.");
            return;
        }
        t.target_scene = name;
    }

    public static string? GetSuspendedSceneName() => S.suspended_scene;

    public static string GetPreviousSceneName() => S.previous_scene;

    public static bool IsLoadingLevel() => S.transition_handler is not null;

    public static TransitionHandler? GetTransitionHandler() => S.transition_handler;

    public static bool IsSceneLoaded(string name) => false;

    /// <summary>The active scene by name, ignoring case; "None" also while the boot scene (the first of the build) is active.</summary>
    public static bool IsSceneActive(string name)
    {
        var active = GameEngine.Current.Scenes.ActiveScene;
        if (string.Equals(active.Name, name, StringComparison.OrdinalIgnoreCase)) return true;
        // Build index 0 stands for "no scene", so with the boot scene active both its own name and
        // "None" match.
        return string.Equals(name, none_scene, StringComparison.OrdinalIgnoreCase) && active.BuildIndex == 0;
    }

    public static void ScreenObscured()
    {
        Info("Call Screen Obscured event");
        S.screenObscured?.Invoke();
    }

    /// <summary>
    /// Frees the slot for the next transition. Until this runs, ApplyTransition keeps returning the
    /// old handler and IsLoadingLevel stays true. Calling it with no transition running is
    /// harmless.
    /// </summary>
    public static void CompleteTransition()
    {
        var s = S;
        if (s.transition_handler is { } t) Info("Complete " + t.GetType().Name + ": " + t.target_scene);
        s.transition_handler = null;
    }

    public static void ChangeLoadProgress(float percent)
    {
        // A throwing subscriber is logged and does not break the caller's loading, but subscribers
        // after it miss this one value.
        try { S.OnLoadProgressChange?.Invoke(percent); }
        catch (Exception e) { VornDebugExtensions.Exception(VornDebug.SceneLoader, "OnLoadProgressChange", e); }
    }

    public static event Action OnScreenObscured
    {
        add => S.screenObscured += value;
        remove => S.screenObscured -= value;
    }

    public static event Action<float> OnLoadProgressChange
    {
        add => Combine(value, add: true);
        remove => Combine(value, add: false);
    }

    /// <summary>
    /// Adds or removes a subscriber without a lock. The new delegate is stored only if the field
    /// still holds the one it was built from; if another thread changed it in between, the loop
    /// rebuilds from the current value, so neither change is lost.
    /// </summary>
    private static void Combine(Action<float> value, bool add)
    {
        var s = S;
        Action<float>? seen, next;
        do
        {
            seen = s.OnLoadProgressChange;
            next = add ? seen + value : seen - value;
        }
        while (Interlocked.CompareExchange(ref s.OnLoadProgressChange, next, seen) != seen);
    }

    // Offers.

    public static void AddOffer(ISceneOffer? offer)
    {
        // Null, empty and already listed offers are ignored, so adding the same offer twice is
        // harmless.
        if (offer is null || offer.IsEmpty()) return;
        var list = S.offers_list ??= new List<ISceneOffer>(4);
        if (list.Contains(offer)) return;
        list.Add(offer);
        // Sorted ascending and read from the end: priorities 5, 1, 3 are stored as 1, 3, 5 and
        // asked as 5, 3, 1. The sort is not stable, so equal priorities have no guaranteed order.
        list.Sort(SortByPriority);
        Info("Add Scene Offer: " + Describe(offer));
    }

    public static void RemoveOffer(ISceneOffer? offer)
    {
        var list = S.offers_list;
        if (offer is null || list is null) return;
        Info("Remove Scene Offer: " + Describe(offer));
        list.Remove(offer);
    }

    public static T? FindOffer<T>() where T : class, ISceneOffer
    {
        var list = S.offers_list ??= new List<ISceneOffer>(4);
        // The list is ascending, so among several matches the one with the lowest priority is
        // returned.
        return list.OfType<T>().FirstOrDefault();
    }

    public static void RemoveOffers<T>() where T : ISceneOffer
    {
        var list = S.offers_list;
        if (list is null) return;
        // Runs backwards so that RemoveAt shifts only items already visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not T) continue;
            Info("Remove Scene Offer: " + Describe(list[i]));
            list.RemoveAt(i);
        }
    }

    public static void InitializeSceneOffers()
    {
        var list = new List<ISceneOffer>(4);
        // Replaces any earlier list, dropping its offers. It is assigned before the factories run,
        // so an offer that a factory adds through AddOffer lands in this list.
        S.offers_list = list;
        foreach (var (type, make) in SceneOfferRegistry.Registered)
        {
            // Each factory has its own try, so one that throws is logged and the rest still run.
            try
            {
                var made = make();
                // A null result also fails this test and is logged as an error, while an empty
                // offer is left out silently.
                if (made is not ISceneOffer offer) VornDebugExtensions.Error(VornDebug.SceneLoader, "Offer " + type.FullName + " are not ISceneOffer");
                else if (!offer.IsEmpty()) list.Add(offer);
            }
            catch (Exception e) { VornDebugExtensions.Exception(VornDebug.SceneLoader, "create offer", e); }
        }
        if (list.Count > 0) list.Sort(SortByPriority);
        Info("Initialize Scene Offers count: " + list.Count);
    }

    /// <summary>
    /// Asks the offers from the highest priority down; the first that redirects or shows an ad ends the walk.
    /// An offer removed by another during the walk is not asked.
    /// </summary>
    public static OfferReply CheckAllOffers(string current, string target)
    {
        var s = S;
        if (s.offers_list is null) InitializeSceneOffers();
        var list = s.offers_list!;
        if (list.Count == 0)
        {
            Info("Check Scene Offers skipped, offers not found");
            return Finish(current, OfferReply.Skipped);
        }
        Info("Check Scene Offers found: " + list.Count);
        // Walks a copy, since offers may be removed during the loop and changing a list while
        // enumerating it throws. AsEnumerable selects the LINQ Reverse; the list's own Reverse
        // would reorder it in place. Offers added during the walk are not asked this time.
        foreach (var offer in list.AsEnumerable().Reverse().ToArray())
        {
            if (!list.Contains(offer)) continue;
            if (!offer.IsValid())
            {
                if (InfoOn) Info("Check Scene Offers removed invalid: " + Describe(offer));
                list.Remove(offer);
                continue;
            }
            OfferReply reply;
            try { reply = offer.TryShow(current, target); }
            catch (Exception e)
            {
                VornDebugExtensions.Exception(VornDebug.SceneLoader, "offer", e);
                // An offer that throws counts as skipped but stays in the list, so the next
                // transition asks it again.
                continue;
            }
            if (reply == OfferReply.ShownNoAds)
            {
                if (InfoOn) Info("Scene Offer redirect to " + GetTargetSceneName() + ": " + Describe(offer));
                // Keeps the scene first asked for. If a switch from A to B is redirected to an
                // offer's scene, suspended_scene becomes B and previous_scene becomes A.
                s.suspended_scene = target;
                TrySetPreviousSceneName(current);
                return OfferReply.ShownNoAds;
            }
            if (reply == OfferReply.ShowWithAds)
            {
                // An ad does not divert the transition, so no target is left suspended.
                s.suspended_scene = null;
                if (InfoOn) Info("Scene Offer Shown with Ads: " + Describe(offer));
                TrySetPreviousSceneName(current);
                return OfferReply.ShowWithAds;
            }
        }
        return Finish(current, OfferReply.Skipped);
    }

    /// <summary>
    /// Ends a check in which no offer acted: clears the suspended target left by an earlier
    /// redirect and records the scene being left.
    /// </summary>
    private static OfferReply Finish(string current, OfferReply reply)
    {
        S.suspended_scene = null;
        TrySetPreviousSceneName(current);
        Info("All Offers are checked and skipped");
        return reply;
    }

    /// <summary>
    /// Refuses scenes that belong to a listed offer, so a detour does not count as history: going
    /// from A through an offer's scene to B leaves previous_scene at A. Returns whether the name
    /// was stored.
    /// </summary>
    public static bool TrySetPreviousSceneName(string scene)
    {
        var s = S;
        if (s.offers_list is { } list && list.Exists(o => o.OfferScene() == scene)) return false;
        s.previous_scene = scene;
        return true;
    }

    public static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

    private static string Describe(ISceneOffer offer) => offer.GetType().Name + ":" + offer.OfferScene();

    // Loadables.

    public static void AddLoadable(ILoadable? loadable) => LoadableQueue.Add(loadable);

    /// <summary>
    /// Because of the string overload below, a bare null argument is ambiguous and needs a cast.
    /// </summary>
    public static void RemoveLoadable(ILoadable? loadable) => LoadableQueue.Remove(loadable);

    public static void RemoveLoadable(string? identifier) => LoadableQueue.Remove(identifier);

    public static T? FindLoadable<T>() where T : class, ILoadable => LoadableQueue.Find<T>();

    public static bool IsResourcesAreWaiting() => LoadableQueue.IsWaiting();

    public static System.Collections.IEnumerator? LoadResourcesAction() => LoadableQueue.LoadResourcesAction();
}
