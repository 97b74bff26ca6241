/*
 * Decides which overlays are visible from a list sorted by descending order, where the first
 * node's order is the one that shows. AddView and RemoveView change the list and call Refresh when
 * the top may have changed; Refresh compares each node's stored state with the wanted one and
 * calls OnVisibilityChanged through Tell on a difference. Fullscreen ads reach the same path
 * through SetVisibility. Views are called synchronously and may add or remove views themselves, so
 * loops run over copies of the list.
 */
using Dromble.Engine;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>
/// Keeps the overlays in one list by order: only the views of the highest order are visible, every other one
/// is told to hide, and all hide while a fullscreen ad shows. Views are held weakly; a view that vanished
/// without unregistering is dropped with a warning. A view only hears changes.
/// </summary>
public static class OrderedViewsManager
{
    public sealed class ViewNode
    {
        public int order;
        public WeakReference<IOrderedView> weakVal;
        /// <summary>
        /// The state last told to the view. A new node starts as false, so Refresh never sends a
        /// first hide; HideBelowTop does that.
        /// </summary>
        public bool visible;

        internal ViewNode(IOrderedView view, int order)
        {
            weakVal = new WeakReference<IOrderedView>(view);
            this.order = order;
        }

        /// <summary>The view, or none when it was collected or is a destroyed component.</summary>
        internal IOrderedView? View => weakVal.TryGetTarget(out var v) && v is not Component { IsDestroyed: true } ? v : null;
    }

    private sealed class State
    {
        public bool global_visible = true;
        /// <summary>Highest order first.</summary>
        public readonly List<ViewNode> nodes = new();

        public State() => AdsInterop.OnFullscreenAdVisibilityChanged += OnFullscreenAdVisibilityChanged;
    }

    private static State S => GameEngine.Current.Local(() => new State());

    public static bool global_visible => S.global_visible;

    public static ViewNode? topNode => S.nodes.Count > 0 ? S.nodes[0] : null;
    public static ViewNode? last => topNode;
    public static ViewNode? first => S.nodes.Count > 0 ? S.nodes[^1] : null;
    public static int Count => S.nodes.Count;

    public static void AddView(IOrderedView? view, int order = 0)
    {
        if (view is null)
        {
            GameEngine.Current.Log.Error("Ordered Views: You trying add is NULL");
            return;
        }
        var nodes = S.nodes;
        if (nodes.Count == 0)
        {
            nodes.Add(new ViewNode(view, order == 0 ? 1 : order));
            Refresh();
            return;
        }
        // Order 0 asks for a place above the current top: with a top of 3 it becomes 4.
        var wanted = order == 0 ? nodes[0].order + 1 : order;
        var lostTop = false;
        ViewNode? below = null;
        foreach (var node in nodes.ToArray())
        {
            var listed = node.View;
            if (listed is null)
            {
                lostTop |= RemoveLost(node);
                continue;
            }
            if (listed == view)
            {
                // Already in place: for order 0, wanted is one above the top, so a view already at
                // the top order 3 matches 4 - 1 and stays.
                if (node.order == wanted || (order == 0 && node.order == wanted - 1))
                {
                    if (lostTop) Refresh();
                    return;
                }
                var wasTop = nodes.IndexOf(node) == 0;
                // The old node goes before the nested call, so that call takes the insert path,
                // and the new node starts hidden and is told its state afresh.
                nodes.Remove(node);
                if (wasTop || lostTop) Refresh();
                AddView(view, order);
                return;
            }
            // The first node not above the wanted order marks the insertion point, so among equals
            // the newest comes first: adding 3 to 5, 3, 1 inserts at index 1.
            if (below is null && node.order <= wanted) below = node;
        }
        if (nodes.Count == 0)
        {
            nodes.Add(new ViewNode(view, order == 0 ? 1 : order));
            Refresh();
            return;
        }
        var added = new ViewNode(view, wanted);
        if (below is null) nodes.Add(added);
        else nodes.Insert(nodes.IndexOf(below), added);
        if (nodes[0] == added)
        {
            Refresh();
            return;
        }
        if (lostTop) Refresh();
        HideBelowTop(added, view);
    }

