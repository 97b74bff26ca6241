using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The touch dispatcher: where the finger is in the world and how far it moved this frame, and the touches
/// handed to the receiver under the finger as it goes down, or to every receiver that holds the focus.
/// Its owner steps it once a frame.
/// </summary>
public sealed class InputManager : Component
{
    /// <summary>How far a touch looks for a receiver under it.</summary>
    public const float TouchReach = 20;

    public static InputManager? Instance
    {
        get => Published<InputManager>.Current;
        private set => Published<InputManager>.Current = value;
    }

    /// <summary>The physics layers whose colliders receive touches.</summary>
    public int touchInputMask { get; init; } = Physics2D.AllLayers;

    public List<InputBase> focused = new();
    public Vector2 touchPosition;
    public Vector2 prevTouchPosition;
    public Vector2 deltaPosition;
    public bool lockTouchListener;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        focused = new List<InputBase>();
        touchPosition = prevTouchPosition = deltaPosition = Vector2.Zero;
        lockTouchListener = false;
    }

    public void Release()
    {
        focused.Clear();
        lockTouchListener = false;
    }

    public void LockListener(bool locked) => lockTouchListener = locked;

    public bool IsListenerLocked() => lockTouchListener;

    public Vector2 GetTouchPosition() => touchPosition;

    public Vector2 GetDeltaPosition() => deltaPosition;

    public bool HasFocusedObjects() => focused.Count > 0;

    public void SetFocus(InputBase receiver)
    {
        receiver.focus = true;
        if (!focused.Contains(receiver)) focused.Add(receiver);
    }

    public void RemoveFocus(InputBase receiver)
    {
        receiver.focus = false;
        focused.Remove(receiver);
    }

    public void ClearFocus()
    {
        foreach (var receiver in focused) receiver.focus = false;
        focused.Clear();
    }

    /// <summary>One frame: the touch's new place in the world, and its phase handed on.</summary>
    public void Process()
    {
        prevTouchPosition = touchPosition;
        if (lockTouchListener) return;
        FocusedItems();
        if (Input.TouchCount > 0 && Camera.Main is { } camera)
        {
            var touch = Input.GetTouch(0);
            CheckTouch(touch.Phase, touch.Position);
            touchPosition = camera.ScreenToWorldPoint(touch.Position);
            if (touch.Phase == TouchPhase.Began) prevTouchPosition = touchPosition;
        }
        deltaPosition = touchPosition - prevTouchPosition;
    }

    /// <summary>Hands a touch to the receiver whose collider lies under it, if any.</summary>
    public void CheckTouch(TouchPhase phase, Vector2 screenPosition)
    {
        if (Camera.Main is not { } camera) return;
        var point = camera.ScreenToWorldPoint(screenPosition);
        var hit = Physics2D.Raycast(point, Vector2.Zero, TouchReach, touchInputMask);
        if (hit is { } h && h.Collider.GetComponent<InputBase>() is { } receiver) Touch(receiver, phase, h.Point, false);
    }

    /// <summary>Every focused receiver hears the touch, the last focused first, once the touch has begun.</summary>
    public void FocusedItems()
    {
        if (Input.TouchCount == 0 || Input.GetTouch(0) is not { Phase: not TouchPhase.Began } touch || Camera.Main is not { } camera) return;
        var point = camera.ScreenToWorldPoint(touch.Position);
        for (var i = focused.Count - 1; i >= 0; i--)
            if (i < focused.Count) Touch(focused[i], touch.Phase, point, true);
    }

    public static bool Touch(InputBase? receiver, TouchPhase phase, Vector2 point, bool focusFlag)
    {
        if (receiver is null || receiver.IsDestroyed || receiver.focus != focusFlag) return false;
        return phase switch
        {
            TouchPhase.Began => receiver.OnTouchDown(point),
            TouchPhase.Moved or TouchPhase.Stationary => receiver.OnTouchMove(point),
            TouchPhase.Ended => receiver.OnTouchUp(point),
            _ => receiver.OnTouchExit(point),
        };
    }
}
