using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Checks that a window can be opened before the window layer tries: that layer crashes the process when the
/// display it is given cannot be reached, where this gives one clear sentence.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a window can be opened here, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display to open the window on (DISPLAY is not set).";
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return $"The display {display} cannot be reached.";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"The X11 library {X11} is missing, so no window can be opened (install libx11-6).";
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
