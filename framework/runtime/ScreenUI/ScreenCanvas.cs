using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;

namespace Vorn;

/// <summary>
/// A screen-space overlay: draws the graphics of its object tree in hierarchy order (later children over
/// earlier ones) above the world, and finds the topmost ray-cast target under the pointer.
/// </summary>
public sealed class ScreenCanvas : Component, IScreenDrawer, IPointerRaycaster
{
    /// <summary>Canvas units to the screen's height: sizes scale with the screen.</summary>
    public const float ReferenceHeight = 720;

    public int sortingOrder;

    public int ScreenOrder => sortingOrder;
    public int Priority => sortingOrder;

    public static float UnitScale(ScreenState screen) => screen.Height / ReferenceHeight;

    protected override void OnEnable() => Engine.Input.AddRaycaster(this);

    protected override void OnDisable() => Engine.Input.RemoveRaycaster(this);

    public void DrawScreen(DrawList list) => DrawTree(list, GameObject, 1);

    public PointerHit? Raycast(Vector2 screenPoint)
    {
        GameObject? top = null;
        FindTop(GameObject, screenPoint, ref top);
        return top is null ? null : new PointerHit(top, sortingOrder, screenPoint);
    }

    private static void DrawTree(DrawList list, GameObject o, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var g in o.GetComponents<ScreenGroup>()) alpha *= Math.Clamp(g.alpha, 0, 1);
        if (alpha <= 0.001f) return;
        foreach (var graphic in o.GetComponents<ScreenGraphic>())
        {
            if (!graphic.Enabled) continue;
            var (min, size) = graphic.Rect.ScreenBounds();
            graphic.Draw(list, min, size, alpha);
        }
        foreach (var child in o.Transform.Children.ToArray()) DrawTree(list, child.GameObject, alpha);
    }

    private static void FindTop(GameObject o, Vector2 point, ref GameObject? top)
    {
        if (!o.ActiveInHierarchy || ScreenGroup.AlphaOf(o) <= 0.001f) return;
        foreach (var graphic in o.GetComponents<ScreenGraphic>())
            if (graphic.Enabled && graphic.raycastTarget && graphic.Rect.Contains(point)) top = o;
        foreach (var child in o.Transform.Children.ToArray()) FindTop(child.GameObject, point, ref top);
    }
}
