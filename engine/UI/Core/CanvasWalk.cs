using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine.UI;

/// <summary>
/// Visits a canvas's graphics in drawing order (parents before children, siblings in order), carrying the
/// alpha of canvas groups, whether they block the pointer, and the clip of masks.
/// </summary>
internal static class CanvasWalk
{
    public readonly record struct Item(Graphic Graphic, float Alpha, bool Blocks, ClipRect? Clip);

    public readonly record struct Hit(Graphic Graphic, Vector2 World);

    public static List<Item> Collect(Canvas canvas)
    {
        var items = new List<Item>();
        var toPixels = canvas.WorldToPixels;
        Visit(canvas.GameObject, 1, true, null, toPixels, items);
        return items;
    }

    public static void Draw(Canvas canvas, DrawList list)
    {
        var context = new UIDrawContext(list, canvas.WorldToPixels);
        foreach (var item in Collect(canvas))
        {
            var g = item.Graphic;
            if (g.GetComponent<Mask>() is { Enabled: true, ShowMaskGraphic: false }) continue;
            context.Begin(item.Alpha, item.Clip, g.StateTint);
            g.Run(() => g.Draw(context), nameof(Graphic.Draw));
        }
    }

    public static Hit? Raycast(Canvas canvas, Vector2 screen, int screenHeight)
    {
        var items = Collect(canvas);
        var world = canvas.ScreenToCanvasWorld(screen);
        var pixel = new Vector2(screen.X, screenHeight - screen.Y);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var (g, _, blocks, clip) = items[i];
            if (!blocks || !g.RaycastTarget) continue;
            if (clip is { } c && !(pixel.X >= c.X && pixel.X <= c.X + c.Width && pixel.Y >= c.Y && pixel.Y <= c.Y + c.Height)) continue;
            // A graphic shrunk to nothing (a card in the first frame of its growth) covers no point; its transform
            // has no inverse, and reading the point as its origin made it take every press on the screen.
            if (!Matrix3x2.Invert(g.Transform.LocalToWorld, out var toLocal)) continue;
            if (g.IsRaycastLocationValid(Vector2.Transform(world, toLocal))) return new Hit(g, world);
        }
        return null;
    }

    private static void Visit(GameObject o, float alpha, bool blocks, ClipRect? clip, Matrix3x2 toPixels, List<Item> items)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var group in o.GetComponents<CanvasGroup>())
        {
            if (!group.Enabled) continue;
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }
        foreach (var c in o.Components)
            if (c is Graphic g && g.Enabled) items.Add(new Item(g, alpha, blocks, clip));
        foreach (var c in o.Components)
            if (c is IClipper clipper && c.Enabled && clipper.ClipsChildren)
                clip = Intersect(clip, PixelBox(RectTransform.Of(c), toPixels));
        foreach (var child in o.Transform.Children)
            Visit(child.GameObject, alpha, blocks, clip, toPixels, items);
    }

    private static ClipRect? Intersect(ClipRect? a, ClipRect b) => a is { } x ? x.Intersect(b) : b;

    /// <summary>The screen box (y down) around a rectangle.</summary>
    internal static ClipRect PixelBox(RectTransform rt, Matrix3x2 toPixels)
    {
        var corners = rt.GetWorldCorners().Select(p => Vector2.Transform(p, toPixels));
        var b = Bounds.Around(corners);
        return new ClipRect(b.Min.X, b.Min.Y, b.Size.X, b.Size.Y);
    }
}

/// <summary>Something that clips the graphics below it to its rectangle.</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}
