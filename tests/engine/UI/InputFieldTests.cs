/*
 * Checks how an input field gains focus, filters typed text and ends an edit. Each test builds one
 * field in the middle of the screen, taps it to focus it, and then sends text or key names through
 * Type, one engine step per call. The tap must come first, because an unfocused field ignores
 * typing. Results are read from the field's text, its visible text component, its end-of-edit
 * event and the engine's text focus.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class InputFieldTests
{
    /// <summary>
    /// The centre of a 1280 by 720 screen, which is where MakeField puts its field.
    /// </summary>
    private static readonly Vector2 FieldPoint = new(640, 360);

    /// <summary>
    /// A limit of 0 means no limit. The image gives the field a graphic for taps to land on.
    /// </summary>
    private static InputField MakeField(UIFixture ui, ContentType type = ContentType.Standard, int limit = 0)
    {
        var rt = ui.Rect("field", Vector2.Zero, new Vector2(300, 80));
        rt.GameObject.AddComponent(new Image());
        var text = ui.Stretch("text", rt).GameObject.AddComponent(new Text { FontSize = 30 });
        return rt.GameObject.AddComponent(new InputField { TextComponent = text, ContentType = type, CharacterLimit = limit });
    }

    /// <summary>
    /// The pointer rests at (10, 10), outside the field, so that typing does not depend on hovering
    /// over it.
    /// </summary>
    private static void Type(UIFixture ui, string text = "", params string[] keys) =>
        ui.Game.Engine.Step(new FrameInput { Pointer = new Vector2(10, 10), Text = text, Keys = keys }, 1 / 60f);

    /// <summary>
    /// The integer case keeps only a leading minus, so the letter and the second minus go. The pin
    /// case drops the x and then stops at four digits. The Cyrillic case shows that the limit
    /// counts characters, not encoded bytes.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "Hi 5!", "Hi 5!")]
    [InlineData(ContentType.IntegerNumber, 0, "-1a2-3", "-123")]
    [InlineData(ContentType.Pin, 4, "12x345", "1234")]
    [InlineData(ContentType.Standard, 3, "Привет", "При")]
    public void Typing_keeps_what_the_content_type_and_limit_allow(ContentType type, int limit, string typed, string kept)
    {
        using var ui = new UIFixture();
        var field = MakeField(ui, type, limit);
        ui.Game.Tap(FieldPoint);
        Type(ui, typed);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Keys_reach_only_a_focused_field_and_enter_ends_the_edit()
    {
        using var ui = new UIFixture();
        var field = MakeField(ui);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Type(ui, "ignored");
        Assert.Equal("", field.Text);

        ui.Game.Tap(FieldPoint);
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Game.Engine.Input.TextFocus);
        Type(ui, "cats");
        Type(ui, "", "Backspace");
        Type(ui, "", "Enter");

        Assert.Equal("cat", field.Text);
        // Enter must report the edit once, with the text as it stood after Backspace.
        Assert.Equal(new[] { "cat" }, ended);
        Assert.Null(ui.Game.Engine.Input.TextFocus);
        Assert.Equal("cat", field.TextComponent!.Value);
    }

    [Fact]
    public void A_tap_elsewhere_ends_the_edit_and_escape_puts_the_old_text_back()
    {
        using var ui = new UIFixture();
        var field = MakeField(ui, ContentType.Pin);
        ui.Game.Tap(FieldPoint);
        Type(ui, "42");
        // A pin shows stars in the text component while the field's Text keeps the digits.
        Assert.StartsWith("**", field.TextComponent!.Value);
        ui.Game.Tap(new Vector2(50, 50));
        Assert.False(field.IsFocused);

        ui.Game.Tap(FieldPoint);
        Type(ui, "7");
        Type(ui, "", "Escape");
        // Escape goes back to the text from the start of this edit. The tap outside had already
        // kept 42, so only the 7 is lost.
        Assert.Equal("42", field.Text);
        Assert.False(field.IsFocused);
    }
}
