using Dromble.Engine;

namespace Vorn;

/// <summary>The colours of the service panels: the game's ink, a warm cream and a sunny yellow.</summary>
public static class ServicePalette
{
    public static readonly Color Ink = Color.Ink;
    public static readonly Color Cream = Color.Hex("#fff6e6");
    public static readonly Color Sun = Color.Hex("#ffd66b");
    public static readonly Color Track = Color.Hex("#ffffff40");
    public static readonly Color Dim = Color.Hex("#3b2a458c");
}
