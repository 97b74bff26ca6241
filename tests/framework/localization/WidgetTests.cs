/*
 * Checks the widgets that show or change the language: the text label, the flag button and the
 * sliding panel of language toggles. Each test starts a game in Russian, builds a small tree of
 * objects by hand, adds the widget under test and then switches the language or steps the clock.
 * Offered languages are set before the widget is added, because the widgets read the list when
 * they are set up.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Engine.Rendering;
using Dromble.Tests.Framework.Audio;
using Vorn;
using Vorn.Localization;
using Xunit;
using Lang = Languages.Language;

namespace Dromble.Tests.Framework.Localization;

public class WidgetTests
{
    private static Sprite Flag(string name) => new(name, Texture.White, Vector2.Zero, Vector2.One);

    private static SoundFixture Game() => new SoundFixture(settings: s => s.locale_text_format = nameof(Vorn.TextFormat.JsonSingleRoot)).Start(Lang.Russian);

    [Fact]
    public void A_label_with_a_missing_key_keeps_its_own_text_through_language_changes()
    {
        using var game = Game();
        game.Game.Step();
        var label = RectTransform.NewObject("caption").AddComponent(new Text("Mine"));
        // A label whose key is in no table keeps the text it was created with and logs nothing,
        // whereas a direct GetString for an absent key logs an error.
        label.AddComponent(new LanguageTextKey { text_key = "no_such_key" });
        Languages.SetLanguage(Lang.English);
        game.Game.Step();
        Assert.Equal("Mine", label.Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Flags_are_named_by_language_in_any_case_and_show_the_current_caption()
    {
        using var game = Game();
        var parent = new GameObject("settings");
        var button = RectTransform.NewObject("flag");
        // LangButton is not handed this image, so it has to find it on its own object; that is why
        // the image is added first.
        var image = button.AddComponent(new Image());
        var caption = RectTransform.NewObject("caption", button.Transform).AddComponent(new Text());
        // Fields are set in the initializer because the button shows its flag and caption as soon
        // as it is added; the checks below run without a step. Sprite names match languages in any
        // case, and en-GB matches none, so it is logged.
        button.AddComponent(new LangButton
        {
            lang_array = new Sprite?[] { Flag("english"), Flag("Russian"), Flag("en-GB") },
            language_text = caption,
            parentSettings = parent,
        });
        Assert.Equal("Russian", image.Sprite?.Name);
        Assert.Equal("Язык: Русский", caption.Value);
        Assert.Contains(game.Errors, e => e.Contains("Icon Key should be language name, but is: en-GB"));
        Assert.True(parent.ActiveSelf);
        // The button reacts within this call, so flag and caption are checked without stepping the
        // game.
        Languages.SetLanguage(Lang.English);
        Assert.Equal("english", image.Sprite?.Name);
        Assert.Equal("Language: English", caption.Value);
    }

    [Fact]
    public void One_offered_language_hides_the_settings_behind_the_button()
    {
        using var game = Game();
        // With a single language there is nothing to choose, so adding the button must switch its
        // settings object off.
        VornSettings.settings.available_languages = LocaleSettings.ToNames(Lang.Russian);
        var parent = new GameObject("settings");
        new GameObject("flag").AddComponent(new LangButton { parentSettings = parent });
        Assert.False(parent.ActiveSelf);
    }

    [Fact]
    public void The_sliding_panel_scrolls_to_the_current_language_and_turns_back_mid_slide()
    {
        using var game = Game();
        VornSettings.settings.available_languages = LocaleSettings.ToNames(Lang.English, Lang.German, Lang.French, Lang.Russian, Lang.Spanish);
        var panel = RectTransform.NewObject("panel");
        var rect = panel.Rect();
        // The width of 100 is the distance the panel slides, since its direction is (1, 0).
        rect.SizeDelta = new Vector2(100, 50);
        var content = RectTransform.NewObject("content", panel.Transform);
        var scroll = panel.AddComponent(new ScrollRect { Content = content.Rect(), Viewport = rect, Horizontal = false });
        foreach (var lang in LocaleSettings.available_languages)
            new GameObject(lang.ToString(), content.Transform).AddComponent(new LangToggle { lang = lang });
        var sliding = panel.AddComponent(new SlidingPanel { slide_direction = new Vector2(1, 0) });
        game.Game.Step();
        Assert.Equal(5, sliding.children.Length);

        sliding.ShowMenu();
        game.Game.Step();
        // Russian is fourth of five, index 3, and a vertical position of 1 is the top: 1 - 3 / 4 =
        // 0.25.
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
        game.Run(0.25f);
        var midway = rect.LocalPosition.X;
        // After a quarter of a second the panel is about halfway along its 100 units.
        Assert.InRange(midway, 40, 60);
        // The same call also closes the menu. Made mid-slide, it turns the panel back from where
        // it is, and sliderShown changes at once, before the movement ends.
        sliding.ShowMenu();
        Assert.False(sliding.sliderShown);
        game.Run(0.6f);
        // Compared without tolerance: the panel must land on its start position, not merely come
        // near it.
        Assert.Equal(Vector3.Zero, rect.LocalPosition);
        Assert.False(sliding.isMoving);
    }
}
