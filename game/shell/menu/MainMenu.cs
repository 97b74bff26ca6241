using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Vorn;

namespace Dromble.Game.Shell;

/// <summary>
/// The main menu's photo show and its way into the game. On the first visit of a run the family's photos
/// come one after another; a tap anywhere sends them away. Then the play button takes its place.
/// </summary>
public sealed class MainMenu : Component
{
    public const float SecondsPerPhoto = 4;
    public const float PlayMoveSeconds = 0.7f;

    private sealed class Run
    {
        public bool isFirstStart = true;
    }

    public Animator[] animators = Array.Empty<Animator>();
    public required Transform playButton;
    public bool wasPhotosHiden;
    public Routine? animationsStarter;

    /// <summary>True until the first main menu of the run reaches its first frame.</summary>
    public static bool isFirstStart
    {
        get => GameEngine.Current.Local(() => new Run()).isFirstStart;
        set => GameEngine.Current.Local(() => new Run()).isFirstStart = value;
    }

    protected override void Start()
    {
        animationsStarter = StartRoutine(PhotoShow());
        if (isFirstStart) isFirstStart = false;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) HidePhotos();
    }

    public void LoadGame() => SceneExit.To(Scenes.s2LivingRoom);

    public void HidePhotos()
    {
        if (wasPhotosHiden) return;
        wasPhotosHiden = true;
        StopRoutine(animationsStarter);
        foreach (var animator in animators)
        {
            if (!animator.GameObject.ActiveSelf) continue;
            animator.Enabled = false;
            animator.GetComponent<AnimatedPhoto>()?.Hide();
        }
        MovePlayButton();
    }

    private IEnumerator PhotoShow()
    {
        if (!isFirstStart)
        {
            foreach (var animator in animators) animator.GameObject.SetActive(false);
        }
        else
        {
            foreach (var animator in animators)
            {
                animator.SetTrigger(PhotoMotion.Trigger);
                yield return Wait.Seconds(SecondsPerPhoto);
            }
        }
        wasPhotosHiden = true;
        MovePlayButton();
    }

    private void MovePlayButton() => playButton.MoveTo(Vector3.Zero, PlayMoveSeconds).SetEase(Ease.OutSine);
}
