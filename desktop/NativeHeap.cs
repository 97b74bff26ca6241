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

    /// <summary>
    /// Sets the allocator up for a game that makes and frees pictures of megabytes at every scene change. It keeps
    /// to two arenas: by default it gives each busy thread one of its own, up to eight per core, and the
    /// rasteriser's and decoders' threads each keep megabytes there that are seldom reused. Blocks from a fixed
    /// size up are mapped on their own and go back to the system when freed; by default that size grows to the
    /// largest block freed so far, after which every picture lands in the heap and leaves holes in it.
    /// </summary>
    public static void Configure()
    {
        if (unavailable) return;
        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(MapFrom, 256 * 1024);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    private const int ArenaMax = -8;
    private const int MapFrom = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
