using System.Runtime.InteropServices;

namespace Dromble.Desktop;

/// <summary>
/// Silences what native libraries write straight to the process's error stream for the span of one call: the
/// sound system prints a page of its own lines when there is no device, where the game says it once.
/// </summary>
internal static partial class QuietNativeOutput
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        var saved = Dup(StandardError);
        var sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            call();
            return;
        }
        Dup2(sink, StandardError);
        try { call(); }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
            Close(sink);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
