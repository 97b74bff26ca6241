/*
 * Turns the left button's state, polled once a frame through Step, into calls on one remembered
 * collider. A press picks the collider, and holding and release then go to that same one wherever
 * the pointer has moved, until the release forgets it.
 */
namespace Dromble.Engine.Physics;

/// <summary>Sends <see cref="IMouseHandler"/> calls to the collider that the pointer pressed.</summary>
internal sealed class MouseDispatcher
{
    private readonly GameEngine engine;
    private readonly ColliderRaycaster raycaster;
    private Collider2D? pressed;

    public MouseDispatcher(GameEngine engine, ColliderRaycaster raycaster)
    {
        this.engine = engine;
        this.raycaster = raycaster;
    }

    public void Step()
    {
        var input = engine.Input;
        if (input.GetMouseButtonDown(0))
        {
            // Blocking is read only here: a press made while blocked stores null, so its drags and
            // release stay silent even if the block lifts midway.
            pressed = input.BlockCount > 0 ? null : ColliderOnTop();
            Send(pressed, h => h.OnMouseDown(), nameof(IMouseHandler.OnMouseDown));
        }
        else if (input.GetMouseButton(0)) Send(pressed, h => h.OnMouseDrag(), nameof(IMouseHandler.OnMouseDrag));
        else if (input.GetMouseButtonUp(0) && pressed is not null)
        {
            var released = pressed;
            // Cleared before the handlers run, so the gesture is already over when they are
            // called.
            pressed = null;
            Send(released, h => h.OnMouseUp(), nameof(IMouseHandler.OnMouseUp));
            // Looks again after OnMouseUp, so a collider which that handler moved away or
            // destroyed gets no button press.
            if (ColliderOnTop() == released) Send(released, h => h.OnMouseUpAsButton(), nameof(IMouseHandler.OnMouseUpAsButton));
        }
    }

    /// <summary>The collider under the pointer, unless something asked before the colliders (a UI panel) is there.</summary>
    private Collider2D? ColliderOnTop()
    {
        var position = engine.Input.MousePosition;
        if (raycaster.HitCollider(position) is not { } mine) return null;
        return engine.Input.Pointer.Raycast(position)?.Target == mine.Collider.GameObject ? mine.Collider : null;
    }

    private static void Send(Collider2D? target, Action<IMouseHandler> call, string what)
    {
        // The collider is kept across frames and may have been destroyed or detached since the
        // press.
        if (target is null || target.IsDestroyed || !target.IsAttached) return;
        // Iterates over a copy, as a handler may add or remove components.
        foreach (var c in target.GameObject.Components.ToArray())
            if (c is IMouseHandler handler && c.IsActiveAndEnabled) c.Run(() => call(handler), what);
    }
}
