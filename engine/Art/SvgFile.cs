using System.Text;
using System.Xml;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;

namespace Dromble.Engine.Art;

/// <summary>
/// A parsed picture file. Each top-level group with an id is a piece, with its pivot at the group's origin;
/// the hidden group "points" names places. Files are parsed once per process and never change.
/// </summary>
public sealed class SvgFile
{
    public static readonly XNamespace Ns = "http://www.w3.org/2000/svg";
    private static readonly ConcurrentDictionary<string, Lazy<SvgFile>> cache = new();

    private readonly Dictionary<string, SvgPiece> pieces = new();
    private readonly ConcurrentDictionary<string, SvgPiece> derived = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> points = new();

    private SvgFile(string path, XDocument doc)
    {
        Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Root = doc.Root ?? throw new InvalidDataException($"{path}: no root element.");
        var box = ((string?)Root.Attribute("viewBox") ?? throw new InvalidDataException($"{path}: the svg element has no viewBox."))
            .Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        if (box.Length != 4) throw new InvalidDataException($"{path}: the viewBox is not four numbers.");
        ViewMin = new Vector2(box[0], box[1]);
        ViewSize = new Vector2(box[2], box[3]);
        Defs = Markup(Root.Elements(Ns + "defs"));

        foreach (var g in Root.Elements(Ns + "g"))
        {
            var id = (string?)g.Attribute("id");
            if (id is null) continue;
            if (id == "points") ReadPoints(g);
            else pieces[id] = new SvgPiece(this, id, g);
        }
    }

    public string Path { get; }
    public string Name { get; }
    public XElement Root { get; }
    public Vector2 ViewMin { get; }
    public Vector2 ViewSize { get; }

    /// <summary>The file's shared definitions (gradients, patterns, clips) as markup.</summary>
    public string Defs { get; }

    public IEnumerable<SvgPiece> Pieces => pieces.Values;
    public IEnumerable<string> PointNames => points.Keys;

    /// <summary>Whether the file was parsed already, so that loading it costs nothing.</summary>
    public static bool IsLoaded(string path) =>
        cache.TryGetValue(System.IO.Path.GetFullPath(path), out var lazy) && lazy.IsValueCreated;

    /// <summary>Loads (or takes from the cache) a file; a missing or malformed file is an error that names it.</summary>
    public static SvgFile Load(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var lazy = cache.GetOrAdd(full, p => new Lazy<SvgFile>(() => Parse(p)));
        try { return lazy.Value; }
        catch
        {
            cache.TryRemove(full, out _);
            throw;
        }
    }

