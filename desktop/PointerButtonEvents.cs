using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// The left button as a stream of presses and releases rather than a state read once a frame. The window layer
/// keeps only the button's state at the moment it polls, so a click that goes down and up between two polls
/// (a light tap of a touch pad, a quick child's click) never shows there. This reads the display server's raw
/// button events on a connection of its own and tells, each frame, whether a press began since the last one.
/// Only on an X display with the input extension; elsewhere <see cref="Open"/> gives null and the window's
/// state is all there is.
/// </summary>
internal sealed unsafe partial class PointerButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly nint display;
    private readonly int opcode;
    private readonly int leftButton;
    private readonly long* xEvent = (long*)NativeMemory.AllocZeroed(24, sizeof(long));
    private bool pressOurs;

    private PointerButtonEvents(nint display, int opcode, int leftButton)
    {
        this.display = display;
        this.opcode = opcode;
        this.leftButton = leftButton;
    }

    /// <summary>Whether the button went down over the game since the last <see cref="Read"/>.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Whether a press that began over the game is still held.</summary>
    public bool Held => pressOurs;

    /// <summary>Whether any button event has come through this stream yet; until then it is not trusted.</summary>
    public bool Proven { get; private set; }

    /// <summary>Listens to the display's raw button events; null where there are none to listen to.</summary>
    public static PointerButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0))
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[4];
            mask[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            mask[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var events = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &events, 1);
            XFlush(display);
            return new PointerButtonEvents(display, opcode, PhysicalLeftButton(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Raw events carry the button as the device numbers it: a left-handed mapping swaps them.</summary>
    private static int PhysicalLeftButton(nint display)
    {
        var map = stackalloc byte[32];
        var count = XGetPointerMapping(display, map, 32);
        for (var i = 0; i < count; i++)
            if (map[i] == 1) return i + 1;
        return 1;
    }

    /// <summary>
    /// Takes the events that came since the last call. A press counts as the game's only when the pointer is
    /// over the game (<paramref name="overGame"/>) as it is read; its release counts wherever it happens.
    /// </summary>
    public void Read(bool overGame)
    {
        Pressed = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xEvent);
            var cookie = (EventCookie*)xEvent;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            try
            {
                var raw = (RawEvent*)cookie->Data;
                if (raw->Detail != leftButton) continue;
                Proven = true;
                if (raw->Header.EventType == RawButtonPress && overGame)
                {
                    Pressed = true;
                    pressOurs = true;
                }
                else if (raw->Header.EventType == RawButtonRelease) pressOurs = false;
            }
            finally { XFreeEventData(display, cookie); }
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(xEvent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The start that every event of the input extension shares.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public EventHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public EventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, long* xEvent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
