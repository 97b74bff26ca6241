/*
 * Combines the sizes reported by the enabled layout elements on one object into a single number
 * per axis. The three size getters differ only in the property they hand to Read, which settles
 * competing answers.
 */
namespace Dromble.Engine.UI;

/// <summary>Reads the sizes an object's layout elements ask for.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, Axis axis) =>
        Read(rt, axis == Axis.Horizontal ? e => e.MinWidth : e => e.MinHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rt, Axis axis) =>
        Math.Max(GetMinSize(rt, axis), Read(rt, axis == Axis.Horizontal ? e => e.PreferredWidth : e => e.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rt, Axis axis) =>
        Read(rt, axis == Axis.Horizontal ? e => e.FlexibleWidth : e => e.FlexibleHeight, 0);

    public static bool IgnoresLayout(RectTransform rt) =>
        rt.GameObject.GetComponents<LayoutElement>().Any(e => e.Enabled && e.IgnoreLayout);

    /// <summary>
    /// The highest priority wins and equal priorities take the larger value: answers of 30 and 50
    /// at priority 0 give 50, and a 10 at priority 1 replaces both.
    /// </summary>
    private static float Read(RectTransform rt, Func<ILayoutElement, float> value, float fallback)
    {
        var best = fallback;
        var priority = int.MinValue;
        foreach (var c in rt.GameObject.Components)
        {
            if (c is not ILayoutElement e || !c.Enabled) continue;
            var v = value(e);
            // A negative size means no opinion, so it must not raise the priority either.
            if (v < 0) continue;
            if (e.LayoutPriority > priority)
            {
                priority = e.LayoutPriority;
                best = v;
            }
            else if (e.LayoutPriority == priority) best = Math.Max(best, v);
        }
        return best;
    }
}
