using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Stages.Airport;
using LevelMap;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The gate and the flight, one scene visited twice. With the flight point at 0 the family walks out of the
/// terminal, up the stairs and on board, and the cockpit follows; otherwise the plane takes off, the route map
/// shows it flying to the sea, it lands there, and the level map follows. The child only watches, and in the
/// flight may skip straight to the end.
/// </summary>
public sealed class OnTheFlight : Component
{
    public const string BoardingLine = "lz-58";
    public const string RouteLine = "lz-59";
    public const string LandingLine = "lz-60";
    public const string TakeoffSound = "Airport_back";
    public const string LandingSound = "Airplane_landing";

    /// <summary>The flight's tune, from the gate to the landing; the departure plays it too.</summary>
    public const string Music = "Flight in the sky";

    public const string Takeoff = "Takeoff";
    public const string Landing = "BigAirplaneLanding";

    private const float MotherWalk = 8;
    private const float RevuWalk = 8.5f;
    private const float VededuWalk = 9;
    private const float VerarazWalk = 9.5f;
    private const float DavaWalk = 10;
    private const float VedoWalk = 10.5f;
    private const float FatherWalk = 11;
    private const float ShortestGap = 0.4f;
    private const float LongestGap = 0.6f;
    private const float BeforeCockpit = 1.5f;

    private const float TakeoffSeen = 2.5f;
    public const float FadeTime = 0.5f;
    public const float RouteTime = 7;
    private const float RouteLargest = 1;
    private const float RouteSmallest = 0.5f;
    private const float AfterLanding = 0.5f;

    private readonly WaitForSeconds halfSecond = Wait.Seconds(0.5f);
    private Routine? half;

