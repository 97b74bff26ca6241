using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>
/// The child's progress: one saved number, the highest opened layer of the level map. Nothing caches it,
/// so every read sees the latest write.
/// </summary>
public static class PlayerLevelMapData
{
    private const string OpenedScenesKey = "OpenedScenes";

    /// <summary>The top layer id of the journey.</summary>
    public const int TopLayer = 23;

    public static int MaxOpenedScenesLayer
    {
        get => Prefs.GetInt(OpenedScenesKey);
        set => Prefs.SetInt(OpenedScenesKey, value);
    }

    /// <summary>The same number under the name the map's self-start uses; a write may lower it.</summary>
    public static int LastScene
    {
        get => Prefs.GetInt(OpenedScenesKey);
        set => Prefs.SetInt(OpenedScenesKey, value);
    }
}
