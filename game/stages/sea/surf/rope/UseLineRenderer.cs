using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Rope;

/// <summary>
/// A line drawn through every link of a chain, in order: the chain's links are its object's children. When a link
/// breaks, the chain splits there into two chains, each drawing its own part, and a chain with no links left goes.
/// </summary>
public sealed class UseLineRenderer : Component
{
    /// <summary>Where links that hang on nothing any more go.</summary>
    public const string BrokenChainsHolderName = "Broken Chains Holder";

    public const string NewPartName = "new part";

    private sealed class Shared
    {
        public Transform? Holder;
        public bool Created;
    }

    public Sprite? ropeMaterial { get; set; }

    /// <summary>How far along the chain's length its picture is stretched (1 = once over the whole chain).</summary>
    public float textureScaleX { get; set; } = 1;

    /// <summary>The line's width; 0 or less chooses one by scene.</summary>
    public float width { get; set; }

    public List<Transform>? chains { get; set; }

    public LineRenderer? lineRend { get; private set; }

    public Transform? tr { get; private set; }

    public bool started { get; private set; }

    public float startChainCount { get; private set; }

    public Transform? brokenChainsHolder => Holders.Holder is { IsDestroyed: false } h ? h : null;

    private Shared Holders => Engine.Local(() => new Shared());

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        tr = Transform;
        var shared = Holders;
        if (!shared.Created)
        {
            shared.Holder = GameObject.Find(BrokenChainsHolderName)?.Transform ?? new GameObject(BrokenChainsHolderName).Transform;
            shared.Created = true;
        }
        chains ??= Transform.Children.ToList();
        if (chains.Count > 0)
        {
            lineRend = Line();
            lineRend.PositionCount = chains.Count;
            if (width <= 0) width = GameObject.Scene.Name == "MainMenu" ? 0.15f : 0.3f;
            lineRend.Width = width;
        }
        started = true;
        startChainCount = chains.Count;
    }

    protected override void Update()
    {
        if (Transform.Children.Count == 0)
        {
            GameObject.Destroy();
            return;
        }
        if (chains is null || lineRend is null) return;
        lineRend.PositionCount = chains.Count;
        for (var i = 0; i < chains.Count; i++) lineRend.SetPosition(i, chains[i].Position2);
    }

    public void AddChain(Transform piece)
    {
        chains ??= new List<Transform>();
        lineRend = Line();
        chains.Add(piece);
        lineRend.PositionCount = chains.Count;
        lineRend.SetPosition(chains.Count - 1, piece.Position2);
        startChainCount = chains.Count;
    }

    /// <summary>
    /// Breaks the chain at the link of that name: from there on, links still hung on a body (or the loose first or
    /// last one) form a new chain, and the others fall away to the holder as triggers.
    /// </summary>
    public void Split(string name, bool newMatPerChunk)
    {
        SetUp();
        if (chains is not { Count: > 0 }) return;
        var part = new GameObject(NewPartName, Transform.Parent);
        var reached = false;
        var first = chains[0];
        var last = chains[^1];
        foreach (var piece in chains.ToArray())
        {
            if (!reached && piece.GameObject.Name != name) continue;
            reached = true;
            var hinge = piece.GameObject.GetComponent<HingeJoint2D>();
            var hangs = hinge is { Enabled: true, ConnectedBody: not null } || (hinge is null && (piece == first || piece == last));
            chains.Remove(piece);
            if (hangs)
            {
                piece.SetParent(part.Transform, worldPositionStays: true);
                continue;
            }
            piece.SetParent(brokenChainsHolder, worldPositionStays: true);
            if (piece.GameObject.GetComponent<Collider2D>() is { } c) c.IsTrigger = true;
        }

        chains = Transform.Children.ToList();
        var line = Line();
        line.PositionCount = chains.Count;
        for (var i = 0; i < chains.Count; i++) line.SetPosition(i, chains[i].Position2);

        var rope = part.AddComponent(new UseLineRenderer { ropeMaterial = ropeMaterial });
        if (newMatPerChunk)
        {
            var left = chains.Count;
            rope.textureScaleX = textureScaleX * (startChainCount - left - 1) / startChainCount;
            rope.width = width;
            if (left > 0) textureScaleX = textureScaleX * left / startChainCount;
            line.TextureScale = textureScaleX;
            startChainCount = left;
        }
        rope.chains = part.Transform.Children.ToList();
    }

    private LineRenderer Line()
    {
        var line = GetComponent<LineRenderer>() ?? GameObject.AddComponent(new LineRenderer { Sprite = ropeMaterial });
        line.TextureScale = textureScaleX;
        return line;
    }
}
