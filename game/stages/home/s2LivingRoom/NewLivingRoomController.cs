using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The living room's cut-scene: the father brings a lottery ticket, the family talks it over, and the child
/// scratches both sides of the ticket free. One routine, a step to a line.
/// </summary>
public sealed class NewLivingRoomController : Component
{
    public enum CameraAspectType
    {
        NONE = 0,
        Aspect_21x9 = 1,
        Aspect_16x9 = 2,
        Aspect_4x3 = 3,
    }

    public const float HintDelay = 10;
    public const string HintLine = "p-7";
    public const float FadeTime = 0.5f;
    private const float FingerHintTime = 3;

    public static NewLivingRoomController? Instance
    {
        get => Published<NewLivingRoomController>.Current;
        private set => Published<NewLivingRoomController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Camera _mainCamera { get; init; }
    public required Cleaning _cleaningMinigame { get; init; }
    public required FadePanel _fader { get; init; }
    public required Figure _papa { get; init; }
    public required Figure _dava { get; init; }
    public required Figure _vedo { get; init; }
    public required Figure _babyBoy { get; init; }
    public required GameObject _case { get; init; }
    public required GameObject _journal { get; init; }
    public required Vector2 _papaToDavaPosition { get; init; }
    public required Vector2 _papaToOvenPosition { get; init; }
    public required Vector2 _vedoPosition { get; init; }
    public required Vector2 _vedoWentBackPosition { get; init; }
    public required Vector2 _babyNearDavaPosition { get; init; }
    public required Vector2 _cameraOnChildren { get; init; }

    /// <summary>
    /// How wide the close-up on the children is at least, world units: from the dog's tail to Mother's elbow, so
    /// that on a narrow screen the camera stays as far off as shows the dog whole rather than cut by the edge.
    /// </summary>
    public required float _childrenWidth { get; init; }

    /// <summary>The close-up's half-height where the screen is wide enough for <see cref="_childrenWidth"/>.</summary>
    public const float ChildrenSize = 2.8f;
    public required Vector2 _cameraDefaultPos { get; init; }

    /// <summary>Where the hint's finger shows the rub, beside the ticket's first side.</summary>
    public required Vector2 _fingerPosition { get; init; }

    public int erasedNum;

    /// <summary>Set while a scratch pass waits for the child: the hint may come.</summary>
    public bool waitsForScratch;

    private PlayerController papa = null!;
    private PlayerController dava = null!;
    private PlayerController vedo = null!;
    private PlayerController baby = null!;

    protected override void Awake()
    {
        Instance = this;
        papa = FamilyWalker.Speaker(_papa);
        dava = FamilyWalker.Speaker(_dava);
        vedo = FamilyWalker.Speaker(_vedo);
        baby = FamilyWalker.Speaker(_babyBoy);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        StartRoutine(StartLivingRoomScene());
        _finishPanel.SetActive(false);
        _wow.Stop();
    }

    private IEnumerator<object?> StartLivingRoomScene()
    {
        StartRoutine(Say(dava, "lz-63"));
        _dava.Play("1_sit_journal_2", true);
        _papa.Play("kat_scena/1_welk", true);
        SceneKit.WalkTo(_papa, _papaToOvenPosition, 1);
        yield return Wait.Seconds(1);

        MoveCamera(_cameraDefaultPos, 2);
        ZoomCamera(3.7f, 2).From(3.0f);
        _dava.Play("2_sit_journal_1", true);
        _dava.Play("3_sit_up", false);
        SceneKit.WalkTo(_papa, _papaToDavaPosition, 2);
        // The props come on the stage's clock and go with it, so a visit left this early leaves no call behind.
        Tweens.DelayedCall(1.6f, () => _journal.SetActive(true), unscaled: false).SetTarget(this);
        yield return Wait.Seconds(2);

        _papa.Play("kat_scena/2_welk_stop", false);
        Tweens.DelayedCall(1.1f, () => _case.SetActive(true), unscaled: false).SetTarget(this);
        yield return Wait.Seconds(_papa.Duration("kat_scena/2_welk_stop"));

        _dava.Play("5_idle_talk_what's_in_your_hands", false);
        _papa.Play("kat_scena/3_talk_what's_in_your_hands", false);
        yield return Say(dava, "lz-1");

        _dava.Play("8_p_1", true);
        _papa.Play("kat_scena/5_p_1", false);
        yield return Say(papa, "p-1");

        _dava.Play("7_lz_2", false);
        _papa.Play("kat_scena/6_Papa_lz_2", false);
        yield return Say(dava, "lz-2");

        _vedo.Play("0_welk_book", true);
        SceneKit.WalkTo(_vedo, _vedoPosition, 5.7f);
        _dava.Play("8_p_2", true);
        _papa.Play("kat_scena/7_p_2", false);
        yield return Say(papa, "p-2");

        _vedo.Play("0_idle_talk_book", true);
        _dava.Play("8_vedo", false);
        _papa.Play("kat_scena/8_vedo", false);
        yield return Say(vedo, "gn-1");

        _vedo.Play("0_welk_book", true);
        SceneKit.WalkTo(_vedo, _vedoWentBackPosition, 4);
        _dava.Play("9_lz_3", false);
        _papa.Play("kat_scena/9_lz_3", false);
        yield return Say(dava, "lz-3");

        _dava.Play("10_lz_4", false);
        _papa.Play("kat_scena/10_lz_4", false);
        yield return Say(dava, "lz-4");

        _babyBoy.Play("Baby_walk_2", true);
        SceneKit.WalkTo(_babyBoy, _babyNearDavaPosition, 3);
        _dava.Play("11_p_3", false);
        _papa.Play("kat_scena/11_p_3", false);
        yield return Say(papa, "p-3");
        yield return Wait.Seconds(0.5f);

        MoveCamera(_cameraOnChildren, 2.5f);
        ZoomCamera(MathF.Max(ChildrenSize, _childrenWidth / 2 / _mainCamera.Aspect), 2.5f).From(3.7f);
        _babyBoy.Play("Baby_idle_talk_2", false);
        _dava.Play("6_idle_3", false);
        _papa.Play("kat_scena/idle_1", false);
        yield return Say(baby, "ms-1");

        _babyBoy.Play("Baby_Dava", false);
        _dava.Play("12_idle_Yes_Kid_the_ticket_has_two_sides", false);
        _papa.Play("kat_scena/idle_1", false);
        yield return Say(dava, "lz-5");

        FirstEraseStart();
        MoveCamera(_cameraDefaultPos, 0);
        ZoomCamera(Get_CameraAspectType() == CameraAspectType.Aspect_4x3 ? 6.0f : LivingRoomScene.CloseUpSize, 0.01f).From(3.7f);
        yield return Wait.Seconds(1);

        StartRoutine(Say(dava, "lz-6"));
        _cleaningMinigame.cleaningStarted = true;

        waitsForScratch = true;
        while (erasedNum == 0) yield return null;
        waitsForScratch = false;
        yield return Say(dava, "lz-7");

        SecondEraseStart();
        waitsForScratch = true;
        while (erasedNum == 1) yield return null;
        waitsForScratch = false;
        AudioController.Release(StreamGroup.VOICE);
        yield return Say(dava, "lz-10");

        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }

    /// <summary>The scratch reminder: on the first side the finger shows the rub as the father asks; on the second he only asks.</summary>
    public Hint ShowFingerHelper() =>
        erasedNum == 0 ? Hint.Show(HintGesture.Swipe(_fingerPosition, Directions.Right), FingerHintTime).AndSay(HintLine) : Hint.Say(HintLine);

    public void FirstEraseStart() => EraseStart(_cleaningMinigame.SetStartTicketsSide);

    public void SecondEraseStart() => EraseStart(_cleaningMinigame.SetNextTicketsSide);

    /// <summary>Behind a fade to black: show the scratch area and set up a side; the side is ready only once dark.</summary>
    private void EraseStart(Action setUpSide)
    {
        _fader.Through(() =>
        {
            _cleaningMinigame.cleaningPlace.SetActive(true);
            setUpSide();
        });
    }

    public void FirstEraseFinish() => EraseFinish();

    public void SecondEraseFinish() => EraseFinish();

    private void EraseFinish()
    {
        _fader.Through(() => _cleaningMinigame.cleaningPlace.SetActive(false));
    }

    public CameraAspectType Get_CameraAspectType()
    {
        var aspect = _mainCamera.Aspect;
        if (aspect > 2.3f) return CameraAspectType.Aspect_21x9;
        return aspect > 1.7f ? CameraAspectType.Aspect_16x9 : CameraAspectType.Aspect_4x3;
    }

    /// <summary>Moves the camera; a new move replaces one still running, so the camera never has two masters.</summary>
    private void MoveCamera(Vector2 to, float duration)
    {
        Tweens.Kill(_mainCamera.Transform);
        _mainCamera.Transform.MoveTo(new Vector3(to, _mainCamera.Transform.Position.Z), duration);
    }

    private Tweener<float> ZoomCamera(float size, float duration)
    {
        Tweens.Kill(_mainCamera);
        return _mainCamera.OrthoSizeTo(size, duration);
    }
}
