namespace Dromble.Engine;

/// <summary>
/// Loads, activates and unloads scenes. A load builds the scene's objects at once but wakes them only at
/// activation, after the scene's art has been prepared off the main thread.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameEngine engine;
    private readonly SceneCatalog catalog;
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoad> loads = new();
    private readonly Scene persistent;
    private Scene? active;
    private Scene? building;

    internal SceneManager(GameEngine engine, SceneCatalog catalog)
    {
        this.engine = engine;
        this.catalog = catalog;
        persistent = new Scene(engine, PersistentSceneName, -1) { IsLoaded = true, IsLive = true, IsPersistent = true };
    }

    public SceneCatalog Catalog => catalog;

    /// <summary>The scene that new objects go into and whose settings apply; made empty if there is none.</summary>
    public Scene ActiveScene => active ??= CreateScene("Untitled");

    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene PersistentScene => persistent;

    public bool IsLoading => loads.Count > 0;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public bool Exists(string name) => catalog.Contains(name);

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>An empty scene made at run time, live at once.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(engine, name, -1) { IsLoaded = true, IsLive = true };
        loaded.Add(scene);
        if (active is null) SetActive(scene);
        return scene;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLive || scene.IsPersistent) throw new ArgumentException($"Scene \"{scene.Name}\" is not loaded.", nameof(scene));
        SetActive(scene);
    }

    /// <summary>Starts loading a catalogue scene; null, with an error logged, when there is no such scene.</summary>
    public SceneLoad? LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        var index = catalog.IndexOf(name);
        if (index < 0)
        {
            engine.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the scene catalogue.");
            return null;
        }
        var load = new SceneLoad(new Scene(engine, name, index), mode);
        loads.Add(load);
        Build(load, index);
        return load;
    }

    /// <summary>Loads and activates a scene within this call, waiting for its art.</summary>
    public Scene? Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = LoadAsync(name, mode);
        if (load is null) return null;
        Task.WaitAll(load.Pending.ToArray());
        Activate(load);
        loads.Remove(load);
        return load.Scene;
    }

    public SceneLoad UnloadAsync(Scene scene)
    {
        var op = new SceneLoad(scene, LoadMode.Additive);
        Unload(scene);
        op.Complete();
        return op;
    }

    private void Build(SceneLoad load, int index)
    {
        var previous = building;
        building = load.Scene;
        try
        {
            engine.Art.BeginCollecting(load.Scene, catalog.ClosestHalfHeightAt(index));
            catalog.BuilderAt(index)(load.Scene);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"Building scene \"{load.Scene.Name}\":");
        }
        finally
        {
            load.Pending.AddRange(engine.Art.EndCollecting());
            building = previous;
        }
        load.Scene.IsLoaded = true;
        load.Built = true;
    }

    internal void StepLoading()
    {
        foreach (var load in loads.ToArray())
        {
            var ready = load.Pending.Count == 0 ? 1f : load.Pending.Count(t => t.IsCompleted) / (float)load.Pending.Count;
            load.Progress = Math.Min(0.9f, 0.9f * ready);
            if (ready < 1 || !load.AllowSceneActivation) continue;
            loads.Remove(load);
            Activate(load);
        }
    }

    private void Activate(SceneLoad load)
    {
        var scene = load.Scene;
        foreach (var t in load.Pending)
            if (t.Exception is { } e) engine.Log.Exception(e.InnerException ?? e, $"Preparing art of \"{scene.Name}\":");

        var before = active;
        if (load.Mode == LoadMode.Single)
            foreach (var old in loaded.ToArray()) Unload(old);

        loaded.Add(scene);
        scene.IsLive = true;
        // The scene is active while its objects wake, so what they make or ask of the active scene is its own;
        // the change is told once, after they are awake.
        var becomesActive = load.Mode == LoadMode.Single || active is null;
        if (becomesActive) active = scene;
        foreach (var root in scene.RootObjects.ToArray())
            if (root.ActiveSelf) engine.Objects.HierarchyActiveChanged(root, true);
        if (becomesActive && before != scene) Raise(() => ActiveSceneChanged?.Invoke(before, scene));
        Raise(() => SceneLoaded?.Invoke(scene, load.Mode));
        load.Complete();
    }

    private void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        foreach (var root in scene.RootObjects.ToArray()) root.Destroy();
        scene.IsLive = false;
        scene.IsLoaded = false;
        engine.Art.Release(scene);
        foreach (var owned in scene.Owned) owned.Dispose();
        scene.Owned.Clear();
        if (active == scene) active = loaded.LastOrDefault();
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    private void SetActive(Scene scene)
    {
        if (active == scene) return;
        var old = active;
        active = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
    }

    internal void MakePersistent(GameObject o)
    {
        if (o.Transform.Parent is not null)
        {
            engine.Log.Warning($"DontDestroyOnLoad only works for root objects; \"{o.Name}\" has a parent.");
            return;
        }
        if (o.Scene == persistent) return;
        o.Scene.RemoveRoot(o);
        o.Transform.MoveToScene(persistent);
        persistent.AddRoot(o);
    }

    internal void DestroyAll()
    {
        foreach (var s in loaded.ToArray()) Unload(s);
        foreach (var root in persistent.RootObjects.ToArray()) root.Destroy();
    }

    private void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { engine.Log.Exception(e, "Scene event:"); }
    }
}
