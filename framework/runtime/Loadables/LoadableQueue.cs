/*
 * Keeps pending loadables in a list held by the scene loader's state. Add and Remove edit it, and
 * LoadResourcesAction hands the list to a LoadResources routine if anything in it is unfinished.
 * IsWaiting does more than answer: when all entries are done it clears the list.
 */
using System.Collections;
using Dromble.Engine;
using Vorn.Utility;

namespace Vorn.SceneManagement;

/// <summary>The scene loader's queue of loadables: filled between transitions, worked off by one transition.</summary>
internal static class LoadableQueue
{
    private static LinkedList<ILoadable> List => SceneLoaderBase.S.loaddable_list;

    public static void Add(ILoadable? loadable)
    {
        // Finished or null loadables are dropped; the same one added twice is queued twice.
        if (loadable is { isDone: false }) List.AddLast(loadable);
    }

    public static void Remove(ILoadable? loadable)
    {
        if (loadable is { isDone: false }) Remove(loadable.identifier);
    }

    public static void Remove(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier)) return;
        var list = List;
        for (var node = list.First; node is not null;)
        {
            // Read before the removal, which detaches the node and clears its Next.
            var next = node.Next;
            if (node.Value.identifier == identifier)
            {
                try { node.Value.Dispose(); }
                catch (Exception e) { VornDebugExtensions.Exception(VornDebug.SceneLoader, "Loadable", e); }
                // Dispose may itself change the queue, and removing a node that already left the
                // list would throw.
                if (node.List == list) list.Remove(node);
            }
            node = next;
        }
    }

    public static T? Find<T>() where T : class, ILoadable => List.OfType<T>().FirstOrDefault();

    /// <summary>True while a queued loadable is not done; otherwise the queue is emptied.</summary>
    public static bool IsWaiting()
    {
        var list = List;
        if (list.Any(l => !l.isDone)) return true;
        list.Clear();
        return false;
    }

    public static IEnumerator? LoadResourcesAction()
    {
        if (IsWaiting()) return new LoadResources(List);
        VornDebugExtensions.Log(VornDebug.SceneLoader, "Not found waiting respurces for target scene");
        return null;
    }
}
