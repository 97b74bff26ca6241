/*
 * Assembles the object tree of the message box and gives its live parts to a WarningPanel
 * component, which works them from then on. Make wraps Build in a prefab. Build lays out the
 * backdrop and the box, uses the helpers Text, Toggle and RoundButton for the repeated parts, and
 * leaves the title, message, picture, toggle, ring and buttons inactive. Prepare asks for the
 * pictures by the same constants that Build uses, so a size changed in one place must stay equal
 * in the other.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;

namespace Vorn;

/// <summary>
/// The message box: a dimmed backdrop, a rounded cream card with title, text, picture, toggle and progress
/// ring (each hidden until set), and big round tick and cross buttons sitting on its lower edge.
/// </summary>
public static class WarningPanelTemplate
{
    private static readonly Vector2 BoxSize = new(680, 430);
    private const float BoxRadius = 48;
    private const float ButtonSize = 124;
    /// <summary>
    /// Offset of each button's centre from the middle of the box: the centres lie 240 apart, which
    /// leaves 116 between two buttons 124 wide.
    /// </summary>
    private const float ButtonSpread = 120;
    private const float RingSize = 110;
    private const float RingThickness = 18;
    private static readonly Vector2 ToggleSize = new(540, 64);
    private const float CheckSize = 56;
    private const float CheckRadius = 16;
    /// <summary>
    /// The three text sizes are upper limits. ServicePalette.Label lets lettering shrink to half of
    /// them, so a long title goes from 38 down to 19 at the least.
    /// </summary>
    private const float TitleSize = 38;
    private const float MessageSize = 34;
    private const float ToggleTextSize = 28;

    public static Prefab Make() => new(WarningPanel.TemplateName, Build);

    /// <summary>Makes the pictures before the first box needs them.</summary>
    public static void Prepare()
    {
        ServiceArt.Piece("accept", ButtonSize);
        ServiceArt.Piece("cancel", ButtonSize);
        ServiceArt.Rounded(BoxRadius, ServicePalette.CardEdge);
        ServiceArt.Ring(RingSize, RingThickness);
        ServiceArt.Rounded(CheckRadius, ServicePalette.CardEdge);
        // Radius 16 - 6 = 10 is the one Toggle gives its inner mark; the two expressions have to
        // match for this picture to be the one used there.
        ServiceArt.Rounded(CheckRadius - 6);
    }

    private static GameObject Build(Transform? parent)
    {
        var root = RectTransform.NewObject(WarningPanel.TemplateName, parent);
        root.Rect().Stretch();
        var fadeGroup = root.AddComponent(new CanvasGroup());
        root.AddComponent(new Image { Color = ServicePalette.Dim });

        var box = RectTransform.NewObject("Box", root.Transform);
        // Raised by 30 because the buttons hang below the box: its lower edge is at 30 - 215 =
        // -185 from the centre of the screen, and the buttons reach down to -247.
        var boxRect = box.Rect().Place(new Vector2(0.5f, 0.5f), BoxSize, new Vector2(0, 30), new Vector2(0.5f, 0.5f));
        box.AddComponent(ServicePalette.Rounded(ServicePalette.Cream, BoxRadius, ServicePalette.CardEdge));
        box.AddComponent(new ClickAbsorber());

        // Equal vertical anchors pin the title to the top edge: it hangs 34 below it, 64 high and
        // 680 - 80 = 600 wide.
        var title = Text(boxRect, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -34), new Vector2(-80, 64), TitleSize);
        // The anchors span 0.3 to 0.8 of the box height, so the message gets 215 of the 430 units
        // and follows any change of BoxSize.
        var message = Text(boxRect, "Message", new Vector2(0, 0.3f), new Vector2(1, 0.8f), Vector2.Zero, new Vector2(-90, 0), MessageSize);

        var image = RectTransform.NewObject("Image", box.Transform);
        image.Rect().Place(new Vector2(0.5f, 0.55f), new Vector2(360, 260), pivot: new Vector2(0.5f, 0.5f));
        var picture = image.AddComponent(new Image { PreserveAspect = true });
        image.SetActive(false);

        var (toggle, toggleText) = Toggle(boxRect);

        // A ring that sweeps round as it fills: progress a child reads without numbers, and one that may spin.
        var ring = RectTransform.NewObject("Progress", box.Transform);
        ring.Rect().Place(new Vector2(0.5f, 0.3f), new Vector2(RingSize, RingSize), pivot: new Vector2(0.5f, 0.5f));
        var indicator = ring.AddComponent(new Image
        {
            Sprite = ServiceArt.Ring(RingSize, RingThickness),
            Color = ServicePalette.Sun,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.RadialTop,
            RaycastTarget = false,
        });
        ring.SetActive(false);

        var accept = RoundButton(boxRect, "Accept", "accept", ButtonSpread);
        var cancel = RoundButton(boxRect, "Cancel", "cancel", -ButtonSpread);

        // Comes last because it needs every reference gathered above. The inner AddComponent runs
        // first, so the PopAnimator is already on the root when WarningPanel is added.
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

    /// <summary>
    /// Places an inactive label between two anchors of the box. The size is added to the span of
    /// the anchors, so a negative width means a margin shared by both sides.
    /// </summary>
    private static Text Text(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, float fontSize)
    {
        var o = RectTransform.NewObject(name, parent);
        var rect = o.Rect();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Without a vertical span the label hangs from its anchor line by its top edge; with one
        // it is centred in the span, so that a position of zero fills it evenly.
        rect.Pivot = new Vector2(0.5f, anchorMin.Y == anchorMax.Y ? 1 : 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = o.AddComponent(ServicePalette.Label(ServicePalette.Ink, fontSize));
        o.SetActive(false);
        return text;
    }

    /// <summary>
    /// The anchor is the lower edge of the box and the pivot the button's centre, so half of the
    /// button, 62 units, sticks out below the card.
    /// </summary>
    private static Button RoundButton(RectTransform box, string name, string icon, float x)
    {
        var o = RectTransform.NewObject(name, box);
        o.Rect().Place(new Vector2(0.5f, 0), new Vector2(ButtonSize, ButtonSize), new Vector2(x, 0), new Vector2(0.5f, 0.5f));
        o.AddComponent(new Image { Sprite = ServiceArt.Piece(icon, ButtonSize), PreserveAspect = true });
        var button = o.AddComponent(new Button());
        o.SetActive(false);
        return button;
    }

    /// <summary>A rounded box with a green check inside while on, and its caption; the whole row takes the tap.</summary>
    private static (Toggle, Text) Toggle(RectTransform box)
    {
        var o = RectTransform.NewObject("Toggle", box);
        o.Rect().Place(new Vector2(0.5f, 0.24f), ToggleSize, pivot: new Vector2(0.5f, 0.5f));
        // Invisible, but it is what catches the tap: the check face, the mark and the caption all
        // let the pointer through.
        o.AddComponent(new Image { Color = Color.Clear });
        var check = RectTransform.NewObject("Check", o.Transform);
        check.Rect().Place(new Vector2(0, 0.5f), new Vector2(CheckSize, CheckSize), pivot: new Vector2(0, 0.5f));
        var face = check.AddComponent(ServicePalette.Rounded(Color.White, CheckRadius, ServicePalette.CardEdge, raycast: false));
        var mark = RectTransform.NewObject("Mark", check.Transform);
        // Leaves the mark 56 - 16 = 40 wide, 8 in from each side of the face.
        mark.Rect().Stretch().SizeDelta = new Vector2(-16, -16);
        var on = mark.AddComponent(ServicePalette.Rounded(ServicePalette.Leaf, CheckRadius - 6, raycast: false));
        var toggle = o.AddComponent(new Toggle { Graphic = on, TargetGraphic = face });
        var caption = RectTransform.NewObject("Label", o.Transform);
        var rect = caption.Rect().Stretch();
        // Keeps the caption clear of the check: it becomes 540 - 72 = 468 wide and moves right by
        // 36, so it runs from 72 (the check and a gap of 16) to the row's right end.
        rect.SizeDelta = new Vector2(-CheckSize - 16, 0);
        rect.AnchoredPosition = new Vector2((CheckSize + 16) / 2, 0);
        var text = caption.AddComponent(ServicePalette.Label(ServicePalette.Ink, ToggleTextSize, TextAnchor.MiddleLeft));
        o.SetActive(false);
        return (toggle, text);
    }
}
