using Dromble.Game.Cast;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Tisko;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Airport.S17;

/// <summary>
/// The baggage carousel after the flight. The children and their mother talk first; then a case drops from the
/// chute every three seconds, rides the belt and comes round again. The child taps the family's five off the belt
/// (each in its owner's colour, with the owner's face on its tag) and wins back any a snatcher grabs. Revu cheers at
/// the fifth, and the finish panel leads on.
/// </summary>
public sealed class AirportIndorPart4Cases : Component
{
    public const string Music = "Kid lounge 4 Loop";
    public const int FamilyCases = 5;
    public const float CameraMoveSeconds = 1.5f;
    public const float DropEvery = 3;
    public const float BoardRiseSeconds = 1;
    public const string HintLine = "rz-30";

    /// <summary>The hint's finger taps a little ahead of a moving case, where it will be as the finger lands.</summary>
    private const float HintLead = 0.4f;
    private const float HintSeconds = 2.5f;

    private readonly WaitForSeconds wait03sec = Wait.Seconds(0.3f);
    private readonly WaitForSeconds wait1sec = Wait.Seconds(1);
    private readonly WaitForSeconds wait3sec = Wait.Seconds(DropEvery);

    public static AirportIndorPart4Cases? Instance
    {
        get => Published<AirportIndorPart4Cases>.Current;
        private set => Published<AirportIndorPart4Cases>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera _mainCamera { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Transform _bagsPanel { get; init; }
    public required float _bagsPanelPosY { get; init; }
    public required FlagAnimator davaAnim { get; init; }
    public required FlagAnimator vededuAnim { get; init; }
    public required FlagAnimator revuAnim { get; init; }
    public required FlagAnimator _mamaSkeleton { get; init; }
    public required Vector2 _cameraEndPos { get; init; }
    public required float _cameraEndSize { get; init; }
    public required IReadOnlyList<MovingCase> casesList { get; init; }
    /// <summary>The belt's speed, units a second.</summary>
    public required float beltSpeed { get; init; }

    public required CasePath path { get; init; }

    /// <summary>The trolley's places, the bottom row first, so that cases are stacked from the bottom up.</summary>
    public required IReadOnlyList<Vector2> cartPlaces { get; init; }

    private int cartPlaced;

    private readonly Queue<MovingCase> casesQueue = new();
    private float _cameraStartSise;
    private Vector3 _cameraStartPos;
    private bool finish;
    private Routine? revuTalking;
    private PlayerController revuLines = null!;

    public int countBagFound { get; private set; }

    /// <summary>Set once the opening talk is over and the cases drop.</summary>
    public bool Playing { get; private set; }

    /// <summary>Dava and the baby, who play tag from the end of the opening talk until the last case is found.</summary>
    public S18.CharactersMover? chase { get; set; }

    public IReadOnlyCollection<MovingCase> Queue => casesQueue;

    /// <summary>The idle hint: after a quiet spell the finger taps a family case on the belt, or a snatched one.</summary>
    public IdleHint? Hint { get; set; }

    protected override void Awake()
    {
        Instance = this;
        // A case that was flying back when the last visit ended must not hold this one's way back shut.
        BagBack.ResetFlying();
        revuLines = FamilyWalker.Speaker(revuAnim.Figure);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        foreach (var c in casesList.OrderBy(_ => Engine.Random.Next())) casesQueue.Enqueue(c);
        _cameraStartSise = _mainCamera.OrthographicSize;
        _cameraStartPos = _mainCamera.Transform.Position;
        _finishPanel.SetActive(false);
        _wow.Stop();
        // Each visit starts its tune afresh: a tune carried on from a visit before (through the corridor and back)
        // would be that visit still sounding.
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        StartRoutine(Dialogs());
    }

    public bool GetIsFinish() => finish;

    /// <summary>The next free place on the trolley.</summary>
    public Vector2 NextCartPlace() => cartPlaces[Math.Min(cartPlaced++, cartPlaces.Count - 1)];

    public void AddCase(MovingCase bag)
    {
        if (!casesQueue.Contains(bag)) casesQueue.Enqueue(bag);
    }

    public void BagFound()
    {
        countBagFound++;
        if (countBagFound == FamilyCases && !finish)
        {
            finish = true;
            StartRoutine(Finish());
        }
    }

    /// <summary>Revu says a line, cutting whatever she was saying.</summary>
    public void RevuTalk(string clip) => RevuTalk(new[] { clip });

    /// <summary>Revu says the lines one after the other as one call, cutting whatever she was saying.</summary>
    public void RevuTalk(IReadOnlyList<string> clips)
    {
        StopRoutine(revuTalking);
        revuTalking = StartRoutine(RevuSays(clips));
    }

    private IEnumerator<object?> RevuSays(IReadOnlyList<string> clips)
    {
        try
        {
            revuAnim.SetBool(FlagAnimator.TalkBool, true);
            foreach (var clip in clips) yield return Say(revuLines, clip);
        }
        finally
        {
            // A line cut by the scene's end finds Revu gone with it.
            if (!revuAnim.Figure.IsDestroyed && revuAnim.Figure.GetComponent<Dromble.Engine.Rigs.RigAnimation>() is not null)
                revuAnim.SetBool(FlagAnimator.TalkBool, false);
        }
    }

    private IEnumerator<object?> MoveCamera(Vector3 to, float fromSize, float toSize)
    {
        _mainCamera.Transform.MoveTo(to, CameraMoveSeconds);
        _mainCamera.OrthographicSize = fromSize;
        yield return _mainCamera.OrthoSizeTo(toSize, CameraMoveSeconds);
    }

    private IEnumerator<object?> Dialogs()
    {
        yield return MoveCamera(new Vector3(_cameraEndPos, _cameraStartPos.Z), _cameraStartSise, _cameraEndSize);
        yield return wait1sec;

        yield return Talker.Line(davaAnim, "lz-61");
        yield return wait03sec;
        yield return Talker.Line(vededuAnim, "ms-20");
        yield return wait03sec;
        yield return Talker.Line(davaAnim, "lz-62");
        yield return wait03sec;
        yield return Talker.Line(vededuAnim, "ms-21");
        yield return wait03sec;

        StartRoutine(MoveCamera(_cameraStartPos, _cameraEndSize, _cameraStartSise));
        _bagsPanel.MoveYTo(_bagsPanelPosY, BoardRiseSeconds);
        yield return Talker.Line(_mamaSkeleton, "m-30");

        Playing = true;
        if (chase is not null) chase.Enabled = true;
        StartRoutine(EndlessCourotine());
    }

    private IEnumerator<object?> EndlessCourotine()
    {
        while (true)
        {
            while (casesQueue.Count == 0) yield return null;
            casesQueue.Dequeue().SetActiveState(true);
            yield return wait3sec;
        }
    }

    private IEnumerator<object?> Finish()
    {
        Hint?.Rest();
        chase?.StopMoving();
        revuAnim.SetTrigger("joy");
        StopRoutine(revuTalking);
        yield return Say(revuLines, "rz-29");
        yield return wait1sec;
        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }

    /// <summary>True while the child is to tap: the cases drop and not all five are taken.</summary>
    public bool WaitsForChild => Playing && !finish && casesList.Count(c => c.Taken) < FamilyCases;

    /// <summary>What the idle hint shows: a snatched case first, as it is stuck until tapped; else a family case on the belt.</summary>
    public Hint? NextHint()
    {
        var held = casesList.FirstOrDefault(c => c.GetComponent<BagBack>() is { IsActiveAndEnabled: true } && !BagBack.IsFlyingBack);
        if (held is not null) return Shell.Hints.Hint.Show(HintGesture.Tap(held.Centre), HintSeconds).AndSay("rz-25");
        // A case that rides on long enough for the finger to show it before it goes under the curtain.
        var endX = path.PositionTable[2].X + beltSpeed * HintSeconds;
        var riding = casesList.Where(c => c.isFamily && c.OnBelt && c.Centre.X > endX).OrderByDescending(c => c.Centre.X).FirstOrDefault();
        if (riding is null) return null;
        return Shell.Hints.Hint.Show(HintGesture.Tap(riding.Centre - new Vector2(beltSpeed * HintLead, 0)), HintSeconds).AndSay(HintLine);
    }
}