    public static OnTheFlight? Instance
    {
        get => Published<OnTheFlight>.Current;
        private set => Published<OnTheFlight>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _skipButton { get; init; }

    public required GameObject boarding { get; init; }
    public required GameObject airplaneFlying { get; init; }
    public required GameObject map { get; init; }

    /// <summary>The map's dotted way, drawn behind the plane as it flies.</summary>
    public required RouteMap routeMap { get; init; }
    public required GameObject landing { get; init; }
    public required FadePanel fader { get; init; }

    public required FlagAnimator motherAnimator { get; init; }
    public required FlagAnimator revuAnimator { get; init; }
    public required FlagAnimator vededuAnimator { get; init; }
    public required FlagAnimator verarazAnimator { get; init; }
    public required FlagAnimator davaAnimator { get; init; }
    public required FlagAnimator vedoAnimator { get; init; }
    public required FlagAnimator fatherAnimator { get; init; }
    public required Figure _mama { get; init; }
    public required Figure _revu { get; init; }

    /// <summary>The way from the gate into the plane, in order.</summary>
    public required IReadOnlyList<Vector2> wayPoints { get; init; }

    public required Animator airplaneAnimator { get; init; }
    public required Transform airplane { get; init; }
    public required Vector2 finishPoint { get; init; }
    public required Animator avia { get; init; }

    /// <summary>Dava beside the route map, who tells the flight; she said the boarding line at the gate.</summary>
    public required FlagAnimator davaAtMap { get; init; }

    public RigAnimation? _skeletonMama { get; private set; }
    public RigAnimation? _skeletonRevu { get; private set; }
    public IReadOnlyList<Vector3> wayVectorPoints { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Which half this visit plays, chosen once when the scene starts.</summary>
    public bool IsFlight { get; private set; }

    /// <summary>Set once the visit has saved and asked for the next scene, by its own end or by the skip.</summary>
    public bool Finished { get; private set; }

    public FlagAnimator[] Walkers => new[] { motherAnimator, revuAnimator, vededuAnimator, verarazAnimator, davaAnimator, vedoAnimator, fatherAnimator };

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _skeletonMama = _mama.Animation;
        _skeletonRevu = _revu.Animation;
        _skipButton.SetActive(false);
        wayVectorPoints = wayPoints.Select(p => new Vector3(p, 0)).ToArray();
        var point = FlightSavePoint.Instance ?? throw new InvalidOperationException("The flight scene has no flight point.");
        IsFlight = point.SavePoint != 0;
        half = StartRoutine(IsFlight ? StartSecondHalf() : StartAnimationMovie());
    }

    /// <summary>Sends a walker along the way on board; it walks on until the scene changes.</summary>
    public void MovingCharacter(FlagAnimator walker, float duration, string flag = FlagAnimator.WalkBool)
    {
        walker.SetBool(flag, true);
        walker.Figure.Transform.MovePath(wayVectorPoints, duration);
    }

    public IEnumerator<object?> StartAnimationMovie()
    {
        yield return WhenSoundsPlay();
        StartRoutine(Say(FamilyWalker.Speaker(davaAnimator.Figure), BoardingLine));
        _skeletonMama!.State.SetAnimation(0, "walk", true);
        _mama.Transform.MovePath(wayVectorPoints, MotherWalk);
        yield return halfSecond;

        _skeletonRevu!.State.SetAnimation(0, "Revu_walk", true);
        MovingCharacter(revuAnimator, RevuWalk);
        yield return Gap();
        MovingCharacter(vededuAnimator, VededuWalk);
        yield return Gap();
        MovingCharacter(verarazAnimator, VerarazWalk);
        yield return Gap();
        MovingCharacter(davaAnimator, DavaWalk);
        yield return Gap();
        MovingCharacter(vedoAnimator, VedoWalk, FlagAnimator.Walk);
        yield return Gap();
        MovingCharacter(fatherAnimator, FatherWalk);
        yield return Wait.Seconds(BeforeCockpit);

        var point = FlightSavePoint.Instance!;
        point.SavePoint += 1;
        _levelMapData.SaveLevel();
        SceneExit.To(Scenes.CockpitPreflightInspection);
        Finished = true;
    }

    public IEnumerator<object?> StartSecondHalf()
    {
        yield return WhenSoundsPlay();
        _skipButton.SetActive(true);
        foreach (var walker in Walkers) Tweens.Kill(walker.Figure.Transform);
        boarding.SetActive(false);
        airplaneFlying.SetActive(true);
        airplaneAnimator.SetTrigger(Takeoff);
        AudioController.PlaySound(TakeoffSound, StreamGroup.FX, 1, false);
        yield return Wait.Seconds(TakeoffSeen);

        Fade();
        yield return halfSecond;

        AudioController.StopSound(TakeoffSound, StreamGroup.FX);
        airplaneFlying.SetActive(false);
        map.SetActive(true);
        routeMap.StartDrawing();
        airplane.MoveTo(finishPoint, RouteTime).SetEase(Ease.Linear);
        airplane.ScaleTo(new Vector3(RouteLargest, RouteLargest, 0), RouteTime / 2)
            .OnComplete(() => airplane.ScaleTo(new Vector3(RouteSmallest, RouteSmallest, 0), RouteTime / 2));
        yield return Told(RouteLine, 0);

        Fade();
        yield return halfSecond;

        map.SetActive(false);
        landing.SetActive(true);
        yield return halfSecond;

        AudioController.PlaySound(LandingSound, StreamGroup.FX, 1, false);
        avia.Play(Landing);
        yield return Told(LandingLine, AfterLanding);

        Land();
    }

    /// <summary>The skip button's action: the end of the flight, once, whenever it is pressed.</summary>
    public void Skip()
    {
        if (Finished) return;
        StopRoutine(half);
        _skipButton.SetActive(false);
        Land();
    }

    /// <summary>
    /// Waits while the scene change that brought the scene still refuses sounds, then starts the flight's tune,
    /// unless it plays already (from the flight's other visit, through the cockpit).
    /// </summary>
    public static IEnumerator<object?> WhenSoundsPlay()
    {
        while (!AudioControllerBase.IsValidPlay()) yield return null;
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
    }

    /// <summary>Darkens the screen and brings it back; the picture changes while it is dark.</summary>
    public void Fade() => fader.Through();

    private void Land()
    {
        if (Finished) return;
        FlightSavePoint.Instance!.SavePoint = 0;
        _levelMapData.SaveLevel();
        SceneExit.To(Scenes.LevelMap);
        Finished = true;
    }

    /// <summary>Dava tells a line of the flight, and a moment after it the routine goes on.</summary>
    private IEnumerator<object?> Told(string clip, float after)
    {
        yield return Talker.Line(davaAtMap, clip);
        if (after > 0) yield return Wait.Seconds(after);
    }

    private WaitForSeconds Gap() => Wait.Seconds(ShortestGap + (float)Engine.Random.NextDouble() * (LongestGap - ShortestGap));
}
