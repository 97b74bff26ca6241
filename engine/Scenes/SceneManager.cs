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

    /// <summary>Raised when a scene could not be built, after its replacement (if any) started to load.</summary>
    public event Action<SceneLoad>? SceneFailed;

    /// <summary>
    /// The last scene of the catalogue, after the first (the boot scene), that a load brought up: where the game
    /// goes back to when a scene cannot be built. Null until one has come up.
    /// </summary>
    public string? LastWorkingScene { get; private set; }

    /// <summary>Scenes that failed since a load last succeeded, so that going back never goes round in a circle.</summary>
    private readonly HashSet<string> failedSinceWorking = new();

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

    /// <summary>
    /// Loads and activates a scene within this call, waiting for its art; null when it cannot be built (then
    /// handled as a failed load is).
    /// </summary>
    public Scene? Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = LoadAsync(name, mode);
        if (load is null) return null;
        foreach (var task in load.Pending) ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
        loads.Remove(load);
        if (FailureOf(load) is { } failure)
        {
            Fail(load, failure);
            return null;
        }
        Activate(load);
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
            load.BuildFailure = OneLine(e);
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
            if (ready < 1) continue;
            if (FailureOf(load) is { } failure)
            {
                loads.Remove(load);
                Fail(load, failure);
                continue;
            }
            if (!load.AllowSceneActivation) continue;
            loads.Remove(load);
            Activate(load);
        }
    }

    /// <summary>Why a load whose art is all prepared cannot come up: its builder threw, or a picture failed.</summary>
    private static string? FailureOf(SceneLoad load) =>
        load.BuildFailure ?? load.Pending.Select(t => t.Exception).OfType<AggregateException>().Select(OneLine).FirstOrDefault();

    private static string OneLine(Exception e)
    {
        while (e is AggregateException { InnerException: { } inner }) e = inner;
        return string.Join(' ', e.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// A scene that cannot be built never comes up: what it made is thrown away, it is reported in one line, and
    /// the last scene that worked loads in its place. With none to go back to (at start-up), the game quits.
    /// </summary>
    private void Fail(SceneLoad load, string failure)
    {
        var scene = load.Scene;
        foreach (var root in scene.RootObjects.ToArray()) root.Destroy();
        scene.IsLoaded = false;
        engine.Art.Release(scene);
        foreach (var owned in scene.Owned) owned.Dispose();
        scene.Owned.Clear();

        failedSinceWorking.Add(scene.Name);
        var back = LastWorkingScene is { } last && !failedSinceWorking.Contains(last) ? last : null;
        var message = $"The scene \"{scene.Name}\" cannot be built ({failure}); "
            + (back is null ? "there is no scene to go back to, so the game ends." : $"going back to \"{back}\".");
        engine.Log.Error(message);
        SceneLoad? replacement = null;
        if (back is not null) replacement = LoadAsync(back);
        else engine.RequestQuit(message);
        load.Fail(failure, replacement);
        Raise(() => SceneFailed?.Invoke(load));
    }

    private void Activate(SceneLoad load)
    {
        var scene = load.Scene;
        if (scene.BuildIndex > 0) LastWorkingScene = scene.Name;
        failedSinceWorking.Clear();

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
