using Dromble.Engine;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>
/// The window layer's own messages. While the window opens they are held back; if it cannot start, they become
/// one line and the process ends, because the layer would crash the process next. Afterwards warnings go to the game's log.
/// </summary>
internal static unsafe class WindowLayerLog
{
    public const int CannotOpenExitCode = 3;

    private static readonly List<string> held = new();
    private static ILogSink? sink;

    /// <summary>Drops the layer's messages while set, for calls whose failure the game reports in its own words.</summary>
    public static bool Mute { get; set; }

    public static void Install()
    {
        Raylib.SetTraceLogCallback(&Receive);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>The window is open: pass on what was held back and whatever comes later.</summary>
    public static void Opened(ILogSink log)
    {
        sink = log;
        foreach (var line in held) log.Write(new LogEntry(LogLevel.Warning, line));
        held.Clear();
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        var text = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        if (level < (int)TraceLogLevel.Warning || Mute) return;
        if (sink is not null)
        {
            sink.Write(new LogEntry(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, text));
            return;
        }
        if (text.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            var cause = held.LastOrDefault(l => l.Contains("Description", StringComparison.Ordinal)) ?? text;
            Console.Error.WriteLine($"Dromble: The window could not be opened on this display ({cause.Trim()}).");
            Environment.Exit(CannotOpenExitCode);
        }
        held.Add(text);
    }
}
