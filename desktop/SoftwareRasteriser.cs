using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Caps the threads of the software GL rasteriser. With no graphics card it starts one thread per core to fill
/// pixels, and on a machine of many cores most of them spin waiting on each other: at 1280x720 four threads
/// fill a frame as fast as sixteen at a fraction of the processor time. The rasteriser reads its setting once,
/// when GL starts, so this runs before the window opens; a value the user set is left alone.
/// </summary>
internal static partial class SoftwareRasteriser
{
    public const int Threads = 4;
    private const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>True when GL will be drawn by the processor: no render node, or software asked for.</summary>
    public static bool Expected =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri", "renderD*").Length == 0;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || !Expected) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable))) return;
        // The runtime keeps its own copy of the environment; the driver reads the process's.
        try
        {
            SetEnv(ThreadsVariable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        Environment.SetEnvironmentVariable(ThreadsVariable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
