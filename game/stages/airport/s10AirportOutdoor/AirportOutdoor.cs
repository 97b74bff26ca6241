using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The arrival at the airport: the family's car drives up to the terminal, everyone gets out with their
/// luggage, and the whole family goes in through the sliding doors. The child only watches; the journey goes on
/// by itself into the entry hall.
/// </summary>
public sealed class AirportOutdoor : Component
{
    // Camera half-heights: at the start (18:9 or other, 16:9, 4:3), and after the slow zoom onto the doors.
    private const float StartSizeWide = 4.35f;
    private const float StartSize = 5;
    private const float CloseSizeWide = 2.6f;
    private const float CloseSize = 3;
    private static readonly Vector3 CloseCameraPlace = new(3.6f, -0.4f, -10);

    private const float CarStopX = 1.5f;
    private const float DriveTime = 4.2f;
    private const float ZoomTime = 5;
    private const float StepOutTime = 2;
    private const float VededuStepOutTime = 3;

    private const float DoorsOpenLeft = -1.427f;
    private const float DoorsOpenRight = 1.393f;
    private const float DoorsClosedLeft = -0.456f;
    private const float DoorsClosedRight = 0.543f;

    /// <summary>The family's scale at the doors and in the doorway: smaller as it goes further in.</summary>
    public const float ScaleAtDoors = 0.12f;
    public const float ScaleInDoorway = 0.11f;

    // Drawing orders that take the car's doors over the family as it gets out, and the façade over it inside.
    private const int RaisedOrder = 27;
    private const int FacadeOrder = 26;
    private const int SunOrder = 27;
    private const int DoorsOrder = 25;

    /// <summary>A member whose way to the doors runs less sideways than this keeps the way it faces.</summary>
    private const float TurnAtLeast = 0.1f;

    private static readonly Vector3 WheelTurn = new(0, 0, -180);
    private const float WheelTurnTime = 0.5f;
    private const float ShakeTime = 5;
    private static readonly Vector3 ShakeStrength = new(0, 0.05f, 0);
    private const int ShakeVibrato = 45;
    private const float ShakeRandomness = 75;

    private readonly WaitForSeconds wait0_2 = Wait.Seconds(0.2f);
    private readonly WaitForSeconds wait0_5 = Wait.Seconds(0.5f);
    private readonly WaitForSeconds wait2 = Wait.Seconds(2);

