using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell.Hints;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The shelf of things, wider than the screen: the arrows slide it a step at a time and things come into sight
/// between its borders. When the child waits, the finger carries a wanted thing to the picture; when that thing
/// is out of sight, the finger taps on the arrow that brings it, and once it comes into sight, carries it.
/// </summary>
public sealed class ItemsScrollList : Component
{
    public const float MoveSeconds = 0.3f;
    public const float HintSeconds = 1;
    public const float HintRepeatSeconds = 10;
    public const float ArrowPulse = 0.2f;
    public const float ArrowPulseSeconds = 0.5f;
    public const string NearHint = "lz-44";
    public const string ArrowHint = "lz-45";

    public required Transform leftBorder { get; init; }
    public required Transform rightBorder { get; init; }
    public required IReadOnlyList<Transform> scrollElements { get; init; }
    public required float hz1 { get; init; }
    public required float hz2 { get; init; }
    public required float moveStep { get; init; }
    public required GameObject buttonLeft { get; init; }
    public required GameObject buttonRight { get; init; }
    public required GameObject darkBtnLeft { get; init; }
    public required GameObject darkBtnRight { get; init; }

    /// <summary>Where the thing hint's finger ends: the middle of the shown picture.</summary>
    public required Func<Vector3> pictureCentre { get; init; }

    /// <summary>How far past a border a thing still shows, world units, so a thing that stops on a border shows.</summary>
    private const float Slack = 0.05f;

    public float moveStep2;

    /// <summary>The thing hint of the stage, which shows the wanted thing of <see cref="helped"/>.</summary>
    public IdleHint? thingHint { get; set; }

    /// <summary>The kind of thing the hint shows; none while no picture waits for a thing.</summary>
    public Things helped = Things.none;

    private bool arrowShown;

    protected override void Start()
    {
        HideInvesible();
        ShowEnds();
    }

    public void MoveList(bool isRight)
    {
        var x = Transform.Position.X;
        moveStep2 = (!isRight && x <= hz1) || (isRight && x >= hz2) ? 0 : moveStep;
        if (moveStep2 == 0) return;
        darkBtnLeft.SetActive(false);
        darkBtnRight.SetActive(false);
        var to = Math.Clamp(x + (isRight ? moveStep2 : -moveStep2), hz1, hz2);
        Transform.MoveXTo(to, MoveSeconds).OnUpdate(HideInvesible).OnComplete(() =>
        {
            ShowEnds();
            // The child pressed the arrow the finger showed: the finger follows on at once, to the thing in sight now.
            if (arrowShown && helped != Things.none) thingHint?.Give();
        });
    }

    /// <summary>
    /// Things inside the window show and the rest hide, so nothing lies over the arrows; a thing being carried
    /// or flying home stays as it is.
    /// </summary>
    public void HideInvesible()
    {
        foreach (var element in scrollElements)
        {
            if (element.GameObject.GetComponent<BaggageThingMovable>() is { isDragged: true } or { onRoad: true }) continue;
            var x = element.Position.X;
            element.GameObject.SetActive(x >= leftBorder.Position.X - Slack && x <= rightBorder.Position.X + Slack);
        }
    }

    /// <summary>
    /// Greys the arrow that can go no further: the left arrow slides the row right, up to <see cref="hz2"/>,
    /// and the right arrow slides it left, down to <see cref="hz1"/>.
    /// </summary>
    private void ShowEnds()
    {
        darkBtnLeft.SetActive(Transform.Position.X >= hz2);
        darkBtnRight.SetActive(Transform.Position.X <= hz1);
    }

    /// <summary>The hint starts showing a thing of this kind, at once and then again after each quiet spell.</summary>
    public void HelperBorder(Things type)
    {
        helped = type;
        thingHint?.Give();
    }

    /// <summary>The thing hint due now: the finger carries the wanted thing to the picture, or taps on the arrow that brings it into sight.</summary>
    public Hint? Help()
    {
        arrowShown = false;
        var element = scrollElements.FirstOrDefault(e => e.GameObject.GetComponent<BaggageThingMovable>()?.type == helped);
        if (element is null) return null;
        if (Visible(element))
        {
            var carry = HintGesture.Carry(element.Position2, new Vector2(pictureCentre().X, pictureCentre().Y), HintSeconds);
            return Hint.Show(carry, FingerUtils.TAP_DOWN_ANIM_LENGTH + HintSeconds + FingerUtils.TAP_UP_ANIM_LENGTH).AndSay(NearHint);
        }
        var far = Vector3.Distance(element.Position, buttonLeft.Transform.Position) > Vector3.Distance(element.Position, buttonRight.Transform.Position);
        // The arrow on the thing's side is the one that brings it into sight.
        var arrow = (far ? buttonRight : buttonLeft).Transform;
        arrowShown = true;
        return Hint.Show(HintGesture.Tap(Centre(arrow))).AndSay(ArrowHint) with { With = () => Pulse(arrow) };
    }

    private static void Pulse(Transform arrow)
    {
        Tweens.Kill(arrow, complete: true);
        var scale = arrow.LocalScale;
        arrow.ScaleTo(scale + new Vector3(ArrowPulse, ArrowPulse, 0), ArrowPulseSeconds).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
    }

    private static Vector2 Centre(Transform arrow) => arrow.GameObject.GetComponent<Collider2D>() is { } c ? c.Bounds.Center : arrow.Position2;

    /// <summary>In sight on the shelf: only things between the borders show.</summary>
    private bool Visible(Transform element)
    {
        return element.GameObject.ActiveSelf;
    }

    public void StopHelper()
    {
        helped = Things.none;
        arrowShown = false;
        thingHint?.Rest();
    }
}
