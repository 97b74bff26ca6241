namespace Dromble.Engine;

/// <summary>
/// The scenes that can be loaded by name, each with the code that builds it and the closest its camera comes,
/// which sets how finely the scene's art is rasterised.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build, float ClosestHalfHeight)> entries = new();

    /// <summary>
    /// Adds a scene. <paramref name="closestHalfHeight"/> is the smallest half-height in world units its
    /// cameras ever show (a scene that zooms in gives the closest zoom); art is rasterised just fine enough for
    /// it. Left out, the art is made for <see cref="ArtLibrary.DefaultClosestHalfHeight"/>.
    /// </summary>
    public SceneCatalog Add(string name, Action<Scene> build, float closestHalfHeight = ArtLibrary.DefaultClosestHalfHeight)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene \"{name}\" is already in the catalogue.", nameof(name));
        if (!(closestHalfHeight > 0)) throw new ArgumentOutOfRangeException(nameof(closestHalfHeight), $"Scene \"{name}\" needs a camera half-height above 0.");
        entries.Add((name, build, closestHalfHeight));
        return this;
    }

    /// <summary>Builds a scene of the catalogue another way: another form of the same scene, under its name.</summary>
    public SceneCatalog Replace(string name, Action<Scene> build)
    {
        var at = IndexOf(name);
        if (at < 0) throw new ArgumentException($"Scene \"{name}\" is not in the catalogue.", nameof(name));
        entries[at] = (name, build, entries[at].ClosestHalfHeight);
        return this;
    }

    public IEnumerable<string> Names => entries.Select(e => e.Name);

    /// <summary>
    /// The picture files (names without extension) the first scene a player sees is built from, which a host
    /// can parse ahead while it opens its window.
    /// </summary>
    public IReadOnlyList<string> FirstPictures { get; init; } = Array.Empty<string>();

    /// <summary>
    /// The picture files the player is likely to need soon after the first scene (the cast, the first stage),
    /// which a host parses ahead before the others.
    /// </summary>
    public IReadOnlyList<string> SoonPictures { get; init; } = Array.Empty<string>();

    public bool Contains(string name) => IndexOf(name) >= 0;

    public int IndexOf(string name) => entries.FindIndex(e => e.Name == name);

    internal Action<Scene> BuilderAt(int index) => entries[index].Build;

    /// <summary>The closest camera of the scene at <paramref name="index"/>; the default for a scene made at run time.</summary>
    internal float ClosestHalfHeightAt(int index) =>
        index >= 0 && index < entries.Count ? entries[index].ClosestHalfHeight : ArtLibrary.DefaultClosestHalfHeight;
}