    /// <summary>The stage of the running game, for its scripted player; each game has its own.</summary>
    public static AirportOutdoor? Instance
    {
        get => Published<AirportOutdoor>.Current;
        private set => Published<AirportOutdoor>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera mainCamera { get; init; }

    /// <summary>The left and right sliding door leaves.</summary>
    public required Transform[] doors { get; init; }

    public required FlagAnimator davaAnimator { get; init; }
    public required FlagAnimator fatherAnimator { get; init; }
    public required FlagAnimator vededuAnimator { get; init; }
    public required FlagAnimator verarazAnimator { get; init; }
    public required FlagAnimator revuAnimator { get; init; }
    public required FlagAnimator vedoAnimator { get; init; }

    /// <summary>Places beside the car: 0 father, 1 Vedo, 2 Revu, 3 mother, 4 Dava, 5 Vededu, 6 Veraraz.</summary>
    public required Vector2[] point { get; init; }

    public required Transform car { get; init; }

    /// <summary>0 and 1 the car's doors, 2 and 3 its wheels, 4 the body that shakes.</summary>
    public required Transform[] carDetails { get; init; }

    public required Transform familyHolder { get; init; }
    public required Transform familyHolderInCar { get; init; }

    /// <summary>The way in: in front of the doors, in the doorway, inside.</summary>
    public required Vector2[] familyPath { get; init; }

    public required SpriteRenderer background { get; init; }
    public required SpriteRenderer sun { get; init; }
    public required Figure _mama { get; init; }

    /// <summary>While set, the wheels turn and the family rides along in the car.</summary>
    public bool movingCar;

    /// <summary>Set once the stage has saved its progress and asked for the entry hall.</summary>
    public bool Finished { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        mainCamera.DOOrthoSize(StartSizeWide, StartSize, StartSize);
        movingCar = true;
        StartRoutine(CarShakerAndWheelsRotate());
        StartRoutine(InCarMovroutine());
        StartRoutine(Cutscene());
    }

    private IEnumerator<object?> CarShakerAndWheelsRotate()
    {
        carDetails[4].ShakePosition(ShakeTime, ShakeStrength, ShakeVibrato, ShakeRandomness, fadeOut: false).SetEase(Ease.Linear);
        while (movingCar)
        {
            foreach (var wheel in new[] { carDetails[2], carDetails[3] })
                wheel.LocalRotateTo(wheel.LocalEulerAngles + WheelTurn, WheelTurnTime).SetEase(Ease.Linear);
            yield return wait0_5;
        }
    }

    private IEnumerator<object?> InCarMovroutine()
    {
        while (movingCar)
        {
            familyHolder.Position = familyHolderInCar.Position;
            yield return null;
        }
    }

    private IEnumerator<object?> Cutscene()
    {
        AudioController.PlaySound("Car_move", StreamGroup.FX, 1, true);
        car.MoveXTo(CarStopX, DriveTime);
        yield return wait2;

        mainCamera.OrthoSizeTo(AspectClass.Of(mainCamera) is >= 191 and <= 220 ? CloseSizeWide : CloseSize, ZoomTime).SetEase(Ease.Linear);
        mainCamera.Transform.MoveTo(CloseCameraPlace, ZoomTime).SetEase(Ease.Linear);
        yield return wait2;

        AudioController.PlaySound("Airport_back", StreamGroup.FX, 1, false);
        yield return wait0_2;

        movingCar = false;
        AudioController.StopSound("Car_move", StreamGroup.FX);
        yield return wait0_5;

        fatherAnimator.Play("Papa_idle_4emodan");
        StepOut(fatherAnimator, point[0], StepOutTime);
        vedoAnimator.Play("0_idle_4umodan");
        StepOut(vedoAnimator, point[1], StepOutTime);
        yield return wait0_2;

        revuAnimator.Play("Revu_idle_portf");
        StepOut(revuAnimator, point[2], StepOutTime);
        _mama.Play("walk_Torba", true);
        _mama.Transform.MoveTo(point[3], StepOutTime).SetEase(Ease.Linear).OnComplete(() => _mama.Play("idle_Torba", true));
        yield return wait0_2;

        StepOut(davaAnimator, point[4], StepOutTime);
        Raise(carDetails[1]);
        StepOut(vededuAnimator, point[5], VededuStepOutTime);
        yield return wait0_2;

        verarazAnimator.Play("Idle_sumka_");
        Raise(carDetails[0]);
        StepOut(verarazAnimator, point[6], StepOutTime);
        yield return Wait.Seconds(3);

        doors[0].LocalMoveXTo(DoorsOpenLeft, 1);
        doors[1].LocalMoveXTo(DoorsOpenRight, 1);
        AllFamilyMoveAnimation(true);
        GatherAroundHolder();
        FaceTheirWayIn();
        familyHolder.MoveTo(familyPath[0], 2).SetEase(Ease.Linear);
        familyHolder.ScaleTo(ScaleAtDoors, 2).SetEase(Ease.Linear);
        yield return wait2;

        familyHolder.MoveTo(familyPath[1], 0.5f).SetEase(Ease.Linear);
        familyHolder.ScaleTo(ScaleInDoorway, 0.5f).SetEase(Ease.Linear);
        yield return wait0_5;

        familyHolder.MoveTo(familyPath[2], 3).SetEase(Ease.Linear);
        background.SortingLayer = sun.SortingLayer = AirportOutdoorScene.FrontLayer;
        background.SortingOrder = FacadeOrder;
        sun.SortingOrder = SunOrder;
        foreach (var door in doors)
        {
            var leaf = door.GameObject.RequireComponent<SpriteRenderer>();
            leaf.SortingLayer = AirportOutdoorScene.FrontLayer;
            leaf.SortingOrder = DoorsOrder;
        }
        doors[0].LocalMoveXTo(DoorsClosedLeft, 1.5f);
        doors[1].LocalMoveXTo(DoorsClosedRight, 1.5f);
        yield return Wait.Seconds(1);

        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s10AirportOutdoor));
        Finished = true;
    }

    /// <summary>Walks a figure out of the car to its place beside it, facing the way it goes, then stands.</summary>
    private static void StepOut(FlagAnimator animator, Vector2 to, float duration)
    {
        var figure = animator.Figure.Transform;
        figure.LocalEulerAngles = new Vector3(0, to.X < figure.Position.X ? 180 : 0, 0);
        animator.SetBool(FlagAnimator.WalkBool, true);
        animator.Figure.Transform.MoveTo(to, duration).SetEase(Ease.Linear)
            .OnComplete(() => animator.SetBool(FlagAnimator.WalkBool, false));
    }

    private void AllFamilyMoveAnimation(bool walking)
    {
        foreach (var a in new[] { fatherAnimator, vedoAnimator, revuAnimator, davaAnimator, vededuAnimator, verarazAnimator })
            a.SetBool(FlagAnimator.WalkBool, walking);
        _mama.Play(walking ? "walk_Torba" : "idle_Torba", true);
    }

    /// <summary>
    /// Puts the group's origin in the middle of where the family now stands, keeping everyone where they are, so
    /// that the group's way to the doors takes the whole family there and its shrinking draws them together.
    /// </summary>
    private void GatherAroundHolder()
    {
        var members = familyHolder.Children.ToList();
        var middle = Vector2.Zero;
        foreach (var m in members) middle += m.Position2;
        middle /= members.Count;
        var held = members.Select(m => m.Position2).ToList();
        familyHolder.Position2 = middle;
        for (var i = 0; i < members.Count; i++) members[i].Position2 = held[i];
    }

    /// <summary>
    /// Turns each member towards where the group's walk takes it: as the group closes up on its way to the doors,
    /// those standing right of the doorway drift left, and walking backwards would show.
    /// </summary>
    private void FaceTheirWayIn()
    {
        var closing = ScaleAtDoors / familyHolder.LocalScale.X;
        foreach (var member in familyHolder.Children)
        {
            var from = member.Position2;
            var to = familyPath[0] + (from - familyHolder.Position2) * closing;
            if (MathF.Abs(to.X - from.X) < TurnAtLeast) continue;
            member.LocalEulerAngles = new Vector3(0, to.X < from.X ? 180 : 0, 0);
        }
    }

    private static void Raise(Transform carPart) => carPart.GameObject.RequireComponent<SpriteRenderer>().SortingOrder = RaisedOrder;
}
