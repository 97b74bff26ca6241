/*
 * Runs a popup through ShowPannel, which the toggles, blocker taps and the ordered views manager
 * all lead to. Opening registers the view if wanted, switches the objects on and scales up;
 * closing scales down first and only then unregisters and switches them off. pannelVisible
 * therefore holds the requested state and changes before the animation ends. Awake must find or
 * add the blocker's handler before OnEnable subscribes to it, and Start puts the panel into its
 * closed state without animation.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The base popup: a panel that scales in and out in real time over a full-screen blocker, closed by a tap on
/// the blocker, optionally an ordered view while shown. Taps on the blocker before the animation had time to
/// finish are ignored.
/// </summary>
public class DialoguePanel : Component, IOrderedView
{
    public RectTransform? pannel;
    public GameObject? blocker;
    public float anim_duration = 0.2f;
    public bool contains_external_links;
    public bool disable_on_overlap_view = true;
    public int order_of_view;
    public bool pannelVisible;
    public PointerClickHandler? blocker_handler;
    public float timeAllowBlocker;
    private Routine? showRoutine;

    public event Action<bool>? OnVisibleChanged;

    public bool isVisible => pannelVisible;

    protected override void Awake()
    {
        if (blocker is not null)
            blocker_handler = blocker.GetComponent<PointerClickHandler>() ?? blocker.AddComponent(new PointerClickHandler());
    }

    protected override void OnEnable()
    {
        if (blocker_handler is not null) blocker_handler.click += BlockerTapped;
    }

    protected override void OnDisable()
    {
        if (blocker_handler is not null) blocker_handler.click -= BlockerTapped;
        DestroyLink();
    }

    protected override void Start() => ShowPannel(false, false);

    /// <summary>
    /// With disable_on_overlap_view set, being hidden closes the panel and a later show is ignored;
    /// otherwise the objects are only switched, and the registration and pannelVisible stay, so the
    /// panel comes back when it is on top again.
    /// </summary>
    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view) SetObjects(visible);
        else if (!visible) ShowPannel(false, true);
    }

    public void TogglePannel() => ShowPannel(!pannelVisible, true);

    public void OpenSettingsPannel() => ShowPannel(!pannelVisible, true);

    public virtual void ShowPannel(bool param, bool use_tween = true)
    {
        pannelVisible = param;
        // With a duration of 0.2 and a frame of 0.02, a call at 10.0 blocks taps until 10.22;
        // closing restarts this wait too.
        timeAllowBlocker = Time.UnscaledNow + anim_duration + Time.UnscaledDeltaTime;
        if (IsDestroyed) return;
        // A closing animation left running would still end in DeactivateView and switch off a
        // panel that was just reopened.
        StopRoutine(showRoutine);
        showRoutine = null;
        if (!use_tween)
        {
            NoTweenAction(param);
            return;
        }
        if (param)
        {
            CreateLink();
            ActivatePanelObjects(true);
            showRoutine = TweenAnimation(1, null);
        }
        else showRoutine = TweenAnimation(0, DeactivateView);
    }

    protected virtual void OnBlockerClick() => ShowPannel(false, true);

    protected virtual void NoTweenAction(bool param)
    {
        SetScale(param ? 1 : 0);
        if (param) CreateLink();
        else DestroyLink();
        ActivatePanelObjects(param);
    }

    /// <summary>Scales the panel to <paramref name="to"/> in real time, then runs the follow-up.</summary>
    protected virtual Routine? TweenAnimation(float to, Action? then)
    {
        // No animation can run here, so the end scale and the follow-up apply at once; a close
        // still reaches DeactivateView.
        if (pannel is null || IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            SetScale(to);
            then?.Invoke();
            return null;
        }
        // Starting from the current scale lets a reversal midway continue without a jump.
        var from = pannel.Transform.LocalScale.X;
        var move = new DoSmoothInstruction(from, to, anim_duration, SetScale).SetUnscaleTime(true);
        if (then is not null) move.OnComplete(then);
        return StartRoutine(move);
    }

    protected virtual void ActivatePanelObjects(bool param)
    {
        pannel?.GameObject.SetActive(param);
        blocker?.SetActive(param);
        OnVisibleChanged?.Invoke(param);
    }

    private void SetObjects(bool visible)
    {
        pannel?.GameObject.SetActive(visible);
        blocker?.SetActive(visible);
    }

    private void DeactivateView()
    {
        DestroyLink();
        ActivatePanelObjects(false);
    }

    private void SetScale(float s)
    {
        if (pannel is not null) pannel.Transform.LocalScale = new Vector3(s, s, 1);
    }

    private void CreateLink()
    {
        if (contains_external_links) OrderedViewsManager.AddView(this, order_of_view);
    }

    private void DestroyLink()
    {
        if (contains_external_links) OrderedViewsManager.RemoveView(this);
    }

    private void BlockerTapped(PointerEvent e)
    {
        if (Time.UnscaledNow >= timeAllowBlocker) OnBlockerClick();
    }
}
