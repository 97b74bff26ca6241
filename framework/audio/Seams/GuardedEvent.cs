namespace Vorn.Audio.Seams;

/// <summary>
/// Seam for the runtime's safe event: ignores a subscriber added twice, and logs and removes a subscriber that
/// throws, so one faulty listener never stops the others.
/// </summary>
public sealed class GuardedEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private readonly string name;

    public GuardedEvent(string name) => this.name = name;

    public int Count => listeners.Count;

    public void Add(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void Remove(Action<T> listener) => listeners.Remove(listener);

    public void Clear() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e)
            {
                listeners.Remove(listener);
                ChannelLog.Exception(VornChannel.Game, $"Event {name}:", e);
            }
        }
    }

    /// <summary>Calls every listener once and forgets them all.</summary>
    public void InvokeAndClear(T value)
    {
        var due = listeners.ToArray();
        listeners.Clear();
        foreach (var listener in due)
        {
            try { listener(value); }
            catch (Exception e) { ChannelLog.Exception(VornChannel.Game, $"Event {name}:", e); }
        }
    }
}
