/*
 * Turns the enabling, disabling and tapping of any blocker instance into static events, so
 * listeners need no reference to the component.
 */
using Dromble.Engine;

namespace Vorn;

/// <summary>A full-screen catcher that reports when it is switched on or off and when it is tapped.</summary>
public class CanvasBlocker : Component, IPointerClickHandler
{
    public delegate void Callback(bool locked);

    public delegate void ActionCallback();

    private sealed class Events
    {
        public Callback? locked;
        public ActionCallback? click;
    }

    /// <summary>
    /// Subscribers live in an object fetched through the current engine, not in static fields, so
    /// subscribing and raising both need a current engine.
    /// </summary>
    private static Events E => GameEngine.Current.Local(() => new Events());

    public static event Callback OnCanvasLocked
    {
        add => E.locked += value;
        remove => E.locked -= value;
    }

    public static event ActionCallback OnClick
    {
        add => E.click += value;
        remove => E.click -= value;
    }

    protected override void OnEnable() => E.locked?.Invoke(true);

    protected override void OnDisable() => E.locked?.Invoke(false);

    public void OnPointerClick(PointerEvent e) => E.click?.Invoke();
}
