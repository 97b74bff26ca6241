using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Services.Kit;

using TextAnchor = Dromble.Engine.UI.TextAnchor;

/// <summary>
/// The services' code-built screens on the engine's UI: an overlay canvas laid out for 1280 x 720, rounded
/// panels, lettering, buttons and switches in the service palette.
/// </summary>
public static class ServiceKit
{
    public static readonly Vector2 Reference = new(1280, 720);

    public static readonly Color Teal = Color.Hex("#0f5252");
    public static readonly Color Leaf = Color.Hex("#7cc36e");
    public static readonly Color Coral = Color.Hex("#ef8b7a");
    public static readonly Color Sky = Color.Hex("#8fc3ea");
    public static readonly Color Mist = Color.Hex("#dfe9f7");

    /// <summary>An overlay canvas over everything below <paramref name="order"/>; kept across scenes when asked.</summary>
    public static RectTransform Canvas(string name, int order, bool persistent)
    {
        var o = RectTransform.NewObject(name);
        o.AddComponent(new Canvas { SortingOrder = order });
        o.AddComponent(new CanvasScaler { Mode = ScaleMode.ScaleWithScreenSize, ReferenceResolution = Reference, MatchMode = ScreenMatchMode.Expand });
        if (persistent) GameObject.DontDestroyOnLoad(o);
        return (RectTransform)o.Transform;
    }

    /// <summary>A rectangle anchored at a fraction of its parent, with a size and an offset.</summary>
    public static RectTransform Rect(string name, RectTransform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = (RectTransform)RectTransform.NewObject(name, parent).Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    /// <summary>A rectangle that fills its parent less a margin on each side.</summary>
    public static RectTransform Fill(string name, RectTransform parent, float margin = 0)
    {
        var rt = (RectTransform)RectTransform.NewObject(name, parent).Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = new Vector2(-2 * margin);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>A flat colour over the rectangle; it catches the pointer so nothing below is touched.</summary>
    public static Image Backdrop(RectTransform rt, Color color) => rt.GameObject.AddComponent(new Image { Color = color });

    /// <summary>A rounded panel of a colour, its corners <paramref name="radius"/> units round.</summary>
    public static Image Rounded(RectTransform rt, Color color, float radius = 28)
    {
        var sprite = ServiceArt.Rounded(radius);
        return rt.GameObject.AddComponent(new Image
        {
            Sprite = sprite,
            Type = ImageType.Sliced,
            Border = ServiceArt.Border(sprite),
            Color = color,
        });
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        return rt.GameObject.AddComponent(new Text(text)
        {
            FontSize = size,
            Color = color,
            Alignment = alignment,
            FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
            RaycastTarget = false,
        });
    }

    /// <summary>A text that takes the largest size up to <paramref name="maxSize"/> that fits its rectangle.</summary>
    public static Text Fitted(RectTransform rt, string text, float maxSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Label(rt, text, maxSize, color, alignment, bold);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = Math.Min(14, maxSize);
        label.ResizeTextMaxSize = maxSize;
        return label;
    }

}
