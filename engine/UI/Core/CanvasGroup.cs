namespace Dromble.Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through a whole subtree. Groups multiply down the hierarchy unless a
/// group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Controls under the group answer the pointer only while this is set.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When clear, the pointer passes through the group's graphics to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above an object let its controls be used.</summary>
    public static bool AllowsInteraction(GameObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            foreach (var g in t.GameObject.GetComponents<CanvasGroup>())
            {
                if (!g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        return true;
    }
}
