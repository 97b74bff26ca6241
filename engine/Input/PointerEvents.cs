using System.Numerics;

namespace Dromble.Engine;

/// <summary>One pointer gesture as handlers see it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The world point under the pointer, for hits on colliders.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The object the press landed on.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>What is under the pointer now.</summary>
    public GameObject? Hovered { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Stops the event from going to parents of the handler (handlers are found from the hit object up).</summary>
    public bool Used { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

/// <summary>A hit found under the pointer: the object and how far in front it is drawn.</summary>
public readonly record struct PointerHit(GameObject Target, float SortKey, Vector2 WorldPoint);

/// <summary>
/// Finds what lies under a screen point. UI canvases and physics colliders each provide one; the one with the
/// higher priority is asked first, and its nearest hit wins.
/// </summary>
public interface IPointerRaycaster
{
    int Priority { get; }
    PointerHit? Raycast(Vector2 screenPoint);
}
