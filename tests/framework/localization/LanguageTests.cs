/*
 * Checks how the game picks its language from a saved choice, the device language and the list of
 * offered languages. Each test builds a headless game with those inputs and then asks the static
 * Languages class, so the game must exist before the question is put.
 */
using Dromble.Engine;
using Dromble.Engine.Storage;
using Vorn;
using Vorn.Localization;
using Xunit;
using Lang = Languages.Language;

namespace Dromble.Tests.Framework.Localization;

public class LanguageTests
{
    /// <summary>
    /// The preference is written before the game is created, so it is there at start-up; 0 means no
    /// saved choice. The offered list is replaced only afterwards, on the settings of the new game.
    /// The caller disposes the result.
    /// </summary>
    private static Dromble.Players.Headless Game(string device, Lang[]? offered = null, int saved = 0, PlatformKind kind = PlatformKind.Desktop)
    {
        var storage = new MemoryStorage();
        if (saved != 0) storage.Write(Preferences.FileName, $"{{\"CurrentLanguage\": {saved}}}");
        var game = new Dromble.Players.Headless(storage: storage, platform: new PlatformProfile { SystemLanguage = device, Kind = kind });
        if (offered is not null) VornSettings.settings.available_languages = LocaleSettings.ToNames(offered);
        return game;
    }

    /// <summary>
    /// With the availability check on, a German device gets English and a saved French choice is
    /// passed over, while a saved Russian one beats the device. With the check off, German is
    /// returned as it is.
    /// </summary>
    [Theory]
    [InlineData("German", 0, true, Lang.English)]
    [InlineData("German", 0, false, Lang.German)]
    [InlineData("Ukrainian", 0, true, Lang.Russian)]
    [InlineData("russian", 0, true, Lang.Russian)]
    [InlineData("Catalan", 0, false, Lang.Spanish)]
    [InlineData("ChineseSimplified", 0, false, Lang.Chinese)]
    [InlineData("German", (int)Lang.French, true, Lang.English)]
    [InlineData("German", (int)Lang.Russian, true, Lang.Russian)]
    public void The_saved_choice_then_the_device_language_decide(string device, int saved, bool checkAvailable, Lang expected)
    {
        using var game = Game(device, saved: saved);
        Assert.Equal(expected, Languages.DetectLanguage(checkAvailable));
    }

    [Fact]
    public void An_unknown_device_name_is_english_on_android_and_unknown_elsewhere()
    {
        using (Game("Klingon", kind: PlatformKind.Android)) Assert.Equal(Lang.English, Languages.GetOSLanguage());
        // The unknown value is compared by its number, 42.
        using (Game("Klingon")) Assert.Equal(42, (int)Languages.GetOSLanguage());
    }

    [Fact]
    public void The_main_language_and_the_next_one_follow_the_offer()
    {
        // The first language offered is the main one, although the device is set to English.
        using (Game("English", new[] { Lang.Russian, Lang.German })) Assert.Equal(Lang.Russian, Languages.GetMainLanguage());
        using (Game("Russian"))
        {
            Assert.Equal(Lang.English, Languages.GetNextLanguage());
            Assert.False(Languages.IsLocalStorage(Lang.English));
        }
    }
}
