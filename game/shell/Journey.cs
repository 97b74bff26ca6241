using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The journey in one table: every stage in order, the layer id of its button on the level map, and where its
/// finish panel leads. A stage saves the id of the button after its own; id 23 is the fireworks, the last.
/// </summary>
public static class Journey
{
    public sealed record Stage(Scenes Scene, int LayerId, Scenes Next);

    public const int FireworksLayer = 23;

    /// <summary>The stages that exist, in journey order.</summary>
    public static readonly IReadOnlyList<Stage> Stages = new Stage[]
    {
        new(Scenes.s2LivingRoom, 0, Scenes.s3StopFrames),
        new(Scenes.s3StopFrames, 1, Scenes.s4ChoosingScreen),
        new(Scenes.s4ChoosingScreen, 2, Scenes.s8Hall),
        new(Scenes.s5FindThings, 3, Scenes.s4ChoosingScreen),
        new(Scenes.s6ThingsSorting, 4, Scenes.s4ChoosingScreen),
        new(Scenes.s7CorridorUpdate, 5, Scenes.s4ChoosingScreen),
        new(Scenes.s8Hall, 6, Scenes.s9Entrance),
        new(Scenes.s9Entrance, 7, Scenes.LevelMap),
        new(Scenes.s10AirportOutdoor, 8, Scenes.s11AirportIndorPart1Entry),
        new(Scenes.s11AirportIndorPart1Entry, 9, Scenes.s12BaggageInspection),
        new(Scenes.s12BaggageInspection, 10, Scenes.LevelMap),
    };

    public static Stage Of(Scenes scene) =>
        Stages.FirstOrDefault(s => s.Scene == scene) ?? throw new KeyNotFoundException($"{scene} is not a stage of the journey.");

    /// <summary>The scene a stage's finish panel leads to.</summary>
    public static Scenes After(Scenes scene) => Of(scene).Next;

    /// <summary>The layer id a stage saves when it ends: the id of the next button on the map.</summary>
    public static int SavedLayer(Scenes scene) => Of(scene).LayerId + 1;
}
