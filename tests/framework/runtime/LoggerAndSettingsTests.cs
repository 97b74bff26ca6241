using Dromble.Engine;
using Vorn;
using Vorn.Utility;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class LoggerAndSettingsTests
{
    [Fact]
    public void A_channel_forced_off_still_prints_errors_and_warnings_and_the_menu_toggle_restores_defaults()
    {
        using var host = new VornHost(boot: false);
        VornDebugExtensions.SetEnabled(VornDebug.Audio, false);
        VornDebugExtensions.Log(VornDebug.Audio, "hidden");
        VornDebugExtensions.Warning(VornDebug.Audio, "careful");
        VornDebugExtensions.Error(VornDebug.Audio, "broken");
        Assert.False(host.Logged("hidden"));
        Assert.Contains("Vorn Audio ► careful", host.Warnings);
        Assert.Contains("Vorn Audio ► broken", host.Errors);

        VornDebugExtensions.SetAllEnabled(true);
        Assert.True(VornDebugExtensions.AllForcedOn);
        VornDebugExtensions.SetAllEnabled(false);
        Assert.Equal(0, VornDebugExtensions.debugMode[(int)VornDebug.Audio]);

        VornDebugExtensions.SetEnabled(VornDebug.Game, true);
        VornDebugExtensions.Log(VornDebug.Game, new List<int>(), " said");
        Assert.True(host.Logged("Vorn Game ► List`1 said"));
    }

    [Fact]
    public void A_wrapped_exception_drops_the_address_placeholders_and_ends_with_carets()
    {
        using var host = new VornHost(boot: false);
        var inner = new TracedException("  at A (at <00000000000000000000000000000000>:0)\n  at B (at <00000000000000000000000000000000>:0)");
        var wrapped = new CatchedException("Vorn Game ► loading", inner);
        Assert.Equal("Vorn Game ► loading TracedException - boom", wrapped.Message);
        Assert.Equal("  at A\n  at B\n^^^", wrapped.StackTrace);
    }

    private sealed class TracedException(string trace) : Exception("boom")
    {
        public override string StackTrace => trace;
    }

    [Fact]
    public void Without_a_settings_file_the_code_defaults_apply_and_an_unreadable_one_is_logged()
    {
        using var bare = new Dromble.Players.Headless();
        var s = VornSettings.settings;
        Assert.Equal("MainMenu", s.first_scene_name);

        using var host = new VornHost(boot: false);
        var defaults = VornSettings.settings;
        Assert.Equal("MainMenu", defaults.first_scene_name);
        Assert.Equal(0.5f, defaults.transition_duration);
        Assert.Equal(new[] { "English", "Russian" }, defaults.available_languages);
        Assert.Equal("LanguageText/Textenglish", defaults.localized_text_path.PathResource("English"));
        Assert.True(AwakeStatic.enabled);
    }

    [Fact]
    public void An_unreadable_settings_file_is_logged_and_the_defaults_are_used()
    {
        var dir = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(dir.FullName, "ProjectSettings.json"), "{ \"first_scene_name\": 12, ");
        using var engine = new GameEngine(new EngineOptions { ResourceRoot = dir.FullName, LogSink = new MemoryLogSink() });
        Assert.Equal("MainMenu", VornSettings.settings.first_scene_name);
        var log = (MemoryLogSink)engine.Options.LogSink;
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Vorn Game ► The settings \"ProjectSettings\" could not be read", StringComparison.Ordinal));
        dir.Delete(true);
    }

    [Fact]
    public void A_null_for_a_text_or_a_list_gives_its_code_default_and_is_logged()
    {
        var dir = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(dir.FullName, "ProjectSettings.json"),
            "{ \"first_scene_name\": null, \"available_languages\": null, \"localized_text_path\": null, \"localized_local_storage\": [\"Russian\", null], \"transition_duration\": 0.25 }");
        using var engine = new GameEngine(new EngineOptions { ResourceRoot = dir.FullName, LogSink = new MemoryLogSink() });
        var s = VornSettings.settings;

        Assert.Equal("MainMenu", s.first_scene_name);
        Assert.Equal(new[] { "English", "Russian" }, s.available_languages);
        Assert.Equal("LanguageText/Textenglish", s.localized_text_path.PathResource("English"));
        Assert.Equal(new[] { "Russian" }, s.localized_local_storage);
        Assert.Equal(0.25f, s.transition_duration);
        var warnings = ((MemoryLogSink)engine.Options.LogSink).Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        foreach (var field in new[] { "first_scene_name", "available_languages", "localized_text_path", "localized_local_storage" })
            Assert.Single(warnings, w => w.Contains(" " + field + ";", StringComparison.Ordinal));
        dir.Delete(true);
    }

    [Theory]
    [InlineData("2.10.3", 2103u)]
    [InlineData("", 1u)]
    [InlineData("99.999.999.999", 1u)]
    public void Version_numbers_join_the_digits(string text, uint number) => Assert.Equal(number, ConstSettings.GetVersionNumber(text));

    [Fact]
    public void Store_links_percent_encode_their_values_and_icon_paths_take_plain_names_only()
    {
        using var host = new VornHost(boot: false, platform: new PlatformProfile { Kind = PlatformKind.Android, DataPath = Path.GetTempPath() });
        Assert.Equal("market://details?id=com.a", ConstSettings.GetUTMLink("com.a", "", "m", "c", ""));
        Assert.Equal("market://details?id=com.a&referrer=utm_source%3Dx%26y%26utm_medium%3Da%20b",
            ConstSettings.GetUTMLink("com.a", "x&y", "a b", "", ""));
        Assert.EndsWith("/VornPromo/com.game.png", ConstSettings.GetStorageIconPath("com.game/extra"));
        Assert.Null(ConstSettings.GetStorageIconPath("../secret"));
        Assert.Null(ConstSettings.GetStorageIconPath(".."));
        Assert.Null(ConstSettings.GetStorageIconPath("a\\b"));
        Assert.Null(ConstSettings.GetStorageIconPath(""));
    }

    [Fact]
    public void A_path_under_main_with_no_global_storage_is_local_and_a_local_language_keeps_the_last_folder()
    {
        using var host = new VornHost(new VornSettingsData { localized_local_storage = new[] { "Russian" } }, boot: false);
        var main = new PathInfo("Text/", unique: false);
        Assert.Equal("", main.GetRoot());
        Assert.Equal("root/Android/Text/", main.Path(null, "root", "Android", "3", false, true));
        Assert.Equal("y/Text", new PathInfo("x/y/Text", "").GetRootForResource("Russian"));
    }
}
