using System.Numerics;

namespace Dromble.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// The pointer as the game sees it. The mouse is also the first touch. Keys other than Back reach the game
/// only while a text field has focus or on the editor platform.
/// </summary>
public sealed class InputState
{
    private readonly GameEngine engine;
    private readonly List<IPointerRaycaster> raycasters = new();
    private FrameInput frame = FrameInput.None;
    private bool held;
    private bool wasHeld;
    private Vector2 position;
    private Vector2 lastPosition;

    /// <summary>
    /// Button states still to be shown, one a frame: a press and release read in one frame is a press in this
    /// frame and a release in the next, so that every press reaches the game however short it was.
    /// </summary>
    private readonly Queue<bool> pending = new();
    private bool lastRead;

    /// <summary>States waiting beyond this are dropped in pairs, so that a frantic hand never lags behind.</summary>
    private const int MaxPending = 6;

    internal InputState(GameEngine engine)
    {
        this.engine = engine;
        Pointer = new PointerDispatcher(engine, raycasters);
    }

    public PointerDispatcher Pointer { get; }

    public Vector2 MousePosition => position;
    public Vector2 MouseDelta => position - lastPosition;

    /// <summary>Whether the pointer is over the game window at all.</summary>
    public bool PointerPresent => frame.Pointer.HasValue;

    public bool GetMouseButton(int button) => button == 0 && held;
    public bool GetMouseButtonDown(int button) => button == 0 && held && !wasHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && !held && wasHeld;

    public int TouchCount => held || wasHeld ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = !wasHeld ? TouchPhase.Began : !held ? TouchPhase.Ended : MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, position, MouseDelta, phase);
    }

    public bool BackPressed => frame.Back;

    /// <summary>Set while a text field has focus, so that typing reaches it.</summary>
    public object? TextFocus { get; set; }

    private bool KeysAllowed => TextFocus is not null || engine.Platform.IsEditor;

    public string TypedText => KeysAllowed ? frame.Text : "";

    public bool GetKeyDown(string key) => (KeysAllowed || key == "Escape") && frame.Keys.Contains(key);

    public float Wheel => KeysAllowed ? frame.Wheel : 0;

    /// <summary>Blocks pointer input to the game (for example while a screen fade runs).</summary>
    public int BlockCount { get; set; }

    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        if (!raycasters.Contains(raycaster)) raycasters.Add(raycaster);
        raycasters.Sort((a, b) => b.Priority.CompareTo(a.Priority));
    }

    public void RemoveRaycaster(IPointerRaycaster raycaster) => raycasters.Remove(raycaster);

    internal void Begin(FrameInput input)
    {
        frame = input;
        wasHeld = held;
        lastPosition = position;
        if (input.Pointer is { } p) position = p;
        var down = input.PointerHeld && (input.Pointer.HasValue || lastRead);
        if (input.PointerPressed && input.Pointer.HasValue)
        {
            // A press began within the frame: a press held from before ended first, and this one may be over.
            if (lastRead) Show(false);
            Show(true);
        }
        Show(down);
        while (pending.Count > MaxPending) { pending.Dequeue(); pending.Dequeue(); }
        held = pending.Count > 0 ? pending.Dequeue() : held;
    }

    private void Show(bool state)
    {
        if (state != lastRead) pending.Enqueue(state);
        lastRead = state;
    }

    internal void Dispatch() => Pointer.Step(position, held, wasHeld);

    internal void End() { }
}

/// <summary>Static face of the current engine's input.</summary>
public static class Input
{
    private static InputState I => GameEngine.Current.Input;
    public static Vector2 MousePosition => I.MousePosition;
    public static bool GetMouseButton(int button) => I.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => I.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => I.GetMouseButtonUp(button);
    public static int TouchCount => I.TouchCount;
    public static Touch GetTouch(int index) => I.GetTouch(index);
    public static bool BackPressed => I.BackPressed;
}
