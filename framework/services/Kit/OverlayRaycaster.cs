using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Services.Kit;

/// <summary>
/// Lets a canvas that must stay usable above everything, a test ad over a darkened transition, take the
/// pointer before the screen canvases below it: the front graphic of its own tree under the point wins.
/// </summary>
public sealed class OverlayRaycaster : Component, IPointerRaycaster
{
    public int Priority { get; set; } = int.MaxValue;

    protected override void OnEnable() => Engine.Input.AddRaycaster(this);

    protected override void OnDisable() => Engine.Input.RemoveRaycaster(this);

    public PointerHit? Raycast(Vector2 screenPoint)
    {
        GameObject? top = null;
        Find(GameObject, screenPoint, ref top);
        return top is null ? null : new PointerHit(top, Priority, screenPoint);
    }

    /// <summary>The last graphic in drawing order that holds the point.</summary>
    private static void Find(GameObject o, Vector2 point, ref GameObject? top)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var graphic in o.GetComponents<Graphic>())
        {
            if (!graphic.Enabled || !graphic.RaycastTarget) continue;
            var local = graphic.RectTransform.ScreenToLocal(point);
            if (graphic.IsRaycastLocationValid(local)) top = o;
        }
        foreach (var child in o.Transform.Children.ToArray()) Find(child.GameObject, point, ref top);
    }
}
