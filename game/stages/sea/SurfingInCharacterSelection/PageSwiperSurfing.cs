using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>Which way a finger slid, mostly.</summary>
public enum DraggedDirection
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
}

/// <summary>
/// Tells which way a drag that began on its object went, once the finger lifts: mostly sideways is Right or
/// Left, mostly upright is Up or Down. A sideways slide is offered as a page turn (true for Left) to whoever
/// listens; the carousel turns by its own swipes, so on the bay it only notes the way.
/// </summary>
public sealed class PageSwiperSurfing : Component, IEndDragHandler
{
    public event Action<bool>? OnSwipe;

    /// <summary>The way of the last drag that ended here.</summary>
    public DraggedDirection? Last { get; private set; }

    public void OnEndDrag(PointerEvent e)
    {
        var way = GetDragDirection(e.Position - e.PressPosition);
        Last = way;
        GameEngine.Current.Log.Debug($"{Name}: dragged {way}");
        if (way is DraggedDirection.Right or DraggedDirection.Left) OnSwipe?.Invoke(way == DraggedDirection.Left);
    }

    /// <summary>The way of a slide in screen pixels (y up).</summary>
    public static DraggedDirection GetDragDirection(Vector2 drag)
    {
        var d = drag == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(drag);
        if (MathF.Abs(d.X) > MathF.Abs(d.Y)) return d.X > 0 ? DraggedDirection.Right : DraggedDirection.Left;
        return d.Y > 0 ? DraggedDirection.Up : DraggedDirection.Down;
    }
}
