namespace Dromble.Engine;

/// <summary>
/// The named drawing layers, back to front. Each scene names its layers in order as it is built: they go to
/// the back in that order, and every other layer known (one that a lasting object draws on, or a name never
/// defined) stays in front of them. So one scene's order never leaks into the next.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultLayer = "Default";

    private readonly List<string> names = new() { DefaultLayer };

    public static SortingLayers Current => GameEngine.Current.Local(() => new SortingLayers());

    public IReadOnlyList<string> Names => names;

    /// <summary>Counts the changes of order, so that renderers know when their layer's place is stale.</summary>
    public int Version { get; private set; }

    public void Define(params string[] layers)
    {
        var given = layers.Distinct().ToList();
        names.RemoveAll(given.Contains);
        var at = given.Contains(DefaultLayer) ? 0 : names.IndexOf(DefaultLayer) + 1;
        names.InsertRange(at, given);
        Version++;
    }

    public int IndexOf(string name)
    {
        var i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }
}