    public static void RemoveView(IOrderedView? view)
    {
        if (view is null)
        {
            GameEngine.Current.Log.Error("Ordered Views: You trying remove is NULL view");
            return;
        }
        var nodes = S.nodes;
        var lostTop = false;
        foreach (var node in nodes.ToArray())
        {
            var listed = node.View;
            if (listed is null)
            {
                lostTop |= RemoveLost(node);
                continue;
            }
            if (listed != view) continue;
            var wasTop = nodes.IndexOf(node) == 0;
            nodes.Remove(node);
            // Only the loss of the first node can change the top order, so other removals need no
            // refresh.
            if (wasTop || lostTop) Refresh();
            return;
        }
        if (lostTop) Refresh();
    }

    /// <summary>Tells every view whether it is visible now: only the top order, and none while an ad shows.</summary>
    public static void Refresh(bool simple = false)
    {
        var nodes = S.nodes;
        var restart = true;
        // Losing the top view, or one that failed to show, can change the top order, so the pass
        // starts again with the new first node.
        while (restart && nodes.Count > 0)
        {
            restart = false;
            var top = nodes[0].order;
            int? hiddenGroup = null;
            foreach (var node in nodes.ToArray())
            {
                // A view told earlier in this pass may have removed this one.
                if (!nodes.Contains(node)) continue;
                var view = node.View;
                if (view is null)
                {
                    var wasTop = nodes.IndexOf(node) == 0;
                    RemoveLost(node);
                    if (wasTop)
                    {
                        restart = true;
                        break;
                    }
                    continue;
                }
                var visible = S.global_visible && node.order == top;
                // A simple pass stops after the first hidden group: with orders 5, 3, 3, 1 the 5
                // and both 3s are handled and the 1 is not.
                if (simple && !visible && S.global_visible)
                {
                    hiddenGroup ??= node.order;
                    if (node.order != hiddenGroup) break;
                }
                if (node.visible == visible) continue;
                // Stored before the call, so a nested Refresh from the view does not tell it the
                // same thing twice.
                node.visible = visible;
                if (Tell(view, visible)) continue;
                nodes.Remove(node);
                // A failed hide leaves the visible group as it was, so only a failed show
                // restarts.
                if (visible)
                {
                    restart = true;
                    break;
                }
            }
        }
    }

    public static void SetVisibility(bool visible)
    {
        var s = S;
        if (s.global_visible == visible) return;
        s.global_visible = visible;
        Refresh();
    }

    public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

    public static bool IsVisibilityAny() => S.global_visible && S.nodes.Count > 0;

    public static int GetNextOrder() => S.nodes.Count == 0 ? 1 : S.nodes[0].order + 1;

    private static void HideBelowTop(ViewNode added, IOrderedView view)
    {
        // A failure while building or writing the log line must not keep the view from being
        // hidden.
        try
        {
            var topView = S.nodes[0].View;
            GameEngine.Current.Log.Info("Ordered Views: You added new View with low order and call hide.\nYour order: " + added.order
                + " < top order: " + S.nodes[0].order + " of " + topView?.GetType().FullName);
        }
        catch (Exception e) { Utils.LogException(e, "Ordered View"); }
        added.visible = false;
        if (!Tell(view, false)) S.nodes.Remove(added);
    }

    /// <summary>
    /// False for a destroyed or throwing view, which callers then drop from the list, so one broken
    /// view does not stop the rest.
    /// </summary>
    private static bool Tell(IOrderedView view, bool visible)
    {
        if (view is Component { IsDestroyed: true }) return false;
        try
        {
            view.OnVisibilityChanged(visible);
            return true;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Ordered View");
            return false;
        }
    }

    /// <summary>Removes a node whose view vanished; true when it was the top.</summary>
    private static bool RemoveLost(ViewNode node)
    {
        var nodes = S.nodes;
        var wasTop = nodes.IndexOf(node) == 0;
        nodes.Remove(node);
        GameEngine.Current.Log.Warning("Ordered Views: The view with order " + node.order
            + " was removed from memory before `this.RemoveView()` was called.\nPlease check if you forgot to call `this.RemoveView()` in the view's life cycle.");
        return wasTop;
    }
}
