/*
 * Runs one scenery layer: it sets up the pieces, moves them by the layer's share of the scroller's
 * speed and puts back those that leave the view. SetupState collects the renderers, SetupScale
 * sizes the pieces and SetupPosition lays them out by the sizes it then measures, so the three
 * have to run in that order before Step. Objects and ObjectRenderers are parallel lists, and in a
 * wrapping layer they also run from the lowest piece to the highest along the scroll axis. Step
 * relies on both facts to find the neighbour a piece is put back against.
 */
using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>
/// The Wrap modes chain the pieces end to end along the scroll axis and choose the place across it:
/// the view's far side, its near side, or wherever the piece already is. The Individual modes treat
/// each piece alone.
/// </summary>
public enum LayerParallaxPositionMode
{
    WrapAnchorTop = 0,
    WrapAnchorBottom = 1,
    /// <summary>
    /// Starts above the view (right of it when scrolling vertically), where the first moving Step
    /// finds it past the cross limit and re-places it.
    /// </summary>
    IndividualStartOffScreen = 2,
    IndividualStartOnScreen = 3,
    WrapAnchorNone = 4,
}

/// <summary>How a layer keeps itself endless and where its pieces go back in.</summary>
public sealed record LayerParallaxElementRepositionLogic
{
    public LayerParallaxPositionMode PositionMode { get; init; } = LayerParallaxPositionMode.WrapAnchorBottom;

    /// <summary>Above 0, every piece is scaled to this share of the screen's height (width, scrolling up and down).</summary>
    public float ScaleHeight { get; init; }

    /// <summary>Not 0: every piece is drawn at this order.</summary>
    public int SortingOrder { get; init; }

    /// <summary>
    /// Shares of the view between which Replace draws a random point; wrapping layers do not use
    /// them.
    /// </summary>
    public float MinYPercent { get; init; }
    public float MaxYPercent { get; init; } = 1;
    public float MinXPercent { get; init; }
    public float MaxXPercent { get; init; } = 1;

    public bool Wraps => PositionMode is LayerParallaxPositionMode.WrapAnchorTop or LayerParallaxPositionMode.WrapAnchorBottom or LayerParallaxPositionMode.WrapAnchorNone;
}

/// <summary>One layer of the scenery: its pieces, their pictures, its share of the speed and how it stays endless.</summary>
public sealed class LayerParallaxElement
{
    public List<GameObject> Objects { get; init; } = new();
    public List<Renderer2D> ObjectRenderers { get; } = new();
    public float SpeedRatio { get; init; } = 1;
    public LayerParallaxElementRepositionLogic RepositionLogic { get; init; } = new();

    /// <summary>Places a piece that has left the screen, instead of the random place beyond the edge.</summary>
    public Action<LayerParallax, LayerParallaxElement, float, GameObject, Renderer2D>? RepositionLogicFunction { get; init; }

    internal bool Ready { get; set; }

    public void SetupState(LayerParallax parallax, Camera camera, int index)
    {
        // A lone piece would leave a gap as it goes out, so a wrapping layer gets a second copy. A
        // repeated call finds two pieces and adds none.
        if (RepositionLogic.Wraps && Objects.Count == 1)
        {
            var copy = GameObject.Instantiate(Objects[0], Objects[0].Transform.Parent);
            copy.Transform.Position = Objects[0].Transform.Position;
            Objects.Add(copy);
        }
        if (ObjectRenderers.Count > 0) return;
        foreach (var o in Objects)
        {
            // Stopping here leaves fewer renderers than objects, and Step does nothing while the
            // counts differ.
            if (o.GetComponent<Renderer2D>() is not { } r)
            {
                GameEngine.Current.Log.Error($"Null renderer found at element index {index}, each game object in the parallax must have a renderer");
                return;
            }
            ObjectRenderers.Add(r);
        }
    }

