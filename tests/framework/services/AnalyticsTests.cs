/*
 * Checks what AnalyticsManager writes by reading back the JSON-lines files of its two back ends,
 * the service log and the engine log. Tests log an event or switch scene on a ServicesHost, then
 * look lines up by event name with the two helpers below. Others cover parsing of the compact
 * parameter text, the limits on names, the platforms that write nothing, and the draw at start-up
 * that decides whether a run collects screen views.
 */
using System.Text.Json;
using Dromble.Engine;
using Vorn;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class AnalyticsTests
{
    private static List<JsonElement> Lines(ServicesHost host, string file)
    {
        var path = Path.Combine(host.DataPath, JsonLinesLog.Folder, file);
        // A missing file counts as no events, so tests can assert that nothing was written.
        if (!File.Exists(path)) return new List<JsonElement>();
        // Clone detaches the element from the JsonDocument that parsed it, so it can outlive that
        // document.
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>
    /// GetProperty throws if a line has no "event" field, so a malformed line fails the test
    /// instead of being skipped.
    /// </summary>
    private static IEnumerable<JsonElement> Named(ServicesHost host, string file, string name) =>
        Lines(host, file).Where(l => l.GetProperty("event").GetString() == name);

    [Fact]
    public void Events_go_to_both_back_ends_as_json_lines_with_typed_parameters()
    {
        using var host = new ServicesHost();
        // Fields are split at semicolons, and name from value at the colon. Values are trimmed,
        // numbers become JSON numbers, and a piece without a colon is stored under "message".
        AnalyticsManager.LogEvent("LevelComplete", "a:1;b:2.5;c: x ;plain");
        AnalyticsManager.Log("Promo", "note", new string('n', 150));

        var service = Named(host, AnalyticsServiceLog.FileName, "LevelComplete").Single().GetProperty("params");
        Assert.Equal(1, service.GetProperty("a").GetInt32());
        Assert.Equal(2.5, service.GetProperty("b").GetDouble());
        Assert.Equal("x", service.GetProperty("c").GetString());
        Assert.Equal("plain", service.GetProperty("message").GetString());
        // The same 150-character text is cut to 100 for the service log and kept whole in the
        // engine log.
        Assert.Equal(100, Named(host, AnalyticsServiceLog.FileName, "Promo").Single().GetProperty("params").GetProperty("note").GetString()!.Length);
        Assert.Equal(150, Named(host, AnalyticsEngineLog.FileName, "Promo").Single().GetProperty("params").GetProperty("note").GetString()!.Length);
    }

    [Fact]
    public void A_scene_change_is_a_screen_view_named_with_the_game_mode()
    {
        using var host = new ServicesHost();
        AnalyticsManager.game_mode = 2;
        host.Switch("LevelMap");
        var screen = Named(host, AnalyticsEngineLog.FileName, "LogScreen").Last().GetProperty("params");
        Assert.Equal("LevelMap_2", screen.GetProperty("screen").GetString());
        // Screen views are told from plain events by their "kind" field. Whether this run collects
        // them was drawn at boot, so both outcomes are accepted below.
        var views = Lines(host, AnalyticsServiceLog.FileName).Where(l => l.TryGetProperty("kind", out _)).ToList();
        if (AnalyticsServiceLog.collectScreenView) Assert.Equal("LevelMap_2", views.Last().GetProperty("params").GetProperty("screen_name").GetString());
        else Assert.Empty(views);
    }

    /// <summary>
    /// Two dots or a minus sign keep a value as text. A name with nothing after the colon becomes
    /// the message itself.
    /// </summary>
    [Theory]
    [InlineData("a:1.2.3", "a", "1.2.3")]
    [InlineData("a:-4", "a", "-4")]
    [InlineData("a:", "message", "a")]
    public void Values_that_are_not_plain_numbers_stay_text(string message, string field, string value)
    {
        using var host = new ServicesHost(boot: false);
        var fields = AnalyticsManager.ConvertStringToFieldss(message)!;
        Assert.Equal(value, fields[field]);
    }

    [Fact]
    public void A_repeated_field_name_is_logged_and_the_event_dropped()
    {
        using var host = new ServicesHost();
        AnalyticsManager.LogEvent("Custom", "a:1;a:2");
        // One repeated name drops the whole event, including its first value.
        Assert.Empty(Named(host, AnalyticsServiceLog.FileName, "Custom"));
        Assert.Contains(host.Errors, e => e.Contains("Repeated field name \"a\""));
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 40 characters pass, while 0 and 41 are refused
    /// with an error.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void Event_names_are_one_to_forty_characters(int length, bool sent)
    {
        using var host = new ServicesHost();
        var name = new string('e', length);
        AnalyticsManager.Log(name, "x");
        Assert.Equal(sent, Lines(host, AnalyticsEngineLog.FileName).Any(l => l.GetProperty("event").GetString() == name));
        Assert.Equal(!sent, host.Errors.Any(e => e.Contains("Param names can be 1..40 characters long!")));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Editor)]
    public void Nothing_is_written_off_the_mobile_platforms(PlatformKind platform)
    {
        using var host = new ServicesHost(platform);
        AnalyticsManager.Log("Promo", "x");
        host.Switch("LevelMap");
        // Not even the folder may appear, so a back end must not touch the disk merely by being
        // set up.
        Assert.False(Directory.Exists(Path.Combine(host.DataPath, JsonLinesLog.Folder)));
    }

    [Fact]
    public void Screen_views_are_collected_in_one_run_in_n_by_the_remote_setting()
    {
        var collected = new List<bool>();
        for (var seed = 0; seed < 20; seed++)
        {
            using var host = new ServicesHost(boot: false, seed: seed);
            // The setting has to be on disk before the sequence runs, hence boot off and the
            // manual start after it.
            File.WriteAllText(RemoteValuesFile.PathIn(host.DataPath), "{\"" + AnalyticsServiceLog.ScreenViewSetting + "\": 4}");
            host.Sequence.Run(host.Engine, Vorn.SceneManagement.InitScene.Name);
            collected.Add(AnalyticsServiceLog.collectScreenView);
        }
        // One run in 4 gives about 5 of the 20 seeds. The wide range tolerates chance but still
        // catches a draw that collects never or nearly always.
        Assert.InRange(collected.Count(c => c), 1, 12);
    }
}
