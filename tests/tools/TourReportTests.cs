/*
 * Pins down the tour's report: the field names and order of its JSON, and the frame time figures
 * worked out by FrameTimes.
 */
using System.Text.Json.Nodes;
using Dromble.Tools.Tour;
using Xunit;

namespace Dromble.Tests.Tools;

public class TourReportTests
{
    [Fact]
    public void Tour_json_has_exactly_the_documented_fields()
    {
        var visit = new SceneVisit("s2LivingRoom", true, null, 120.5, 9.25, 180, ["boom"]) { CpuPerSecond = 1.25, ScreensPerFrame = 2.5 };
        var entry = (JsonObject)JsonNode.Parse(SceneVisit.ToJson([visit]))!.AsArray().Single()!;

        Assert.Equal(["scene", "finished", "next", "loadMs", "frameMsP99", "cpuPerSecond", "screensPerFrame", "peakMb", "errors"], entry.Select(p => p.Key));
        Assert.Null(entry["next"]);
        Assert.Equal("boom", entry["errors"]![0]!.GetValue<string>());
        // A record compares its list by reference, and the parsed list is a new object, so the
        // original list is put back before comparing.
        Assert.Equal(visit, SceneVisit.FromJson(SceneVisit.ToJson([visit])).Single() with { Errors = visit.Errors });
    }

    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new double[] { 5, 1, 3 }, 5)]
    public void The_99th_percentile_is_the_nearest_rank(double[] frames, double expected)
    {
        var times = new FrameTimes();
        foreach (var ms in frames) times.Add(ms);
        Assert.Equal(expected, times.P99);
    }

    [Fact]
    public void One_slow_frame_in_two_hundred_stays_outside_the_99th_percentile()
    {
        var times = new FrameTimes();
        // These frames cycle through 4, 5 and 6 ms. With the 80 ms frame there are 200, and the
        // nearest rank is 0.99 x 200 = 198, still a 6; 199 of 200 are within 16.7 ms, which is
        // 0.995.
        for (var i = 0; i < 199; i++) times.Add(4 + i % 3);
        times.Add(80);
        Assert.Equal(6, times.P99);
        Assert.Equal(0.995, times.ShareWithin(16.7));
    }
}
