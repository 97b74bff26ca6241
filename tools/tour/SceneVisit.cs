using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dromble.Tools.Tour;

/// <summary>One scene the tour played: an entry of tour.json.</summary>
public sealed record SceneVisit(
    string Scene,
    bool Finished,
    string? Next,
    double LoadMs,
    double FrameMsP99,
    [property: JsonPropertyOrder(1)] double PeakMb,
    [property: JsonPropertyOrder(1)] IReadOnlyList<string> Errors)
{
    /// <summary>
    /// The process's processor seconds, all threads, per second of play (its frames at 60 a second): 1.5 is one
    /// and a half cores kept busy. Pictures the tour saves are left out.
    /// </summary>
    public double CpuPerSecond { get; init; }

    /// <summary>Screens' worth of pixels blended a frame, on average: what the software rasteriser fills.</summary>
    public double ScreensPerFrame { get; init; }

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    [JsonIgnore]
    public bool Passed => Finished && Errors.Count == 0;

    public static string ToJson(IReadOnlyList<SceneVisit> visits) => JsonSerializer.Serialize(visits, Json);

    public static IReadOnlyList<SceneVisit> FromJson(string json) => JsonSerializer.Deserialize<List<SceneVisit>>(json, Json) ?? [];

    public override string ToString() =>
        $"{Scene}: {(Finished ? "finished" : "NOT FINISHED")}, next {Next ?? "none"}, load {LoadMs:0} ms, "
        + $"99% of frames within {FrameMsP99:0.0} ms, {CpuPerSecond * 100:0}% CPU, {ScreensPerFrame:0.0} screens a frame, peak {PeakMb:0} MB, {Errors.Count} error(s)";
}
