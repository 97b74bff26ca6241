using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Tisko;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The way out of the ticket check: the family sets off to the left, towards the planes; Revu stops after a few
/// steps, turns back to thank Diradu, hears which way to go, says goodbye and hurries after them. The child only
/// watches; the level map follows.
/// </summary>
public sealed class AirportIndorPart3GetOut : Component
{
    public const string Music = "Kid lounge 3";

    public const float FamilyWalkTo = -12;
    public const float FamilyWalkTime = 6;
    public const float RevuStopTime = 1;
    public const float RevuWalkOffTime = 6;
    public const float CloseUpSize = 3.5f;

    // The camera's half-height for the widest, the 16:9 and the 4:3 screens, at the start and once the family is gone.
    private static readonly (float Wide, float Hd, float Square) StartSize = (4.65f, 5, 5.3f);
    private static readonly (float Wide, float Hd, float Square) EndSize = (4.8f, 5, 5.3f);
    private const float CloseUpTime = 2;
    private const float BackOutTime = 4;
    private const float CameraHomeTime = 2.5f;

    public const string RevuIdle = "Revu_idle_1";
    public const string RevuTalk = "Revu_idle_talk";
    public const string RevuWalk = "Revu_walk";
    public const string MotherWalk = "walk";

    public static AirportIndorPart3GetOut? Instance
    {
        get => Published<AirportIndorPart3GetOut>.Current;
        private set => Published<AirportIndorPart3GetOut>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera mainCamera { get; init; }

    /// <summary>Each member as a waypoint walker; the way out moves them as one group instead.</summary>
    public required IReadOnlyList<MovingCharacter> family { get; init; }

    /// <summary>Everyone but Revu, walked off as one.</summary>
    public required Transform moveCharacter { get; init; }
    public required Vector2 revuPoint { get; init; }
    public required Vector2 endPoint { get; init; }

    /// <summary>Where the camera looks while Revu and Diradu talk, and where it starts on 4:3 screens.</summary>
    public required Vector2 closeUpPoint { get; init; }
    public required Vector2 startPoint43 { get; init; }

    public required FlagAnimator davaAnimator { get; init; }
    public required FlagAnimator vededuAnimator { get; init; }
    public required FlagAnimator vedoAnimator { get; init; }
    public required FlagAnimator fatherAimator { get; init; }
    public required FlagAnimator verarazAnimator { get; init; }
    public required FlagAnimator diradu { get; init; }
    public required Figure _mama { get; init; }
    public required Figure _revu { get; init; }

    /// <summary>Set once the stage has saved its progress and asked for the level map.</summary>
    public bool Finished { get; private set; }

    private PlayerController revuLines = null!;
    private PlayerController diraduLines = null!;

    private IEnumerable<FlagAnimator> Walkers => new[] { davaAnimator, vededuAnimator, vedoAnimator, fatherAimator, verarazAnimator };

    protected override void Awake()
    {
        Instance = this;
        revuLines = FamilyWalker.Speaker(_revu);
        diraduLines = FamilyWalker.Speaker(diradu.Figure);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        mainCamera.DOOrthoSize(StartSize.Wide, StartSize.Hd, StartSize.Square);
        var start = AspectRations.Of(mainCamera.Aspect) == AspectRation.aspect4_3 ? startPoint43 : Vector2.Zero;
        mainCamera.Transform.Position = new Vector3(start, mainCamera.Transform.Position.Z);
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC))
        {
            AudioController.Release(StreamGroup.MUSIC);
            AudioControllerBase.PlayMusic(Music, 1, true);
        }
        StartRoutine(StartDialog());
    }

    public IEnumerator<object?> StartDialog()
    {
        yield return Wait.Seconds(1);

        // Everyone faces the way out, to the left.
        foreach (var w in Walkers) TurnLeft(w.Figure, true);
        TurnLeft(_mama, true);
        TurnLeft(_revu, true);
        foreach (var w in Walkers) w.SetBool(FlagAnimator.WalkBool, true);
        _mama.Play(MotherWalk, true);
        _revu.Play(RevuWalk, true);
        var groupSpeed = (moveCharacter.Position.X - FamilyWalkTo) / FamilyWalkTime;
        foreach (var figure in Walkers.Select(w => w.Figure).Append(_mama)) Stride(figure, groupSpeed);
        moveCharacter.MoveXTo(FamilyWalkTo, FamilyWalkTime).SetEase(Ease.Linear);
        Stride(_revu, Vector2.Distance(_revu.Transform.Position2, revuPoint) / RevuStopTime);
        _revu.Transform.MoveTo(revuPoint, RevuStopTime).SetEase(Ease.Linear);
        mainCamera.OrthoSizeTo(CloseUpSize, CloseUpTime);
        mainCamera.Transform.MoveTo(new Vector3(closeUpPoint, mainCamera.Transform.Position.Z), CloseUpTime);
        yield return Wait.Seconds(RevuStopTime);

        // Revu stops and turns back to Diradu.
        Stride(_revu, 0);
        _revu.Play(RevuIdle, true);
        TurnLeft(_revu, false);
        yield return Wait.Seconds(0.5f);

        _revu.Play(RevuTalk, true);
        yield return Say(revuLines, "rz-22");
        _revu.Play(RevuIdle, true);
        yield return Wait.Seconds(0.4f);

        diradu.SetBool(FlagAnimator.TalkBool, true);
        yield return Say(diraduLines, "th-20");
        yield return Wait.Seconds(0.2f);
        diradu.SetBool(FlagAnimator.TalkBool, false);
        _revu.Play(RevuTalk, true);
        yield return Say(revuLines, "rz-23");

        _revu.Play(RevuIdle, true);
        yield return Wait.Seconds(0.2f);
        TurnLeft(_revu, true);
        yield return Wait.Seconds(0.1f);

        // She hurries after the others.
        _revu.Play(RevuWalk, true);
        Stride(_revu, Vector2.Distance(_revu.Transform.Position2, endPoint) / RevuWalkOffTime);
        _revu.Transform.MoveTo(endPoint, RevuWalkOffTime).SetEase(Ease.Linear);
        mainCamera.DOOrthoSize(EndSize.Wide, EndSize.Hd, EndSize.Square, BackOutTime).SetEase(Ease.Linear);
        mainCamera.Transform.MoveTo(new Vector3(0, 0, mainCamera.Transform.Position.Z), CameraHomeTime).SetEase(Ease.Linear);
        yield return Wait.Seconds(CameraHomeTime);

        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s15AirportIndorPart3GetOut));
        Finished = true;
    }

    private static void TurnLeft(Figure figure, bool left) =>
        figure.Transform.LocalEulerAngles = new Vector3(0, left ? 180 : 0, 0);

    /// <summary>Paces the figure's steps to the speed it is carried at, so its feet do not slide; 0 gives its own pace back.</summary>
    private static void Stride(Figure figure, float speed) =>
        figure.Animation.TimeScale = speed > 0 && figure.WalkSpeed > 0 ? speed / figure.WalkSpeed : 1;
}
