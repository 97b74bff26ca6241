using System.Numerics;
using Dromble.Engine;
using Vorn;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// A thing on the floor that a finger can pick up and carry. Held, it rides up and to the left of the finger so
/// the child sees it; let go anywhere but where it belongs, it flies back to where it lay.
/// </summary>
public abstract class MovingBase : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    public const int LyingOrder = 3;
    public const int HeldOrder = 21;
    public const float ReturnSeconds = 0.5f;
    public const string SelectSound = "Select_item";
    public const string BackSound = "Thing_back";

    /// <summary>World units from the finger to the thing's foot while it is held.</summary>
    public static readonly Vector3 HeldOffset = new(-0.75f, 0.75f, 0);

    public Vector3 startPosition;
    public Vector3 offset;
    public Vector3 cursorPosition;
    public bool isInteractible = true;
    public bool isDragAllow;
    public bool onRoad;
    public Action? OnPointerDownAction;
    public Action? OnPointerUpAction;
    protected SpriteRenderer _sr = null!;

    /// <summary>Revu's line that says where this thing goes, for a wrong drop and for a child who waits.</summary>
    public required string hintPhrase { get; init; }

    protected override void Awake()
    {
        startPosition = Transform.Position;
        offset = HeldOffset;
        _sr = GameObject.RequireComponent<SpriteRenderer>();
    }

    private static bool StageAccepts => ThingsSorting.Instance is { isTouchAllow: true, wasLevelComplete: false };

    private static bool StageGoesOn => ThingsSorting.Instance is { wasLevelComplete: false };

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!StageAccepts || !isInteractible || onRoad) return;
        isDragAllow = true;
        AudioController.PlaySound(SelectSound, StreamGroup.FX, 1, false);
        PlayThingPhrase();
        _sr.SortingOrder = HeldOrder;
        Follow(e);
        OnPointerDownAction?.Invoke();
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (isDragAllow && StageGoesOn && isInteractible && !onRoad) Follow(e);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        var carried = isDragAllow && e.Dragging && Vector3.Distance(Transform.Position, startPosition) > 0.01f;
        if (isInteractible || onRoad)
        {
            BackOnStart();
            OnPointerUpAction?.Invoke();
            if (carried && isInteractible) MissedDrop();
        }
        isDragAllow = false;
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        if (!isDragAllow || !isInteractible || !StageGoesOn || onRoad) return;
        BackOnStart();
    }

    /// <summary>What Revu says when this thing is picked up.</summary>
    public virtual void PlayThingPhrase() { }

    /// <summary>
    /// Flies back to where the thing lay. It counts as on its way until it lands, so a finger cannot catch it
    /// in the air and fight the flight for it.
    /// </summary>
    public void BackOnStart()
    {
        onRoad = true;
        Tweens.Kill(Transform);
        Transform.MoveTo(startPosition, ReturnSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            _sr.SortingOrder = LyingOrder;
            onRoad = false;
        });
    }

    /// <summary>Stops the thing where it is: it has been put where it belongs.</summary>
    protected void Settle()
    {
        Tweens.Kill(Transform);
        onRoad = false;
        isDragAllow = false;
    }

    /// <summary>A soft swish as it flies home, and Revu saying where it goes; not while the joke is told.</summary>
    private void MissedDrop()
    {
        AudioController.PlaySound(BackSound, StreamGroup.FX, 1, false);
        if (StageAccepts) ThingsSorting.Instance!.RevuSayPhrase(hintPhrase);
    }

    private void Follow(PointerEvent e)
    {
        if (Camera.Main is not { } camera) return;
        var finger = camera.ScreenToWorldPoint(e.Position);
        cursorPosition = new Vector3(finger, startPosition.Z) + offset;
        Transform.Position = cursorPosition;
    }
}
