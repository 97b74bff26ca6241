using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Dromble.Game.Shell;

/// <summary>
/// The canvases the shell's pictures sit on. Their units are SVG units, so a piece drawn for a screen 1000
/// units high lands where its file puts it and keeps the size it was drawn at.
/// </summary>
public static class ShellCanvas
{
    /// <summary>SVG units to the height of the screen: the panels are drawn for a camera of size 5.</summary>
    public const float ReferenceHeight = 1000;

    /// <summary>The reference width at 16:9; the height decides the scale, so wider screens get more room.</summary>
    public const float ReferenceWidth = 1778;

    private const float SvgUnitsPerWorldUnit = 100;

    /// <summary>An overlay over the whole screen, 1000 units high at every aspect, drawn above the world.</summary>
    public static Canvas Overlay(string name, int sortingOrder, Transform? parent = null)
    {
        var o = RectTransform.NewObject(name, parent);
        var canvas = o.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceOverlay, SortingOrder = sortingOrder });
        o.AddComponent(new CanvasScaler
        {
            Mode = ScaleMode.ScaleWithScreenSize,
            ReferenceResolution = new Vector2(ReferenceWidth, ReferenceHeight),
            MatchWidthOrHeight = 1,
        });
        return canvas;
    }

    /// <summary>
    /// A canvas laid in the world at the origin, one SVG unit to a hundredth of a world unit, so its pieces
    /// line up with sprites spawned from the same file and move with the camera.
    /// </summary>
    public static Canvas InWorld(string name, Vector2 sizeInSvgUnits, int sortingOrder = 0)
    {
        var o = RectTransform.NewObject(name);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = sizeInSvgUnits;
        rt.LocalScale = new Vector3(1 / SvgUnitsPerWorldUnit, 1 / SvgUnitsPerWorldUnit, 1);
        return o.AddComponent(new Canvas { RenderMode = RenderMode.WorldSpace, SortingOrder = sortingOrder });
    }

    /// <summary>A rectangle that fills its parent: a layer to group pieces under.</summary>
    public static RectTransform Layer(string name, Transform parent)
    {
        var rt = (RectTransform)RectTransform.NewObject(name, parent).Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }
}
