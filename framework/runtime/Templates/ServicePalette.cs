using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The look of the service panels: the game's ink, a warm cream card, a sunny yellow, a leafy green and a soft
/// berry red, rounded shapes with a darker edge of their own colour, and lettering in the rounded face.
/// </summary>
public static class ServicePalette
{
    public static readonly Color Ink = Color.Ink;
    public static readonly Color Cream = Color.Hex("#fff6e6");
    public static readonly Color Sun = Color.Hex("#ffd66b");
    public static readonly Color Leaf = Color.Hex("#7bcf6a");
    public static readonly Color Berry = Color.Hex("#f08a8a");
    public static readonly Color Track = Color.Hex("#ffffff40");
    public static readonly Color Dim = Color.Hex("#3b2a458c");
    public const float CardEdge = 6;

    /// <summary>A rounded shape of any size in a colour; with an edge it has the darker outline of touchable things.</summary>
    public static Image Rounded(Color color, float radius, float edge = 0, bool raycast = true)
    {
        var sprite = ServiceArt.Rounded(radius, edge);
        return new Image { Sprite = sprite, Type = ImageType.Sliced, Border = ServiceArt.Border(sprite), Color = color, RaycastTarget = raycast };
    }

    /// <summary>Centred lettering that the pointer passes through, shrinking to fit its box when it must.</summary>
    public static Text Label(Color color, float size, TextAnchor alignment = TextAnchor.MiddleCenter) => new()
    {
        Color = color,
        FontSize = size,
        FontStyle = FontStyle.Bold,
        Alignment = alignment,
        ResizeTextForBestFit = true,
        ResizeTextMinSize = size / 2,
        ResizeTextMaxSize = size,
        RaycastTarget = false,
    };
}
