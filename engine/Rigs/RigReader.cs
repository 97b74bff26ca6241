using System.Numerics;
using System.Xml.Linq;
using Dromble.Engine.Art;

namespace Dromble.Engine.Rigs;

/// <summary>
/// Reads a figure from a picture file. Under the top-level group, every nested group with an id is a bone
/// that turns about its own origin; groups named "slot.variant" are alternatives shown in one slot. A bone's
/// own shapes between its child bones become separate pieces, so the document order is the drawing order.
/// The open eyes are split: outlined shapes (the whites) stay on the head, the rest become the pupils on a
/// bone of their own that an <see cref="EyeConstraint"/> can move.
/// </summary>
internal sealed class RigReader
{
    public const string PupilBone = "pupils";
    private const string EyesOpen = "eyes.open";

    private readonly Func<SvgPiece, Sprite> sprite;
    private readonly SvgFile file;
    private readonly string rootId;
    private readonly RigData data;
    private readonly Dictionary<string, int> runs = new();

    private RigReader(Func<SvgPiece, Sprite> sprite, SvgFile file, string rootId)
    {
        this.sprite = sprite;
        this.file = file;
        this.rootId = rootId;
        data = new RigData(file.Name);
    }

    public static RigData Read(ArtLibrary art, SvgFile file, string rootId) => Read(piece => art.Sprite(piece), file, rootId);

    /// <summary>
    /// Reads the figure only to find where each of its pieces paints, so that reading it for a scene later
    /// finds them measured; safe on any thread.
    /// </summary>
    public static void Measure(SvgFile file, string rootId) =>
        Read(piece =>
        {
            _ = piece.Bounds;
            return Unmade;
        }, file, rootId);

    /// <summary>What a piece stands as in a figure read only to measure it.</summary>
    private static readonly Sprite Unmade = new("unmade", Rendering.Texture.White, Vector2.Zero, Vector2.Zero);

    private static RigData Read(Func<SvgPiece, Sprite> sprite, SvgFile file, string rootId)
    {
        var reader = new RigReader(sprite, file, rootId);
        var root = file.Root.Elements(SvgFile.Ns + "g").FirstOrDefault(g => (string?)g.Attribute("id") == rootId)
            ?? throw new KeyNotFoundException($"Picture \"{file.Name}\" has no figure group \"{rootId}\".");
        // The root stands at the figure's origin wherever the sheet happens to place the group.
        reader.AddBone(root, null, Matrix3x2.Identity, placed: false);
        return reader.data;
    }

    private void AddBone(XElement group, string? parent, Matrix3x2 wrappers, bool placed = true)
    {
        var id = (string)group.Attribute("id")!;
        var own = placed ? SvgTransform.Parse((string?)group.Attribute("transform")) : Matrix3x2.Identity;
        var (position, rotation, scale) = SvgTransform.ToWorld(own * wrappers);
        data.AddBone(id, parent, position, rotation, scale);
        var run = new List<XNode>();
        Walk(group.Nodes(), id, new List<XElement>(), Matrix3x2.Identity, run);
        Flush(id, run);
    }

    private void Walk(IEnumerable<XNode> nodes, string bone, List<XElement> wrappers, Matrix3x2 wrapperMatrix, List<XNode> run)
    {
        foreach (var node in nodes)
        {
            if (node is not XElement e)
                continue;
            var id = (string?)e.Attribute("id");
            if (e.Name.LocalName == "g" && id is not null && id.Contains('.'))
            {
                Flush(bone, run);
                AddVariant(e, id, bone, wrappers, wrapperMatrix);
            }
            else if (e.Name.LocalName == "g" && id is not null)
            {
                Flush(bone, run);
                AddBone(e, bone, wrapperMatrix);
            }
            else if (e.Name.LocalName == "g" && HoldsParts(e))
            {
                Flush(bone, run);
                var inner = new List<XElement>(wrappers) { Shallow(e) };
                Walk(e.Nodes(), bone, inner, SvgTransform.Parse((string?)e.Attribute("transform")) * wrapperMatrix, run);
                Flush(bone, run);
            }
            else run.Add(Wrap(new XElement(e), wrappers));
        }
    }

