using System.Numerics;
using System.Runtime.InteropServices;
using Dromble.Desktop;
using Dromble.Players;

namespace Dromble.Tools.Tour;

/// <summary>
/// Moves and presses the X server's own pointer through its test extension, so that the game reads the scripted
/// hand from its window exactly as it reads a mouse: through the window layer's event queue, a frame later.
/// </summary>
public sealed partial class RealPointer : IDisposable
{
    private const uint LeftButton = 1;

    private readonly nint display;
    private Vector2? lastAt;
    private bool held;
    private bool? heldBack;

    private RealPointer(nint display) => this.display = display;

    /// <summary>Opens its own connection to the display the window is on; null with a reason when it cannot.</summary>
    public static RealPointer? Open(out string? why)
    {
        why = null;
        try
        {
            var display = XOpenDisplay(null);
            if (display != 0) return new RealPointer(display);
            why = "The display could not be opened for the pointer.";
        }
        catch (DllNotFoundException e)
        {
            why = $"The X test extension is not installed ({e.Message}).";
        }
        return null;
    }

    /// <summary>
    /// Sends one frame of the hand: a press or release held back from the frame before, then a move when it has
    /// moved, then a press or release when that changed. The window reads the pointer's place when it polls, at
    /// the end of a frame, but the button's stream at once; so a press or release that comes with a move waits
    /// a frame, as a hand moves before it presses, and it lands where the hand went rather than where it was.
    /// </summary>
    public void Send(PointerFrame frame, Viewport viewport, Vector2 windowOrigin)
    {
        if (heldBack is { } button) Button(button);
        heldBack = null;
        var at = new Vector2(
            windowOrigin.X + viewport.X + frame.Position.X,
            windowOrigin.Y + viewport.Y + viewport.Height - frame.Position.Y);
        var moved = lastAt != at;
        if (moved)
        {
            XTestFakeMotionEvent(display, -1, (int)MathF.Round(at.X), (int)MathF.Round(at.Y), 0);
            lastAt = at;
        }
        if (frame.Held != held)
        {
            if (moved) heldBack = frame.Held;
            else Button(frame.Held);
        }
        XFlush(display);
    }

    private void Button(bool down)
    {
        if (down == held) return;
        XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        held = down;
    }

    public void Dispose()
    {
        if (held) XTestFakeButtonEvent(display, LeftButton, 0, 0);
        XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
}
