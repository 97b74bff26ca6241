namespace Dromble.Engine;

/// <summary>The named drawing layers, back to front. A name not defined yet is added in front.</summary>
public sealed class SortingLayers
{
    private readonly List<string> names = new() { "Default" };

    public static SortingLayers Current => GameEngine.Current.Local(() => new SortingLayers());

    public IReadOnlyList<string> Names => names;

    public void Define(params string[] layers)
    {
        foreach (var l in layers)
            if (!names.Contains(l)) names.Add(l);
    }

    public int IndexOf(string name)
    {
        var i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }
}
