/*
 * Checks the two debug text overlays, PhrasesDebug and DialogDebug, which show a line for a set
 * time and only when the platform kind is Editor. Each test builds the overlay's objects under a
 * headless game of a chosen kind, shows lines and advances time to just before or after they
 * should change.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell.Characters;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell.Characters;

public class DebugOverlayTests
{
    private static Headless Game(PlatformKind kind) => new(platform: new PlatformProfile { Kind = kind });

    private static PhrasesDebug Phrases()
    {
        var o = RectTransform.NewObject("phrases");
        // The Text is created while the initializer runs, so the overlay already has its text when
        // it is attached.
        return o.AddComponent(new PhrasesDebug { text = o.AddComponent(new Text()) });
    }

    [Fact]
    public void A_phrase_shows_for_its_time_a_newer_one_for_its_own_full_time_and_a_delayed_one_after_its_delay()
    {
        using var game = Game(PlatformKind.Editor);
        var phrases = Phrases();
        Assert.Same(phrases, PhrasesDebug.instance);

        phrases.ShowMessage("one", 1, 0);
        Assert.Equal("one", phrases.text.Value);
        game.Run(0.6f);
        // "one" would end at 1.0 s, but "two" starts at 0.6 s and must last until 1.6 s. The check
        // at 1.2 s fails if the old timer clears the newer phrase.
        phrases.ShowMessage("two", 1, 0);
        game.Run(0.6f);
        Assert.Equal("two", phrases.text.Value);
        game.Run(0.5f);
        Assert.Equal("", phrases.text.Value);

        phrases.ShowMessage("later", 1, 0.5f);
        // "later" is due from 0.5 s and "now" ends at 0.2 s, so the text is empty at 0.3 s.
        // Showing "now" must not cancel the waiting phrase.
        phrases.ShowMessage("now", 0.2f, 0);
        game.Run(0.3f);
        Assert.Equal("", phrases.text.Value);
        game.Run(0.3f);
        Assert.Equal("later", phrases.text.Value);
    }

    [Fact]
    public void A_dialog_cloud_shows_its_line_then_hides_and_neither_overlay_shows_off_the_editor()
    {
        foreach (var kind in new[] { PlatformKind.Editor, PlatformKind.Desktop })
        {
            using var game = Game(kind);
            var dialog = RectTransform.NewObject("dialog");
            // Starts disabled, so off the editor the check shows that Show left it alone.
            var cloud = RectTransform.NewObject("cloud", dialog.Transform).AddComponent(new Image { Enabled = false });
            var line = RectTransform.NewObject("line", dialog.Transform).AddComponent(new Text());
            var debug = dialog.AddComponent(new DialogDebug());
            var phrases = Phrases();

            debug.Show("hello", 1);
            phrases.ShowMessage("hello", 1, 0);
            var editor = kind == PlatformKind.Editor;
            Assert.Equal(editor, cloud.Enabled);
            Assert.Equal(editor ? "hello" : "", line.Value);
            Assert.Equal(editor ? "hello" : "", phrases.text.Value);
            game.Run(1.1f);
            Assert.False(cloud.Enabled);
            Assert.Equal("", line.Value);
        }
    }
}
