using System.Numerics;
using Dromble.Engine.Art;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// The engine's pictures. A sprite asked for while a scene is built is rasterised off the main thread before
/// the scene activates; its texture is freed when no loaded scene holds it any more.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly GameEngine engine;
    private readonly Dictionary<(string File, string Id), Entry> entries = new();
    private Scene? collecting;
    private float collectingDensity;
    private List<Task>? jobs;

    private sealed class Entry
    {
        public required Sprite Sprite;
        public readonly HashSet<Scene> Holders = new();
        public Task? Raster;
    }

    internal ArtLibrary(GameEngine engine)
    {
        this.engine = engine;
        PixelsPerUnit = engine.Options.PixelsPerUnit;
    }

    /// <summary>
    /// A piece larger than this many square world units is a backdrop: soft, without outlines, and drawn at
    /// <see cref="BackdropDensity"/> of the usual density, which no one sees and which halves a scene's memory.
    /// </summary>
    public const float BackdropArea = 60;

    public const float BackdropDensity = 0.6f;

    /// <summary>The longest side of any texture made from a picture, in pixels.</summary>
    public const int MaxTextureSide = 2560;

    /// <summary>
    /// The camera half-height, in world units, that <see cref="PixelsPerUnit"/> is meant for: a scene whose camera
    /// stays farther out gets proportionally fewer pixels, one that zooms closer more.
    /// </summary>
    public const float DefaultClosestHalfHeight = 3.2f;

    /// <summary>Texture pixels per world unit for art made from now on, at a camera of <see cref="DefaultClosestHalfHeight"/>.</summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>Texture pixels per world unit for a scene whose camera comes as close as the given half-height.</summary>
    public float DensityFor(float closestHalfHeight) => PixelsPerUnit * DefaultClosestHalfHeight / closestHalfHeight;

    public int TextureCount => entries.Count;

    /// <summary>
    /// Textures rasterised and not yet handed to the host: a host may upload them ahead of their first draw, a
    /// few each frame, so that a scene's activation does not upload them all at once and the pixels are let go
    /// early.
    /// </summary>
    public IEnumerable<Texture> AwaitingUpload()
    {
        foreach (var entry in entries.Values)
        {
            var texture = entry.Sprite.Texture;
            if (texture.ReleaseAfterUpload && !texture.KeepPixels && texture.HasPixels) yield return texture;
        }
    }

    /// <summary>The bytes of all textures the loaded scenes hold, as the graphics card keeps them.</summary>
    public long TextureBytes => entries.Values.Sum(e => (long)e.Sprite.Texture.Width * e.Sprite.Texture.Height * 4);

    public Picture Picture(string name) => new(this, Load(name));

    /// <summary>
    /// A figure read from <c>art/name.svg</c>: the group <paramref name="rootId"/> and the bones and slots in it,
    /// each piece rasterised with the scene like any other sprite.
    /// </summary>
    public Rigs.RigData Rig(string name, string rootId = FigureRoot) =>
        Rigs.RigReader.Read(this, Load(name), rootId);

    /// <summary>
    /// What was parsed or rasterised while no scene was being built, in the middle of play: each a file or a
    /// piece's name. Work done there holds up the frame it falls in.
    /// </summary>
    public IReadOnlyList<string> MadeDuringPlay => madeDuringPlay;

    private readonly List<string> madeDuringPlay = new();

    private SvgFile Load(string name)
    {
        var path = Path.Combine(engine.Options.ArtRoot, name + ".svg");
        if (collecting is null && !SvgFile.IsLoaded(path)) madeDuringPlay.Add(name + ".svg");
        return SvgFile.Load(path);
    }

    /// <summary>
    /// Parses a picture file and finds where each of its pieces paints, a figure's pieces too, so that scenes
    /// built from it later find it ready. Safe on any thread; a missing or malformed file throws as loading does.
    /// </summary>
    public static void Prepare(string path)
    {
        var file = SvgFile.Load(path);
        foreach (var piece in file.Pieces) _ = piece.Bounds;
        if (file.HasPiece(FigureRoot)) Rigs.RigReader.Measure(file, FigureRoot);
    }

    /// <summary>The group a figure's bones hang from, unless a caller names another.</summary>
    public const string FigureRoot = "root";

    /// <summary>Every picture file there is, for warming the parse cache at launch.</summary>
    public IEnumerable<string> PictureNames =>
        Directory.Exists(engine.Options.ArtRoot)
            ? Directory.EnumerateFiles(engine.Options.ArtRoot, "*.svg").Select(f => Path.GetFileNameWithoutExtension(f)!)
            : Enumerable.Empty<string>();

    internal void BeginCollecting(Scene scene, float closestHalfHeight = DefaultClosestHalfHeight)
    {
        collecting = scene;
        collectingDensity = DensityFor(closestHalfHeight);
        jobs = new List<Task>();
    }

    internal IReadOnlyList<Task> EndCollecting()
    {
        var result = (IReadOnlyList<Task>?)jobs ?? Array.Empty<Task>();
        collecting = null;
        jobs = null;
        return result;
    }

    /// <summary>
    /// A sprite for one piece, at the density of the scene being built and the piece's own scale. A piece two
    /// scenes share at different densities is two textures while both are loaded. A piece never seen as close
    /// as the scene's closest camera (an interface picture on a canvas, a part of the scene only shown from
    /// farther off) gives <paramref name="closestHalfHeight"/>, the closest camera it is seen through, and is
    /// rasterised for that.
    /// </summary>
    internal Sprite Sprite(SvgPiece piece, float extraScale = 1, float? closestHalfHeight = null)
    {
        var density = closestHalfHeight is { } h ? DensityFor(h) : collecting is null ? PlayDensity() : collectingDensity;
        return SpriteAt(piece, density * extraScale);
    }

    /// <summary>
    /// Art asked for in play is made for the active scene's closest camera, as the scene's own was, so a piece
    /// the scene made while it was built is found again rather than made anew.
    /// </summary>
    private float PlayDensity() => DensityFor(engine.Scenes.Catalog.ClosestHalfHeightAt(engine.Scenes.ActiveScene.BuildIndex));

    private Sprite SpriteAt(SvgPiece piece, float scale)
    {
        var key = (piece.File.Path, piece.Id + "@" + scale.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var holder = collecting ?? engine.Scenes.ActiveScene;
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry { Sprite = Make(piece, scale) };
            entries[key] = entry;
        }
        entry.Holders.Add(holder);
        if (engine.Options.RasterizeArt && !entry.Sprite.Texture.HasPixels && entry.Raster is null)
        {
            var texture = entry.Sprite.Texture;
            entry.Raster = Fill(piece, texture);
            if (jobs is not null) jobs.Add(entry.Raster);
            else
            {
                madeDuringPlay.Add(texture.Name);
                entry.Raster.Wait();
            }
        }
        else if (entry.Raster is { IsCompleted: false } && jobs is not null) jobs.Add(entry.Raster);
        return entry.Sprite;
    }

    private static Sprite Make(SvgPiece piece, float pixelsPerUnit)
    {
        var bounds = piece.Bounds;
        if (bounds is null)
            return new Sprite($"{piece.File.Name}/{piece.Id}", Texture.White, Vector2.Zero, Vector2.Zero);
        var (min, max) = bounds.Value;
        var size = (max - min) / 100f;
        var ppu = pixelsPerUnit;
        if (size.X * size.Y > BackdropArea) ppu *= BackdropDensity;
        ppu = MathF.Min(ppu, MaxTextureSide / MathF.Max(size.X, size.Y));
        var w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu));
        var h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu));
        var texture = new Texture(w, h, null, $"{piece.File.Name}/{piece.Id}") { ReleaseAfterUpload = true };
        return new Sprite(texture.Name, texture, new Vector2(min.X / 100f, -min.Y / 100f), size);
    }

    /// <summary>At most four pictures are rasterised at once, so a scene's load does not balloon in memory.</summary>
    private static readonly SemaphoreSlim RasterSlots = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 4));

    private static async Task Fill(SvgPiece piece, Texture texture)
    {
        // Waiting for a slot must not hold a pool thread, or a scene of hundreds of pieces starves the pool.
        await RasterSlots.WaitAsync().ConfigureAwait(false);
        try
        {
            await Task.Run(() =>
            {
                var (min, max) = piece.Bounds!.Value;
                var pixels = SvgRaster.RenderOffHeap(piece.Inner, piece.File.Defs, min, max - min, texture.Width, texture.Height, out _);
                texture.SetPixels(pixels);
            }).ConfigureAwait(false);
        }
        finally
        {
            RasterSlots.Release();
        }
    }

    internal void Release(Scene scene)
    {
        foreach (var (key, entry) in entries.ToArray())
        {
            if (!entry.Holders.Remove(scene) || entry.Holders.Count > 0) continue;
            entries.Remove(key);
            entry.Raster?.ContinueWith(_ => entry.Sprite.Texture.Dispose());
            if (entry.Raster is null) entry.Sprite.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Sprite.Texture.Dispose();
        entries.Clear();
    }
}

