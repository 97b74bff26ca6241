using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using LevelMap;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// The entry hall: the family walks in, Diradu waves from his desk, Revu answers him, the grown-ups go to the
/// desks, and Dava and Vededu set off for the baggage check. The child only watches; the journey goes on by
/// itself.
/// </summary>
public sealed class SceneS11Controller : Component
{
    // The hall's own framing (18:9 or other, 16:9, 4:3), before the close-up on the children.
    private const float SizeWide = 4.35f;
    private const float Size = 5;

    private const float WalkInTime = 3;
    private const float RevuToDeskTime = 2;
    private const float CloseUpTime = 1;
    private const float WalkOffTime = 5;
    private const float DavaWalksTo = -10;
    private const float VededuWalksTo = -8;

    private readonly WaitForSeconds wait0_2 = Wait.Seconds(0.2f);
    private readonly WaitForSeconds wait1 = Wait.Seconds(1);

    /// <summary>The stage of the running game, for its scripted player; each game has its own.</summary>
    public static SceneS11Controller? Instance
    {
        get => Published<SceneS11Controller>.Current;
        private set => Published<SceneS11Controller>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }

    /// <summary>The whole family as one group, and where it walks in to.</summary>
    public required Transform charactersAll { get; init; }
    public required Vector2 pointMoveAllCharacters { get; init; }

    public required FlagAnimator davaAnimator { get; init; }
    public required FlagAnimator vededuAnimator { get; init; }
    public required FlagAnimator vedoAnimator { get; init; }
    public required FlagAnimator RevuAnimator { get; init; }
    public required FlagAnimator fatherAimator { get; init; }
    public required FlagAnimator verarazAnimator { get; init; }
    public required FlagAnimator diraduAnimator { get; init; }

    public required Vector2 poinRevu { get; init; }
    public required Vector2 pointMotherMove { get; init; }
    public required Vector2 pointFatherMove { get; init; }
    public required Vector2 pointVedoMove { get; init; }
    public required Vector2 pointVerarazMove { get; init; }
    public required Vector2 pointCamera { get; init; }

    public required Figure _mama { get; init; }

    /// <summary>The close-up's camera half-height.</summary>
    public required float cameraSize { get; init; }

    /// <summary>Dava's eyes, turned to her little brother while they talk.</summary>
    public required EyeConstraint eyesConstraint { get; init; }

    /// <summary>Where Dava looks while Vededu speaks: his face.</summary>
    public required Transform vededuFace { get; init; }

    public Camera? mainCamera { get; private set; }

    /// <summary>Set once the stage has saved its progress and asked for the baggage check.</summary>
    public bool Finished { get; private set; }

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The entry hall has no main camera.");
        mainCamera.DOOrthoSize(SizeWide, Size, Size);
        fatherAimator.Play("Papa_idle_4emodan");
        verarazAnimator.Play("Idle_sumka_");
        vedoAnimator.Play("0_idle_4umodan");
        RevuAnimator.Play("Revu_idle_portf");
        StartRoutine(Plot());
    }

    private IEnumerator<object?> Plot()
    {
        Walking(true, davaAnimator, vededuAnimator, vedoAnimator, RevuAnimator);
        _mama.Play("walk_Torba", true);
        Walking(true, fatherAimator, verarazAnimator);
        yield return charactersAll.MoveTo(pointMoveAllCharacters, WalkInTime).SetEase(Ease.Linear);

        Walking(false, vedoAnimator, fatherAimator, davaAnimator, vededuAnimator, verarazAnimator, RevuAnimator);
        _mama.Play("idle_Torba", true);
        diraduAnimator.SetTrigger("Hello");
        yield return wait0_2;

        var hello = StartRoutine(Talker.Line(RevuAnimator, "rz-18", FlagAnimator.TalkWithBag));
        StartRoutine(MoveOtherCharacters(hello));
        yield return hello;
        yield return wait0_2;

        RevuAnimator.Figure.Animation.Rig.SetToSetupPose();
        RevuAnimator.SetBool(FlagAnimator.WalkBool, true);
        SceneKit.Face(RevuAnimator.Figure, poinRevu);
        yield return RevuAnimator.Figure.Transform.MoveTo(poinRevu, RevuToDeskTime).SetEase(Ease.Linear);

        RevuAnimator.SetBool(FlagAnimator.WalkBool, false);
        RevuAnimator.SetBool(FlagAnimator.TalkBool, true);
        yield return Talker.Line(RevuAnimator, "rz-19", FlagAnimator.TalkWithBag);
        // Her line is her last: she stands still from here, not talking on with nothing said.
        RevuAnimator.SetBool(FlagAnimator.TalkBool, false);

        mainCamera!.Transform.MoveTo(pointCamera, CloseUpTime).SetEase(Ease.Linear);
        mainCamera.OrthoSizeTo(cameraSize, CloseUpTime).SetEase(Ease.Linear);
        eyesConstraint.Target = vededuFace;
        vededuAnimator.Figure.Transform.LocalEulerAngles = Vector3.Zero;
        yield return Talker.Line(davaAnimator, "lz-25");
        yield return wait0_2;

        yield return Talker.Line(vededuAnimator, "ms-5");
        yield return wait0_2;

        eyesConstraint.Radius = 0;
        var dava = davaAnimator.Figure.Transform;
        dava.LocalScale = dava.LocalScale with { X = -dava.LocalScale.X };
        // He walks off the same way as his sister, so he turns to face it.
        SceneKit.Face(vededuAnimator.Figure, new Vector2(VededuWalksTo, 0));
        Walking(true, davaAnimator, vededuAnimator);
        yield return wait0_2;

        dava.MoveXTo(DavaWalksTo, WalkOffTime);
        vededuAnimator.Figure.Transform.MoveXTo(VededuWalksTo, WalkOffTime);
        yield return Wait.Seconds(3);

        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s11AirportIndorPart1Entry));
        Finished = true;
    }

    /// <summary>Once Revu has said hello, the grown-ups go on to the desks and put their things down.</summary>
    private IEnumerator<object?> MoveOtherCharacters(Routine hello)
    {
        yield return hello;
        vedoAnimator.SetBool(FlagAnimator.WalkBool, true);
        _mama.Play("walk_Torba", true);
        Walking(true, fatherAimator, verarazAnimator);
        SceneKit.WalkTo(_mama, pointMotherMove, 3);
        SceneKit.WalkTo(fatherAimator.Figure, pointFatherMove, 4);
        SceneKit.WalkTo(verarazAnimator.Figure, pointVerarazMove, 2);
        SceneKit.WalkTo(vedoAnimator.Figure, pointVedoMove, 4);
        yield return Wait.Seconds(2);
        verarazAnimator.SetBool(FlagAnimator.WalkBool, false);
        yield return wait1;
        _mama.Play("idle_Torba", false);
        yield return wait1;
        Walking(false, vedoAnimator, fatherAimator);
    }

    private static void Walking(bool on, params FlagAnimator[] animators)
    {
        foreach (var a in animators) a.SetBool(FlagAnimator.WalkBool, on);
    }
}
