using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// Around the plane: the captain has the child move the elevators, the ailerons and the rudder, each seen close
/// up, then start the four engines in the ailerons' close-up, in any order, each one counted out by the second
/// pilot; then everyone goes back to the cockpit. Nothing is saved.
/// </summary>
public sealed class GamePlanePreflightInspectionController : Component
{
    public const string PILOT_CHECK_ELEVATORS_VOICE = "p1-5";
    public const string PILOT_CHECK_AILERONS_VOICE = "p1-6";
    public const string PILOT_CHECK_RUDDER_VOICE = "p1-7";
    public const string PILOT_CHECK_ENGINES_VOICE = "p1-8";
    public const string PILOT_ELEVATORS_OK_VOICE = "p2-6";
    public const string PILOT_AILERONS_OK_VOICE = "p2-7";
    public const string PILOT_RUDDER_OK_VOICE = "p2-8";
    public const string PILOT_FIRST_ENGINE_ON_VOICE = "p2-9";
    public const string PILOT_SECOND_ENGINE_ON_VOICE = "p2-10";
    public const string PILOT_THIRD_ENGINE_ON_VOICE = "p2-11";
    public const string PILOT_FOURTH_ENGINE_ON_VOICE = "p2-12";

    private const float EnginesRunSeconds = 3;

    /// <summary>The plane's check of the running game, for its scripted player; each game has its own.</summary>
    public static GamePlanePreflightInspectionController? Instance
    {
        get => Published<GamePlanePreflightInspectionController>.Current;
        private set => Published<GamePlanePreflightInspectionController>.Current = value;
    }

    public required PreflightInspectionFlightControlSurface ailerons { get; init; }
    public required PreflightInspectionFlightControlSurface elevators { get; init; }
    public required PreflightInspectionFlightControlSurface rudder { get; init; }
    public required IReadOnlyList<PreflightInspectionEngine> engines { get; init; }

    /// <summary>The captain, who asks, and the second pilot, who answers.</summary>
    public required PreflightInspectionPerson pilot1 { get; init; }
    public required PreflightInspectionPerson pilot2 { get; init; }

    public float cameraTransitionDuration { get; init; } = 1;

    public float cameraInitialOrthoSize { get; private set; }
    public Vector3 cameraInitialPosition { get; private set; }
    public int enginesUsed { get; private set; }

    /// <summary>The group the child is to press now; none while the pilots talk or the camera moves.</summary>
    public PreflightInspectionFlightControlSurface? Waiting { get; private set; }

    /// <summary>True while the engines wait to be started.</summary>
    public bool EnginesWaiting { get; private set; }

    /// <summary>The captain's line that asked for what the check waits for now; a hint says it again.</summary>
    public string? AskedBy { get; private set; }

    /// <summary>Hints given while the check waits for this part.</summary>
    public int HintsThisWait { get; set; }

    /// <summary>The engine lines in the order they were said, for whoever listens.</summary>
    public List<string> EngineLines { get; } = new();

    public bool Finished { get; private set; }

    private Camera camera = null!;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        camera = Camera.Main ?? throw new InvalidOperationException("The plane's check has no main camera.");
        if (!AudioController.IsSoundPlaying(GameCockpitPreflightInspectionController.Music, StreamGroup.MUSIC))
            AudioController.PlayMusic(GameCockpitPreflightInspectionController.Music, 1, true);
        PlanePreflightInspectionInitScene();
    }

    private void PlanePreflightInspectionInitScene()
    {
        foreach (var engine in engines) engine.onEngineUsed.AddListener(UsingEngine);
        enginesUsed = 0;
        cameraInitialOrthoSize = camera.OrthographicSize;
        cameraInitialPosition = camera.Transform.Position;
        StartRoutine(GameCoroutine());
    }

    private IEnumerator<object?> GameCoroutine()
    {
        yield return Wait.Seconds(0.3f);
        yield return pilot1.SayPhraseCoroutine(PILOT_CHECK_ELEVATORS_VOICE);
        yield return Check(elevators, PILOT_CHECK_ELEVATORS_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT_ELEVATORS_OK_VOICE);

        yield return pilot1.SayPhraseCoroutine(PILOT_CHECK_AILERONS_VOICE);
        yield return Check(ailerons, PILOT_CHECK_AILERONS_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT_AILERONS_OK_VOICE);

        yield return pilot1.SayPhraseCoroutine(PILOT_CHECK_RUDDER_VOICE);
        yield return Check(rudder, PILOT_CHECK_RUDDER_VOICE);
        yield return pilot2.SayPhraseCoroutine(PILOT_RUDDER_OK_VOICE);

        yield return pilot1.SayPhraseCoroutine(PILOT_CHECK_ENGINES_VOICE);
        // The engines are started in the ailerons' close-up, which shows all four.
        yield return CloseUp(ailerons);
        foreach (var engine in engines) engine.ActivateEngine();
        (EnginesWaiting, AskedBy, HintsThisWait) = (true, PILOT_CHECK_ENGINES_VOICE, 0);
        yield return Wait.Until(() => enginesUsed >= engines.Count);
        (EnginesWaiting, AskedBy) = (false, null);

        yield return Back();
        yield return Wait.Seconds(EnginesRunSeconds);
        SceneExit.To(Scenes.CockpitPreflightInspection);
        Finished = true;
    }

    private IEnumerator<object?> Check(PreflightInspectionFlightControlSurface surface, string askedBy)
    {
        yield return CloseUp(surface);
        surface.ActivateFlightControlSurface();
        (Waiting, AskedBy, HintsThisWait) = (surface, askedBy, 0);
        yield return Wait.Until(() => surface.IsFlightControlSurfaceChecked);
        (Waiting, AskedBy) = (null, null);
        yield return Back();
    }

    /// <summary>Counts an engine and has the second pilot call out its number, cutting off the line before.</summary>
    public void UsingEngine(PreflightInspectionEngine engine)
    {
        enginesUsed++;
        var line = engine.EngineOrderNumber switch
        {
            PreflightInspectionEngineOrderNumber.First => PILOT_FIRST_ENGINE_ON_VOICE,
            PreflightInspectionEngineOrderNumber.Second => PILOT_SECOND_ENGINE_ON_VOICE,
            PreflightInspectionEngineOrderNumber.Third => PILOT_THIRD_ENGINE_ON_VOICE,
            PreflightInspectionEngineOrderNumber.Fourth => PILOT_FOURTH_ENGINE_ON_VOICE,
            _ => null,
        };
        if (line is null) return;
        AudioControllerHelper.StopAllVoicesIfAnySpeaking();
        EngineLines.Add(line);
        StartRoutine(pilot2.SayPhraseCoroutine(line));
    }

    private Routine CloseUp(PreflightInspectionFlightControlSurface surface) =>
        StartRoutine(MoveAndScaleMainCameraCoroutine(new Vector3(surface.CameraSmallTransform, 0), surface.CameraSmallOrthoSize));

    private Routine Back() => StartRoutine(MoveAndScaleMainCameraCoroutine(cameraInitialPosition, cameraInitialOrthoSize));

    public IEnumerator<object?> MoveAndScaleMainCameraCoroutine(Vector3 position, float orthoSize)
    {
        camera.OrthoSizeTo(orthoSize, cameraTransitionDuration);
        yield return camera.Transform.MoveTo(new Vector2(position.X, position.Y), cameraTransitionDuration);
    }
}
