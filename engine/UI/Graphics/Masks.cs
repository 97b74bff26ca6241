namespace Dromble.Engine.UI;

/// <summary>Clips what is drawn below it to its rectangle, and the pointer too.</summary>
public sealed class RectMask2D : Component, IClipper
{
    public bool ClipsChildren => true;
}

/// <summary>
/// Clips the objects below it to the rectangle of its graphic. The clip is the rectangle itself: rounded corners
/// of the graphic do not clip.
/// </summary>
public sealed class Mask : Component, IClipper
{
    /// <summary>Draws the mask's own graphic; when clear, the graphic only catches the pointer and sets the clip.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public bool ClipsChildren => GetComponent<Graphic>() is { Enabled: true };
}