    public void SetupScale(LayerParallax parallax, Camera camera, int index)
    {
        var view = camera.ViewBounds;
        for (var i = 0; i < Objects.Count && i < ObjectRenderers.Count; i++)
        {
            var o = Objects[i];
            var r = ObjectRenderers[i];
            if (RepositionLogic.ScaleHeight > 0)
            {
                // The size is measured at scale 1 so that the quotient is the final scale: a piece
                // 5 high in a view 10 high has fraction 0.5, and a ScaleHeight of 0.25 gives s =
                // 0.5.
                o.Transform.LocalScale = Vector3.One;
                var size = r.WorldBounds?.Size ?? Vector2.One;
                var fraction = parallax.IsHorizontal ? size.Y / view.Size.Y : size.X / view.Size.X;
                var s = RepositionLogic.ScaleHeight / fraction;
                o.Transform.LocalScale = new Vector3(s, s, 1);
            }
            if (RepositionLogic.Wraps && SpeedRatio > 0 && r.WorldBounds is { } b)
            {
                var fraction = parallax.IsHorizontal ? b.Size.X / view.Size.X : b.Size.Y / view.Size.Y;
                if (fraction >= 1.1f) continue;
                var scale = o.Transform.LocalScale;
                if (parallax.IsHorizontal)
                {
                    GameEngine.Current.Log.Warning($"Game object in element index {index} did not fit the screen width but was asked to wrap, so it was stretched. This can be fixed by making sure any parallax graphics that wrap are at least 1.1x times the largest width resolution you support.");
                    // Only the scroll axis is stretched, so the picture's proportions change: at
                    // scale 1 and fraction 0.5 the new scale is 1 / 0.5 + 0.1 = 2.1, which makes
                    // the piece 1.05 views wide.
                    o.Transform.LocalScale = scale with { X = scale.X / fraction + 0.1f };
                }
                else
                {
                    GameEngine.Current.Log.Warning($"Game object in element index {index} did not fit the screen height but was asked to wrap, so it was stretched. This can be fixed by making sure any parallax graphics that wrap are at least 1.1x times the largest height resolution you support.");
                    o.Transform.LocalScale = scale with { Y = scale.Y / fraction + 0.1f };
                }
            }
        }
    }

