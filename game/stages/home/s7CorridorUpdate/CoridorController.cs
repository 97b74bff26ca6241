using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// The corridor race: the child picks Dava or Vededu, the two talk, then race through four rooms to the garden
/// door and back, the picture of the flat scrolling past them. The runner ahead at the end is the winner.
/// </summary>
public sealed class CoridorController : Component
{
    public const float FadeTime = 0.5f;
    private const float SignTime = 0.5f;
    private const float TapHintDelay = 2;

    /// <summary>From the screen's edge to the jump hint's finger, and its height, world units of the race's camera.</summary>
    private const float TapEdgeMargin = 2.2f;
    private const float TapHeight = -1.4f;
    private const float DialogSize = 3;
    private const float HalfWaySize = CorridorRace.FartherRoomsView;

    private const float RunSize = 5;
    private static readonly Vector3 RunCamera = new(0, -0.2f, -10);

    public const float ChoiceReminderFirst = 2;
    public const float ChoiceReminderGap = 5;
    public const string ChoiceReminder = "lz-14";

    public const string DialogMusic = "Kid lounge 4 Loop";
    public const string RunnerMusic = "Kids melody 22 Loop";

    /// <summary>The race of the running game; each game has its own.</summary>
    public static CoridorController? Instance
    {
        get => Published<CoridorController>.Current;
        private set => Published<CoridorController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Camera mainCamera { get; init; }
    public required FadePanel fader { get; init; }
    public required GameObject runnerCharacters { get; init; }
    public required GameObject firstDialogCharacters { get; init; }
    public required Figure davaFD { get; init; }
    public required Figure vededuFD { get; init; }
    public required PlayerController dava { get; init; }
    public required PlayerController vededu { get; init; }
    public required Transform go { get; init; }
    public required Transform race { get; init; }
    public required GameObject choosFader { get; init; }
    public required EyeConstraint davaEyes { get; init; }

    /// <summary>The jump hint: the finger taps the screen, shown and taken away by the race.</summary>
    public required IdleHint finger { get; init; }
    public float raceSpeed { get; init; } = 1;

    public bool isDavaChoosen;
    public bool isReverve;
    public bool isRaceMovingAllowed;
    public CorridorRoom stage;
    public float[] currentLvlEndPos = RaceLegs.lvlEndPos16_9;

    private readonly Vector2 left = new(-1, 0);
    private readonly Vector2 right = new(1, 0);
    private bool chosen;

    /// <summary>+1 while the runners run right, -1 on the way back: the side the jump hint taps at.</summary>
    private float tapSide = 1;
    private Routine? phraseRoutine;

    /// <summary>The runner the child steers.</summary>
    public PlayerController Chosen => isDavaChoosen ? dava : vededu;

    protected override void Awake()
    {
        Instance = this;
        currentLvlEndPos = RaceLegs.ForAspect(mainCamera.Aspect);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _wow.Stop();
        _finishPanel.SetActive(false);
        if (!AudioController.IsSoundPlaying(DialogMusic, StreamGroup.MUSIC)) DialogMusicStart();
    }

    /// <summary>The child's choice. Only the first one counts, however quickly a second tap follows.</summary>
    public void ChooseCharacter(bool isDava)
    {
        if (chosen) return;
        chosen = true;
        AudioController.PlaySound("Button - Click", StreamGroup.FX, 1, false);
        AudioController.Release(StreamGroup.VOICE);
        Fade(0, () =>
        {
            choosFader.SetActive(false);
            firstDialogCharacters.SetActive(true);
            isDavaChoosen = isDava;
            GameStart();
        });
    }

    public void GameStart()
    {
        StartRoutine(FirstDialog());
        stage = CorridorRoom.First;
        if (isDavaChoosen)
        {
            dava.ReversePalarity();
            vededu.ReversePalarity();
        }
        Chosen.ActiveIndicator(true);
    }

    private IEnumerator<object?> FirstDialog()
    {
        mainCamera.OrthographicSize = DialogSize;
        yield return Wait.Seconds(0.5f);
        yield return SayPhrase(davaFD, "lz-16");
        yield return SayPhrase(vededuFD, "ms-5");
        yield return Wait.Seconds(0.2f);
        davaEyes.Enabled = false;
        Fade(0, PrepareRunner);
        yield return Wait.Seconds(1);
        yield return RunnerStart(reverse: false);
    }

    public void PrepareRunner()
    {
        ResetCamera();
        firstDialogCharacters.SetActive(false);
        runnerCharacters.SetActive(true);
    }

    public void ResetCamera()
    {
        mainCamera.Transform.Position = RunCamera;
        mainCamera.OrthographicSize = RunSize;
    }

    /// <summary>A dialog figure says a line, in its talking pose while the line sounds; the routine ends with the line.</summary>
    public Routine SayPhrase(Figure speaker, string audioName) => phraseRoutine = StartRoutine(Talker.Line(speaker, audioName, talk: "Talk"));

    private IEnumerator<object?> RunnerStart(bool reverse)
    {
        yield return Wait.Seconds(0.5f);
        go.ScaleTo(1, SignTime);
        yield return Wait.Seconds(SignTime);
        isReverve = reverse;
        RunnerMusicStart();
        if (phraseRoutine is not null)
        {
            StopRoutine(phraseRoutine);
            AudioController.Release(StreamGroup.VOICE);
        }
        Chosen.Moving();
        (isDavaChoosen ? vededu : dava).MovingWithAI();
        isRaceMovingAllowed = true;
        go.ScaleTo(0, SignTime);
        if (reverse) yield break;
        yield return Wait.Seconds(TapHintDelay);
        ShowTapTip(true);
    }

    public void ShowTapTip(bool isShow)
    {
        if (!isShow) finger.Rest();
        else if (finger.Finger is null) finger.Give();
    }

    /// <summary>The choice waits for the child's pick.</summary>
    public bool IsChoosing => !chosen;

    /// <summary>The finger taps inside the edge of whatever screen the race is shown on, on the side the runners run towards.</summary>
    public Hint JumpHint()
    {
        var centre = mainCamera.Transform.Position2;
        var x = tapSide * (mainCamera.OrthographicWidth - TapEdgeMargin);
        return Hint.Show(HintGesture.Tap(new Vector2(centre.X + x, centre.Y + TapHeight)));
    }

    protected override void Update()
    {
        if (isRaceMovingAllowed)
        {
            var way = isReverve ? right : left;
            race.LocalPosition += new Vector3(way * raceSpeed * Time.DeltaTime, 0);
        }
        RoomEndCheck()?.Invoke();
    }

    /// <summary>The check of the room being run, on the way out or back; none between rooms.</summary>
    private Action? RoomEndCheck() => (stage, isReverve) switch
    {
        (CorridorRoom.First, false) => FirstRoomEndCheck,
        (CorridorRoom.Second, false) => SecondRoomEndCheck,
        (CorridorRoom.Third, false) => ThirdRoomEndCheck,
        (CorridorRoom.Fourth, false) => FourthRoomEndCheck,
        (CorridorRoom.End, true) => FourthRoomEndCheckReverse,
        (CorridorRoom.Third, true) => ThirdRoomEndCheckReverse,
        (CorridorRoom.Second, true) => SecondRoomEndCheckReverse,
        (CorridorRoom.First, true) => FirstRoomEndCheckReverse,
        _ => null,
    };

    public void FirstRoomEndCheck() => CheckRoomEnd(CorridorRoom.First, reverse: false, PrepareSecondRoom);

    public void SecondRoomEndCheck() => CheckRoomEnd(CorridorRoom.Second, reverse: false, PrepareThirdRoom);

    public void ThirdRoomEndCheck() => CheckRoomEnd(CorridorRoom.Third, reverse: false, PrepareFourthRoom);

    /// <summary>The far end: the half-way talk follows, with its music.</summary>
    public void FourthRoomEndCheck() => CheckRoomEnd(CorridorRoom.Fourth, reverse: false, () =>
    {
        HalfFinishDialog();
        DialogMusicStart();
    });

    public void FourthRoomEndCheckReverse() => CheckRoomEnd(CorridorRoom.End, reverse: true, PrepareFourthRoomReverse);

    public void ThirdRoomEndCheckReverse() => CheckRoomEnd(CorridorRoom.Third, reverse: true, PrepareThirdRoomReverse);

    public void SecondRoomEndCheckReverse() => CheckRoomEnd(CorridorRoom.Second, reverse: true, PrepareSecondRoomReverse);

    /// <summary>The way back through the first room ends the race.</summary>
    public void FirstRoomEndCheckReverse() => CheckRoomEnd(CorridorRoom.First, reverse: true, Finish);

    /// <summary>
    /// Once the race has passed the end of the room being run, the runners leave it; behind a fade
    /// <paramref name="atDark"/> readies what follows. A check of another room does nothing.
    /// </summary>
    private void CheckRoomEnd(CorridorRoom room, bool reverse, Action atDark)
    {
        if (stage != room || isReverve != reverse) return;
        var leg = RaceLegs.Of(room, reverse)!;
        if (!RaceLegs.IsOver(leg, race.LocalPosition.X, currentLvlEndPos)) return;
        stage = leg.Next;
        isRaceMovingAllowed = false;
        MoveForward();
        Fade(leg.FadeDelay, atDark);
    }

    public void PrepareSecondRoom() => PrepareRoom(CorridorRoom.Second, reverse: false);

    public void PrepareThirdRoom() => PrepareRoom(CorridorRoom.Third, reverse: false);

    public void PrepareFourthRoom() => PrepareRoom(CorridorRoom.Fourth, reverse: false);

    /// <summary>After the far end's room on the way back.</summary>
    public void PrepareFourthRoomReverse() => PrepareRoom(CorridorRoom.Third, reverse: true);

    public void PrepareThirdRoomReverse() => PrepareRoom(CorridorRoom.Second, reverse: true);

    public void PrepareSecondRoomReverse() => PrepareRoom(CorridorRoom.First, reverse: true);

    /// <summary>The runner ahead is placed ahead and the race starts the room at its first furniture.</summary>
    private void PrepareRoom(CorridorRoom next, bool reverse)
    {
        isRaceMovingAllowed = true;
        SetWinPosition();
        var p = race.LocalPosition;
        race.LocalPosition = new Vector3(RaceLegs.StartX(next, reverse), p.Y, p.Z);
        isRaceMovingAllowed = true;
    }

    public void StartSecondRoom() => isRaceMovingAllowed = true;

    public void StartThirdRoom() => isRaceMovingAllowed = true;

    public void StartFourthRoom() => isRaceMovingAllowed = true;

    public void MoveForward()
    {
        dava.MoveForward(raceSpeed);
        vededu.MoveForward(raceSpeed);
    }

    /// <summary>The runner ahead starts the next room ahead; level runners both start at the back.</summary>
    public void SetWinPosition()
    {
        dava.StopMovingForward();
        vededu.StopMovingForward();
        var (ahead, behind) = dava.positionIndex > vededu.positionIndex ? (dava, vededu) : (vededu, dava);
        if (ahead.positionIndex == behind.positionIndex)
        {
            ahead.MoveToLosePosition();
            behind.MoveToLosePosition();
            return;
        }
        ahead.MoveToLeadPosition();
        behind.MoveToLosePosition();
    }

    /// <summary>Dava leads when she is at least level with her brother.</summary>
    private bool DavaAhead => dava.positionIndex >= vededu.positionIndex;

    public void HalfFinishDialog()
    {
        mainCamera.Transform.Position = RunCamera;
        mainCamera.OrthographicSize = HalfWaySize;
        firstDialogCharacters.SetActive(true);
        runnerCharacters.SetActive(false);
        StartRoutine(HalfFinishDialogCoroutine(DavaAhead));
    }

    private IEnumerator<object?> HalfFinishDialogCoroutine(bool davaLeads)
    {
        ShowTapTip(false);
        yield return Wait.Seconds(1);
        var lines = davaLeads
            ? new[] { (davaFD, "lz-18"), (vededuFD, "ms-6"), (davaFD, "lz-19"), (vededuFD, "ms-5") }
            : new[] { (vededuFD, "ms-7"), (davaFD, "lz-20"), (vededuFD, "ms-8"), (davaFD, "lz-21") };
        foreach (var (speaker, clip) in lines) yield return SayPhrase(speaker, clip);
        Fade(0, PrepareReverseRunner);
        yield return Wait.Seconds(1);
        yield return RunnerStart(reverse: true);
    }

    public void PrepareReverseRunner()
    {
        tapSide = -tapSide;
        // The start sign's arrow points the way the runners go.
        go.LocalEulerAngles = new Vector3(0, 180, 0);
        SetWinPosition();
        dava.PrepareReverse();
        vededu.PrepareReverse();
        ResetCamera();
        firstDialogCharacters.SetActive(false);
        runnerCharacters.SetActive(true);
    }

    /// <summary>At the dark point after the last room: the flags, the winner, the celebration and the panel.</summary>
    private void Finish()
    {
        PackingGames.MarkWon(Scenes.s7CorridorUpdate);
        BufferManager.SetVar(BufferVars.isDavaWinner, DavaAhead);
        BufferManager.SetVar(BufferVars.runnerEnd, true);
        AudioController.Release(StreamGroup.FX);
        StageFinish.Show(_wow, _levelMapData, _finishPanel);
    }

    public void ClearBuffer() => BufferManager.RemoveVar(BufferVars.runnerEnd);

    public void RunnerMusicStart() => PlayMusic(RunnerMusic);

    public void DialogMusicStart() => PlayMusic(DialogMusic);

    private static void PlayMusic(string tune)
    {
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(tune, 1, true);
    }

    /// <summary>To black and back after a wait (0 waits one frame); the callback runs while the screen is dark.</summary>
    public void Fade(float delay, Action callback) => StartRoutine(Faderoutine(delay, callback));

    private IEnumerator<object?> Faderoutine(float delay, Action callback)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        fader.FadeIn();
        yield return Wait.Seconds(FadeTime);
        callback();
        fader.FadeOut();
    }
}
