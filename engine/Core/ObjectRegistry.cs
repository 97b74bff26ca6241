namespace Dromble.Engine;

/// <summary>
/// Every live object and component of one engine, in creation order. Lists are walked through snapshots,
/// so objects made or destroyed while they are walked take effect from the next walk.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly GameEngine engine;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private Component[] snapshot = Array.Empty<Component>();
    private bool snapshotStale = true;

    public ObjectRegistry(GameEngine engine) => this.engine = engine;

    public IEnumerable<GameObject> All => objects.ToArray().Where(o => !o.IsDestroyed);

    public void Register(GameObject o) => objects.Add(o);

    public void Unregister(GameObject o) => objects.Remove(o);

    public GameObject? Find(Func<GameObject, bool> match)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && match(o)) return o;
        return null;
    }

    public IEnumerable<T> Components<T>(bool includeInactive) where T : class
    {
        foreach (var c in components.ToArray())
        {
            if (c is not T t || c.IsDestroyed) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            yield return t;
        }
    }

    public void ComponentAdded(Component c)
    {
        components.Add(c);
        snapshotStale = true;
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    public void ComponentRemoved(Component c)
    {
        if (components.Remove(c)) snapshotStale = true;
    }

    public void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) Wake(c);
        else c.InvokeDisable();
    }

    /// <summary>An object (and the part of the hierarchy under it that is active) went live or dark.</summary>
    public void HierarchyActiveChanged(GameObject root, bool active)
    {
        if (active)
        {
            foreach (var o in ActiveSubtree(root).ToArray())
                foreach (var c in o.Components.ToArray())
                    Wake(c);
        }
        else
        {
            foreach (var o in SelfActiveSubtree(root).ToArray())
            {
                engine.Routines.StopOwnedBy(o);
                foreach (var c in o.Components.ToArray()) c.InvokeDisable();
            }
        }
    }

    private static IEnumerable<GameObject> ActiveSubtree(GameObject root)
    {
        if (!root.ActiveInHierarchy) yield break;
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
            foreach (var o in ActiveSubtree(child.GameObject))
                yield return o;
    }

    /// <summary>The object that went inactive and every descendant that was active under it.</summary>
    private static IEnumerable<GameObject> SelfActiveSubtree(GameObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf)
                foreach (var o in SelfActiveSubtree(child.GameObject))
                    yield return o;
    }

    private static void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        c.InvokeAwake();
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) c.InvokeEnable();
    }

    public void RunStarts()
    {
        foreach (var c in Snapshot())
            if (!c.started && c.awoken && c.IsActiveAndEnabled) c.InvokeStart();
    }

    /// <summary>Calls <paramref name="call"/> on every started component that is enabled on an active object.</summary>
    public void ForEachEnabled(Action<Component> call)
    {
        foreach (var c in Snapshot())
            if (c.started && c.IsActiveAndEnabled) call(c);
    }

    private Component[] Snapshot()
    {
        if (snapshotStale)
        {
            snapshot = components.ToArray();
            snapshotStale = false;
        }
        return snapshot;
    }

    public void FlushDestroyed()
    {
        if (objects.RemoveAll(o => o.IsDestroyed) > 0) snapshotStale = true;
    }
}
