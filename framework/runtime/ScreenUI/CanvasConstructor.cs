using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Rect = Dromble.Engine.UI.Rect;

namespace Vorn;

/// <summary>
/// Builds user-interface objects from code, with no template: canvases, the event system, rectangles, texts,
/// buttons, toggles, input fields, layout rows and a vertical scroll view. The service canvas and the hidden
/// service menu are made with it. Its look is plain and fixed. Every made object is parented without keeping
/// its world position.
/// </summary>
public sealed class CanvasConstructor
{
    public static readonly Color ButtonFace = new(190 / 255f, 200 / 255f, 200 / 255f);
    public static readonly Color FlagOn = new(150 / 255f, 220 / 255f, 160 / 255f);
    public static readonly Color FlagOff = new(215 / 255f, 160 / 255f, 160 / 255f);
    public static readonly Color ScrollBackground = new(0.8f, 0.8f, 0.8f, 0.3f);
    public const int SimpleCanvasOrder = -500;
    public const float SimpleCanvasReference = 700;
    public const float LayoutSpacing = 10;
    public const float LayoutMargin = 5;
    private const float FaceRadius = 14;
    private static readonly Vector2 CanvasReference = new(1280, 720);

    public readonly GameObject baseObject;
    public readonly RectTransform baseTran;

    /// <summary>A base object stretched over the given canvas rectangle.</summary>
    public CanvasConstructor(string nameObj, RectTransform canvasRect)
    {
        baseObject = AddObject(nameObj, canvasRect, out baseTran, new Vector4(0, 0, 1, 1), new Rect(0, 0, 0, 0));
    }

    /// <summary>A base object stretched over the service canvas.</summary>
    public CanvasConstructor(string nameObj) : this(nameObj, ServiceContainer.canvas) { }

    /// <summary>The text face of the kit, the engine's own.</summary>
    public static Font defaultFont => Fonts.Of(GameEngine.Current).Default;

    public static void CreateEventSystemIfNotExist()
    {
        if (InputEventSystem.current is not null) return;
        new GameObject("EventSystem").AddComponent(new InputEventSystem());
    }

    public static Canvas CreateCanvas(string nameObj, RenderMode renderMode, out RectTransform rectTransform)
    {
        var o = RectTransform.NewObject(nameObj);
        rectTransform = o.Rect();
        var canvas = o.AddComponent(new Canvas { RenderMode = renderMode });
        o.AddComponent(new CanvasScaler { Mode = ScaleMode.ScaleWithScreenSize, MatchMode = ScreenMatchMode.Expand, ReferenceResolution = CanvasReference });
        CreateEventSystemIfNotExist();
        return canvas;
    }

    public static RectTransform CreateCanvas(string nameObj, RenderMode renderMode, int sortingOrder)
    {
        CreateCanvas(nameObj, renderMode, out var rect).SortingOrder = sortingOrder;
        return rect;
    }

    public static RectTransform CreateSimpleCanvas()
    {
        var rect = CreateCanvas("SimpleCanvas", RenderMode.ScreenSpaceOverlay, SimpleCanvasOrder);
        rect.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(SimpleCanvasReference, SimpleCanvasReference);
        return rect;
    }

    public static GameObject AddObject(string name, Transform parent, out RectTransform rectTran)
    {
        var o = RectTransform.NewObject(name, parent);
        rectTran = o.Rect();
        return o;
    }

    /// <summary>An object with anchors (x, y) to (z, w), the rectangle's position and size, and a pivot.</summary>
    public static GameObject AddObject(string name, Transform parent, out RectTransform rectTran, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var o = AddObject(name, parent, out rectTran);
        rectTran.Pivot = new Vector2(pivotX, pivotY);
        rectTran.AnchorMin = new Vector2(anchor.X, anchor.Y);
        rectTran.AnchorMax = new Vector2(anchor.Z, anchor.W);
        rectTran.AnchoredPosition = new Vector2(rect.X, rect.Y);
        rectTran.SizeDelta = rect.Size;
        return o;
    }