    private static SvgFile Parse(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Picture file \"{path}\" does not exist.", path);
        XDocument doc;
        try { doc = XDocument.Load(path); }
        catch (System.Xml.XmlException e) { throw new InvalidDataException($"Picture file \"{path}\" is malformed: {e.Message}", e); }
        return new SvgFile(path, doc);
    }

    public SvgPiece Piece(string id) =>
        pieces.TryGetValue(id, out var p) ? p : throw new KeyNotFoundException($"Picture \"{Name}\" has no group \"{id}\".");

    public bool HasPiece(string id) => pieces.ContainsKey(id);

    /// <summary>
    /// A piece made from part of the file (a figure's run of shapes), kept under <paramref name="key"/> so that
    /// it is made, and its paint found, once however often it is asked for.
    /// </summary>
    internal SvgPiece Derived(string key, string id, Func<XElement> group) =>
        derived.GetOrAdd(key, _ => new SvgPiece(this, id, group()));

    /// <summary>A named place, in world units.</summary>
    public Vector2 Point(string id) =>
        points.TryGetValue(id, out var p) ? new Vector2(p.X / 100f, -p.Y / 100f) : throw new KeyNotFoundException($"Picture \"{Name}\" has no point \"{id}\".");

    public bool HasPoint(string id) => points.ContainsKey(id);

    private void ReadPoints(XElement group)
    {
        foreach (var e in group.Descendants())
        {
            var id = (string?)e.Attribute("id");
            if (id is null) continue;
            var at = e.Name.LocalName switch
            {
                "circle" or "ellipse" => new Vector2(Num(e, "cx"), Num(e, "cy")),
                "rect" => new Vector2(Num(e, "x") + Num(e, "width") / 2, Num(e, "y") + Num(e, "height") / 2),
                _ => Vector2.Transform(Vector2.Zero, SvgTransform.Parse((string?)e.Attribute("transform"))),
            };
            if (e.Name.LocalName != "g" && e.Attribute("transform") is { } t)
                at = Vector2.Transform(at, SvgTransform.Parse((string)t));
            points[id] = at;
        }
    }

    private static float Num(XElement e, string attribute) =>
        float.Parse((string?)e.Attribute(attribute) ?? "0", CultureInfo.InvariantCulture);

    private static readonly XmlWriterSettings Fragment = new()
    {
        OmitXmlDeclaration = true,
        ConformanceLevel = ConformanceLevel.Fragment,
    };

    /// <summary>
    /// Nodes written out one after another as markup, without added namespace declarations. One writer serves
    /// them all: a writer each cost a buffer each, and a large picture has thousands of nodes.
    /// </summary>
    public static string Markup(IEnumerable<XNode> nodes)
    {
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, Fragment))
            foreach (var node in nodes) node.WriteTo(writer);
        return text.Replace(" xmlns=\"http://www.w3.org/2000/svg\"", "").ToString();
    }
}

/// <summary>One top-level group of a picture: its placement in the file and its drawing, without the group's own transform.</summary>
public sealed class SvgPiece
{
    private readonly Lazy<(Vector2 Min, Vector2 Max)?> bounds;

    internal SvgPiece(SvgFile file, string id, XElement group)
    {
        File = file;
        Id = id;
        Element = group;
        Transform = SvgTransform.Parse((string?)group.Attribute("transform"));
        Hidden = (string?)group.Attribute("display") == "none";
        Inner = SvgFile.Markup(group.Nodes());
        bounds = new Lazy<(Vector2, Vector2)?>(() =>
        {
            var (min, max) = SearchWindow();
            return SvgRaster.PaintedBounds(Inner, File.Defs, min, max, 8);
        });
    }

    /// <summary>
    /// Where to look for the piece's paint, in its own units: the file's picture area, with a margin of half its
    /// size each way for things painted out past the edges, carried back through the group's transform; and as
    /// much again around the group's own origin, so that a piece placed off the picture (a photo further along a
    /// strip that slides in) is still found.
    /// </summary>
    private (Vector2 Min, Vector2 Max) SearchWindow()
    {
        var margin = File.ViewSize / 2;
        var min = File.ViewMin - margin;
        var max = File.ViewMin + File.ViewSize + margin;
        var aroundOrigin = (Min: -File.ViewSize, Max: File.ViewSize);
        if (!Matrix3x2.Invert(Transform, out var toLocal)) return aroundOrigin;
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }.Select(c => Vector2.Transform(c, toLocal)).ToArray();
        return (Vector2.Min(corners.Aggregate(Vector2.Min), aroundOrigin.Min), Vector2.Max(corners.Aggregate(Vector2.Max), aroundOrigin.Max));
    }

    public SvgFile File { get; }
    public string Id { get; }
    public XElement Element { get; }
    public Matrix3x2 Transform { get; }
    public bool Hidden { get; }
    public string Inner { get; }

    /// <summary>Where its paint lies, in the group's own SVG units (y down); null when it paints nothing.</summary>
    public (Vector2 Min, Vector2 Max)? Bounds => bounds.Value;

    /// <summary>World placement of the group: position, turn, scale.</summary>
    public (Vector2 Position, float Rotation, Vector2 Scale) Placement => SvgTransform.ToWorld(Transform);
}
