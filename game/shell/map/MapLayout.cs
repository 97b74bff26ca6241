using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;

namespace LevelMap;

/// <summary>
/// Where each stop of the journey sits on the map picture, the picture of its badge and which stage, if any, its
/// button starts. Ids rise along the road, as the journey's table has them; a stop whose stage is not in the game
/// yet keeps its place and shows its badge dimmed, with a padlock, instead of a button.
/// </summary>
public static class MapLayout
{
    /// <summary>The stones of the road leading to each stop.</summary>
    public const int DotsPerRoad = 3;

    /// <summary>The padlock over the badge of a stop whose stage is still to come.</summary>
    public const string LockMark = "badgeLock";

    /// <summary>The point of the map picture that places the stop of a layer id.</summary>
    public static string PointOf(int layer) => "layer" + layer;

    /// <summary>The points of the stones on the road that leads to a stop, first to last.</summary>
    public static IEnumerable<string> RoadTo(int layer) => Enumerable.Range(0, DotsPerRoad).Select(i => $"road{layer}Dot{i}");

    /// <summary>The picture of a stop's badge, named for the first stage of the stop.</summary>
    public static string BadgeOf(Scenes stage) => "badge-" + stage;

    /// <summary>The stage of a layer id, when the journey has one there and the game can load it.</summary>
    public static Journey.Stage? StageAt(int layer, SceneCatalog catalog) =>
        Journey.Stages.FirstOrDefault(s => s.LayerId == layer && s.IsBuilt && catalog.Contains(s.Scene.ToString()));
}
