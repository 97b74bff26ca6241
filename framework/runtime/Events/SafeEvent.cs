using System.Reflection;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// An event list that keeps each callback once, in subscription order, and isolates its subscribers: one that
/// throws is logged (and, with <see cref="Invoke"/>, dropped) while the others are still called. A subscriber
/// removed by an earlier one during a raise is skipped; one added during a raise is called from the next raise.
/// Subscribe with + and −; a missing event is made by the first +.
/// </summary>
public sealed class SafeEvent<T> where T : Delegate
{
    private LinkedList<T?> invocationList = new();

    public SafeEvent() { }

    public SafeEvent(T? callback)
    {
        if (callback is not null) invocationList.AddLast(callback);
    }

    public static implicit operator SafeEvent<T>(T? callback) => new(callback);

    public static SafeEvent<T>? operator +(SafeEvent<T>? e, T? callback)
    {
        if (callback is null) return e;
        e ??= new SafeEvent<T>();
        if (e.Find(callback) is null) e.invocationList.AddLast(callback);
        return e;
    }

    public static SafeEvent<T>? operator -(SafeEvent<T>? e, T? callback)
    {
        if (e is null || callback is null) return e;
        if (e.Find(callback) is { } node) e.invocationList.Remove(node);
        return e;
    }

    /// <summary>True when the event exists and lists at least one callback.</summary>
    public static bool operator true(SafeEvent<T>? e) => IsSet(e);

    public static bool operator false(SafeEvent<T>? e) => !IsSet(e);

    public static bool IsSet(SafeEvent<T>? e) => e is not null && e.invocationList.Count > 0;

    public int Count => invocationList.Count;

    /// <summary>Calls every subscriber; one that fails is logged and unsubscribed.</summary>
    public void Invoke(params object?[] args)
    {
        var list = invocationList;
        foreach (var node in Snapshot(list))
        {
            if (node.List != list) continue;
            if (node.Value is null)
            {
                list.Remove(node);
                continue;
            }
            if (!Call(node.Value, args, "SafeEvent remove with TargetInvocationException: ")) list.Remove(node);
        }
    }

    /// <summary>Detaches the list, calls every subscriber on it, then empties it; new subscriptions go to a fresh list.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        var detached = invocationList;
        if (detached.Count == 0) return;
        invocationList = new LinkedList<T?>();
        foreach (var node in Snapshot(detached))
            if (node.Value is not null) Call(node.Value, args, "SafeEvent TargetInvocationException: ");
        detached.Clear();
    }

    public void Clear() => invocationList.Clear();

    public LinkedList<T?> CopyToList() => new(invocationList);

    public T?[] GetInvocationList() => invocationList.ToArray();

    /// <summary>Kept for callers of the older interface; subscribing goes through + and −.</summary>
    public void Add(T callback) { }

    public void Remove(T callback) { }

    private LinkedListNode<T?>? Find(T callback)
    {
        for (var node = invocationList.First; node is not null; node = node.Next)
            if (node.Value is not null && Same(node.Value, callback)) return node;
        return null;
    }

    /// <summary>Two callbacks are equal when they call the same function on the same target.</summary>
    private static bool Same(Delegate a, Delegate b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    private static LinkedListNode<T?>[] Snapshot(LinkedList<T?> list)
    {
        var nodes = new LinkedListNode<T?>[list.Count];
        var i = 0;
        for (var node = list.First; node is not null; node = node.Next) nodes[i++] = node;
        return nodes;
    }

    private static bool Call(T callback, object?[] args, string bareFailure)
    {
        try
        {
            callback.DynamicInvoke(args);
            return true;
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            Utils.LogException(inner, "SafeEvent");
        }
        catch (TargetInvocationException e)
        {
            if (GameEngine.HasCurrent) GameEngine.Current.Log.Info(bareFailure + e.Message);
        }
        catch (Exception e)
        {
            Utils.LogException(e, "SafeEvent");
        }
        return false;
    }
}
