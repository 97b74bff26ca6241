using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Turns the pointer's presses and moves into handler calls on what lies under it. Each event goes to the
/// nearest object, from the hit up through its parents, that has an enabled handler for it.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly GameEngine engine;
    private readonly List<IPointerRaycaster> raycasters;
    private PointerEvent? gesture;
    private GameObject? downHandler;
    private GameObject? hovered;

    internal PointerDispatcher(GameEngine engine, List<IPointerRaycaster> raycasters)
    {
        this.engine = engine;
        this.raycasters = raycasters;
    }

    /// <summary>Screen pixels the pointer must travel, as a share of the screen height, before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 0.012f;

    /// <summary>The gesture in progress, if the pointer is held.</summary>
    public PointerEvent? Current => gesture;

    /// <summary>The nearest thing under a screen point, asking the raycasters in order.</summary>
    public PointerHit? Raycast(Vector2 screenPoint)
    {
        foreach (var r in raycasters.ToArray())
            if (r.Raycast(screenPoint) is { } hit) return hit;
        return null;
    }

    internal void Step(Vector2 position, bool held, bool wasHeld)
    {
        var blocked = engine.Input.BlockCount > 0;
        var hit = blocked ? null : Raycast(position);
        UpdateHover(hit?.Target, position);

        if (held && !wasHeld && !blocked) Press(position, hit);
        else if (held && gesture is not null) Move(position);
        else if (!held && wasHeld && gesture is not null) Release(position, hit);
    }

    private void Press(Vector2 position, PointerHit? hit)
    {
        gesture = new PointerEvent
        {
            Position = position,
            PressPosition = position,
            PressTarget = hit?.Target,
            Hovered = hit?.Target,
            WorldPosition = hit?.WorldPoint ?? Vector2.Zero,
        };
        downHandler = Send<IPointerDownHandler>(hit?.Target, gesture, (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        var e = gesture!;
        e.Delta = position - e.Position;
        e.Position = position;
        if (!e.Dragging && Vector2.Distance(position, e.PressPosition) > DragThreshold * engine.Screen.Height)
        {
            e.Dragging = true;
            Send<IBeginDragHandler>(e.PressTarget, e, (h, ev) => h.OnBeginDrag(ev));
        }
        if (e.Dragging && e.Delta != Vector2.Zero) Send<IDragHandler>(e.PressTarget, e, (h, ev) => h.OnDrag(ev));
    }

    private void Release(Vector2 position, PointerHit? hit)
    {
        var e = gesture!;
        e.Delta = position - e.Position;
        e.Position = position;
        // A finger that travelled between two frames and lifted has slid, not tapped, even if no frame saw it move.
        if (!e.Dragging && Vector2.Distance(position, e.PressPosition) > DragThreshold * engine.Screen.Height)
        {
            e.Dragging = true;
            Send<IBeginDragHandler>(e.PressTarget, e, (h, ev) => h.OnBeginDrag(ev));
        }
        // The finger's last move, read in the frame it lifted, still carries what it drags to where it lifted.
        if (e.Dragging && e.Delta != Vector2.Zero) Send<IDragHandler>(e.PressTarget, e, (h, ev) => h.OnDrag(ev));
        e.Hovered = hit?.Target;
        if (hit is { } h) e.WorldPosition = h.WorldPoint;
        Send<IPointerUpHandler>(downHandler ?? e.PressTarget, e, (x, ev) => x.OnPointerUp(ev));
        if (e.Dragging) Send<IEndDragHandler>(e.PressTarget, e, (x, ev) => x.OnEndDrag(ev));
        else
        {
            var pressClick = HandlerObject<IPointerClickHandler>(e.PressTarget);
            if (pressClick is not null && pressClick == HandlerObject<IPointerClickHandler>(hit?.Target))
                Send<IPointerClickHandler>(pressClick, e, (x, ev) => x.OnPointerClick(ev));
        }
        gesture = null;
        downHandler = null;
    }

    private void UpdateHover(GameObject? target, Vector2 position)
    {
        if (target == hovered) return;
        var e = new PointerEvent { Position = position, Hovered = target };
        if (hovered is { IsDestroyed: false }) Send<IPointerExitHandler>(hovered, e, (h, ev) => h.OnPointerExit(ev));
        hovered = target;
        if (target is not null) Send<IPointerEnterHandler>(target, e, (h, ev) => h.OnPointerEnter(ev));
    }

    /// <summary>The object, from target up, whose enabled components handle <typeparamref name="T"/>.</summary>
    public static GameObject? HandlerObject<T>(GameObject? target) where T : class
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
        return null;
    }

    private GameObject? Send<T>(GameObject? target, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var handlerObject = HandlerObject<T>(target);
        if (handlerObject is null) return null;
        foreach (var c in handlerObject.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            c.Run(() => call(handler, e), typeof(T).Name);
        }
        return handlerObject;
    }
}
