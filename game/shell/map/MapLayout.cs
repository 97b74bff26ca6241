using Dromble.Engine;
using Dromble.Game.Shell;

namespace LevelMap;

/// <summary>
/// Where each layer id sits on the map picture and which stage, if any, fills it. Ids rise along the journey;
/// a layer whose stage is not in the game yet keeps its place on the road but shows no button.
/// </summary>
public static class MapLayout
{
    /// <summary>The point of the map picture that places the button of a layer id.</summary>
    public static string PointOf(int layer) => "layer" + layer;

    /// <summary>The piece of the map picture that shows a layer's stage.</summary>
    public static string PictureOf(int layer) => "stage" + layer;

    /// <summary>The stage of a layer id, when the journey has one there and the game can load it.</summary>
    public static Journey.Stage? StageAt(int layer, SceneCatalog catalog) =>
        Journey.Stages.FirstOrDefault(s => s.LayerId == layer && catalog.Contains(s.Scene.ToString()));
}