    public static GameObject AddObject(string name, Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    public static Text AddText(Transform parent, Vector4 anchor, Rect rect, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        var o = AddObject("Text", parent, anchor, rect, pivotX, pivotY);
        return o.AddComponent(new Text
        {
            Font = defaultFont,
            ResizeTextForBestFit = true,
            Color = Color.Black,
            Alignment = TextAnchor.MiddleCenter,
            RaycastTarget = false,
        });
    }

    public static Text AddText(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float height = 0) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0, 0, 0, height));

    /// <summary>A row of text across the top of the parent, its top edge <paramref name="positionY"/> units below the parent's.</summary>
    public static Text AddText(string label, Transform parent, float height, float positionY)
    {
        var text = AddText(parent, new Vector4(0, 1, 1, 1), new Rect(0, -positionY, 0, height), 0.5f, 1);
        text.Value = label;
        return text;
    }

    public static Button AddButton(Transform parent, string label, Action onClick)
    {
        var o = AddObject("Button", parent, out var rect);
        o.AddComponent(Face(ButtonFace));
        var button = o.AddComponent(new Button());
        AddText(rect, Vector2.Zero, Vector2.One).Value = label;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A toggle whose flag covers its left half in green when on, its right half in red when off. Building it calls nobody.</summary>
    public static Toggle AddToggle(Transform parent, string label, bool isOn, Action<ChangeToggle, bool> onChange)
    {
        var o = AddObject("Toggle", parent, out var rect);
        o.AddComponent(Face(ButtonFace));
        var toggle = o.AddComponent(new Toggle());
        var flagObject = AddObject("Flag", rect, out var flagRect);
        flagRect.SizeDelta = Vector2.Zero;
        var flag = flagObject.AddComponent(Face(FlagOn));
        flag.RaycastTarget = false;
        toggle.TargetGraphic = flag;
        var text = AddText(rect, Vector2.Zero, Vector2.One);
        text.Value = label;
        var change = new ChangeToggle(flag, text, toggle);
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.AddListener(change.OnChange);
        change.OnChange(isOn);
        change.OnChangeEvent += onChange;
        return toggle;
    }

    public static InputField AddInputField(Transform parent)
    {
        var o = AddObject("InputField", parent, out var rect);
        o.AddComponent(Face(Color.White));
        var field = o.AddComponent(new InputField());
        var text = AddText(rect, Vector2.Zero, Vector2.One);
        text.SupportRichText = false;
        field.TextComponent = text;
        return field;
    }

    /// <summary>A row across the top of the parent, its top edge <paramref name="positionY"/> below the parent's.</summary>
    public static RectTransform AddHorizontal(Transform parent, float height, float positionY)
    {
        var o = AddObject("Horizontal", parent, out var rect, new Vector4(0, 1, 1, 1), new Rect(0, -positionY, 0, height), 0.5f, 1);
        o.AddComponent(Row());
        return rect;
    }

    public static RectTransform AddHorizontal(Transform parent)
    {
        var o = AddObject("Horizontal", parent, out var rect);
        o.AddComponent(Row());
        return rect;
    }

    public static RectTransform AddVertical(Transform parent)
    {
        var o = AddObject("Vertical", parent, out var rect);
        o.AddComponent(new VerticalLayoutGroup());
        return rect;
    }

    /// <summary>A vertical scroll view that is its own viewport; the returned content is where rows go.</summary>
    public static RectTransform AddRectView(Transform parent, float contentHeight, out RectTransform viewTran)
    {
        var view = AddObject("RectView", parent, out viewTran);
        viewTran.Pivot = new Vector2(0.5f, 1);
        view.AddComponent(new Image { Color = ScrollBackground });
        view.AddComponent(new Mask());
        var scroll = view.AddComponent(new ScrollRect { Horizontal = false, Viewport = viewTran });
        AddObject("Content", viewTran, out var content, new Vector4(0, 1, 1, 1), new Rect(0, 0, 0, contentHeight), 0.5f, 1);
        scroll.Content = content;
        return content;
    }

    private static Image Face(Color color)
    {
        var rounded = ServiceArt.Rounded(FaceRadius);
        return new Image { Sprite = rounded, Type = ImageType.Sliced, Border = ServiceArt.Border(rounded), Color = color };
    }

    private static HorizontalLayoutGroup Row() => new() { Spacing = LayoutSpacing, Padding = new RectOffset(LayoutMargin) };

    /// <summary>Binds a built toggle's flag, caption and toggle, restyles the flag on every change and tells its listeners.</summary>
    public sealed class ChangeToggle
    {
        public readonly Image background;
        public readonly Text label;
        public readonly Toggle toggle;
        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public ChangeToggle(Image background, Text label, Toggle toggle)
        {
            this.background = background;
            this.label = label;
            this.toggle = toggle;
        }

        public void OnChange(bool isOn)
        {
            var rect = background.RectTransform;
            rect.AnchorMin = isOn ? Vector2.Zero : new Vector2(0.5f, 0);
            rect.AnchorMax = isOn ? new Vector2(0.5f, 1) : Vector2.One;
            background.Color = isOn ? FlagOn : FlagOff;
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
