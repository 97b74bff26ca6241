using System.Numerics;
using Dromble.Engine;

namespace Vorn;

/// <summary>
/// The message box: a dimmed backdrop, a rounded cream card with title, text, picture, toggle and progress
/// bar (each hidden until set), and round tick and cross buttons under it.
/// </summary>
public static class WarningPanelTemplate
{
    private static readonly Vector2 BoxSize = new(660, 420);
    private const float ButtonSize = 116;
    private const float ButtonSpread = 110;
    private static readonly Vector2 BarSize = new(420, 26);

    public static Prefab Make() => new(WarningPanel.TemplateName, Build);

    private static GameObject Build(Transform? parent)
    {
        var scale = ScreenCanvas.UnitScale(GameEngine.Current.Screen);
        var root = new GameObject(WarningPanel.TemplateName, parent);
        root.AddComponent(new ScreenRect()).Stretch();
        var fadeGroup = root.AddComponent(new ScreenGroup());
        root.AddComponent(new ScreenImage { color = ServicePalette.Dim });

        var box = new GameObject("Box", root.Transform);
        var boxRect = box.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.5f), BoxSize, new Vector2(0, 20), new Vector2(0.5f, 0.5f));
        box.AddComponent(new ScreenImage
        {
            texture = ServiceArt.RoundedRect((int)(BoxSize.X * scale), (int)(BoxSize.Y * scale), 48 * scale, 6 * scale),
            color = ServicePalette.Cream,
        });
        box.AddComponent(new ClickAbsorber());

        var title = Text(boxRect, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -36), new Vector2(-70, 60), 36);
        var message = Text(boxRect, "Message", new Vector2(0, 0.32f), new Vector2(1, 0.78f), Vector2.Zero, new Vector2(-80, 0), 32);

        var image = new GameObject("Image", box.Transform);
        image.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.52f), new Vector2(340, 240), pivotAt: new Vector2(0.5f, 0.5f));
        var picture = image.AddComponent(new ScreenImage { preserveAspect = true });
        image.SetActive(false);

        var (toggle, toggleText) = Toggle(boxRect, scale);

        var bar = new GameObject("Progress", box.Transform);
        bar.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.3f), BarSize, pivotAt: new Vector2(0.5f, 0.5f));
        var barTexture = ServiceArt.RoundedRect((int)(BarSize.X * scale), (int)(BarSize.Y * scale), BarSize.Y * scale / 2);
        var indicator = bar.AddComponent(new ScreenImage { texture = barTexture, color = ServicePalette.Sun, raycastTarget = false });
        bar.SetActive(false);

        var accept = RoundButton(boxRect, "Accept", "accept", ButtonSpread, scale);
        var cancel = RoundButton(boxRect, "Cancel", "cancel", -ButtonSpread, scale);

        root.AddComponent(new WarningPanel
        {
            animator = root.AddComponent(new PopAnimator { box = boxRect, group = fadeGroup }),
            panel = boxRect,
            tigle_text = title,
            warning_text = message,
            toggle = toggle,
            toggle_text = toggleText,
            image = picture,
            process_indicator = indicator,
            accept_button = accept,
            cancel_button = cancel,
        });
        return root;
    }

    private static ScreenText Text(ScreenRect parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, float fontSize)
    {
        var o = new GameObject(name, parent.Transform);
        var rect = o.AddComponent(new ScreenRect());
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = new Vector2(0.5f, anchorMin.Y == anchorMax.Y ? 1 : 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var text = o.AddComponent(new ScreenText { fontSize = fontSize });
        o.SetActive(false);
        return text;
    }

    private static ScreenButton RoundButton(ScreenRect box, string name, string icon, float x, float scale)
    {
        var o = new GameObject(name, box.Transform);
        o.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0), new Vector2(ButtonSize, ButtonSize), new Vector2(x, 0), new Vector2(0.5f, 0.5f));
        o.AddComponent(new ScreenImage { texture = ServiceArt.Piece(icon, (int)(ButtonSize * scale)), preserveAspect = true });
        var button = o.AddComponent(new ScreenButton());
        o.SetActive(false);
        return button;
    }

    private static (ScreenToggle, ScreenText) Toggle(ScreenRect box, float scale)
    {
        var o = new GameObject("Toggle", box.Transform);
        o.AddComponent(new ScreenRect()).Place(new Vector2(0.5f, 0.26f), new Vector2(520, 56), pivotAt: new Vector2(0.5f, 0.5f));
        var toggle = o.AddComponent(new ScreenToggle());
        var check = new GameObject("Check", o.Transform);
        check.AddComponent(new ScreenRect()).Place(new Vector2(0, 0.5f), new Vector2(52, 52), pivotAt: new Vector2(0, 0.5f));
        var face = check.AddComponent(new ScreenImage { texture = ServiceArt.RoundedRect((int)(52 * scale), (int)(52 * scale), 14 * scale, 4 * scale) });
        toggle.onValueChanged = on => face.color = on ? CanvasConstructor.FlagOn : CanvasConstructor.FlagOff;
        var caption = new GameObject("Label", o.Transform);
        var rect = caption.AddComponent(new ScreenRect()).Stretch();
        rect.anchoredPosition = new Vector2(36, 0);
        rect.sizeDelta = new Vector2(-72, 0);
        var text = caption.AddComponent(new ScreenText { fontSize = 26, alignX = 0 });
        o.SetActive(false);
        return (toggle, text);
    }
}
