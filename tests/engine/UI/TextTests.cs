/*
 * Checks how rich text is parsed, how Text wraps and sizes its lines, which font face serves a
 * character and when a text is drawn anew. The parsing test calls RichText directly, while the
 * layout and drawing tests hang a Text on a UIFixture canvas through MakeText. Several of them
 * change a property and read the same Text again, so the results must follow the change without an
 * explicit refresh.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Engine.UI;
using Xunit;

namespace Dromble.Tests.Engine.UI;

public class TextTests
{
    private static Text MakeText(UIFixture ui, string value, Vector2 size, float fontSize = 30)
    {
        var rt = ui.Rect("text", Vector2.Zero, size);
        return rt.GameObject.AddComponent(new Text(value) { FontSize = fontSize });
    }

    [Fact]
    public void Rich_tags_make_runs_and_broken_tags_stay_as_text()
    {
        // The i tag is never closed and the last color end tag has no partner, so both stay as
        // letters in one plain run. The c run is bold because its colour sits inside the b tag.
        var runs = RichText.Parse("a<b>b<color=#ff0000>c</color></b><i>d</color>", true, false, Color.White);
        Assert.Equal(new[] { "a", "b", "c", "<i>d</color>" }, runs.Select(r => r.Text));
        Assert.Equal(new[] { false, true, true, false }, runs.Select(r => r.Bold));
        Assert.Equal(Color.Hex("#ff0000"), runs[2].Color);
        Assert.Equal("Hello", RichText.Strip("<b>Hel</b><color=#00ff00>lo</color>"));
    }

    [Fact]
    public void Lines_wrap_at_spaces_inside_the_width_and_a_long_word_breaks()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "Собери чемодан и найди билет", new Vector2(220, 400));
        var layout = text.Layout();
        Assert.True(layout.Lines.Count >= 2);
        Assert.All(layout.Lines, l => Assert.InRange(l.Width, 1, 220));
        Assert.False(layout.BrokeWords);
        Assert.Equal(layout.Lines.Count * layout.LineHeight, text.PreferredHeight, 0);

        // With no space to wrap at, a box 100 wide forces the break inside the word.
        text.Value = "Suitcaseticketcamerahat";
        text.RectTransform.SizeDelta = new Vector2(100, 400);
        Assert.True(text.Layout().BrokeWords);
        Assert.All(text.Layout().Lines, l => Assert.InRange(l.Width, 1, 100));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "Please wait", new Vector2(300, 60));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;
        text.ResizeTextMaxSize = 200;
        var used = text.FontSizeUsed;
        // The range leaves out both limits, 8 and 200, so a size that was merely clamped to either
        // one would fail.
        Assert.InRange(used, 9, 199);
        Assert.True(text.Layout().Height <= 60 && text.Layout().Width <= 300);

        // One size up no longer fits.
        var probe = MakeText(ui, "Please wait", new Vector2(300, 60), used + 1);
        var bigger = probe.Layout();
        // A size can fail to fit in three ways: too high, wrapped onto more lines, or with a word
        // split.
        Assert.True(bigger.Height > 60 || bigger.Lines.Count > text.Layout().Lines.Count || bigger.BrokeWords);

        text.RectTransform.SizeDelta = new Vector2(600, 120);
        Assert.True(text.FontSizeUsed > used);
    }

    [Fact]
    public void Latin_and_cyrillic_come_from_the_rounded_font_and_other_signs_fall_back()
    {
        using var ui = new UIFixture();
        var font = Fonts.Of(ui.Game.Engine).Default;
        Assert.Equal("Comfortaa", font.Name);
        Assert.Same(font.Regular, font.FaceFor('Ж', false));
        Assert.Same(font.Bold, font.FaceFor('g', true));
        Assert.NotSame(font.Regular, font.FaceFor('★', false));
    }

    [Fact]
    public void Text_is_drawn_once_and_again_only_when_it_changes()
    {
        using var ui = new UIFixture();
        var text = MakeText(ui, "<b>Hi</b> <color=#ffcc00>there</color>", new Vector2(300, 80));
        text.GameObject.AddComponent(new Outline());
        var list = new DrawList();
        ui.Game.Engine.Render(list);
        // Single holds only if the two colours and the outline share one draw command.
        var first = list.Commands.Single().Texture;
        Assert.NotNull(first.Pixels);
        // Pixels take four bytes each and the fourth is the opacity, so this looks for at least
        // one nearly solid pixel.
        Assert.Contains(Enumerable.Range(0, first.Pixels!.Length / 4), i => first.Pixels[i * 4 + 3] > 200);
        var version = first.Version;

        ui.Game.Engine.Render(list);
        Assert.Equal(version, list.Commands.Single().Texture.Version);
        text.Value = "Bye";
        ui.Game.Engine.Render(list);
        // A redraw may raise the version of the same texture or bring another texture, and either
        // counts.
        Assert.True(list.Commands.Single().Texture.Version > version || list.Commands.Single().Texture != first);
    }
}
