using Dromble.Engine;

namespace Dromble.Desktop;

/// <summary>
/// The window's frame rate: 60 frames a second while the child plays, 30 once nobody has touched the mouse or the
/// keys for a few seconds (a menu left open, a hint waiting), and 60 again from the first press or move. Game time
/// follows the frames, so motion keeps its speed; the resting frames only cost half as much.
/// </summary>
public sealed class FramePacer
{
    public const int PlayingFps = 60;
    public const int RestingFps = 30;

    /// <summary>Seconds without input before the frame rate drops.</summary>
    public const float RestAfterSeconds = 3;

    private float untouched;
    private System.Numerics.Vector2? lastPointer;

    public int Fps { get; private set; } = PlayingFps;

    /// <summary>Notes a frame's input and the time it covered; true when <see cref="Fps"/> changed.</summary>
    public bool Update(FrameInput input, float dt)
    {
        var moved = input.Pointer is { } p && lastPointer is { } q && p != q;
        lastPointer = input.Pointer;
        var touched = moved || input.PointerPressed || input.PointerHeld || input.Back || input.Wheel != 0
            || input.Keys.Count > 0 || input.Text.Length > 0 || input.Paused == false || input.Focused == true;
        untouched = touched ? 0 : untouched + dt;
        var fps = untouched >= RestAfterSeconds ? RestingFps : PlayingFps;
        if (fps == Fps) return false;
        Fps = fps;
        return true;
    }
}
