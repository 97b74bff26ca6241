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
        Reveal(wow, progress, finishPanel);
    }

    /// <summary>
    /// The finish of a stage that clears itself away behind a fade, its finish sound played as its play ended:
    /// the screen goes dark, <paramref name="hidden"/> is put away, and once the screen is clear again the confetti,
    /// the raised progress and the panel come; <paramref name="shown"/> after them.
    /// </summary>
    public static void BehindFade(FadePanel fade, GameObject hidden, ParticleSystem wow, LevelMapSceneData progress, GameObject finishPanel, Action shown) =>
        fade.Through(() => hidden.SetActive(false), () =>
        {
            Reveal(wow, progress, finishPanel);
            shown();
        });

    private static void Reveal(ParticleSystem wow, LevelMapSceneData progress, GameObject finishPanel)
    {
        wow.Play();
        progress.SaveLevel();
        finishPanel.SetActive(true);
    }
}
