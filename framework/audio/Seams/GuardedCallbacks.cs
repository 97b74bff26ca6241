namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's safe event over plain callbacks: a callback added twice is kept once, and one that
/// throws is logged and dropped while the others still run.
/// </summary>
public sealed class GuardedCallbacks
{
    private readonly List<Action> listeners = new();
    private readonly string name;

    public GuardedCallbacks(string name) => this.name = name;

    public int Count => listeners.Count;

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove(Action listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    /// <summary>Calls every callback once and forgets them all.</summary>
    public void InvokeAndClear()
    {
        var due = listeners.ToArray();
        listeners.Clear();
        foreach (var listener in due)
        {
            try { listener(); }
            catch (Exception e) { ChannelLog.Exception(VornChannel.Game, $"Event {name}:", e); }
        }
    }
}
