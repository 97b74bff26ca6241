using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.SceneManagement;

namespace Dromble.Game.Shell;

/// <summary>
/// The pause card of the stages: it follows the game's pause like the framework's pause panel, pops in over a
/// shade, and offers going on, switching the sound and leaving for the level map.
/// </summary>
public sealed class GamePausePanel : PausePanel
{
    public const float PopSeconds = 0.2f;

    public required RectTransform Card;

    private GameObject? soundOn;
    private GameObject? soundOff;
    private Routine? popping;

    /// <summary>Connects the card's faces; called once the card's pieces are in place.</summary>
    public void Wire()
    {
        TapFace.Make(Face("pauseResume"), () => PauseManager.SetPause(false));
        soundOn = Face("pauseSoundOn").GameObject;
        soundOff = Face("pauseSoundOff").GameObject;
        TapFace.Make(soundOn.RequireComponent<Image>(), () => SetSound(false));
        TapFace.Make(soundOff.RequireComponent<Image>(), () => SetSound(true));
        TapFace.Make(Face("pauseMap"), GoToMap);
        OnVisibleChanged += Pop;
    }

    /// <summary>
    /// Neither Back nor the pause button pauses a stage whose finish card shows: the card lies over the pause card
    /// and its faces, so a pause opened under it could be neither seen nor lifted by a touch. Nor do they while a
    /// scene change is under way: a pause begun behind the fade would outlive the scene whose card could lift it.
    /// </summary>
    protected override bool MayPause => !SceneLoaderBase.IsLoadingLevel() && GameObject.FindObjectOfType<FinishPanel>() is null;

    private Image Face(string id) =>
        Card.Children.Select(c => c.GameObject).First(o => o.Name == id).RequireComponent<Image>();

    private void Pop(bool visible)
    {
        StopRoutine(popping);
        Card.GameObject.SetActive(visible);
        if (!visible) return;
        ShowSound();
        popping = StartRoutine(PopIn());
    }

    /// <summary>
    /// Grows the card on the real clock. It is no tween: the pause stops every tween it finds, and whether it
    /// finds this one would hang on who heard of the pause first, leaving the card shrunk to a point.
    /// </summary>
    private IEnumerator<object?> PopIn()
    {
        for (var t = 0f; t < PopSeconds; t += Time.UnscaledDeltaTime)
        {
            Card.LocalScale = new System.Numerics.Vector3(System.Numerics.Vector2.One * Easing.Evaluate(Tweens.DefaultEase, t / PopSeconds), 1);
            yield return null;
        }
        Card.LocalScale = System.Numerics.Vector3.One;
    }

    private void SetSound(bool on)
    {
        AudioController.Mute(!on, true);
        ShowSound();
    }

    private void ShowSound()
    {
        var muted = AudioController.IsMuted();
        soundOn?.SetActive(!muted);
        soundOff?.SetActive(muted);
    }

    private static void GoToMap()
    {
        PauseManager.SetPause(false);
        SceneExit.To(Scenes.LevelMap);
    }
}
