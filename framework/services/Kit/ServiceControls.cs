using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn.Services.Kit;

using TextAnchor = Dromble.Engine.UI.TextAnchor;

/// <summary>Buttons and switches of the services' screens: rounded, coloured, with a clear label.</summary>
public static class ServiceControls
{
    public const float LabelSize = 26;
    private const float SwitchBox = 34;

    /// <summary>A rounded button with a label; the rectangle is placed by the caller or a layout group.</summary>
    public static Button Button(RectTransform parent, string label, Color color, Action onClick, Vector2? size = null)
    {
        var rt = ServiceKit.Rect("Button " + label, parent, new Vector2(0.5f, 0.5f), size ?? new Vector2(220, 64));
        var face = ServiceKit.Rounded(rt, color, 22);
        var text = ServiceKit.Fill("Label", rt, 8);
        ServiceKit.Fitted(text, label, LabelSize, ServicePalette.Ink, bold: true);
        var button = rt.GameObject.AddComponent(new Button { TargetGraphic = face });
        button.OnClick.AddListener(onClick);
        Sized(rt, size);
        return button;
    }

    /// <summary>A switch with a box that shows a tick while on, and its label beside it.</summary>
    public static Toggle Switch(RectTransform parent, string label, bool isOn, Action<bool> changed, Vector2? size = null)
    {
        var rt = ServiceKit.Rect("Switch " + label, parent, new Vector2(0.5f, 0.5f), size ?? new Vector2(240, 64));
        var face = ServiceKit.Rounded(rt, ServiceKit.Mist, 22);
        var box = ServiceKit.Rect("Box", rt, new Vector2(0, 0.5f), new Vector2(SwitchBox, SwitchBox), new Vector2(16, 0));
        ServiceKit.Rounded(box, Color.White, 8).RaycastTarget = false;
        var tick = ServiceKit.Fill("Tick", box, 6);
        var mark = ServiceKit.Rounded(tick, ServiceKit.Leaf, 6);
        mark.RaycastTarget = false;
        var text = ServiceKit.Fill("Label", rt);
        text.OffsetMin = new Vector2(SwitchBox + 26, 4);
        text.OffsetMax = new Vector2(-8, -4);
        ServiceKit.Fitted(text, label, LabelSize, ServicePalette.Ink, TextAnchor.MiddleLeft, bold: true);
        var toggle = rt.GameObject.AddComponent(new Toggle { TargetGraphic = face, Graphic = mark });
        toggle.SetIsOnWithoutNotify(isOn);
        mark.GameObject.SetActive(isOn);
        toggle.OnValueChanged.AddListener(on => mark.GameObject.SetActive(on));
        toggle.OnValueChanged.AddListener(changed);
        Sized(rt, size);
        return toggle;
    }

    /// <summary>A row that lays its children out side by side with even gaps.</summary>
    public static RectTransform Row(RectTransform parent, string name, float height, float spacing = 12)
    {
        var rt = ServiceKit.Rect(name, parent, new Vector2(0.5f, 1), new Vector2(0, height));
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = spacing,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
            Padding = new RectOffset(12, 12, 4, 4),
        });
        return rt;
    }

    /// <summary>A control with no size of its own is sized by the layout group it sits in.</summary>
    private static void Sized(RectTransform rt, Vector2? size)
    {
        if (size is null) rt.GameObject.AddComponent(new LayoutElement { PreferredHeight = 64, FlexibleWidth = 1 });
    }
}