/// <summary>A picture file bound to an engine: sprites, their placements and named points.</summary>
public sealed class Picture
{
    private readonly ArtLibrary library;

    internal Picture(ArtLibrary library, SvgFile file)
    {
        this.library = library;
        File = file;
    }

    public SvgFile File { get; }
    public string Name => File.Name;

    /// <summary>
    /// A piece's sprite, rasterised for the scene's closest camera or, given <paramref name="closestHalfHeight"/>,
    /// for the closest camera the piece is ever seen through.
    /// </summary>
    public Sprite Sprite(string id, float extraScale = 1, float? closestHalfHeight = null) =>
        library.Sprite(File.Piece(id), extraScale, closestHalfHeight);

    public Vector2 Point(string id) => File.Point(id);

    public bool Has(string id) => File.HasPiece(id);

    /// <summary>
    /// An object showing one piece, placed where the file places it. <paramref name="closestHalfHeight"/> is the
    /// closest camera the piece is seen through, when that is farther than the scene's closest.
    /// </summary>
    public GameObject Spawn(string id, Transform? parent = null, string? name = null, float? closestHalfHeight = null)
    {
        var piece = File.Piece(id);
        var o = new GameObject(name ?? id, parent);
        var (position, rotation, scale) = piece.Placement;
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new Vector3(scale, 1);
        var detail = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        o.AddComponent(new SpriteRenderer(Sprite(id, detail < 0.99f || detail > 1.01f ? detail : 1, closestHalfHeight)));
        if (piece.Hidden) o.SetActive(false);
        return o;
    }
}
