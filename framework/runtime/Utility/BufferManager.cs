using Dromble.Engine;

namespace Vorn;

/// <summary>
/// An in-memory table through which one scene hands values to a later one. Keys compare by type and value;
/// nothing is saved, and scene loads leave it alone.
/// </summary>
public static class BufferManager
{
    private sealed class Holder
    {
        public Dictionary<object, object?>? buffer = new();
    }

    private static Holder H => GameEngine.Current.Local(() => new Holder());

    public static void SetVar(object key, object? value)
    {
        var h = H;
        h.buffer ??= new Dictionary<object, object?>();
        h.buffer[key] = value;
    }

    public static T GetVar<T>(object key, T defVar) =>
        H.buffer is { } table && table.TryGetValue(key, out var value) && value is T typed ? typed : defVar;

    public static T? GetVar<T>(object key) => GetVar<T?>(key, default);

    /// <summary>Removes the key; an emptied table is dropped until the next write.</summary>
    public static void RemoveVar(object key)
    {
        var h = H;
        if (h.buffer is null) return;
        h.buffer.Remove(key);
        if (h.buffer.Count == 0) h.buffer = null;
    }
}
