namespace Dromble.Engine;

/// <summary>A set of root objects that is loaded, shown and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(GameEngine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameEngine Engine { get; }
    public string Name { get; }

    /// <summary>The scene's number in the catalogue, or -1 for a scene made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>Loaded: its objects exist (they may still be waiting for activation).</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Activated: its objects are awake and running.</summary>
    public bool IsLive { get; internal set; }

    public bool IsPersistent { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>The sorting layers the scene named while it was built.</summary>
    internal HashSet<string> SortingLayers { get; } = new();

    /// <summary>Textures and other things that are freed when the scene is unloaded.</summary>
    internal List<IDisposable> Owned { get; } = new();

    internal void AddRoot(GameObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal int RootIndex(GameObject o) => roots.IndexOf(o);

    public override string ToString() => Name;
}
