/*
 * Builds a PIN panel in code and hands control to a callback once the typed text matches. The
 * constructor creates the canvas, the field, the keypad and the two buttons. Keypad buttons go
 * through Press, which rewrites the field's text, and Enter calls CheckValidPassword, which
 * compares that text with the PIN. Leaving takes one of two ways: loading the scene named at
 * construction or, without a name, destroying the window.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.Services.Kit;

namespace Vorn;

/// <summary>
/// The PIN gate of the service menu: a field of hidden digits, a keypad for a touch screen, "Enter" and
/// "Cancel". A wrong PIN is silently ignored; "Cancel" returns to the scene the taps were made in.
/// </summary>
public sealed class AccessGateWindow
{
    /// <summary>
    /// Lower than the orders of the test banner (30000) and the test ad card (32767), so both are
    /// drawn over the gate.
    /// </summary>
    public const int SortingOrder = -500;
    /// <summary>
    /// The rows need 586 of the 600 units of height: 56 for the title, 76 for the field, 296 for
    /// the keypad, 72 for the buttons, three gaps of 10 and a padding of 28 at top and bottom. A
    /// taller row needs a taller gate.
    /// </summary>
    private static readonly Vector2 GateSize = new(520, 600);
    /// <summary>Raised so that a test banner along the bottom edge never laps over the gate's buttons.</summary>
    private static readonly Vector2 GateOffset = new(0, 30);
    /// <summary>
    /// Listed in reading order for the three-column grid, so the last three form the bottom row.
    /// </summary>
    private static readonly string[] Keys = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "⌫", "0", "C" };

    /// <summary>
    /// Holds the constructor's callback and the OnSuccess subscribers in one delegate. While it is
    /// null, Enter does nothing, even with the right PIN.
    /// </summary>
    private Action<string>? onSuccess;
    private readonly string targetValue;
    private readonly bool destroyWindowOnSuccses;
    private readonly string? returnToSceneOnCancel;
    private readonly RectTransform canvas;

    public AccessGateWindow(string pin, Action<string>? success, string? sceneName, bool destroyOnSuccess)
    {
        targetValue = pin;
        onSuccess = success;
        returnToSceneOnCancel = sceneName;
        destroyWindowOnSuccses = destroyOnSuccess;
        // Not persistent, which CancelGate relies on: when it loads a scene it does not destroy
        // the window itself.
        canvas = ServiceKit.Canvas("SimpleCanvas", SortingOrder, persistent: false);
        var gate = ServiceKit.Rect("AccessGate", canvas, new Vector2(0.5f, 0.5f), GateSize, GateOffset);
        ServiceKit.Rounded(gate, ServicePalette.Cream, 36);
        gate.GameObject.AddComponent(new VerticalLayoutGroup { Spacing = 10, Padding = new RectOffset(28), ChildForceExpandHeight = false });
        Line(gate, "Service menu", 40, bold: true);
        passwordInput = PinField(gate);
        Keypad(gate);
        var buttons = ServiceControls.Row(gate, "Buttons", 72);
        buttons.GameObject.AddComponent(new LayoutElement { PreferredHeight = 72 });
        EnterButton = ServiceControls.Button(buttons, "Enter", ServiceKit.Leaf, CheckValidPassword);
        ServiceControls.Button(buttons, "Cancel", ServiceKit.Coral, CancelGate);
    }

    /// <summary>The field the PIN is typed into.</summary>
    public readonly InputField passwordInput;

    public Button EnterButton { get; }

    public GameObject Root => canvas.GameObject;

    public event Action<string> OnSuccess
    {
        add => onSuccess += value;
        remove => onSuccess -= value;
    }

    public void CheckValidPassword()
    {
        // The match is exact and case-sensitive. On a mismatch the typed text stays in the field.
        if (onSuccess is null || passwordInput.Text != targetValue) return;
        // The window goes before the callback runs, so the callback can open its own screen
        // without the gate. With the flag off, removing the gate is left to the caller, through
        // DestroyWindow.
        if (destroyWindowOnSuccses) DestroyWindow();
        // The callback receives the scene to return to, not the PIN; an empty string means that
        // none was given.
        onSuccess(returnToSceneOnCancel ?? "");
    }

    public void CancelGate()
    {
        if (string.IsNullOrEmpty(returnToSceneOnCancel))
        {
            DestroyWindow();
            return;
        }
        GameEngine.Current.Scenes.LoadAsync(returnToSceneOnCancel);
    }

    /// <summary>
    /// Does what Cancel does: it loads the scene given at construction, or just closes the window
    /// if there is none.
    /// </summary>
    public void LoadFirstScene() => CancelGate();

    public void DestroyWindow()
    {
        // The check lets this be called again after the window is gone.
        if (!canvas.GameObject.IsDestroyed) canvas.GameObject.Destroy();
    }

    /// <summary>A key of the pad: a digit is added, ⌫ takes the last one away, C clears the field.</summary>
    public void Press(string key)
    {
        var text = passwordInput.Text;
        // With "12" in the field, ⌫ leaves "1" and 3 makes "123". The length check matters because
        // cutting the last character off an empty string would throw.
        passwordInput.Text = key switch
        {
            "⌫" => text.Length > 0 ? text[..^1] : text,
            "C" => "",
            _ => text + key,
        };
    }

    private static void Line(RectTransform parent, string text, float size, bool bold = false)
    {
        var rt = ServiceKit.Rect("Title", parent, new Vector2(0.5f, 1), new Vector2(0, 56));
        rt.GameObject.AddComponent(new LayoutElement { PreferredHeight = 56 });
        ServiceKit.Fitted(rt, text, size, ServicePalette.Ink, bold: bold);
    }

    private static InputField PinField(RectTransform parent)
    {
        var rt = ServiceKit.Rect("PIN", parent, new Vector2(0.5f, 1), new Vector2(0, 76));
        rt.GameObject.AddComponent(new LayoutElement { PreferredHeight = 76 });
        var face = ServiceKit.Rounded(rt, Color.White, 18);
        var textRect = ServiceKit.Fill("Text", rt, 10);
        var text = ServiceKit.Label(textRect, "", 44, ServicePalette.Ink, Dromble.Engine.UI.TextAnchor.MiddleCenter, bold: true);
        var hintRect = ServiceKit.Fill("Placeholder", rt, 10);
        var hint = ServiceKit.Label(hintRect, "PIN", 30, ServicePalette.Ink.WithAlpha(0.35f));
        return rt.GameObject.AddComponent(new InputField
        {
            TextComponent = text,
            Placeholder = hint,
            ContentType = ContentType.Pin,
            CharacterLimit = 8,
            TargetGraphic = face,
        });
    }

    private void Keypad(RectTransform parent)
    {
        // Four rows of 74, a cell height of 66 plus a gap of 8, reserve 296 units. Three columns
        // take 3 * 140 + 2 * 12 = 444 units of width, within the 464 left inside the gate's
        // padding.
        var pad = ServiceKit.Rect("Keypad", parent, new Vector2(0.5f, 1), new Vector2(0, 4 * 74));
        pad.GameObject.AddComponent(new LayoutElement { PreferredHeight = 4 * 74 });
        pad.GameObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(140, 66), Spacing = new Vector2(12, 8), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 3, ChildAlignment = Dromble.Engine.UI.TextAnchor.MiddleCenter });
        foreach (var key in Keys)
        {
            var k = key;
            ServiceControls.Button(pad, k, k is "⌫" or "C" ? ServiceKit.Mist : ServicePalette.Sun, () => Press(k), new Vector2(140, 66));
        }
    }
}
