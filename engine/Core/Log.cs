namespace Dromble.Engine;

public enum LogLevel
{
    /// <summary>A developer's note from a component (a state, a step reached): kept in the log, not shown to players.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Where log lines go. Lines may come from any thread (saves are written on a thread of their own).</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>
/// The log as a player's terminal shows it: information on the standard output, warnings and errors on the error
/// stream. Developers' notes are left out unless <see cref="ShowDebug"/> asks for them (the editor platform).
/// </summary>
public sealed class ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null) : ILogSink
{
    public bool ShowDebug { get; init; }

    public void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Debug when ShowDebug:
            case LogLevel.Info:
                (output ?? Console.Out).WriteLine(entry.Message);
                break;
            case LogLevel.Warning or LogLevel.Error:
                (errors ?? Console.Error).WriteLine($"{entry.Level.ToString().ToUpperInvariant()}: {entry.Message}");
                break;
        }
    }
}

/// <summary>Keeps every line; tests and the tour read the errors back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private readonly ILogSink? next;

    public MemoryLogSink(ILogSink? next = null) => this.next = next;

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(LogEntry entry)
    {
        lock (entries) entries.Add(entry);
        next?.Write(entry);
    }

    public void Clear()
    {
        lock (entries) entries.Clear();
    }
}

/// <summary>The engine's log. Lines may come from any thread.</summary>
public sealed class Log
{
    private readonly ILogSink sink;

    public Log(ILogSink sink) => this.sink = sink;

    /// <summary>A developer's note: in the log for tests and the editor, never on a player's screen or terminal.</summary>
    public void Debug(string message) => sink.Write(new LogEntry(LogLevel.Debug, message));
    public void Info(string message) => sink.Write(new LogEntry(LogLevel.Info, message));
    public void Warning(string message) => sink.Write(new LogEntry(LogLevel.Warning, message));
    public void Error(string message) => sink.Write(new LogEntry(LogLevel.Error, message));

    /// <summary>An exception that was caught so that the frame could go on: logged with its stack.</summary>
    public void Exception(Exception e, string? context = null)
    {
        var head = context is null ? "" : context + " ";
        Error($"{head}{e.GetType().Name} - {e.Message}\n{e.StackTrace}");
    }
}
