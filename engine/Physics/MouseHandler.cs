namespace Dromble.Engine;

/// <summary>
/// The simple way to answer presses on a collider: a component on the collider's object hears the press, each
/// frame of holding after it, the release wherever it happens, and, when the release is over the same
/// collider, a button press. Presses that a UI panel takes, or that come while input is blocked, do not count.
/// </summary>
public interface IMouseHandler
{
    void OnMouseDown() { }
    void OnMouseDrag() { }
    void OnMouseUp() { }
    void OnMouseUpAsButton() { }
}
