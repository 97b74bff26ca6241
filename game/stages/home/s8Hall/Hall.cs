/*
 * Plays the hall's cut-scene as one chain of coroutines. Start reads two flags from BufferManager,
 * whether Dava won and whether a race has just ended, and picks the entry: RunnerMovie plays the
 * arrival and then yields Dialogs, while a visit without a race begins at Dialogs. Dialogs walks
 * the family group in, plays the last lines, opens the door, saves and asks for the next scene.
 * Awake builds the speakers that both routines talk through, and both use isWinner to place the
 * children.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;
using Animator = Dromble.Engine.Animation.Animator;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The hall by the front door. Straight after the corridor race Dava and Vededu run in and talk about who won;
/// then the rest of the family walks in with the luggage, the mother and Dava speak, the door opens and the
/// family goes out to the car. The skip button leaves at once.
/// </summary>
public sealed class Hall : Component
{
    public const string Music = "Kid lounge 4 Loop";

    private static readonly Vector3 ArrivalCamera = new(-3.4f, -1.6f, -10);
    private const float ArrivalOrthoSize = 3;
    private const float ArrivalCameraEndX = 3.4f;
    private const float RunTime = 3.5f;
    private const float LookingRadius = 0.05f;
    private const float PauseAfterTalk = 1;

    private static readonly Vector3 FamilyCamera = new(0, 0, -10);
    internal const float FamilyOrthoSize = 4.65f;
    private const float FamilyWalkTime = 5;
    private const float PauseBeforeDoor = 0.5f;
    private const float DoorOpening = 1;

    public static Hall? Instance
    {
        get => Published<Hall>.Current;
        private set => Published<Hall>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera mainCamera { get; init; }
    /// <summary>
    /// Each child has a start and finish pair for winning and another for losing; isWinner gives
    /// one child its win pair and the other its loose pair.
    /// </summary>
    public required Vector2 davaWinPosition { get; init; }
    public required Vector2 davaLoosePosition { get; init; }
    public required Vector2 davaFinishWinPoint { get; init; }
    public required Vector2 davaFinishLoosePoint { get; init; }
    public required Vector2 vededuWinPosition { get; init; }
    public required Vector2 vededuLoosePosition { get; init; }
    public required Vector2 vededuFinishWinPoint { get; init; }
    public required Vector2 vededuFinishLoosePoint { get; init; }
    public required Transform dava { get; init; }
    public required Transform vededu { get; init; }
    public required Animator davaAnimator { get; init; }
    public required Animator vededuAnimator { get; init; }
    public required Animator mamaAnimator { get; init; }
    public required Animator revuAnimator { get; init; }
    public required Animator fatherAnimator { get; init; }
    public required Animator vedoAnimator { get; init; }
    public required Animator verarazAnimator { get; init; }
    public required SpriteRenderer doorsClosed { get; init; }
    /// <summary>
    /// The origin of the walking group stops here; each grown-up keeps its own offset from that
    /// origin.
    /// </summary>
    public required Transform pointMother { get; init; }
    /// <summary>
    /// Parent of the five grown-ups and the two cases. HallScene leaves it inactive, so nobody in
    /// it shows until Dialogs switches it on.
    /// </summary>
    public required GameObject moveCharacter { get; init; }
    public required EyeConstraint davaEyes { get; init; }
    public required GameObject _mama { get; init; }

    private RigAnimation? _skeletonMama;
    /// <summary>
    /// The three speakers are null until Awake fills them, so no line can be said through them
    /// earlier.
    /// </summary>
    private PlayerController davaLines = null!;
    private PlayerController vededuLines = null!;
    private PlayerController mamaLines = null!;
    public bool isRunnerEnd;
    /// <summary>
    /// Speaks of Dava only: false means that Vededu won, and it is also what a missing flag gives.
    /// </summary>
    public bool isWinner;

    /// <summary>Set once the hall has saved its progress and asked for the entrance.</summary>
    public bool Finished { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        davaLines = Speaker(davaAnimator);
        vededuLines = Speaker(vededuAnimator);
        mamaLines = Speaker(mamaAnimator);
    }

    protected override void OnDestroy()
    {
        // Clears the shared slot only while it still holds this hall, so a late destroy cannot
        // wipe out another hall that has since published itself.
        if (Instance == this) Instance = null;
    }

    /// <summary>The figure's talking flag is on while its line sounds.</summary>
    private static PlayerController Speaker(Animator animator) =>
        FamilyWalker.Speaker(animator.GameObject.RequireComponent<Figure>(), HallAnimator.TalkBool);

    protected override void Start()
    {
        _skeletonMama = _mama.RequireComponent<RigAnimation>();
        // Music that is already playing is left alone, so the track does not start over on
        // entering.
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC)) AudioController.PlayMusic(Music, 1, true);
        // The eyes stay still until the arrival raises the radius; a visit that starts at Dialogs
        // keeps it at zero.
        davaEyes.Radius = 0;
        isWinner = BufferManager.GetVar(BufferVars.isDavaWinner, false);
        isRunnerEnd = BufferManager.GetVar(BufferVars.runnerEnd, false);
        // The arrival belongs to the race just run: coming back here later shows only the family.
        BufferManager.RemoveVar(BufferVars.runnerEnd);
        // The flag is gone from the buffer by now, so this choice and SkipCutscene both rely on
        // the copy in isRunnerEnd.
        StartRoutine(isRunnerEnd ? RunnerMovie() : Dialogs());
    }

    /// <summary>The skip button: on to the entrance after a race, otherwise straight to the map; nothing is saved.</summary>
    public void SkipCutscene() => SceneExit.To(isRunnerEnd ? Journey.After(Scenes.s8Hall) : Scenes.LevelMap);

    public IEnumerator<object?> RunnerMovie()
    {
        mainCamera.Transform.Position = ArrivalCamera;
        mainCamera.OrthographicSize = ArrivalOrthoSize;
        davaAnimator.SetBool(HallAnimator.WalkBool, true);
        vededuAnimator.SetBool(HallAnimator.WalkBool, true);
        // The camera covers 6.8 units, from -3.4 to 3.4, in the same 3.5 seconds as the runners,
        // so one wait serves all three moves.
        mainCamera.Transform.MoveXTo(ArrivalCameraEndX, RunTime);

        dava.Position = new Vector3(isWinner ? davaWinPosition : davaLoosePosition, 0);
        vededu.Position = new Vector3(isWinner ? vededuLoosePosition : vededuWinPosition, 0);
        dava.MoveTo(isWinner ? davaFinishWinPoint : davaFinishLoosePoint, RunTime).SetEase(Ease.Linear);
        vededu.MoveTo(isWinner ? vededuFinishLoosePoint : vededuFinishWinPoint, RunTime).SetEase(Ease.Linear);
        yield return Wait.Seconds(RunTime);

        davaAnimator.SetBool(HallAnimator.WalkBool, false);
        vededuAnimator.SetBool(HallAnimator.WalkBool, false);
        // The winner ran ahead and turns round to the other one.
        var winner = isWinner ? dava : vededu;
        // Negating X mirrors the figure whichever way it faced; Y is kept.
        winner.LocalScale = new Vector3(-winner.LocalScale.X, winner.LocalScale.Y, 1);
        davaEyes.Radius = LookingRadius;
        // The winner has the first word, with a line of its own; the three lines after it are the
        // same for either result.
        yield return isWinner ? Say(davaLines, "lz-18") : Say(vededuLines, "ms-7");

        yield return Say(davaLines, "lz-22");
        yield return Say(vededuLines, "ms-9");
        yield return Say(davaLines, "lz-23");
        yield return Wait.Seconds(PauseAfterTalk);
        yield return Dialogs();
    }

    public IEnumerator<object?> Dialogs()
    {
        // The winner's turn above may have left either sign on the scale, so both children are set
        // to face left outright.
        FaceLeft(dava);
        FaceLeft(vededu);
        // After the arrival these are the points already reached; without it nobody has run, so
        // the children are put there directly.
        dava.Position = new Vector3(isWinner ? davaFinishWinPoint : davaFinishLoosePoint, 0);
        vededu.Position = new Vector3(isWinner ? vededuFinishLoosePoint : vededuFinishWinPoint, 0);
        moveCharacter.SetActive(true);
        fatherAnimator.Play("Papa_idle_4emodan");
        verarazAnimator.Play("Idle_sumka_");
        vedoAnimator.Play("0_idle_4umodan");
        revuAnimator.Play("Revu_idle_portf");
        // The mother's walk and idle are set straight on her rig's track 0, which is why
        // SetWalking does not list her.
        _skeletonMama!.State.SetAnimation(0, "walk_Torba", true);
        SetWalking(true);
        yield return null;

        mainCamera.OrthographicSize = FamilyOrthoSize;
        mainCamera.Transform.Position = FamilyCamera;
        // Waits for the move itself to complete, so the walk animations stop only when the group
        // has arrived.
        yield return moveCharacter.Transform.MoveTo(pointMother.Position, FamilyWalkTime).SetEase(Ease.Linear).WaitForCompletion();

        _skeletonMama.State.SetAnimation(0, "idle_Torba", true);
        SetWalking(false);
        yield return Say(mamaLines, "m-29");
        yield return Say(davaLines, "lz-24");
        yield return Wait.Seconds(PauseBeforeDoor);

        doorsClosed.GameObject.SetActive(false);
        AudioController.PlaySound("open_door", StreamGroup.FX, 1, false);
        yield return Wait.Seconds(DoorOpening);

        // Progress is saved before the exit is requested, and Finished turns true only after both
        // calls, so whoever reads it can count on them having been made.
        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s8Hall));
        Finished = true;
    }

    private void SetWalking(bool on)
    {
        foreach (var a in new[] { vedoAnimator, revuAnimator, fatherAnimator, verarazAnimator }) a.SetBool(HallAnimator.WalkBool, on);
    }

    /// <summary>
    /// Taking the absolute value first makes this repeatable: an X scale of 0.8 or -0.8 gives -0.8
    /// either way, where a plain negation would turn the figure back.
    /// </summary>
    private static void FaceLeft(Transform t) => t.LocalScale = new Vector3(-MathF.Abs(t.LocalScale.X), t.LocalScale.Y, 1);
}
