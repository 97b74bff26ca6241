using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The cockpit before the flight. In the first part the pilots have the child switch on the power, call the
/// tower on the radio, switch on the middle switches and turn on the fuel, then send everyone out to look at the
/// plane; in the second part the child calls the tower for leave to fly and pushes the thrust lever, and the
/// flight begins. Which part plays is saved, and flips whenever the cockpit is left, however it is left.
/// </summary>
public sealed class GameCockpitPreflightInspectionController : Component
{
    public const string SecondSceneKey = "IS_PREFLIGHT_INSPECTION_SECOND_SCENE";
    public const string Music = "Preflight check";

    public const string DROMBLE_ENTRY_VOICE = "xq-14";
    public const string DISPATCHER_CLEAR_CONNECTION_VOICE = "dsp-2";
    public const string DISPATCHER_HAPPY_FLIGHT_VOICE = "dsp-3";
    public const string PILOT1_CHECK_ELECTRICITY_VOICE = "p1-1";
    public const string PILOT1_CHECK_DISPATHCER_VOICE = "p1-2";
    public const string PILOT1_CHECK_GIDRA_VOICE = "p1-3";
    public const string PILOT1_CHECK_TANKS_VOICE = "p1-4";
    public const string PILOT1_PREFLIGHT_INSPECTION_FINISHED_VOICE = "p1-9";
    public const string PILOT1_RAISE_TRACTION_VOICE = "p1-10";
    public const string PILOT2_ELECTRICITY_OK_VOICE = "p2-1";
    public const string PILOT2_CHECK_DISPATHCER_VOICE = "p2-2";
    public const string PILOT2_CONNECTION_OK_VOICE = "p2-3";
    public const string PILOT2_GIDRA_OK_VOICE = "p2-4";
    public const string PILOT2_TANKS_OK_VOICE = "p2-5";
    public const string PILOT2_PERMISSION_VOICE = "p2-13";
    public const string PILOT2_THANKS_VOICE = "p2-14";
    public const string PILOT2_TRACTION_ON_MAX_VOICE = "p2-15";

    private readonly WaitForSeconds wait0_3 = Wait.Seconds(0.3f);
    private readonly WaitForSeconds wait0_5 = Wait.Seconds(0.5f);
    private readonly WaitForSeconds wait1 = Wait.Seconds(1);

    /// <summary>The cockpit of the running game, for its scripted player; each game has its own.</summary>
    public static GameCockpitPreflightInspectionController? Instance
    {
        get => Published<GameCockpitPreflightInspectionController>.Current;
        private set => Published<GameCockpitPreflightInspectionController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required PreflightInspectionPerson pilot1 { get; init; }
    public required PreflightInspectionPerson pilot2 { get; init; }
    public required PreflightInspectionMovingLeverPanel leftPanel { get; init; }
    public required PreflightInspectionMovingLeverPanel centerPanel { get; init; }
    public required PreflightInspectionRotatingLeverPanel rightPanel { get; init; }
    public required PreflightInspectionDispatcherPanel dispatcherPanel { get; init; }
    public required PreflightInspectionTractionLever tractionLever { get; init; }

    /// <summary>The father's voice from the cockpit's door, behind the seats.</summary>
    public required PlayerController dromble { get; init; }

    /// <summary>Where the hint finger stands for the thrust lever.</summary>
    public required Vector2 _leaverPoint { get; init; }

    public float cameraTransitionDuration { get; init; } = 1;
    public float cameraSmallOrthoSize { get; init; } = 1.6f;

    public float cameraInitialOrthoSize { get; private set; }
    public Vector3 cameraInitialPosition { get; private set; }
    public bool isPreflightInspectionSecondScene { get; private set; }

    /// <summary>Where the child is to press now, while the cockpit waits for it; none while the pilots talk.</summary>
    public Vector2? HintTarget { get; private set; }

    /// <summary>The line that asked for the press the cockpit waits for; the hint says it again.</summary>
    public string? AskedBy { get; private set; }

    /// <summary>Hints given while the cockpit waits for this press.</summary>
    public int HintsThisWait { get; set; }

    /// <summary>Set once the part has saved its progress and asked for the next scene.</summary>
    public bool Finished { get; private set; }

    private Camera camera = null!;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // Kept as the flight has it: leaving the cockpit by any road, finished or not, flips the part it plays next.
        Prefs.SetInt(SecondSceneKey, isPreflightInspectionSecondScene ? 0 : 1);
    }

    protected override void Start()
    {
        camera = Camera.Main ?? throw new InvalidOperationException("The cockpit has no main camera.");
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
        CockpitPreflightInspectionSceneInit();
    }

    private void CockpitPreflightInspectionSceneInit()
    {
        isPreflightInspectionSecondScene = Prefs.GetInt(SecondSceneKey) == 1;
        leftPanel.Init(isPreflightInspectionSecondScene);
        centerPanel.Init(isPreflightInspectionSecondScene);
        rightPanel.Init(isPreflightInspectionSecondScene);
        tractionLever.ActivateLever(false);
        cameraInitialOrthoSize = camera.OrthographicSize;
        cameraInitialPosition = camera.Transform.Position;
        StartRoutine(isPreflightInspectionSecondScene ? GameCoroutinePart2() : GameCoroutinePart1());
    }

