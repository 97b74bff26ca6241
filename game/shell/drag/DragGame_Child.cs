using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;

namespace Dromble.Game.Shell;

/// <summary>
/// An item a finger carries to its drop place. While held it is drawn above the rest of the scene (its sprites
/// shifted up and, if asked, moved to another sorting layer) and may grow; let go on the drop place of its own
/// number it stays there and takes its size and turn, let go anywhere else it flies back to where it started.
/// </summary>
public sealed class DragGame_Child : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How quickly the size follows its target, in parts of the gap per second.</summary>
    public const float SizeFollow = 2;

    /// <summary>One of the item's sprites with the layer and order it is drawn with at rest.</summary>
    public sealed class OrdersLayerParams
    {
        public int defaultOrderInLayer;
        public SpriteRenderer currentSprite = null!;
        public string defaultSortingLayerName = "";
    }

    public DragGame_Child_State currentState;
    public int number;
    public Vector2 defaultPosition;
    public bool placed;
    public bool busyBack;
    public bool isInMoveNow;
    public List<OrdersLayerParams> list_orderParams = new();
    public int dragOrderInLayer = 100;
    public bool isNeedChangeSortingLayer;
    public string dragSortingLayerName = "";
    public int objValue;
    public Routine? currentCoroutine;
    public bool isNeedChangeSize;
    public float size_Default;
    public float size_CurrentTarget;
    public float size_Drag;
    public float size_End;
    public bool isNeedChangeRotate;

    /// <summary>
    /// For an item that may go to several places (a garment any of the family can wear): whether a drop place takes
    /// it. A place that takes it is told (<see cref="dropped"/>) and the item is back where it started at once, ready
    /// to be taken again; let go anywhere else it flies back, and the place under it, if any, is told (<see cref="missed"/>).
    /// </summary>
    public Func<DragGame_Parent, bool>? accepts;
    public Action<DragGame_Parent>? dropped;
    public Action<DragGame_Parent?>? missed;

    private Vector2 grab;

    protected override void Start()
    {
        defaultPosition = Transform.Position2;
        size_Default = Transform.LocalScale.X;
        list_orderParams = GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Select(r => new OrdersLayerParams { currentSprite = r, defaultOrderInLayer = r.SortingOrder, defaultSortingLayerName = r.SortingLayer })
            .ToList();
        if (isNeedChangeSize) size_CurrentTarget = size_Default;
    }

    protected override void Update()
    {
        if (!isNeedChangeSize) return;
        var size = float.Lerp(Transform.LocalScale.X, size_CurrentTarget, Math.Clamp(SizeFollow * Time.DeltaTime, 0, 1));
        Transform.LocalScale = new Vector3(size, size, size);
    }

    public void SetState(DragGame_Child_State state)
    {
        size_CurrentTarget = state switch
        {
            DragGame_Child_State.drag => size_Drag,
            DragGame_Child_State.dropCorrect => size_End,
            _ => size_Default,
        };
        currentState = state;
    }

    public void DropCorret(DragGame_Parent parent)
    {
        currentState = DragGame_Child_State.dropCorrect;
        if (isNeedChangeRotate) currentCoroutine = StartRoutine(StaticParams.Rotate(Transform, parent.Transform));
    }

    /// <summary>Lifts every sprite of the item by <see cref="dragOrderInLayer"/> above the order it now has.</summary>
    public void SetTemp__OrderInLayer()
    {
        foreach (var p in list_orderParams) p.currentSprite.SortingOrder += dragOrderInLayer;
    }

    public void ReturnDefault__OrderInLayer()
    {
        foreach (var p in list_orderParams) p.currentSprite.SortingOrder = p.defaultOrderInLayer;
    }

    public void SetTemp__SortingLayer()
    {
        if (!isNeedChangeSortingLayer) return;
        foreach (var p in list_orderParams) p.currentSprite.SortingLayer = dragSortingLayerName;
    }

    public void ReturnDefault__SortingLayer()
    {
        if (!isNeedChangeSortingLayer) return;
        foreach (var p in list_orderParams) p.currentSprite.SortingLayer = p.defaultSortingLayerName;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (placed || busyBack || Camera.Main is null) return;
        isInMoveNow = true;
        grab = Transform.Position2 - Finger(e);
        SetState(DragGame_Child_State.drag);
        SetTemp__OrderInLayer();
        SetTemp__SortingLayer();
    }

    public void OnDrag(PointerEvent e)
    {
        if (isInMoveNow) Transform.Position = new Vector3(Finger(e) + grab, 0);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!isInMoveNow) return;
        isInMoveNow = false;
        ReturnDefault__OrderInLayer();
        ReturnDefault__SortingLayer();
        if (accepts is not null)
        {
            DropOnAny(Finger(e));
            return;
        }
        if (PlaceUnder(Finger(e)) is { } parent)
        {
            placed = true;
            Transform.Position = new Vector3(parent.Transform.Position2, 0);
            SetState(DragGame_Child_State.dropCorrect);
            DropCorret(parent);
            return;
        }
        SetState(DragGame_Child_State.dropWrong);
        currentCoroutine = StartRoutine(StaticParams.MoveBack(Transform));
    }

    private void DropOnAny(Vector2 point)
    {
        var place = Physics2D.OverlapPointAll(point).Select(c => c.GetComponent<DragGame_Parent>()).FirstOrDefault(p => p is not null);
        if (place is not null && accepts!(place))
        {
            Transform.Position = new Vector3(defaultPosition, 0);
            SetState(DragGame_Child_State.defaultState);
            dropped?.Invoke(place);
            return;
        }
        SetState(DragGame_Child_State.dropWrong);
        currentCoroutine = StartRoutine(StaticParams.MoveBack(Transform));
        missed?.Invoke(place);
    }

    private static Vector2 Finger(PointerEvent e) => Camera.Main?.ScreenToWorldPoint(e.Position) ?? Vector2.Zero;

    private DragGame_Parent? PlaceUnder(Vector2 point) =>
        Physics2D.OverlapPointAll(point).Select(c => c.GetComponent<DragGame_Parent>()).FirstOrDefault(p => p is not null && p.number == number);
}
