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
        held = input.PointerHeld && (input.Pointer.HasValue || wasHeld);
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