    private IEnumerator<object?> GameCoroutinePart1()
    {
        yield return wait0_3;
        yield return Say(dromble, DROMBLE_ENTRY_VOICE);
        yield return pilot1.SayPhraseCoroutine(PILOT1_CHECK_ELECTRICITY_VOICE);
        yield return Check(leftPanel, PILOT1_CHECK_ELECTRICITY_VOICE);

        yield return pilot2.SayPhraseCoroutine(PILOT2_ELECTRICITY_OK_VOICE);
        yield return pilot1.SayPhraseCoroutine(PILOT1_CHECK_DISPATHCER_VOICE);
        yield return CloseUp(dispatcherPanel.Transform.Position2);
        yield return CallTower(PILOT1_CHECK_DISPATHCER_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT2_CHECK_DISPATHCER_VOICE);
        yield return Answer(DISPATCHER_CLEAR_CONNECTION_VOICE);
        dispatcherPanel.HideDispatcher();
        yield return Back();

        yield return pilot2.SayPhraseCoroutine(PILOT2_CONNECTION_OK_VOICE);
        yield return pilot1.SayPhraseCoroutine(PILOT1_CHECK_GIDRA_VOICE);
        yield return Check(centerPanel, PILOT1_CHECK_GIDRA_VOICE);

        yield return pilot2.SayPhraseCoroutine(PILOT2_GIDRA_OK_VOICE);
        yield return pilot1.SayPhraseCoroutine(PILOT1_CHECK_TANKS_VOICE);
        yield return Check(rightPanel, PILOT1_CHECK_TANKS_VOICE);

        yield return pilot2.SayPhraseCoroutine(PILOT2_TANKS_OK_VOICE);
        yield return wait1;
        Leave(Scenes.PlanePreflightInspection);
    }

    private IEnumerator<object?> GameCoroutinePart2()
    {
        yield return wait0_3;
        yield return pilot1.SayPhraseCoroutine(PILOT1_PREFLIGHT_INSPECTION_FINISHED_VOICE);
        // The radio is big enough to press from where the pilots sit, so the camera stays.
        yield return CallTower(PILOT1_PREFLIGHT_INSPECTION_FINISHED_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT2_PERMISSION_VOICE);
        yield return Answer(DISPATCHER_HAPPY_FLIGHT_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT2_THANKS_VOICE);
        dispatcherPanel.HideDispatcher();
        yield return pilot1.SayPhraseCoroutine(PILOT1_RAISE_TRACTION_VOICE);

        tractionLever.ActivateLever(true);
        yield return AwaitPress(_leaverPoint, PILOT1_RAISE_TRACTION_VOICE, () => tractionLever.IsLeverUsed);
        tractionLever.ActivateLever(false);
        yield return wait0_5;

        yield return pilot2.SayPhraseCoroutine(PILOT2_TRACTION_ON_MAX_VOICE);
        yield return wait1;
        Leave(Scenes.s16BoardingFlightLanding);
    }

    /// <summary>Close-up on a panel, then waits while the child flips every switch on it, then the camera goes back.</summary>
    private IEnumerator<object?> Check(PreflightInspectionLeverPanel panel, string askedBy)
    {
        yield return CloseUp(panel.Transform.Position2);
        panel.ActivatePanel(true);
        yield return AwaitPress(panel.Transform.Position2, askedBy, () => panel.IsAllLeversUsed);
        panel.ActivatePanel(false);
        yield return Back();
    }

    private IEnumerator<object?> CallTower(string askedBy)
    {
        dispatcherPanel.ActivateDispatcherPanel();
        yield return AwaitPress(dispatcherPanel.Transform.Position2, askedBy, () => dispatcherPanel.IsPanelUsed);
    }

    private IEnumerator<object?> Answer(string line)
    {
        dispatcherPanel.SayDispatcherPhrase(line);
        yield return Wait.Until(() => dispatcherPanel.IsPhraseDone);
    }

    /// <summary>Waits for the child's press on a target, which the hint finger shows while the cockpit waits.</summary>
    private IEnumerator<object?> AwaitPress(Vector2 target, string askedBy, Func<bool> done)
    {
        HintTarget = target;
        AskedBy = askedBy;
        HintsThisWait = 0;
        try
        {
            yield return Wait.Until(done);
        }
        finally
        {
            HintTarget = null;
            AskedBy = null;
        }
    }

    private Routine CloseUp(Vector2 at) => StartRoutine(MoveAndScaleMainCameraCoroutine(new Vector3(at, 0), cameraSmallOrthoSize));

    private Routine Back() => StartRoutine(MoveAndScaleMainCameraCoroutine(cameraInitialPosition, cameraInitialOrthoSize));

    public IEnumerator<object?> MoveAndScaleMainCameraCoroutine(Vector3 position, float orthoSize)
    {
        camera.OrthoSizeTo(orthoSize, cameraTransitionDuration);
        yield return camera.Transform.MoveTo(new Vector2(position.X, position.Y), cameraTransitionDuration);
    }

    private void Leave(Scenes next)
    {
        _levelMapData.SaveLevel();
        SceneExit.To(next);
        Finished = true;
    }
}
