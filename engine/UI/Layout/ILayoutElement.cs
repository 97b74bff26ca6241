namespace Dromble.Engine.UI;

/// <summary>
/// What an object asks of a layout group: its smallest size, its preferred size, and its share of space left
/// over. A negative value means "no opinion"; of several elements on one object the highest priority speaks.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>Something that sizes or places rectangles: layout groups and size fitters. Widths are settled before heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
