using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Hands freed native memory back to the system. The C allocator keeps pages it has freed for later use, so
/// what the graphics driver and the picture library let go with an old scene would stay resident; trimming
/// after the old scene is collected returns it. Only the GNU C library has the call; elsewhere it is skipped.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the allocator's free pages to the system; true when anything was given back.</summary>
    public static bool Trim()
    {
        if (unavailable) return false;
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl, for one) has no such call: stop asking.
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
