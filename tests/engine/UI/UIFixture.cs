using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Players;

namespace Dromble.Tests.Engine.UI;

/// <summary>A windowless game with one overlay canvas, and helpers to hang rectangles on it.</summary>
internal sealed class UIFixture : IDisposable
{
    public UIFixture(int width = 1280, int height = 720, Vector2? reference = null, ScreenMatchMode match = ScreenMatchMode.Expand)
    {
        Game = new Headless(width: width, height: height);
        var o = RectTransform.NewObject("Canvas");
        Canvas = o.AddComponent(new Canvas());
        o.AddComponent(new CanvasScaler
        {
            Mode = ScaleMode.ScaleWithScreenSize,
            ReferenceResolution = reference ?? new Vector2(1280, 720),
            MatchMode = match,
        });
        Game.Step();
    }

    public Headless Game { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A rectangle under a parent (the canvas by default), anchored at its centre.</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var rt = (RectTransform)RectTransform.NewObject(name, parent ?? Root).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle stretched over its parent, less a margin.</summary>
    public RectTransform Stretch(string name, RectTransform? parent = null, float margin = 0)
    {
        var rt = (RectTransform)RectTransform.NewObject(name, parent ?? Root).Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = new Vector2(-2 * margin);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    public Button Button(string name, Vector2 position, Vector2 size, RectTransform? parent = null)
    {
        var rt = Rect(name, position, size, parent);
        rt.GameObject.AddComponent(new Image());
        return rt.GameObject.AddComponent(new Button());
    }

    /// <summary>The screen point (pixels, y up) of a rectangle's centre.</summary>
    public static Vector2 Centre(RectTransform rt) => rt.TransformPoint(rt.Rect.Center);

    public void Layout() => Canvas.ForceUpdateCanvases();

    public void Dispose() => Game.Dispose();
}