    public void SetupPosition(LayerParallax parallax, Camera camera, int index)
    {
        var view = camera.ViewBounds;
        var (bl, tr) = (view.Min, view.Max);
        var firstSize = ObjectRenderers[0].WorldBounds?.Size ?? Vector2.Zero;
        // The loop takes the first piece's length off again, so that piece begins at the view's
        // low edge plus the overlap. With a view from -10 to 10, pieces 22 long and an overlap of
        // 0.1, edge goes 12, -9.9, -31.8; the second piece then ends at -9.8, 0.1 inside the
        // first.
        var edge = parallax.IsHorizontal ? bl.X + firstSize.X : bl.Y + firstSize.Y;
        // Copies, because the loop reorders both lists as it goes.
        var objects = Objects.ToArray();
        var renderers = ObjectRenderers.ToArray();
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var r = renderers[i];
            if (RepositionLogic.SortingOrder != 0) r.SortingOrder = RepositionLogic.SortingOrder;
            var b = r.WorldBounds ?? new Bounds(o.Transform.Position2, o.Transform.Position2);
            switch (RepositionLogic.PositionMode)
            {
                case LayerParallaxPositionMode.IndividualStartOnScreen:
                    continue;
                case LayerParallaxPositionMode.IndividualStartOffScreen:
                    if (parallax.IsHorizontal) LayerParallax.SetPosition(o, r, 0, tr.Y + 1 + b.Size.Y);
                    else LayerParallax.SetPosition(o, r, tr.X + 1 + b.Size.X, 0);
                    continue;
            }
            // Rotation changes the bounds, so it is cleared before the size is read again.
            o.Transform.LocalRotation = 0;
            b = r.WorldBounds ?? b;
            edge -= (parallax.IsHorizontal ? b.Size.X : b.Size.Y) - parallax.WrapOverlap;
            if (parallax.IsHorizontal)
            {
                var y = RepositionLogic.PositionMode switch
                {
                    LayerParallaxPositionMode.WrapAnchorTop => tr.Y - b.Size.Y,
                    LayerParallaxPositionMode.WrapAnchorBottom => bl.Y,
                    _ => b.Min.Y,
                };
                LayerParallax.SetPosition(o, r, edge, y);
            }
            else
            {
                var (x, y) = RepositionLogic.PositionMode switch
                {
                    LayerParallaxPositionMode.WrapAnchorTop => (tr.X - b.Size.X, edge + b.Size.Y),
                    LayerParallaxPositionMode.WrapAnchorBottom => (bl.X, edge),
                    _ => (b.Min.X, edge),
                };
                LayerParallax.SetPosition(o, r, x, y);
            }
            // Each piece lies below the one before it, so moving it to the front turns A, B, C
            // into C, B, A: lowest first, the order Step needs.
            Objects.Remove(o);
            Objects.Insert(0, o);
            ObjectRenderers.Remove(r);
            ObjectRenderers.Insert(0, r);
        }
    }

    /// <summary>One frame's move of the layer by its share of <paramref name="amount"/>, and the wrap or re-placing of what left.</summary>
    public void Step(LayerParallax parallax, float amount, Camera camera)
    {
        if (Objects.Count == 0 || Objects.Count != ObjectRenderers.Count) return;
        var horizontal = parallax.IsHorizontal;
        var move = SpeedRatio * amount;
        // The whole layer moves before any piece is checked, so a wrapped piece is set against a
        // neighbour that has already had this frame's move.
        foreach (var o in Objects)
            o.Transform.Position += horizontal ? new Vector3(move, 0, 0) : new Vector3(0, move, 0);
        if (amount == 0) return;

        var wraps = RepositionLogic.Wraps;
        const float start = 0, extent = 1;
        // Limits in shares of the view: a wrapping piece is out once it clears the edge (0 or 1),
        // a single one only a whole view further on (-1 or 2).
        var low = wraps ? start : start - 1;
        var high = wraps ? extent : 1 + extent;
        var count = Objects.Count;
        for (var i = 0; i < count; i++)
        {
            var o = Objects[i];
            var r = ObjectRenderers[i];
            if (r.WorldBounds is not { } b) continue;
            // The trailing corner is tested, so along the scroll axis a piece is out only when all
            // of it has passed the limit.
            var lead = LayerParallax.ToViewport(camera, amount > 0 ? b.Min : b.Max);
            var along = horizontal ? lead.X : lead.Y;
            var across = horizontal ? lead.Y : lead.X;
            if (wraps)
            {
                if (amount > 0 && along >= high)
                {
                    var first = ObjectRenderers[0].WorldBounds!.Value;
                    if (horizontal) LayerParallax.SetPosition(o, r, first.Min.X - b.Size.X + parallax.WrapOverlap, b.Min.Y);
                    else LayerParallax.SetPosition(o, r, b.Min.X, first.Min.Y - b.Size.Y + parallax.WrapOverlap);
                    // The pieces before i shift up by one and slot i now holds one already
                    // checked, so the index needs no correction.
                    MoveTo(i, 0);
                }
                else if (amount < 0 && along <= low)
                {
                    var last = ObjectRenderers[^1].WorldBounds!.Value;
                    if (horizontal) LayerParallax.SetPosition(o, r, last.Max.X - parallax.WrapOverlap, b.Min.Y);
                    else LayerParallax.SetPosition(o, r, b.Min.X, last.Max.Y - parallax.WrapOverlap);
                    MoveTo(i, Objects.Count - 1);
                    // The next piece has slid into slot i and the moved one sits at the end, so
                    // both numbers step back: when A of A, B, C wraps, the list is B, C, A and
                    // only B and C are still looked at.
                    i--;
                    count--;
                }
                continue;
            }
            var gone = amount > 0 ? along >= high || across >= extent : along < low || across >= extent;
            if (gone) Replace(parallax, amount, o, r, camera);
        }
    }

    /// <summary>
    /// Puts back one piece that left: the layer's own function decides if there is one, otherwise a
    /// random point does. With shares from 0.2 to 0.6, a draw of 0.5 gives 0.4.
    /// </summary>
    private void Replace(LayerParallax parallax, float amount, GameObject o, Renderer2D r, Camera camera)
    {
        if (RepositionLogicFunction is { } place)
        {
            place(parallax, this, amount, o, r);
            return;
        }
        var random = parallax.Engine.Random;
        float Between(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var rx = Between(RepositionLogic.MinXPercent, RepositionLogic.MaxXPercent);
        var ry = Between(RepositionLogic.MinYPercent, RepositionLogic.MaxYPercent);
        var w = LayerParallax.FromViewport(camera, new Vector2(rx, ry));
        var view = camera.ViewBounds;
        if (parallax.IsHorizontal)
        {
            // The random share is read as a distance past the edge: it is measured from the world's origin, which
            // is why the scene keeps the camera at x >= 0.
            if (amount > 0) LayerParallax.SetPosition(o, r, view.Min.X - w.X, w.Y);
            else LayerParallax.SetPosition(o, r, view.Max.X + w.X, w.Y);
        }
        else
        {
            if (amount > 0) LayerParallax.SetPosition(o, r, w.X, view.Min.Y - w.Y);
            else LayerParallax.SetPosition(o, r, w.X, view.Max.Y + w.Y);
        }
    }

    /// <summary>
    /// Moves the same entry in both lists, so that an index keeps meaning one piece. The target is
    /// an index after the removal, so the old Count - 1 puts the entry last.
    /// </summary>
    private void MoveTo(int from, int to)
    {
        var o = Objects[from];
        var r = ObjectRenderers[from];
        Objects.RemoveAt(from);
        ObjectRenderers.RemoveAt(from);
        Objects.Insert(to, o);
        ObjectRenderers.Insert(to, r);
    }
}
