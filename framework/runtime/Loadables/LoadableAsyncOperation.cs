/*
 * Adapts a SceneLoad to the loadable queue and to coroutine stepping: completion and progress are
 * read from the load, and MoveNext stays true while it runs. LoadForNextScene puts the wrapper in
 * the scene loader's list, while OnComplete hooks a callback to the load. Disposing only marks the
 * wrapper finished; the load itself is not stopped.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.SceneManagement;

namespace Vorn;

/// <summary>An asynchronous engine operation (a scene load) as a loadable with a completion callback.</summary>
public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
{
    private readonly SceneLoad? operation;
    private bool disposed;
    private readonly string hashCode;

    public LoadableAsyncOperation(SceneLoad? operation)
    {
        this.operation = operation;
        // A null load starts out disposed, which keeps isDone and OnComplete from dereferencing
        // it.
        disposed = operation is null;
        hashCode = operation?.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public string identifier => hashCode;
    public bool isDone => disposed || operation!.IsDone;
    public float progress => operation?.Progress ?? 1;

    public string? GetProgressBytesString() => null;

    public LoadableAsyncOperation OnComplete(Action<SceneLoad?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // Once disposed, the callback runs before this method returns, possibly with a null load.
        if (disposed) onComplete(operation);
        else operation!.Completed += op => onComplete(op);
        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public object? Current => null;

    public bool MoveNext() => !disposed && !operation!.IsDone;

    public void Reset() => disposed = false;

    public void Dispose() => disposed = true;

    public IEnumerator GetEnumerator() => this;
}

public static class LoadableExtensions
{
    public static LoadableAsyncOperation OnComplete(this SceneLoad? operation, Action<SceneLoad?> callback) =>
        new LoadableAsyncOperation(operation).OnComplete(callback);
}
