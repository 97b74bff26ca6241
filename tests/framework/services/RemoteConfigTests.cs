/*
 * Checks typed reading of remote values, the timing of update callbacks and the revenue levels
 * built from those values. WithValues writes a JSON file into the host's data folder before any
 * service is asked, and leaves the startup sequence out, so each test steps the frames itself. The
 * revenue test turns one of the values into levels, then feeds impressions in and collects the
 * analytics events that come out.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS;
using Vorn.Services;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class RemoteConfigTests
{
    /// <summary>
    /// "list" is valid JSON but no object, and "plain" is no JSON, so both give a null dictionary.
    /// The depth levels are an object written as a string, parsed a second time on reading.
    /// </summary>
    private const string Values = """
        {
          "greeting": "hello",
          "count": 7,
          "huge": 5000000000,
          "list": "[1, 2]",
          "plain": "not json",
          "VornAdsDepthLevel": "{\"ad_depth_5\": 5, \"ad_depth_10\": 10, \"named\": \"x\"}"
        }
        """;

    private static ServicesHost WithValues(PlatformKind platform = PlatformKind.Android) =>
        new(platform, boot: false, beforeBoot: h => File.WriteAllText(RemoteValuesFile.PathIn(h.DataPath), Values));

    [Fact]
    public void Values_come_typed_from_the_file_and_anything_else_gives_the_default()
    {
        using var host = WithValues();
        Assert.Equal("hello", RemoteConfig.GetString("greeting", "d"));
        Assert.Equal(7, RemoteConfig.GetInt("count", -1));
        // 5000000000 is above int.MaxValue (2147483647), so the default comes back instead of a
        // wrapped number.
        Assert.Equal(-1, RemoteConfig.GetInt("huge", -1));
        Assert.Equal("d", RemoteConfig.GetString("absent", "d"));
        Assert.Null(RemoteConfig.GetDictionary("list"));
        Assert.Null(RemoteConfig.GetDictionary("plain"));
        Assert.Throws<KeyNotFoundException>(() => RemoteConfig.GetInt("absent", 0, throwOnNotFound: true));
        Assert.Equal(5L, RemoteConfig.GetDictionary("VornAdsDepthLevel")!["ad_depth_5"]);
    }

    [Fact]
    public void Callbacks_given_before_the_fetch_run_together_on_a_later_frame_in_their_order()
    {
        using var host = WithValues();
        var order = new List<int>();
        RemoteConfig.Update(() => order.Add(1));
        RemoteConfig.Update(() => order.Add(2));
        Assert.Empty(order);
        host.Game.Steps(3);
        Assert.Equal(new[] { 1, 2 }, order);
        RemoteConfig.Update(() => order.Add(3));
        // Once the fetch is over, Update runs its callback before it returns; no step is needed.
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    [Fact]
    public void Off_the_mobile_platforms_the_service_is_empty_and_done_at_once()
    {
        // The file holds the same values here, yet the editor must ignore it and return the
        // default.
        using var host = WithValues(PlatformKind.Editor);
        var called = false;
        RemoteConfig.Update(() => called = true);
        Assert.True(called);
        Assert.Equal("d", RemoteConfig.GetString("greeting", "d"));
    }

    [Fact]
    public void Revenue_levels_send_the_highest_one_reached_once_per_impression_and_once_per_install()
    {
        using var host = WithValues();
        host.Game.Steps(3);
        RevenueLevelAnalytics.OnRemoteConfigUpdated();
        // "named" is left out because its value "x" is no number.
        Assert.Equal(new[] { "ad_depth_10", "ad_depth_5" }, RevenueLevelAnalytics.config!.Select(l => l.Key));
        var sent = new List<string>();
        AnalyticsManager.OnLogEvent += (name, fields) => sent.Add(name + ":" + fields!["currency"]);

        // 12 is past both 5 and 10, but one impression sends one event, for the higher level. The
        // next impression sends the remaining level and empties config.
        RevenueLevelAnalytics.Collect(new AdImpression(Vorn.ADS.Core.AdKind.Banner, "n", "", 0.12, 12));
        Assert.Equal(new[] { "ad_depth_10:USD" }, sent);
        RevenueLevelAnalytics.Collect(new AdImpression(Vorn.ADS.Core.AdKind.Banner, "n", "", 0.13, 13));
        Assert.Equal(new[] { "ad_depth_10:USD", "ad_depth_5:USD" }, sent);
        Assert.Empty(RevenueLevelAnalytics.config!);

        // Loading again refills config, yet an impression of 20 sends nothing, so the levels
        // already sent are remembered outside that list.
        RevenueLevelAnalytics.OnRemoteConfigUpdated();
        RevenueLevelAnalytics.Collect(new AdImpression(Vorn.ADS.Core.AdKind.Banner, "n", "", 0.2, 20));
        Assert.Equal(2, sent.Count);
        Assert.Single(RevenueLevelAnalytics.config!);
    }
}
