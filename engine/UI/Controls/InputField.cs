namespace Dromble.Engine.UI;

public enum ContentType
{
    Standard,

    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,

    /// <summary>Digits only, shown as stars.</summary>
    Pin,
}

/// <summary>
/// A box to type in. A tap gives it the keyboard; Enter, a tap elsewhere or the selection of another control
/// ends the edit, and Escape ends it with the text it had before. Typing goes to the end of the text.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Seconds the caret is shown, then hidden.</summary>
    public const float CaretBlink = 0.53f;

    private string text = "";
    private string textBeforeEdit = "";
    private double blinkStart;

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public char AsteriskChar { get; set; } = '*';

    public UIEvent<string> OnValueChanged { get; private set; } = new();
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The text; setting it keeps only what the content type and limit allow.</summary>
    public string Text
    {
        get => text;
        set => SetText(Filter("", value ?? ""), true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Filter("", value ?? ""), false);

    public void OnPointerClick(PointerEvent e)
    {
        if (IsActiveAndEnabled && IsInteractable() && !IsFocused) ActivateInputField();
    }

    public void ActivateInputField()
    {
        if (IsFocused) return;
        IsFocused = true;
        textBeforeEdit = text;
        blinkStart = Engine.Clock.UnscaledTime;
        Engine.Input.TextFocus = this;
        EventSystem.Of(Engine).SetSelectedGameObject(GameObject);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (Engine.Input.TextFocus == this) Engine.Input.TextFocus = null;
        var events = EventSystem.Of(Engine);
        if (events.SelectedGameObject == GameObject) events.SetSelectedGameObject(null);
        Show();
        OnEndEdit.Invoke(text);
    }

    public override void OnDeselect() => DeactivateInputField();

    protected override void Start() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Engine.Input;
        if (input.GetMouseButtonDown(0) && !PressedHere(input.Pointer.Current?.PressTarget))
        {
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown("Escape"))
        {
            SetText(textBeforeEdit, true);
            DeactivateInputField();
            return;
        }
        var edited = text;
        if (input.GetKeyDown("Backspace") && edited.Length > 0) edited = edited[..^1];
        edited = Filter(edited, input.TypedText);
        if (edited != text) SetText(edited, true);
        if (input.GetKeyDown("Enter") || input.GetKeyDown("KpEnter")) DeactivateInputField();
        else Show();
    }

    private bool PressedHere(GameObject? target)
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }

    /// <summary>The text with each typed character added that the content type and limit allow.</summary>
    private string Filter(string start, string typed)
    {
        var result = new System.Text.StringBuilder(start);
        foreach (var c in typed)
        {
            if (CharacterLimit > 0 && result.Length >= CharacterLimit) break;
            if (Allows(result, c)) result.Append(c);
        }
        return result.ToString();
    }

    private bool Allows(System.Text.StringBuilder sofar, char c) => ContentType switch
    {
        ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0),
        ContentType.Pin => char.IsAsciiDigit(c),
        _ => !char.IsControl(c),
    };

    private void SetText(string value, bool notify)
    {
        if (value == text) return;
        text = value;
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    /// <summary>Puts the text (masked for a PIN) and the blinking caret into the text component.</summary>
    private void Show()
    {
        if (Placeholder is not null) Placeholder.Enabled = text.Length == 0 && !IsFocused;
        if (TextComponent is null) return;
        // What is typed is shown as typed, never read as tags.
        TextComponent.SupportRichText = false;
        var shown = ContentType == ContentType.Pin ? new string(AsteriskChar, text.Length) : text;
        var seconds = Engine.Clock.UnscaledTime - blinkStart;
        var caretOn = IsFocused && (int)(seconds / CaretBlink) % 2 == 0;
        TextComponent.Value = caretOn ? shown + "|" : shown;
    }

    protected internal override void OnCloned(Component original)
    {
        var o = (InputField)original;
        OnValueChanged = o.OnValueChanged.Copy();
        OnEndEdit = o.OnEndEdit.Copy();
        IsFocused = false;
    }
}
