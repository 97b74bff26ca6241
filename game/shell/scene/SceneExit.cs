using Vorn;
using Vorn.SceneManagement;

namespace Dromble.Game.Shell;

/// <summary>
/// The game's one way out of a scene, for its controls (the pause card's map face, the map's stops, Back, the
/// finish buttons) and for a stage leaving by itself: the first to ask starts the change, and anyone asking
/// while a change is under way is let be, so a second press or a stage's own timed leave during the fade never
/// meets the loader's refusal.
/// </summary>
public static class SceneExit
{
    /// <summary>Leaves for the scene unless a change is under way already; true when this call started it.</summary>
    public static bool To(Scenes scene, float fade_duration = -1)
    {
        if (SceneLoaderBase.IsLoadingLevel()) return false;
        return SceneLoader.SwitchToScene(scene, fade_duration) is not null;
    }
}
