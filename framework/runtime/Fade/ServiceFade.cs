/*
 * Runs one screen fade at a time on a canvas group. FadeScreen ends the running fade, tells the
 * receivers if the target is dark, then either starts a FadeJob or, for a duration of zero or
 * less, sets the alpha at once. Without an overlay it still tells the receivers and runs the
 * callback, so that a transition goes on. The receivers and the running job live in a state held
 * by the current engine, not in the component, so receivers can be listed before there is an
 * overlay.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// Darkens and reveals the whole screen for scene transitions, in real time, from the template "FadeScreen"
/// placed first on the service canvas (over every scene, under the other service panels). Its children are
/// the loading display. Fade receivers hear when the screen begins to get dark and when it is fully visible.
/// </summary>
public class ServiceFade : AgentObject<ServiceFade>
{
    public const string template_path = "FadeScreen";
    /// <summary>
    /// A target must lie above this to tell the receivers and switch the overlay on; 1 does both,
    /// 0.9 does neither.
    /// </summary>
    private const float DarkeningFrom = 0.9f;
    private const float VisibleBelow = 0.01f;
    /// <summary>
    /// With no overlay there is no gradual change to follow, so the target alone decides who is
    /// told; anything from 0.1 to 0.99 tells nobody.
    /// </summary>
    private const float TemplatelessDark = 0.99f;
    private const float TemplatelessVisible = 0.1f;

    private sealed class State
    {
        public readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new();
        public FadeJob? fadeJob;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public CanvasGroup? fade_group;
    public GameObject[] children = Array.Empty<GameObject>();
    public Image? background;
    public Color default_color = Color.Black;

    /// <summary>The opacity of the overlay now.</summary>
    public static float CurrentAlpha => agent?.fade_group?.Alpha ?? 0;

    public static bool IsOverlayActive => agent is { } a && a.GameObject.ActiveSelf;

    protected override void Awake()
    {
        // Registration comes first, so that an instance that is refused returns before it touches
        // its alpha or its active state.
        if (!RegisterAgent()) return;
        children = Transform.Children.Select(c => c.GameObject).ToArray();
        fade_group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent(new CanvasGroup());
        background = GameObject.GetComponent<Image>();
        // Kept because background.Color is overwritten by each fade; one that asks for Color.Clear
        // gets this colour back.
        default_color = background?.Color ?? Color.Black;
        fade_group.Alpha = 0;
        GameObject.SetActive(false);
    }

    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback) =>
        FadeScreen(target_alpha, duration, callback, Color.Clear);

    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback, Color background_color)
    {
        // The caller gets a routine to wait for only while a timed fade is running; null means
        // that the callback has already been run.
        if (CheckUIAgent(template_path, add_beginning: true) && agent is { } fade)
            return fade.FadeAction(target_alpha, duration, callback, background_color);
        if (target_alpha > TemplatelessDark) TellReceivers(r => r.OnScreenBeganToGetDark());
        else if (target_alpha < TemplatelessVisible) TellReceivers(r => r.OnScreenBecameFullyVisible());
        callback?.Invoke();
        return null;
    }

    /// <summary>Ends a running fade and sets the opacity at once; no receivers, the overlay stays as it is.</summary>
    public static void SetAlpha(float alpha)
    {
        if (!CheckUIAgent(template_path, add_beginning: true) || agent?.fade_group is not { } group) return;
        // The old job goes first, so that it is no longer the current fade when the alpha is
        // written.
        FinishJob();
        group.Alpha = Math.Clamp(alpha, 0, 1);
    }

    public static void ShowLoadingUI()
    {
        if (agent is { } a) foreach (var child in a.children) child.SetActive(true);
    }

    public static void HideLoadingUI()
    {
        if (agent is { } a) foreach (var child in a.children) child.SetActive(false);
    }

    /// <summary>
    /// Opening the scene reveals it, hence the target 0; closing it darkens to 1.
    /// </summary>
    public static void SceneTransition(bool open, Action? callback, float fade_time) => FadeScreen(open ? 0 : 1, fade_time, callback);

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        var list = S.fade_receivers;
        foreach (var listed in list)
        {
            try
            {
                // A receiver equal to a listed one is not added twice. If a listed one throws
                // while comparing, that is logged and the search goes on, so the new receiver can
                // still be added.
                if (listed.Equals(receiver)) return;
            }
            catch (Exception e) { Utils.LogException(e, "ServiceFade"); }
        }
        list.AddLast(receiver);
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver)
    {
        var list = S.fade_receivers;
        for (var node = list.First; node is not null; node = node.Next)
        {
            if (!node.Value.Equals(receiver)) continue;
            list.Remove(node);
            // The walk must stop here, as a node taken out of the list has lost its link to the
            // next one.
            return;
        }
    }

    public static T? FindReceiver<T>() where T : class, IFadeCallbackReceiver => S.fade_receivers.OfType<T>().FirstOrDefault();

    public static void RemoveReceiver<T>() where T : IFadeCallbackReceiver
    {
        var list = S.fade_receivers;
        // The matches are copied first, because removing from a linked list while enumerating it
        // throws.
        foreach (var r in list.OfType<T>().ToArray()) list.Remove(r);
    }

    private Routine? FadeAction(float target_alpha, float duration, Action? callback, Color color)
    {
        // The interrupted fade's callback runs here, before the new fade has changed the colour or
        // told anyone.
        FinishJob();
        var tint = color == Color.Clear ? default_color : color;
        if (background is not null) background.Color = tint;
        var group = fade_group!;
        if (target_alpha > DarkeningFrom)
        {
            TellReceivers(r => r.OnScreenBeganToGetDark());
            GameObject.SetActive(true);
        }
        if (duration > 0)
        {
            var job = new FadeJob(this, group, target_alpha, duration, callback);
            // Stored before the start, so that a job that already ends inside Start can be cleared
            // by JobEnded and does not stay behind as the running one.
            S.fadeJob = job;
            job.job = CoroutineHandler.Start(job, false);
            return job.job is { IsRunning: true } running ? running : null;
        }
        group.Alpha = Math.Clamp(target_alpha, 0, 1);
        // An instant reveal hides the overlay and tells the receivers before the callback runs, so
        // the callback finds the screen already visible.
        if (target_alpha < VisibleBelow) Revealed();
        callback?.Invoke();
        return null;
    }

    /// <summary>Finishes the running fade early: its callback runs, the alpha stays, nobody else is told.</summary>
    private static void FinishJob()
    {
        var s = S;
        if (s.fadeJob is not { } job) return;
        VornDebugExtensions.Warning(VornDebug.SceneLoader, "ServieFade ► The current dimming operation is interrupted to start a new one.");
        // Cleared before Finish, because the job's callback may start another fade, which would
        // otherwise find this job and finish it a second time.
        s.fadeJob = null;
        job.Finish();
    }

    internal void Revealed()
    {
        GameObject.SetActive(false);
        TellReceivers(r => r.OnScreenBecameFullyVisible());
    }

    internal static void JobEnded(FadeJob job)
    {
        var s = S;
        // A job that has been replaced may report its end late; the comparison keeps it from
        // clearing its successor.
        if (s.fadeJob == job) s.fadeJob = null;
    }

    /// <summary>Every listed receiver in turn; one removed by an earlier one is skipped, one that throws is logged.</summary>
    private static void TellReceivers(Action<IFadeCallbackReceiver> call)
    {
        var list = S.fade_receivers;
        // Walks a snapshot, so receivers may add or remove others while being told; one added
        // during the round is not told until the next.
        foreach (var node in Nodes(list))
        {
            if (node.List != list) continue;
            try { call(node.Value); }
            catch (Exception e) { Utils.LogException(e, "ServiceFade"); }
        }
    }

    /// <summary>
    /// Collects nodes and not values, since a node's List shows whether it is still listed when its
    /// turn comes.
    /// </summary>
    private static List<LinkedListNode<IFadeCallbackReceiver>> Nodes(LinkedList<IFadeCallbackReceiver> list)
    {
        var nodes = new List<LinkedListNode<IFadeCallbackReceiver>>(list.Count);
        for (var n = list.First; n is not null; n = n.Next) nodes.Add(n);
        return nodes;
    }
}
