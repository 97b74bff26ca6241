namespace Dromble.Engine;

/// <summary>A template: builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    private readonly Func<Transform?, GameObject> build;

    public Prefab(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) => build(parent);
}

/// <summary>
/// Things loaded by path: files under the resources folder, and objects the code registers under a path
/// (templates, settings). Loaders for further kinds (sound clips) are added by their owners.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, Func<string, object?>> loaders = new();
    private readonly Log log;

    internal ResourceStore(string root, Log log)
    {
        Root = root;
        this.log = log;
    }

    public string Root { get; }

    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "resources");

    public void Register(string path, object value) => registered[Normalise(path)] = value;

    public void RegisterLoader<T>(Func<string, T?> loader) where T : class => loaders[typeof(T)] = p => loader(p);

    /// <summary>A registered object, or one made by the loader for its kind; null when there is none.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalise(path);
        if (registered.TryGetValue(key, out var found)) return found as T;
        if (typeof(T) == typeof(string)) return LoadText(key) as T;
        if (loaders.TryGetValue(typeof(T), out var loader))
        {
            try { return loader(key) as T; }
            catch (Exception e)
            {
                log.Error($"Resource \"{path}\" could not be loaded: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>The full path of a resource file, trying the given extensions in order.</summary>
    public string? FindFile(string path, params string[] extensions)
    {
        var full = Path.Combine(Root, Normalise(path));
        if (File.Exists(full)) return full;
        foreach (var ext in extensions)
            if (File.Exists(full + ext)) return full + ext;
        return null;
    }

    public string? LoadText(string path) => FindFile(path, ".json", ".txt", ".tsv") is { } f ? File.ReadAllText(f) : null;

    /// <summary>The names (without extension) of the files in a resource folder, and of the objects registered in it.</summary>
    public IEnumerable<string> List(string folder)
    {
        var key = Normalise(folder);
        var dir = Path.Combine(Root, key);
        var files = Directory.Exists(dir)
            ? Directory.EnumerateFiles(dir).Select(f => Path.GetFileNameWithoutExtension(f)!)
            : Enumerable.Empty<string>();
        var prefix = key.Length == 0 ? "" : key + "/";
        var inFolder = registered.Keys
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0)
            .Select(k => k[prefix.Length..]);
        return files.Concat(inFolder).Distinct().Order(StringComparer.Ordinal).ToArray();
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
