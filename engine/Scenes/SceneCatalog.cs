namespace Dromble.Engine;

/// <summary>The scenes that can be loaded by name, each with the code that builds it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> entries = new();

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the catalogue.", nameof(name));
        entries.Add((name, build));
        return this;
    }

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    internal Action<Scene> BuilderAt(int index) => entries[index].Build;
}
