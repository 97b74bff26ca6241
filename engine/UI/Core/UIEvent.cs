namespace Dromble.Engine.UI;

/// <summary>
/// Callbacks that a control raises (a click, a new value), in the order added. A callback that throws is
/// logged and the others still run. A copied control gets its own list.
/// </summary>
public abstract class CallbackList<TCallback> where TCallback : Delegate
{
    private readonly List<TCallback> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(TCallback listener) => listeners.Add(listener);

    public void RemoveListener(TCallback listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    protected void Raise(Action<TCallback> call)
    {
        foreach (var l in listeners.ToArray())
        {
            try { call(l); }
            catch (Exception e) when (GameEngine.HasCurrent) { GameEngine.Current.Log.Exception(e, "A user-interface callback failed:"); }
        }
    }

    protected TList CopyInto<TList>(TList copy) where TList : CallbackList<TCallback>
    {
        copy.listeners.AddRange(listeners);
        return copy;
    }
}

/// <summary>Callbacks without a value: a button's click.</summary>
public sealed class UIEvent : CallbackList<Action>
{
    public void Invoke() => Raise(l => l());

    internal UIEvent Copy() => CopyInto(new UIEvent());
}

/// <summary>Callbacks with a value: a toggle's state, a field's text.</summary>
public sealed class UIEvent<T> : CallbackList<Action<T>>
{
    public void Invoke(T value) => Raise(l => l(value));

    internal UIEvent<T> Copy() => CopyInto(new UIEvent<T>());
}
