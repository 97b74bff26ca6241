/*
 * Picks the shelf things that breathe for a bag's colour and starts them when Scaner begins a
 * scan.
 */
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>Which shelf things glow for each bag: the things its X-ray picture shows.</summary>
public sealed class HelperScaner : Component
{
    public required BaggageThingMovable hat { get; init; }
    public required BaggageThingMovable cap { get; init; }
    public required BaggageThingMovable alarm { get; init; }
    public required BaggageThingMovable glasses { get; init; }
    public required BaggageThingMovable cameraThing { get; init; }
    public required BaggageThingMovable tedy { get; init; }
    public required BaggageThingMovable doll { get; init; }

    /// <summary>
    /// Nothing here ends the glow: ScannerImage calls StopGlow on each thing as it is found.
    /// </summary>
    public void StartGlow(BagColor color)
    {
        foreach (var thing in Wanted(color)) thing.StartGrow();
    }

    /// <summary>
    /// This table only drives the glow; ScannerImage decides a find by type, so keep both in step.
    /// Alarm serves three bags, which works because StartGrow allows its glow again.
    /// </summary>
    public IEnumerable<BaggageThingMovable> Wanted(BagColor color) => color switch
    {
        BagColor.Blue => new[] { cameraThing, cap },
        BagColor.LightBlue => new[] { doll, alarm },
        BagColor.Green => new[] { tedy },
        BagColor.Black => new[] { glasses, alarm },
        BagColor.Yellow => new[] { hat },
        BagColor.Red => new[] { alarm, cameraThing },
        _ => Array.Empty<BaggageThingMovable>(),
    };
}
