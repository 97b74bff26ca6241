using Dromble.Engine;
using Dromble.Game.Shell;

namespace LevelMap;

/// <summary>The layer id a stage opens on the level map when the child finishes it.</summary>
public sealed class LevelMapSceneData : Component
{
    public LevelMapSceneData(int sceneLayerId) => SceneLayerId = sceneLayerId;

    public int SceneLayerId { get; }

    /// <summary>Raises the saved progress to this stage's id; never lowers it.</summary>
    public void SaveLevel()
    {
        if (PlayerLevelMapData.MaxOpenedScenesLayer >= SceneLayerId) return;
        PlayerLevelMapData.MaxOpenedScenesLayer = SceneLayerId;
    }
}
