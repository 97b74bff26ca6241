using System.Collections;
using Dromble.Engine;

namespace Vorn.Audio.Seams;

/// <summary>Work that a scene change waits for: it loads once, through its routine.</summary>
public interface ILoadableWork
{
    /// <summary>What is loaded (a path or an address).</summary>
    string Identifier { get; }

    float Progress { get; }

    IEnumerator GetInstruction();
}

/// <summary>
/// Seam for the runtime's loadables queue: the runtime makes scene transitions wait for queued work. This
/// stand-in runs each piece of work at once on the persistent routine host and reports a failure in it.
/// </summary>
public sealed class LoadableQueue
{
    private readonly List<ILoadableWork> running = new();

    public static LoadableQueue Current => GameEngine.Current.Local(() => new LoadableQueue());

    /// <summary>Work still running; a transition waits until it is empty.</summary>
    public IReadOnlyList<ILoadableWork> Running => running;

    /// <summary>Replaces how work is run (the runtime's queue, when it is joined).</summary>
    public Action<ILoadableWork>? Runner { get; set; }

    public void LoadOnZeroScene(ILoadableWork work)
    {
        if (Runner is { } runner)
        {
            runner(work);
            return;
        }
        running.Add(work);
        RoutineHost.Start(Run(work));
    }

    private IEnumerator Run(ILoadableWork work)
    {
        var body = work.GetInstruction();
        while (true)
        {
            bool more;
            try { more = body.MoveNext(); }
            catch (Exception e)
            {
                ChannelLog.Exception(VornChannel.Game, $"Loadable {work.Identifier}:", e);
                break;
            }
            if (!more) break;
            yield return body.Current;
        }
        running.Remove(work);
    }
}
