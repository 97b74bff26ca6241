using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The take-off seen from the runway: the engines start, the father wishes everyone a happy flight from on board,
/// the plane rolls towards us and climbs away over our heads, and the level map follows. It counts the plane's
/// departures, up to two, and leaves the hint flag set.
/// </summary>
public sealed class GamePlaneDepartureController : Component
{
    public const string DROMBLE_HAPPY_FLIGHT_VOICE = "xq-15";
    public const string TakeoffSound = "Samolet yletaet - 3";
    public const string Fly = "Fly";
    public const string EngineStart = "Start";

    public const string AvtoPlaneKey = "AvtoPlane";
    public const string HintKey = "Hint";

    /// <summary>The departures counted stop here.</summary>
    public const int MostDepartures = 2;

    private const float BeforeSound = 0.3f;
    private const float BeforeRoll = 1.5f;
    private const float Rolling = 5;

    public static GamePlaneDepartureController? Instance
    {
        get => Published<GamePlaneDepartureController>.Current;
        private set => Published<GamePlaneDepartureController>.Current = value;
    }

    public required Animator planeAnimator { get; init; }
    public required IReadOnlyList<Animator> enginesAnimators { get; init; }

    /// <summary>The father, on board and out of sight, who says the line.</summary>
    public required Figure father { get; init; }

    /// <summary>Set once the departure has been counted and the map asked for.</summary>
    public bool Finished { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartRoutine(Departure());

    private IEnumerator<object?> Departure()
    {
        yield return OnTheFlight.WhenSoundsPlay();
        yield return Wait.Seconds(BeforeSound);
        AudioController.PlaySound(TakeoffSound, StreamGroup.FX, 1, false);
        StartRoutine(Say(FamilyWalker.Speaker(father), DROMBLE_HAPPY_FLIGHT_VOICE));
        yield return Wait.Seconds(BeforeRoll);

        planeAnimator.SetTrigger(Fly);
        foreach (var engine in enginesAnimators) engine.SetTrigger(EngineStart);
        yield return Wait.Seconds(Rolling);
        NextLevel();
    }

    public void NextLevel()
    {
        if (Finished) return;
        var departures = Prefs.GetInt(AvtoPlaneKey);
        if (departures < MostDepartures) Prefs.SetInt(AvtoPlaneKey, departures + 1);
        Prefs.SetInt(HintKey, 1);
        SceneExit.To(Scenes.LevelMap);
        Finished = true;
    }
}
