using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// Builds screen canvases and their plain parts from code, with no template: the service canvas and the
/// service screens use it.
/// </summary>
public sealed class CanvasConstructor
{
    public static readonly Color ButtonFace = new(190 / 255f, 200 / 255f, 200 / 255f);
    public static readonly Color FlagOn = new(150 / 255f, 220 / 255f, 160 / 255f);
    public static readonly Color FlagOff = new(215 / 255f, 160 / 255f, 160 / 255f);
    public const int SimpleCanvasOrder = -500;

    public readonly GameObject baseObject;
    public readonly ScreenRect baseTran;

    /// <summary>A base object stretched over the given canvas rectangle.</summary>
    public CanvasConstructor(string nameObj, ScreenRect canvasRect)
    {
        baseObject = AddObject(nameObj, canvasRect, out baseTran);
        baseTran.Stretch();
    }

    /// <summary>A base object stretched over the service canvas.</summary>
    public CanvasConstructor(string nameObj) : this(nameObj, ServiceContainer.canvas) { }

    /// <summary>A screen overlay canvas with the sorting order; its rectangle is the whole screen.</summary>
    public static ScreenRect CreateCanvas(string nameObj, int sortingOrder)
    {
        var o = new GameObject(nameObj);
        var rect = o.AddComponent(new ScreenRect());
        o.AddComponent(new ScreenCanvas { sortingOrder = sortingOrder });
        return rect;
    }

    public static ScreenRect CreateSimpleCanvas() => CreateCanvas("SimpleCanvas", SimpleCanvasOrder);

    public static GameObject AddObject(string name, ScreenRect parent, out ScreenRect rectTran)
    {
        var o = new GameObject(name, parent.Transform);
        rectTran = o.AddComponent(new ScreenRect());
        return o;
    }

    /// <summary>An object with anchors (x, y) to (z, w), the rectangle's position and size, and a pivot.</summary>
    public static GameObject AddObject(string name, ScreenRect parent, out ScreenRect rectTran, Vector4 anchor, (Vector2 Position, Vector2 Size) rect, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var o = AddObject(name, parent, out rectTran);
        rectTran.pivot = new Vector2(pivotX, pivotY);
        rectTran.anchorMin = new Vector2(anchor.X, anchor.Y);
        rectTran.anchorMax = new Vector2(anchor.Z, anchor.W);
        rectTran.anchoredPosition = rect.Position;
        rectTran.sizeDelta = rect.Size;
        return o;
    }

    public static ScreenText AddText(ScreenRect parent, Vector2 anchorMin, Vector2 anchorMax, float height = 0)
    {
        var o = AddObject("Text", parent, out _, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), (Vector2.Zero, new Vector2(0, height)));
        return o.AddComponent(new ScreenText());
    }

    /// <summary>A row of text across the top of the parent, its top edge <paramref name="positionY"/> units below the parent's.</summary>
    public static ScreenText AddText(string label, ScreenRect parent, float height, float positionY)
    {
        var o = AddObject("Text", parent, out _, new Vector4(0, 1, 1, 1), (new Vector2(0, -positionY), new Vector2(0, height)), 0.5f, 1);
        var text = o.AddComponent(new ScreenText());
        text.text = label;
        return text;
    }

    public static ScreenButton AddButton(ScreenRect parent, string label, Action onClick)
    {
        var o = AddObject("Button", parent, out var rect);
        o.AddComponent(new ScreenImage { color = ButtonFace });
        var button = o.AddComponent(new ScreenButton());
        AddText(rect, Vector2.Zero, Vector2.One).text = label;
        button.onClick += onClick;
        return button;
    }
}
