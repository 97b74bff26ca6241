using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>
/// Works off the loadables queue one loadable at a time, reporting the combined progress (at most one full
/// length per second) and showing byte progress in a service message. A loadable that gives no routine, or whose
/// routine fails while it never becomes done, is logged and dropped so that the transition goes on.
/// </summary>
public sealed class LoadResources : IEnumerator
{
    /// <summary>Real seconds one loadable may take before it is given up, so that a hung one cannot keep the screen dark.</summary>
    public const float GiveUpSeconds = 30;
    private const int StackCapacity = 5;

    private readonly LinkedList<ILoadable> queue;
    private float load_percent;
    private readonly string loading_message;
    private ServiceMessage? service_mes;
    private bool continueLoad = true;
    private float done_percent;
    private long updateFrame = -1;
    private float frameBudget;
    private readonly Dictionary<ILoadable, float> firstTaken = new(ReferenceEqualityComparer.Instance);

    internal LoadResources(LinkedList<ILoadable> queue)
    {
        this.queue = queue;
        loading_message = Languages.GetLanguage() == Languages.Language.Russian ? " Пожалуйста, подождите, скачивается обновление." : " Please wait, the update is downloading.";
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Load resources for scene count: " + queue.Count);
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (!continueLoad)
        {
            if (service_mes is not null) ServiceMessage.Hide(0);
            service_mes = null;
            queue.Clear();
            VornDebugExtensions.Log(VornDebug.SceneLoader, "Load resources for scene done!");
            return false;
        }
        continueLoad = false;
        var position = 0;
        foreach (var loadable in queue)
        {
            if (loadable is { isDone: false })
            {
                continueLoad = true;
                done_percent = 1f / queue.Count * position;
                Current = Handle(loadable);
                return true;
            }
            position++;
        }
        Current = null;
        return true;
    }

    public void Reset() { }

    private IEnumerator Handle(ILoadable loadable)
    {
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Load resources for scene: " + loadable.identifier);
        var routine = loadable.GetEnumerator();
        if (routine is null)
        {
            Drop(loadable, "gives no routine to load it");
            yield return Wait.EndOfFrame;
            yield break;
        }
        // The time limit counts from the first time the runner took this loadable, across its retries.
        if (!firstTaken.TryGetValue(loadable, out var started)) firstTaken[loadable] = started = Time.UnscaledNow;
        var stack = new Stack<IEnumerator>(StackCapacity);
        stack.Push(routine);
        try
        {
            while (stack.Count > 0)
            {
                if (Time.UnscaledNow - started >= GiveUpSeconds)
                {
                    Drop(loadable, "did not finish within " + GiveUpSeconds + " s");
                    yield break;
                }
                var top = stack.Peek();
                bool more;
                try { more = top.MoveNext(); }
                catch (Exception e)
                {
                    VornDebugExtensions.Exception(VornDebug.SceneLoader, "Loadable", e);
                    stack.Pop();
                    continue;
                }
                if (!more)
                {
                    stack.Pop();
                    continue;
                }
                UpdateProgress(loadable.progress);
                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                yield return top.Current;
                ShowBytes(loadable.GetProgressBytesString());
            }
        }
        finally
        {
            // Left half-way (the change was stopped, or the loadable given up): the loadable's own steps are
            // ended too, so that it knows it is not loading any more.
            while (stack.Count > 0) (stack.Pop() as IDisposable)?.Dispose();
        }
        yield return Wait.EndOfFrame;
    }

    private void Drop(ILoadable loadable, string why)
    {
        VornDebugExtensions.Warning(VornDebug.SceneLoader, "Loadable " + loadable.identifier + " " + why + "; it is skipped.");
        var node = queue.Find(loadable);
        while (node is not null)
        {
            queue.Remove(node);
            node = queue.Find(loadable);
        }
    }

    private void UpdateProgress(float progress)
    {
        var count = Math.Max(1, queue.Count);
        var goal = Math.Clamp(done_percent + progress / count, 0, 1);
        // Several updates can fall in one frame; together they move the bar at most one frame's length.
        if (Time.FrameCount != updateFrame)
        {
            updateFrame = Time.FrameCount;
            frameBudget = GameEngine.Current.Clock.DeltaTime;
        }
        var move = Math.Clamp(goal - load_percent, -frameBudget, frameBudget);
        frameBudget -= Math.Abs(move);
        load_percent = Math.Clamp(load_percent + move, 0, 1);
        SceneLoaderBase.ChangeLoadProgress(load_percent);
    }

    private void ShowBytes(string? bytes)
    {
        if (string.IsNullOrEmpty(bytes))
        {
            if (service_mes is null) return;
            ServiceMessage.Hide(0);
            service_mes = null;
            return;
        }
        if (service_mes is null)
        {
            service_mes = ServiceMessage.Show(loading_message, 0);
            service_mes.SetPosition(ServiceMessage.LowerCenter).SetAlligment(ServiceMessage.UpperRight);
        }
        service_mes.SetMessage(bytes + loading_message);
    }
}
