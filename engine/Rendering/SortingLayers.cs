namespace Dromble.Engine;

/// <summary>
/// The named drawing layers, back to front. Each scene names its layers in order as it is built: they go to
/// the back in that order, and the lasting layers (those that objects kept across scenes draw on, such as the
/// hint finger's) stay in front of them. So one scene's order never leaks into the next.
/// </summary>
/// <remarks>
/// A renderer of a catalogue scene that draws on a layer the scene's builder never named would be drawn in front of
/// everything; it is logged as an error, once for each scene and layer, so that a misspelt or forgotten layer fails
/// the tests. A scene made at run time has no builder to name its layers, and is not checked.
/// </remarks>
public sealed class SortingLayers
{
    public const string DefaultLayer = "Default";

    private readonly List<string> names = new() { DefaultLayer };
    private readonly HashSet<string> lasting = new();
    private readonly HashSet<(Scene, string)> reported = new();

    public static SortingLayers Current => Of(GameEngine.Current);

    public static SortingLayers Of(GameEngine engine) => engine.Local(() => new SortingLayers());

    public IReadOnlyList<string> Names => names;

    /// <summary>Counts the changes of order, so that renderers know when their layer's place is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Names the layers of the scene being built (or of the active one), back to front, behind the lasting layers.</summary>
    public void Define(params string[] layers)
    {
        var given = layers.Distinct().ToList();
        var engine = GameEngine.Current;
        engine.Scenes.SceneForNewObjects.SortingLayers.UnionWith(given);
        names.RemoveAll(given.Contains);
        var at = given.Contains(DefaultLayer) ? 0 : names.IndexOf(DefaultLayer) + 1;
        names.InsertRange(at, given);
        Version++;
    }

    /// <summary>Layers any scene's objects may draw on, in front of every scene's own, for objects kept across scenes.</summary>
    public void DefineLasting(params string[] layers)
    {
        foreach (var layer in layers)
        {
            if (!lasting.Add(layer)) continue;
            names.Remove(layer);
            names.Add(layer);
        }
        Version++;
    }

    public int IndexOf(string name)
    {
        var i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }

    /// <summary>The layer's place for a renderer of <paramref name="owner"/>, logging a layer its scene never named.</summary>
    internal int IndexFor(string name, GameObject owner)
    {
        if (name != DefaultLayer && !lasting.Contains(name) && owner.Scene is { IsPersistent: false, BuildIndex: >= 0 } scene
            && !scene.SortingLayers.Contains(name) && reported.Add((scene, name)))
            owner.Engine.Log.Error($"\"{owner.Name}\" draws on the sorting layer \"{name}\", which scene \"{scene.Name}\" never defined.");
        return IndexOf(name);
    }
}
