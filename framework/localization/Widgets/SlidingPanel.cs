/*
 * Drives a sliding language list. Awake finds the parts that were not assigned, and Start calls
 * Init, which collects the toggles and puts a hidden panel in its closed position. ShowMenu flips
 * sliderShown and starts two routines, Move for the panel and Turn for the arrow, which advance
 * once a frame and clear isMoving on arrival.
 */
using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Utility;

namespace Vorn.Localization;

/// <summary>Slides a language list in and out, turns its arrow, and scrolls the list to the current language.</summary>
public class SlidingPanel : Component
{
    private const float ShownArrowAngle = 180f;

    public bool default_hidden = true;
    public bool sliderShown;
    public bool isMoving;
    public RectTransform? Slider;
    public RectTransform? Rotator;
    public ScrollRect? scroller;
    public Vector2 slide_direction;
    public float sliderDeuration = 0.5f;
    public LangToggle[] children = Array.Empty<LangToggle>();

    private Routine? slide;
    private Routine? turn;

    protected override void Awake()
    {
        Slider ??= Transform as RectTransform;
        scroller ??= GameObject.GetComponentsInChildren<ScrollRect>().FirstOrDefault();
    }

    protected override void Start() => Init();

    /// <summary>
    /// Takes a snapshot of the toggles: ones added later are unknown to ShowMenu until Init runs
    /// again, which also resets the arrow and the shown state.
    /// </summary>
    public virtual void Init()
    {
        if (scroller is null) VornDebugExtensions.Warning(VornDebug.Localization, "SlidingPanel have no ScrollRect in childrens");
        else if (scroller.Content is { } content) children = content.GameObject.GetComponentsInChildren<LangToggle>().ToArray();
        if (Rotator is not null) Rotator.LocalRotation = 0;
        isMoving = false;
        sliderShown = !default_hidden;
        if (default_hidden && Slider is not null) Slider.LocalPosition = GetSlidingTarget(false, Slider);
    }

    /// <summary>Opens or closes the panel; pressed during a slide, it turns back from where the slide is.</summary>
    public void ShowMenu()
    {
        // Both routines are stopped first, or an old one would keep pulling towards the opposite
        // target.
        slide?.Stop();
        turn?.Stop();
        sliderShown = !sliderShown;
        if (sliderShown && children.Length > 0)
        {
            var current = Languages.GetLanguage();
            var index = Array.FindIndex(children, t => t.lang == current);
            // A language without a toggle gives -1 and leaves the scroll position alone.
            if (index >= 0) NextFrameCall.Add(() => ScrollToActive(GetScrollPos(index)));
        }
        isMoving = true;
        if (Rotator is { } arrow) turn = StartRoutine(Turn(arrow, sliderShown ? ShownArrowAngle : 0));
        if (Slider is { } panel) slide = StartRoutine(Move(panel, GetSlidingTarget(sliderShown, panel)));
    }

    /// <summary>
    /// Closed is the zero position; open is the panel's size times the direction. A 300 by 400
    /// panel with direction (0, -1) opens at (0, -400, 0).
    /// </summary>
    public Vector3 GetSlidingTarget(bool show, RectTransform rect) =>
        show ? new Vector3(rect.Size.X * slide_direction.X, rect.Size.Y * slide_direction.Y, 0) : Vector3.Zero;

    /// <summary>
    /// Maps an index to 0..1: with five toggles, index 2 gives 0.5 and index 4 gives 1. Fewer than
    /// two would divide by zero or less, hence the fixed 1.
    /// </summary>
    public float GetScrollPos(int active_item) => children.Length < 2 ? 1 : active_item / (float)(children.Length - 1);

    public void ScrollToActive(float pos)
    {
        if (scroller is null) return;
        // The vertical axis is reversed: the first toggle scrolls to 1 and the last to 0.
        if (scroller.Vertical) scroller.VerticalNormalizedPosition = 1 - pos;
        else scroller.HorizontalNormalizedPosition = pos;
    }

    public void OnStopMove() => isMoving = false;

    /// <summary>Both moves go at a constant speed that covers their distance in the slide's duration.</summary>
    private IEnumerator Move(RectTransform panel, Vector3 target)
    {
        var from = panel.LocalPosition with { Z = 0 };
        // 400 units in 0.5 seconds makes 800 a second; turning back halfway leaves 200 at 400 a
        // second, so it still takes 0.5.
        var speed = Vector3.Distance(from, target) / sliderDeuration;
        panel.LocalPosition = from;
        while (panel.LocalPosition != target)
        {
            yield return null;
            var step = speed * Time.UnscaledDeltaTime;
            var left = target - panel.LocalPosition;
            // Landing exactly on the target when the rest fits in one step prevents overshoot and
            // lets the loop's exact comparison end.
            panel.LocalPosition = left.Length() <= step ? target : panel.LocalPosition + Vector3.Normalize(left) * step;
        }
        OnStopMove();
    }

    private IEnumerator Turn(RectTransform arrow, float target)
    {
        // A turn from 0 to 180 in 0.5 seconds runs at 360 degrees a second.
        var speed = Math.Abs(target - arrow.LocalRotation) / sliderDeuration;
        while (arrow.LocalRotation != target)
        {
            yield return null;
            var step = speed * Time.UnscaledDeltaTime;
            var left = target - arrow.LocalRotation;
            arrow.LocalRotation = Math.Abs(left) <= step ? target : arrow.LocalRotation + Math.Sign(left) * step;
        }
        OnStopMove();
    }
}
