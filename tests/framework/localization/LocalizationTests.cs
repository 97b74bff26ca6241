/*
 * Checks that sounds and texts follow the chosen language, including what happens when a clip, a
 * table or a key is missing. The fixture is set up with clips per language plus language-free
 * ones, then started in a language. Text tables are in place only after a game step, so tests step
 * before reading labels or strings. A memory storage passed to two fixtures in turn plays the part
 * of a restart.
 */
using Dromble.Engine.UI;
using Dromble.Engine.Storage;
using Dromble.Tests.Framework.Audio;
using Vorn;
using Vorn.Localization;
using Xunit;
using Lang = Languages.Language;

namespace Dromble.Tests.Framework.Localization;

public class LocalizationTests
{
    /// <summary>
    /// Returns a fixture that is not started, so each test chooses the language or acts before the
    /// start. The name hello-line exists three times with different lengths (2 s English, 3 s
    /// Russian, 9 s shared), so the length tells which clip was found.
    /// </summary>
    private static SoundFixture Game(MemoryStorage? storage = null) => new SoundFixture(storage, settings: s => s.locale_text_format = nameof(TextFormat.JsonSingleRoot))
        .Clip("English", "Hello-Line", 2).Clip("Russian", "hello-line", 3).Clip("English", "only-english", 1)
        .Shared("click", 0.2f).Shared("hello-line", 9);

    [Fact]
    public void Clips_are_found_in_any_case_the_language_first_and_never_in_another_language()
    {
        using var game = Game().Start(Lang.English);
        Assert.Equal(2, AudioController.GetSound("hello-line")!.Length);
        Assert.Equal(2, AudioController.GetSound("HELLO-LINE")!.Length);
        Assert.Equal(2, AudioController.GetSound("Hello-Line")!.Length);
        Assert.NotNull(AudioController.GetSound("click"));
        Languages.SetLanguage(Lang.Russian);
        Assert.Equal(3, AudioController.GetSound("hello-line")!.Length);
        // There is no Russian or shared clip of this name. The English one must not stand in for
        // it, so the lookup gives null and logs an error.
        Assert.Null(AudioController.GetSound("only-english"));
        Assert.Contains(game.Errors, e => e.Contains("Sound [only-english] not found!"));
    }

    [Fact]
    public void Without_language_free_clips_a_missing_name_gives_nothing_and_logs_nothing()
    {
        // An empty resource folder leaves the game without language-free clips. In that state a
        // missing name is not logged, unlike in the test above.
        var empty = Directory.CreateTempSubdirectory("no-sounds").FullName;
        using var game = new SoundFixture(resourceRoot: empty).Clip("English", "a", 1).Start();
        Assert.Null(AudioController.GetSound("missing"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Switching_language_changes_voices_and_labels_at_once_and_survives_a_restart()
    {
        // Outlives both games below, so the second one finds the language saved by the first.
        var storage = new MemoryStorage();
        using (var game = Game(storage).Start(Lang.English))
        {
            var label = RectTransform.NewObject("caption").AddComponent(new Text("Play"));
            label.AddComponent(new LanguageTextKey { text_key = "play_btn" });
            var loaded = new List<Lang>();
            // Subscribed after the start in English, so the list holds only later loads.
            LocalizationManager.OnLanguageLoaded += loaded.Add;
            game.Game.Step();
            Assert.Equal("Play", label.Value);

            Languages.SetLanguage(Lang.Russian);
            game.Game.Step();
            Assert.Equal("Играть", label.Value);
            Assert.Equal(Lang.Russian, LocalizationManager.loaded_text_lang);
            // The voice is Russian at once: 3 s is the length of the Russian clip.
            Assert.Equal(3, AudioController.PlaySound("hello-line", StreamGroup.VOICE).Length());

            // Choosing the current language again must not load it again, so the list keeps its
            // single entry.
            Languages.SetLanguage(Lang.Russian);
            Assert.Equal(new[] { Lang.Russian }, loaded);
            game.Game.Step();
        }
        using (var game = Game(storage))
        {
            // This game is not given a language; initialisation takes Russian from the shared
            // storage.
            InitLocalization.Init();
            game.Game.Step();
            Assert.Equal(Lang.Russian, Languages.GetLanguage());
            Assert.Equal("Хотите выйти из игры?", LocalizationManager.GetString("quit_dialogue"));
            VornTemplates.Register(game.Engine);
            var quit = new Dromble.Engine.GameObject("quit").AddComponent(new QuitMenu());
            quit.ShowQuitDialogue();
            Assert.Equal("Хотите выйти из игры?", quit.panel!.warning_text!.Value);
            Assert.Empty(game.Errors);
        }
    }

    [Fact]
    public void A_missing_table_falls_back_to_the_main_language_with_a_warning()
    {
        using var game = Game();
        VornSettings.settings.localized_text_path = new PathInfo("LanguageText/Missing", "");
        // The resource name is the configured path followed by the language in lower case. Only
        // the English table is registered, so the Russian request has to fall back to it.
        game.Engine.Resources.Register("LanguageText/Missingenglish", "{\"data\":[{\"key\":\"k\",\"text\":\"main\"}]}");
        game.Start(Lang.Russian);
        game.Game.Step();
        Assert.Equal("main", LocalizationManager.GetString("k"));
        Assert.Contains(game.Game.Log.Entries, e => e.Message.Contains("Text file for Russian not found !"));
    }

    [Fact]
    public void Lookups_before_a_table_and_for_missing_keys()
    {
        using var game = Game();
        // The fixture is not started, so no table exists yet: the caller's default comes back and
        // the early lookup is logged.
        Assert.Equal("fallback", LocalizationManager.GetString("play_btn", "fallback"));
        Assert.Contains(game.Errors, e => e.Contains("You try to get the string [play_btn] early."));
        game.Start(Lang.English);
        game.Game.Step();
        Assert.Equal("given", LocalizationManager.GetString("absent", "given"));
        Assert.Equal("####", LocalizationManager.GetString("absent", ""));
        Assert.Contains(game.Errors, e => e.Contains("Text with key 'absent'  does not exist ."));
    }
}
