using Tisko;
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The shelf of things, wider than the screen: the arrows slide it a step at a time and things come into sight
/// between its borders. When the child waits, the finger carries a wanted thing to the picture, or an arrow
/// pulses when that thing is out of sight.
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
        Transform.MoveXTo(to, MoveSeconds).OnUpdate(HideInvesible).OnComplete(ShowEnds);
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

    public void HelperBorder(Things type)
    {
        StopAllRoutines();
        StartRoutine(Help(type));
    }

    public IEnumerator<object?> Help(Things type)
    {
        yield return null;
        yield return null;
        while (true)
        {
            var element = scrollElements.FirstOrDefault(e => e.GameObject.GetComponent<BaggageThingMovable>()?.type == type);
            if (element is null)
            {
                yield return Wait.Seconds(HintRepeatSeconds);
                yield return null;
                continue;
            }
            var dialogs = BaggageInspectionDialogs.Instance!;
            if (Visible(element))
            {
                FingerHelper.Instance?.FingerDragAndDrop(element.Position, pictureCentre(), HintSeconds);
                dialogs.DavaTalkFloat(NearHint);
            }
            else
            {
                var far = Vector3.Distance(element.Position, buttonLeft.Transform.Position) > Vector3.Distance(element.Position, buttonRight.Transform.Position);
                // The arrow on the thing's side is the one that brings it into sight.
                var arrow = (far ? buttonRight : buttonLeft).Transform;
                var scale = arrow.LocalScale;
                Tweens.Kill(arrow, complete: true);
                arrow.ScaleTo(scale + new Vector3(ArrowPulse, ArrowPulse, 0), ArrowPulseSeconds).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
                dialogs.DavaTalkFloat(ArrowHint);
            }
            yield return null;
            yield return Wait.Seconds(HintRepeatSeconds);
            yield return null;
        }
    }

    /// <summary>In sight on the shelf: only things between the borders show.</summary>
    private bool Visible(Transform element)
    {
        return element.GameObject.ActiveSelf;
    }

    public void StopHelper()
    {
        StopAllRoutines();
        FingerHelper.Instance?.Hide();
    }
}