    private static bool HoldsParts(XElement group) =>
        group.Descendants(SvgFile.Ns + "g").Any(g => g.Attribute("id") is not null);

    private void Flush(string bone, List<XNode> run)
    {
        if (run.Count == 0) return;
        var n = runs.GetValueOrDefault(bone) + 1;
        runs[bone] = n;
        var name = n == 1 ? bone : $"{bone}#{n}";
        var sprite = Sprite(name, run);
        run.Clear();
        data.AddSlot(name, bone, name);
        data.DefaultSkin.Set(name, new RigAttachment(name, new[] { new AttachmentPart(bone, sprite, Matrix3x2.Identity) }));
    }

    private void AddVariant(XElement group, string id, string bone, List<XElement> wrappers, Matrix3x2 wrapperMatrix)
    {
        var dot = id.IndexOf('.');
        var (slotName, name) = (id[..dot], id[(dot + 1)..]);
        var body = Shallow(group);
        body.SetAttributeValue("display", null);
        body.Add(group.Elements().Select(e => new XElement(e)));

        if (data.Slots.All(s => s.Name != slotName)) data.AddSlot(slotName, bone, ShownVariant(group, slotName));

        var parts = new List<AttachmentPart>();
        if (id == EyesOpen) parts.Add(SplitPupils(body, bone, wrappers, wrapperMatrix));
        parts.Insert(0, new AttachmentPart(bone, Sprite(id, new List<XNode> { Wrap(body, wrappers) }), Matrix3x2.Identity));
        data.DefaultSkin.Set(slotName, new RigAttachment(name, parts));
    }

    /// <summary>The variant of a slot that the drawing shows, among the groups beside this one.</summary>
    private static string? ShownVariant(XElement group, string slotName) =>
        group.Parent!.Elements(SvgFile.Ns + "g")
            .Select(g => ((string?)g.Attribute("id"), (string?)g.Attribute("display")))
            .Where(g => g.Item1 is { } id && id.StartsWith(slotName + ".") && g.Item2 != "none")
            .Select(g => g.Item1![(slotName.Length + 1)..])
            .FirstOrDefault();

    /// <summary>Moves the pupils out of the open eyes onto a bone placed at their centre.</summary>
    private AttachmentPart SplitPupils(XElement eyes, string bone, List<XElement> wrappers, Matrix3x2 wrapperMatrix)
    {
        var pupils = eyes.Elements().Where(e => e.Attribute("stroke") is null).ToList();
        foreach (var p in pupils) p.Remove();
        var centre = pupils.Select(Centre).Aggregate(Vector2.Zero, (a, b) => a + b) / Math.Max(1, pupils.Count);
        var atBone = Vector2.Transform(centre, wrapperMatrix);
        data.AddBone(PupilBone, bone, new Vector2(atBone.X / 100f, -atBone.Y / 100f));
        var moved = new XElement(SvgFile.Ns + "g", new XAttribute("transform", $"translate({F(-centre.X)} {F(-centre.Y)})"), pupils);
        return new AttachmentPart(PupilBone, Sprite(PupilBone, new List<XNode> { Wrap(moved, wrappers) }), Matrix3x2.Identity);
    }

    private static Vector2 Centre(XElement e)
    {
        float N(string a) => float.Parse((string?)e.Attribute(a) ?? "0", System.Globalization.CultureInfo.InvariantCulture);
        return new Vector2(N("cx"), N("cy"));
    }

    /// <summary>The piece a run of shapes makes, made once per file and figure however often the figure is read.</summary>
    private Sprite Sprite(string name, List<XNode> nodes) =>
        sprite(file.Derived(rootId + "/" + name, "rig:" + name, () => new XElement(SvgFile.Ns + "g", nodes)));

    /// <summary>A node inside copies of the groups that held it, so their transforms, clips and opacity still apply.</summary>
    private static XElement Wrap(XElement node, List<XElement> wrappers)
    {
        var inner = node;
        for (var i = wrappers.Count - 1; i >= 0; i--)
        {
            var w = new XElement(wrappers[i]);
            w.Add(inner);
            inner = w;
        }
        return inner;
    }

    private static XElement Shallow(XElement e)
    {
        var copy = new XElement(e.Name, e.Attributes().Where(a => a.Name != "id"));
        return copy;
    }

    private static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
