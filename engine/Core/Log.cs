namespace Dromble.Engine;

public enum LogLevel
{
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

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(entry.Level == LogLevel.Info ? entry.Message : $"{entry.Level.ToString().ToUpperInvariant()}: {entry.Message}");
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
