namespace Dromble.Engine.Storage;

/// <summary>
/// Storage whose writes are made on a thread of their own, so that a save (written beside the old file, flushed
/// to the disk and renamed over it, which can take tens of milliseconds) never holds up a frame. A file read
/// back before its write is done reads as written; when a file is written again before the last write began,
/// only the newest text is written. A write that fails is reported the moment it fails (once, until a write of
/// that file succeeds again), and play goes on. Deleting, keeping aside and disposing wait for the writes under way.
/// </summary>
public sealed class QueuedStorage : IStorage, IDisposable
{
    private readonly IStorage inner;
    private readonly ILogSink log;
    private readonly object gate = new();
    private readonly Dictionary<string, string> waiting = new(StringComparer.Ordinal);
    private readonly Queue<string> order = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Thread writer;
    private (string Name, string Content)? writing;
    private bool closing;

    public QueuedStorage(IStorage inner, ILogSink log)
    {
        this.inner = inner;
        this.log = log;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Saves" };
        writer.Start();
    }

    public string Location => inner.Location;

    public string? Read(string name, long maxBytes = long.MaxValue)
    {
        FileStorage.CheckName(name);
        lock (gate)
        {
            if (waiting.TryGetValue(name, out var text)) return text;
            if (writing is { } w && w.Name == name) return w.Content;
        }
        return inner.Read(name, maxBytes);
    }

    public void Write(string name, string content)
    {
        FileStorage.CheckName(name);
        lock (gate)
        {
            if (closing) throw new ObjectDisposedException(nameof(QueuedStorage));
            if (!waiting.ContainsKey(name)) order.Enqueue(name);
            waiting[name] = content;
            Monitor.PulseAll(gate);
        }
    }

    public bool Exists(string name)
    {
        FileStorage.CheckName(name);
        lock (gate)
        {
            if (waiting.ContainsKey(name) || writing?.Name == name) return true;
        }
        return inner.Exists(name);
    }

    public void Delete(string name)
    {
        Flush();
        inner.Delete(name);
    }

    public string KeepAside(string name)
    {
        Flush();
        return inner.KeepAside(name);
    }

    /// <summary>Waits until every write asked for so far is on the disk or has failed.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (order.Count > 0 || writing is not null) Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is waiting and stops the writer; later writes are refused.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closing) return;
            closing = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
    }

    private void WriteLoop()
    {
        while (true)
        {
            (string Name, string Content) next;
            lock (gate)
            {
                while (order.Count == 0 && !closing) Monitor.Wait(gate);
                if (order.Count == 0) return;
                var name = order.Dequeue();
                next = (name, waiting[name]);
                waiting.Remove(name);
                writing = next;
            }
            try
            {
                inner.Write(next.Name, next.Content);
                lock (gate) reported.Remove(next.Name);
            }
            catch (Exception e)
            {
                bool first;
                lock (gate) first = reported.Add(next.Name);
                // The log's sinks take lines from any thread.
                if (first)
                    log.Write(new LogEntry(LogLevel.Warning, $"{next.Name} could not be saved in {inner.Location}: {e.Message.TrimEnd('.')}. The game goes on without saving it."));
            }
            finally
            {
                lock (gate)
                {
                    writing = null;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
