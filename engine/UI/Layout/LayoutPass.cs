namespace Dromble.Engine.UI;

/// <summary>
/// Runs the layout controllers of a tree from the top down: every width first, then every height, so a text
/// that wraps knows its width before it reports its height.
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        Walk(root, c => c.SetLayoutHorizontal());
        Walk(root, c => c.SetLayoutVertical());
    }

    private static void Walk(Transform t, Action<ILayoutController> step)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy) return;
        // A fitter sizes its object before a group on the same object arranges the children in that size.
        foreach (var c in o.Components.OrderBy(c => c is ContentSizeFitter ? 0 : 1))
            if (c is ILayoutController controller && c.Enabled) c.Run(() => step(controller), "Layout");
        foreach (var child in t.Children) Walk(child, step);
    }
}
