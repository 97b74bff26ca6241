namespace Dromble.Engine.UI;

/// <summary>Overrides the sizes an object reports to layout groups, or takes it out of their layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>The object keeps its own place and size; the group lays out its siblings without it.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>Above the graphics' own sizes, so a value set here wins.</summary>
    public int LayoutPriority { get; set; } = 1;
}
