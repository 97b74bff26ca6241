using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// A thing on the shelf. While a picture is on the screen the child carries it there; a wanted thing breathes
/// bigger and smaller until it is found. Let go anywhere, it flies back to its place on the shelf.
/// </summary>
public sealed class BaggageThingMovable : BaggageThing, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int RestOrder = 13;
    public const int DraggedOrder = 50;
    public const float BackSeconds = 0.5f;
    public const float GlowHalfCycle2 = 1;

    public required Scaner scaner { get; init; }
    public float scaleAdd { get; init; } = 0.15f;

    public bool onRoad;
    public bool underScan;
    public Vector3 startPosition;
    public Vector3 startScale;
    public Vector3 offset;
    public bool isGlow;
    public bool canGlow;

    /// <summary>Held by a finger right now.</summary>
    public bool isDragged;

    protected override void Start()
    {
        startPosition = Transform.LocalPosition;
        startScale = Transform.LocalScale;
    }

    // Shelf things never take the picture's yellow tint.
    protected override void OnEnable() { }

    protected override void OnDisable() { }

    private bool Blocked => onRoad || !scaner.scanning;

    public void OnBeginDrag(PointerEvent e)
    {
        if (isGlow)
        {
            Tweens.Kill(Transform);
            Transform.LocalScale = startScale;
            isGlow = false;
        }
        if (Blocked) return;
        isDragged = true;
        sr.SortingOrder = DraggedOrder;
        offset = Transform.Position - new Vector3(Finger(e), 0);
    }

    public void OnDrag(PointerEvent e)
    {
        if (isDragged && !Blocked) Transform.Position = new Vector3(Finger(e), 0) + offset;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!isDragged || Blocked) return;
        isDragged = false;
        onRoad = true;
        BackOnStart();
    }

    public void BackOnStart()
    {
        Tweens.Kill(Transform);
        Transform.ScaleTo(startScale, BackSeconds);
        Transform.LocalMoveTo(startPosition, BackSeconds).OnComplete(() =>
        {
            ShowGlow();
            sr.SortingOrder = RestOrder;
            onRoad = false;
            // The row may have slid while the thing flew, leaving its place outside the window: it hides there,
            // as the others did, rather than lie over an arrow.
            Transform.Parent?.GameObject.GetComponent<ItemsScrollList>()?.HideInvesible();
        });
    }

    /// <summary>Back on the shelf at once, found; the finger that carried it carries nothing now.</summary>
    public void ResetItem()
    {
        Tweens.Kill(Transform);
        sr.SortingOrder = RestOrder;
        onRoad = false;
        underScan = false;
        isDragged = false;
        isGlow = false;
        Transform.LocalPosition = startPosition;
        Transform.LocalScale = startScale;
    }

    public void StartGrow()
    {
        canGlow = true;
        ShowGlow();
    }

    public void ShowGlow()
    {
        if (isGlow || !canGlow) return;
        isGlow = true;
        Transform.ScaleTo(startScale + new Vector3(scaleAdd, scaleAdd, 0), GlowHalfCycle2)
            .SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>No longer wanted; a breath under way runs until the thing is next picked up or reset.</summary>
    public void StopGlow() => canGlow = false;

    private static Vector2 Finger(PointerEvent e) => Camera.Main?.ScreenToWorldPoint(e.Position) ?? e.WorldPosition;
}
