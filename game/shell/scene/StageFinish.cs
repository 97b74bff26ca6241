using Dromble.Engine;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Shell;

/// <summary>
/// How a stage with a finish panel ends once the child has done it: the finish sound, the confetti, the raised
/// progress on the level map and the panel whose button leads on, in that order.
/// </summary>
public static class StageFinish
{
    public const string Sound = "finish";

    public static void Show(ParticleSystem wow, LevelMapSceneData progress, GameObject finishPanel)
    {
        AudioController.PlaySound(Sound, StreamGroup.FX, 1, false);
        wow.Play();
        progress.SaveLevel();
        finishPanel.SetActive(true);
    }
}
