/*
 * Recomputes the handle from the scroll view's sizes and position in every LateUpdate, and does
 * nothing until both fields are set.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>The service menu's scroll bar: its handle shows where the view is, and it hides when everything fits.</summary>
public sealed class ScrollBarView : Component
{
    public ScrollRect? view;
    public RectTransform? handle;

    protected override void LateUpdate()
    {
        if (view?.Content is not { } content || handle is null) return;
        var viewHeight = RectTransform.Of(view).Size.Y;
        var contentHeight = Math.Max(content.Size.Y, 1);
        var fits = contentHeight <= viewHeight + 0.5f;
        handle.GameObject.SetActive(!fits);
        if (fits) return;
        var barHeight = RectTransform.Of(this).Size.Y;
        // For a bar and view of 600 and content of 1200 the length is 300, and the handle travels
        // from 0 at position 1 to -300 at position 0.
        var length = Math.Max(40, barHeight * viewHeight / contentHeight);
        handle.SizeDelta = new Vector2(handle.SizeDelta.X, length);
        handle.AnchoredPosition = new Vector2(0, -(1 - view.VerticalNormalizedPosition) * (barHeight - length));
    }
}
