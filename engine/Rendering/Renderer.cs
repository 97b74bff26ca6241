/*
 * Builds one frame's DrawList. Collect has Walk go depth first through the objects of each live
 * scene, gathering renderers and screen drawers under one running index, then sorts the renderers
 * once and replays that order for each enabled camera. Screen drawers are added last, so they land
 * over what the cameras drew.
 */
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>Something drawn over the world in screen pixels, such as a UI canvas. Higher orders draw later.</summary>
public interface IScreenDrawer
{
    int ScreenOrder { get; }
    void DrawScreen(DrawList list);
}

/// <summary>Gathers one frame: every camera's renderers in sorted order, then the screen drawers.</summary>
internal static class Renderer
{
    private readonly record struct Item(Renderer2D Renderer, int GroupLayer, int GroupOrder, int Layer, int Order, int Index);

    public static void Collect(GameEngine engine, DrawList list)
    {
        var renderers = new List<Item>();
        var screens = new List<(IScreenDrawer Drawer, int Index)>();
        var index = 0;
        foreach (var scene in engine.Scenes.Loaded.Append(engine.Scenes.PersistentScene))
        {
            if (!scene.IsLive) continue;
            foreach (var root in scene.RootObjects)
                Walk(root, null, renderers, screens, ref index);
        }

        renderers.Sort((a, b) =>
        {
            var c = a.GroupLayer.CompareTo(b.GroupLayer);
            if (c == 0) c = a.GroupOrder.CompareTo(b.GroupOrder);
            if (c == 0) c = a.Layer.CompareTo(b.Layer);
            if (c == 0) c = a.Order.CompareTo(b.Order);
            // List.Sort is not stable, so the walk index settles ties and keeps equal renderers in
            // hierarchy order.
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });

        var cameras = engine.Objects.Components<Camera>(false).Where(c => c.Enabled).OrderBy(c => c.Depth).ToList();
        // Cameras run from the lowest depth up, and only the first that clears the screen sets the
        // background.
        if (cameras.FirstOrDefault(c => c.ClearsScreen) is { } first) list.Background = first.Background;
        var context = new RenderContext(list);
        foreach (var camera in cameras)
        {
            context.Begin(camera);
            var view = camera.ViewBounds;
            foreach (var item in renderers)
            {
                var r = item.Renderer;
                if ((camera.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
                // Null bounds do not cull: Draw is still called and the renderer decides for
                // itself.
                if (r.WorldBounds is { } b && !b.Intersects(view)) continue;
                r.Run(() => r.Draw(context), nameof(Renderer2D.Draw));
            }
        }

        foreach (var (drawer, _) in screens.OrderBy(s => s.Drawer.ScreenOrder).ThenBy(s => s.Index))
        {
            if (drawer is Component c) c.Run(() => drawer.DrawScreen(list), nameof(IScreenDrawer.DrawScreen));
            else drawer.DrawScreen(list);
        }
    }

    private static void Walk(GameObject o, SortingGroup? group, List<Item> renderers, List<(IScreenDrawer, int)> screens, ref int index)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
        {
            if (!c.Enabled || !c.started) continue;
            // The outermost group wins, since a nested one finds the group already set. On its own
            // object, a group takes in only the renderers listed after it.
            if (c is SortingGroup g && group is null) group = g;
            else if (c is Renderer2D r)
            {
                // In a group at layer 2, order 5, a renderer at layer 1, order 3 sorts by (2, 5,
                // 1, 3); ungrouped, it sorts by (1, 3, 0, 0).
                var gl = group?.LayerIndex ?? r.LayerIndex;
                var go = group?.SortingOrder ?? r.SortingOrder;
                renderers.Add(new Item(r, gl, go, group is null ? 0 : r.LayerIndex, group is null ? 0 : r.SortingOrder, index++));
            }
            if (c is IScreenDrawer s) screens.Add((s, index++));
        }
        foreach (var child in o.Transform.Children)
            Walk(child.GameObject, group, renderers, screens, ref index);
    }
}
