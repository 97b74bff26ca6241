using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// Where each layer id sits on the map picture and which stage, if any, fills it. Ids rise along the road; a
/// stop whose stage is not in the game yet keeps its place and shows a locked badge instead of a button.
/// </summary>
public static class MapLayout
{
    /// <summary>The stones of the road leading to each stop.</summary>
    public const int DotsPerRoad = 3;

    /// <summary>The badge of a stop whose stage is not there yet.</summary>
    public const string LockedBadge = "badgeLocked";

    private static readonly Dictionary<Scenes, string> Badges = new()
    {
        [Scenes.s2LivingRoom] = "badgeLivingRoom",
        [Scenes.s3StopFrames] = "badgeStopFrames",
        [Scenes.s4ChoosingScreen] = "badgePackingHub",
        [Scenes.s5FindThings] = "badgeFindThings",
        [Scenes.s6ThingsSorting] = "badgeSortThings",
        [Scenes.s7CorridorUpdate] = "badgeCorridor",
        [Scenes.s8Hall] = "badgeHall",
        [Scenes.s9Entrance] = "badgeEntrance",
        [Scenes.s10AirportOutdoor] = "badgeAirportOutdoor",
        [Scenes.s11AirportIndorPart1Entry] = "badgeAirportEntry",
        [Scenes.s12BaggageInspection] = "badgeBaggageInspection",
        [Scenes.Fireworks] = "badgeFireworks",
    };

    /// <summary>The point of the map picture that places the stop of a layer id.</summary>
    public static string PointOf(int layer) => "layer" + layer;

    /// <summary>The points of the stones on the road that leads to a stop, first to last.</summary>
    public static IEnumerable<string> RoadTo(int layer) => Enumerable.Range(0, DotsPerRoad).Select(i => $"road{layer}Dot{i}");

    /// <summary>The picture of a stage's badge; the locked one for a stage that has none drawn.</summary>
    public static string BadgeOf(Scenes stage) => Badges.GetValueOrDefault(stage, LockedBadge);

    /// <summary>The stage of a layer id, when the journey has one there and the game can load it.</summary>
    public static Journey.Stage? StageAt(int layer, SceneCatalog catalog) =>
        Journey.Stages.FirstOrDefault(s => s.LayerId == layer && s.IsBuilt && catalog.Contains(s.Scene.ToString()));
}
