/*
 * Drives one run of the race as a chain of routines and a per-frame check that share stage and
 * isReverve. The pick leads through the opening talk to RunnerStart, which lets Update slide the
 * race picture under the runners. Update finds the leg for the current room and direction and
 * calls RoomEnd once its end is passed. RoomEnd then moves on to the next room, the far-end talk
 * or the finish. Changes of scene run as Fade callbacks while the screen is dark, and the routines
 * wait long enough for them. CorridorPlayer reads speed and direction through the published
 * instance.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>
/// The older form of the corridor race: the child picks Dava or Vededu, the two talk with the camera moving
/// between them, race through four rooms, talk at the far end and race back. A level half-way is settled by a
/// coin toss; the end raises only the game's flag and goes straight back to the packing hub.
/// </summary>
public sealed class CoridorController : Component
{
    public const float FadeTime = 0.5f;
    private const float SignTime = 0.5f;
    /// <summary>
    /// Longer than the waits that follow a room end (about 2.5 s at most), so the runners are still
    /// moving when the screen goes dark. Place or HalfFinishDialog cuts the run-out short.
    /// </summary>
    private const float RunOutTime = 10;
    private const float RunnerShift = 3;
    private const float RunSize = 5;
    private const float HalfWaySize = 3;
    private static readonly Vector3 RunCamera = new(0, 0, -10);

    /// <summary>Whether the places that follow a room end are the room's or the corridor's.</summary>
    public enum Places { Room, Corridor }

    /// <summary>
    /// One room run: it ends once the race passes <paramref name="EndX"/> (below it on the way out, above it on the
    /// way back); the next room starts at <paramref name="NextX"/>, or a talk or the finish follows where it is null.
    /// </summary>
    public sealed record Leg(CorridorRoom Room, bool Reverse, float EndX, float? NextX, Places NextPlaces);

    /// <summary>
    /// Update looks a leg up by Room and Reverse, so that pair must stay unique. End on the way out
    /// and Finish have no entry, which keeps Update from ending a room during the far talk or after
    /// the race. NextX may be null only for the two legs that RoomEnd sends to FarEnd and Finish,
    /// because StartRoom reads its value unchecked.
    /// </summary>
    public static readonly IReadOnlyList<Leg> Legs = new Leg[]
    {
        new(CorridorRoom.First, false, -61.7f, -136.17f, Places.Room),
        new(CorridorRoom.Second, false, -154.14f, -188.5f, Places.Corridor),
        new(CorridorRoom.Third, false, -252.5f, -297.4f, Places.Room),
        new(CorridorRoom.Fourth, false, -312.97f, null, Places.Room),
        new(CorridorRoom.End, true, -297.5f, -250.5f, Places.Corridor),
        new(CorridorRoom.Third, true, -189.2f, -154.14f, Places.Room),
        new(CorridorRoom.Second, true, -136.4f, -62.35f, Places.Corridor),
        new(CorridorRoom.First, true, -6.5f, null, Places.Room),
    };

    public static CoridorController? instance
    {
        get => Published<CoridorController>.Current;
        private set => Published<CoridorController>.Current = value;
    }

    public bool wasDavaChoosen;
    public required Camera mainCamera { get; init; }
    public required FadePanel fader { get; init; }
    public required GameObject runnerCharacters { get; init; }
    public required GameObject firstDialogCharacters { get; init; }
    /// <summary>
    /// False on the way out, true on the way back. It sets the direction of the race picture, the
    /// leg looked up, the side Place shifts to, and which end of the place numbers counts as ahead.
    /// </summary>
    public bool isReverve;
    public Routine? phraseTween;

    /// <summary>The camera's places and sizes for the opening talk: both, Vededu close, Dava close.</summary>
    public required Vector3[] cameraDialogPositions { get; init; }
    /// <summary>
    /// Read with the same index as cameraDialogPositions, so both arrays need entries 0 to 2.
    /// </summary>
    public required float[] cameraDialogOrtho { get; init; }
    public required Figure davaFD { get; init; }
    public required Figure vededuFD { get; init; }
    public required CorridorPlayer dava { get; init; }
    public required CorridorPlayer vededu { get; init; }
    public required Transform go { get; init; }
    public required Transform race { get; init; }
    /// <summary>
    /// Units per second for the race picture and for the run-out. CorridorPlayer runs to a new
    /// place at half of it.
    /// </summary>
    public float raceSpeed { get; init; } = 1;
    public bool isRaceMovingAllowed;
    /// <summary>
    /// These four points can be set because PrepareReverseRunner overwrites them with the reversed
    /// ones; SetRoomPositions and SetCorridorPositions then serve both directions.
    /// </summary>
    public required Vector2 davaRoomPosition { get; set; }
    public required Vector2 vededuRoomPosition { get; set; }
    public required Vector2 davaCorridorPosition { get; set; }
    public required Vector2 vededuCorridorPosition { get; set; }
    public required Vector2 davaReversedRoomPosition { get; init; }
    public required Vector2 vededuReversedRoomPosition { get; init; }
    public required Vector2 davaReversedCorridorPosition { get; init; }
    public required Vector2 vededuReversedCorridorPosition { get; init; }
    public CorridorRoom stage;
    public required GameObject choosFader { get; init; }
    public required GameObject tapController { get; init; }
    public required EyeConstraint davaEyes { get; init; }

    /// <summary>The half-way talk: the camera's place, and the spots of the leader and the one behind.</summary>
    public required Vector3 halfWayCamera { get; init; }
    public required Vector2 halfWayLeader { get; init; }
    public required Vector2 halfWayFollower { get; init; }

    /// <summary>
    /// A hundredth of a second over FadeTime and SignTime, so the sign's scaling has run its time
    /// before the next step starts.
    /// </summary>
    public readonly float wait05sec = 0.51f;
    public readonly float wait1sec = 1;
    public readonly float wait2sec = 2;

    /// <summary>The music volume the scene found, given back when it is left.</summary>
    private float musicVolumeBefore = 1;
    private bool chosen;

    /// <summary>True once the race has ended and the hub is on its way.</summary>
    public bool Finished { get; private set; }

    public CorridorPlayer Chosen => wasDavaChoosen ? dava : vededu;

    private static AudioStreamContainer? MusicGroup => AudioControllerBase.GetGroups().FirstOrDefault(g => g.IsMusicLike());

    protected override void Awake()
    {
        instance = this;
        // Read here because Start lowers the volume; without a music group, 1 is kept instead.
        musicVolumeBefore = MusicGroup?.Volume ?? 1;
        // A runner pushed off the rear place moves its opponent up. Without this link,
        // CorridorPlayer.ChangeRunnerPosition stops before that step.
        dava.opponent = vededu;
        vededu.opponent = dava;
    }

    protected override void Start()
    {
        AudioControllerBase.SetMusicVolume(0.5f, false);
        if (!AudioController.IsSoundPlaying(Corridor.CoridorController.DialogMusic, StreamGroup.MUSIC))
            AudioControllerBase.PlayMusic(Corridor.CoridorController.DialogMusic, 1, true);
        SetRoomPositions();
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a controller that has since published itself
        // is not wiped out.
        if (instance == this) instance = null;
        AudioControllerBase.SetMusicVolume(musicVolumeBefore, false);
    }

    /// <summary>The child's pick; only the first counts.</summary>
    public void ChooseCharacter(bool isDava)
    {
        if (chosen) return;
        // Set before the fade, not in its callback, which runs about half a second later. A second
        // tap in that gap would otherwise start the talk twice.
        chosen = true;
        Fade(0, () =>
        {
            AudioControllerBase.SetMusicVolume(0.25f, false);
            choosFader.SetActive(false);
            firstDialogCharacters.SetActive(true);
            wasDavaChoosen = isDava;
            AudioController.PlaySound("Button - Click", StreamGroup.FX, 1, false);
            GameStart();
        });
    }

    public void GameStart()
    {
        stage = CorridorRoom.First;
        StartRoutine(FirstDialog());
    }

    private void CameraView(int k)
    {
        mainCamera.Transform.Position = cameraDialogPositions[k];
        mainCamera.OrthographicSize = cameraDialogOrtho[k];
    }

    private IEnumerator<object?> FirstDialog()
    {
        CameraView(0);
        yield return Wait.Seconds(wait05sec);
        yield return SayPhrase(vededuFD, "ms-3");
        yield return SayPhrase(davaFD, "lz-15");
        CameraView(1);
        yield return SayPhrase(vededuFD, "ms-4");
        CameraView(2);
        yield return SayPhrase(davaFD, "lz-16");
        CameraView(0);
        yield return SayPhrase(vededuFD, "ms-5");
        yield return Wait.Seconds(0.2f);
        // Fade returns at once and calls PrepareRunner about 0.51 s later. The 1 s wait below
        // covers that, so the runners are active before RunnerStart has Dava's runner speak.
        Fade(0, PrepareRunner);
        yield return Wait.Seconds(wait1sec);
        yield return RunnerStart(reverse: false);
    }

    public void PrepareRunner()
    {
        // The sibling the child did not pick gets isSelfControllActivated; the picked one is left
        // as it was.
        ResetCamera();
        (wasDavaChoosen ? vededu : dava).isSelfControllActivated = true;
        firstDialogCharacters.SetActive(false);
        runnerCharacters.SetActive(true);
        AllowPositionChange();
    }

    public void ResetCamera()
    {
        mainCamera.Transform.Position = RunCamera;
        mainCamera.OrthographicSize = RunSize;
    }

    /// <summary>A figure says a line in its talking pose; the routine ends with the line.</summary>
    public Routine SayPhrase(Figure speaker, string audioName) => phraseTween = StartRoutine(Talker.Line(speaker, audioName, talk: "Talk"));

    private IEnumerator<object?> RunnerStart(bool reverse)
    {
        yield return Wait.Seconds(wait05sec);
        yield return SayPhrase(dava.thisAnimator, "lz-17");
        go.ScaleTo(1, SignTime);
        yield return Wait.Seconds(wait05sec);
        // Turned only now, after the line and the sign. Until then the stage End has no leg for
        // the way out, so Update does nothing. Once it is true, the race stands near -313 and the
        // End leg waits for it to rise above -297.5.
        isReverve = reverse;
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.SetMusicVolume(1, false);
        AudioControllerBase.PlayMusic(Corridor.CoridorController.RunnerMusic, 1, true);
        tapController.SetActive(true);
        JumpsAllow();
        StartMoving();
        go.ScaleTo(0, SignTime);
    }

    public void StartMoving()
    {
        StopRoutine(phraseTween);
        dava.StartRun();
        vededu.StartRun();
        isRaceMovingAllowed = true;
    }

    public void JumpsAllow()
    {
        dava.jumpAllow = true;
        vededu.jumpAllow = true;
    }

    private void AllowPositionChange()
    {
        dava.canChangePosition = true;
        vededu.canChangePosition = true;
    }

    protected override void Update()
    {
        if (isRaceMovingAllowed)
            race.LocalPosition += new Vector3((isReverve ? 1 : -1) * raceSpeed * Time.DeltaTime, 0, 0);
        // No leg matches between the two halves of the race or after it, and the check is skipped.
        // The check does not depend on movement being allowed, so stage must change as soon as a
        // room ends.
        if (Legs.FirstOrDefault(l => l.Room == stage && l.Reverse == isReverve) is not { } leg) return;
        var x = race.LocalPosition.X;
        if (leg.Reverse ? x > leg.EndX : x < leg.EndX) RoomEnd(leg);
    }

    private void RoomEnd(Leg leg)
    {
        if (leg.Room == CorridorRoom.Fourth) FarEnd();
        else if (leg.Reverse && leg.Room == CorridorRoom.First) Finish();
        else
        {
            // Moved on at once, not after the fade, so the next frame does not end the same room
            // again. With x at -61.8, First is over, but Second ends only below -154.14.
            stage = leg.Reverse ? stage - 1 : stage + 1;
            // The way back has no leg for Fourth, so End leads straight to Third.
            if (leg.Room == CorridorRoom.End) stage = CorridorRoom.Third;
            isRaceMovingAllowed = false;
            // The picture stops and the runners go on at raceSpeed, so they leave the view instead
            // of running in place.
            MoveForward();
            JumpsAllow();
            Fade(wait2sec, () => StartRoom(leg));
        }
    }

    private void StartRoom(Leg leg)
    {
        isRaceMovingAllowed = true;
        // Runs in the dark. Place reads stage, which RoomEnd has already moved on, to decide
        // whether to shift the runners.
        if (leg.NextPlaces == Places.Room) SetRoomPositions();
        else SetCorridorPositions();
        // The picture jumps over the stretch between rooms: First ends at -61.7 and Second starts
        // at -136.17.
        race.LocalPosition = race.LocalPosition with { X = leg.NextX!.Value };
        SetRoomWinner();
        isRaceMovingAllowed = true;
        JumpsAllow();
        // Lets the runners run from their shifted spots to the places SetRoomWinner has just given
        // them.
        AllowPositionChange();
    }

    public void MoveForward()
    {
        dava.MoveForward(raceSpeed, RunOutTime);
        vededu.MoveForward(raceSpeed, RunOutTime);
    }

    public void SetRoomPositions() => Place(davaRoomPosition, vededuRoomPosition, corridor: false);

    public void SetCorridorPositions() => Place(davaCorridorPosition, vededuCorridorPosition, corridor: true);

    /// <summary>Both runners on their points, Vededu 3 units behind Dava except at the far end.</summary>
    private void Place(Vector2 davaAt, Vector2 vededuAt, bool corridor)
    {
        // A run-out still going would carry the runner off its new point.
        dava.StopMovingForward();
        vededu.StopMovingForward();
        dava.UpdateJumpPositioons(davaAt, corridor);
        vededu.UpdateJumpPositioons(vededuAt, corridor);
        dava._perent.Position = new Vector3(davaAt, 0);
        vededu._perent.Position = new Vector3(vededuAt, 0);
        // At the far end both stand exactly on the given points. Elsewhere, with Dava's x at 0 on
        // the way out, Dava goes to -3 and Vededu to -6; on the way back they go to 3 and 6.
        // Vededu's own x is then unused, only his height.
        if (stage == CorridorRoom.End) return;
        var shift = isReverve ? RunnerShift : -RunnerShift;
        var davaX = davaAt.X + shift;
        dava._perent.Position = new Vector3(davaX, davaAt.Y, 0);
        vededu._perent.Position = new Vector3(davaX + shift, vededuAt.Y, 0);
    }

    /// <summary>
    /// The runner ahead at a room end starts the next room ahead; on the way back that runner is also written down
    /// as the winner so far. Level runners keep their places, and nothing is written.
    /// </summary>
    public void SetRoomWinner()
    {
        if (dava.runnerPositionIndex == vededu.runnerPositionIndex) return;
        var davaHigher = dava.runnerPositionIndex > vededu.runnerPositionIndex;
        if (!isReverve)
        {
            // On the way out the higher place is ahead, so places 4 and 1 become 2 and 1: the
            // order stays and the gap closes to one.
            dava.runnerPositionIndex = davaHigher ? 2 : 1;
            vededu.runnerPositionIndex = davaHigher ? 1 : 2;
            return;
        }
        // On the way back the lower place is ahead. With Dava on 2 and Vededu on 5, Dava gets 3,
        // Vededu gets 4, and isDavaWinner is written as true.
        dava.runnerPositionIndex = davaHigher ? 4 : 3;
        vededu.runnerPositionIndex = davaHigher ? 3 : 4;
        BufferManager.SetVar(BufferVars.isDavaWinner, !davaHigher);
    }

    private void FarEnd()
    {
        stage = CorridorRoom.End;
        isRaceMovingAllowed = false;
        MoveForward();
        Fade(wait1sec, () =>
        {
            HalfFinishDialog();
            AudioController.Release(StreamGroup.MUSIC);
            AudioControllerBase.SetMusicVolume(0.2f, false);
            AudioControllerBase.PlayMusic(Corridor.CoridorController.DialogMusic, 1, true);
        });
    }

    public void HalfFinishDialog()
    {
        dava.StopMovingForward();
        vededu.StopMovingForward();
        mainCamera.Transform.Position = halfWayCamera;
        mainCamera.OrthographicSize = HalfWaySize;
        firstDialogCharacters.SetActive(true);
        runnerCharacters.SetActive(false);
        if (dava.runnerPositionIndex == vededu.runnerPositionIndex)
            (Engine.Random.Next(2) == 0 ? dava : vededu).runnerPositionIndex++;
        // The higher place leads here because the runners' places still date from the way out. A
        // level pair was split just above by moving one up.
        var davaLeads = dava.runnerPositionIndex > vededu.runnerPositionIndex;
        Stand(davaFD, davaLeads ? halfWayLeader : halfWayFollower, facingLeft: davaLeads);
        Stand(vededuFD, davaLeads ? halfWayFollower : halfWayLeader, facingLeft: !davaLeads);
        davaEyes.Radius = 0;
        StartRoutine(HalfFinishDialogCoroutine(davaLeads));
    }

    private static void Stand(Figure figure, Vector2 at, bool facingLeft)
    {
        figure.Transform.Position = new Vector3(at, 0);
        figure.Transform.LocalEulerAngles = new Vector3(0, facingLeft ? 180 : 0, 0);
    }

    private IEnumerator<object?> HalfFinishDialogCoroutine(bool davaLeads)
    {
        tapController.SetActive(false);
        dava.StopSound();
        vededu.StopSound();
        yield return Wait.Seconds(wait1sec);
        var lines = davaLeads
            ? new[] { (davaFD, "lz-18"), (vededuFD, "ms-6"), (davaFD, "lz-19"), (vededuFD, "ms-5") }
            : new[] { (vededuFD, "ms-7"), (davaFD, "lz-20"), (vededuFD, "ms-8"), (davaFD, "lz-21") };
        foreach (var (speaker, clip) in lines) yield return SayPhrase(speaker, clip);
        Fade(0, PrepareReverseRunner);
        yield return Wait.Seconds(wait1sec);
        yield return RunnerStart(reverse: true);
    }

    /// <summary>The turn at the far end: the way back's places, the toys fresh, and the lanes swapped.</summary>
    public void PrepareReverseRunner()
    {
        // The points must be replaced before SetRoomPositions reads them. The stage is still End
        // here, so no shift is added.
        davaRoomPosition = davaReversedRoomPosition;
        vededuRoomPosition = vededuReversedRoomPosition;
        davaCorridorPosition = davaReversedCorridorPosition;
        vededuCorridorPosition = vededuReversedCorridorPosition;
        SetRoomPositions();
        foreach (var obstacle in race.GameObject.GetComponentsInChildren<Obstacle>(includeInactive: true)) obstacle.passed = false;
        (dava.obstaclesTag, vededu.obstaclesTag) = (vededu.obstaclesTag, dava.obstaclesTag);
        dava.thisAnimator.Animation.Renderer.SortingOrder = 14;
        vededu.thisAnimator.Animation.Renderer.SortingOrder = 12;
        foreach (var runner in new[] { dava, vededu })
        {
            // The half turn also reverses the run-out, since CorridorPlayer moves along its
            // parent's own x axis.
            runner._perent.LocalEulerAngles = new Vector3(0, 180, 0);
            runner.Transform.LocalPosition = Vector3.Zero;
            // Place 5 is the rear on the way back, so from 4 one trip still fits and a second
            // without a gain pushes the runner off.
            runner.runnerPositionIndex = 4;
        }
        ResetCamera();
        firstDialogCharacters.SetActive(false);
        runnerCharacters.SetActive(true);
        AllowPositionChange();
    }

    /// <summary>Home again: the flag is raised and the hub follows, with no panel and no progress.</summary>
    private void Finish()
    {
        // Finish has no leg, so Update cannot call this again while the fade runs.
        stage = CorridorRoom.Finish;
        StopRoutine(phraseTween);
        isRaceMovingAllowed = false;
        MoveForward();
        Fade(wait2sec, () =>
        {
            // Marked whichever runner leads; the winner is kept apart in isDavaWinner.
            PackingGames.MarkWon(Scenes.s7CorridorUpdate);
            Finished = true;
            SceneExit.To(Scenes.s4ChoosingScreen);
        });
    }

    /// <summary>To black and back; the callback runs while the screen is dark.</summary>
    public void Fade(float delay, Action callback) => StartRoutine(Faderoutine(delay, callback));

    private IEnumerator<object?> Faderoutine(float delay, Action callback)
    {
        // Even with no delay, one frame passes before the fade starts. With a delay of 2, the
        // callback runs after about 2.51 s.
        yield return delay > 0 ? Wait.Seconds(delay) : null;
        fader.FadeIn();
        yield return Wait.Seconds(wait05sec);
        callback();
        fader.FadeOut();
    }
}
