using System.Text.Json;
using Dromble.Engine;

namespace Dromble.Tools.Tour;

/// <summary>
/// Where memory stood when a journey came back to the map: the whole process, the managed heap, the textures
/// and the decoded sounds the game holds. An entry of journeys.json; a game that leaks grows from one to the next.
/// </summary>
public sealed record JourneyMark(int Journey, double ResidentMb, double ManagedHeapMb, double TextureMb, double DecodedAudioMb)
{
    private const double BytesPerMb = 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    /// <summary>Takes the figures now, after a full collection, so that garbage not yet collected is not counted as growth.</summary>
    public static JourneyMark Take(int journey, GameEngine engine)
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return new JourneyMark(
            journey,
            Math.Round(ResidentMemory.CurrentMb(), 1),
            Math.Round(GC.GetGCMemoryInfo().HeapSizeBytes / BytesPerMb, 1),
            Math.Round(engine.Art.TextureBytes / BytesPerMb, 1),
            Math.Round(AudioClipLibrary.Install(engine).DecodedBytes / BytesPerMb, 1));
    }

    public static string ToJson(IReadOnlyList<JourneyMark> marks) => JsonSerializer.Serialize(marks, Json);

    public override string ToString() =>
        $"journey {Journey} back at the map: resident {ResidentMb:0} MB, managed heap {ManagedHeapMb:0} MB, "
        + $"textures {TextureMb:0} MB, decoded sound {DecodedAudioMb:0} MB";
}
