namespace Dromble.Engine.Physics;

/// <summary>
/// Which of several colliders is drawn nearest the viewer, by the same rules the renderer draws with: sorting
/// group, sorting layer, order, then place in the hierarchy (later is in front). A collider is drawn as the
/// renderer on its object, or else the nearest one above it; one with no renderer at all sorts as the
/// default layer at order 0. Depth (z) plays no part, as it plays none in drawing.
/// </summary>
internal readonly record struct DrawOrder(int GroupLayer, int GroupOrder, int Layer, int Order, int[] Path) : IComparable<DrawOrder>
{
    public static DrawOrder Of(Collider2D collider)
    {
        var renderer = collider.GameObject.GetComponentInParent<Renderer2D>();
        var drawn = renderer?.GameObject ?? collider.GameObject;
        SortingGroup? group = null;
        for (var t = drawn.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<SortingGroup>() is { Enabled: true } g) group = g;

        var layer = renderer?.LayerIndex ?? 0;
        var order = renderer?.SortingOrder ?? 0;
        var path = PathOf(drawn);
        return group is null
            ? new DrawOrder(layer, order, 0, 0, path)
            : new DrawOrder(group.LayerIndex, group.SortingOrder, layer, order, path);
    }

    /// <summary>A single number that rises towards the front, for pointer hits.</summary>
    public float SortKey => GroupLayer * 65536f + GroupOrder;

    public static List<Collider2D> NearestFirst(List<Collider2D> colliders)
    {
        if (colliders.Count < 2) return colliders;
        return colliders.Select(c => (Collider: c, Order: Of(c)))
            .OrderByDescending(x => x.Order)
            .ThenByDescending(x => x.Collider.Id)
            .Select(x => x.Collider)
            .ToList();
    }

    public int CompareTo(DrawOrder other)
    {
        var c = GroupLayer.CompareTo(other.GroupLayer);
        if (c == 0) c = GroupOrder.CompareTo(other.GroupOrder);
        if (c == 0) c = Layer.CompareTo(other.Layer);
        if (c == 0) c = Order.CompareTo(other.Order);
        if (c != 0) return c;
        // Depth first: a parent is drawn before its children, and siblings in order.
        for (var i = 0; i < Math.Min(Path.Length, other.Path.Length); i++)
        {
            c = Path[i].CompareTo(other.Path[i]);
            if (c != 0) return c;
        }
        return Path.Length.CompareTo(other.Path.Length);
    }

    private static int[] PathOf(GameObject o)
    {
        var path = new List<int>();
        var t = o.Transform;
        for (; t.Parent is not null; t = t.Parent) path.Add(t.SiblingIndex);
        var root = t.GameObject;
        path.Add(root.Scene.RootIndex(root));
        var scenes = root.Engine.Scenes;
        path.Add(root.Scene.IsPersistent ? scenes.Loaded.Count : IndexOf(scenes.Loaded, root.Scene));
        path.Reverse();
        return path.ToArray();
    }

    private static int IndexOf(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i] == scene) return i;
        return -1;
    }
}
