using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast.Motions;
using Dromble.Game.Shell;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Airport.S18;

/// <summary>
/// The arrival corridor: the family runs down it and out of sight, runs in again past the doors out, jumps for
/// joy, and a camera's flash turns them into a tilted photo with confetti and music, held a while before the level
/// map. The child only watches.
/// </summary>
public sealed class s18AirportIndorPart5Corridor : Component
{
    public const string Music = "divuzar_melody_cut";

    /// <summary>The first two run on to the end; the others jump.</summary>
    public const int Runners = 2;

    private const float RunOffX = 15;
    private const float RunOffTime = 5;
    public const float FadeTime = 0.5f;
    private static readonly Vector3 RunInFrom = new(-14, -1.61f, 0);
    public const float RunInX = -2;
    private const float RunInTime = 2.5f;
    private const float RunInBeforeJump = 2.05f;

    /// <summary>From the jump to the flash: the jump is timed so that this is its height.</summary>
    public const float JumpToFlash = 0.45f;

    private const float FlashScale = 12;
    private const float FlashInTime = 0.3f;
    private const float FlashOutTime = 0.25f;
    /// <summary>Where the middle of the family stands in the photo, in the photo's own units.</summary>
    private static readonly Vector2 FamilyInPhoto = new(-0.05f, -0.62f);
    private const float PhotoTilt = 10;
    public const float PhotoHeld = 10;

    public static s18AirportIndorPart5Corridor? Instance
    {
        get => Published<s18AirportIndorPart5Corridor>.Current;
        private set => Published<s18AirportIndorPart5Corridor>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject background { get; init; }
    public required SpriteRenderer background2 { get; init; }
    public required Transform moveCharacter { get; init; }
    public required IReadOnlyList<Character> character { get; init; }
    public required FadePanel fade { get; init; }
    public required Transform spot { get; init; }
    public required GameObject photoFrame { get; init; }
    public required GameObject photoFrameBackground { get; init; }
    public required GameObject wave { get; init; }
    public required ParticleSystem confetti { get; init; }

    /// <summary>Set once the photo has been taken.</summary>
    public bool PhotoTaken { get; private set; }

    /// <summary>Set once the stage has saved its progress and asked for the level map.</summary>
    public bool Finished { get; private set; }

    protected override void Awake()
    {
        if (character.Count < 7) throw new InvalidOperationException("The corridor needs the whole family of seven.");
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => StartRoutine(Cutscene());

    public IEnumerator<object?> Cutscene()
    {
        yield return null;

        FamilyMove();
        yield return moveCharacter.MoveXTo(RunOffX, RunOffTime).SetEase(Ease.Linear);

        yield return fade.FadeIn();
        background.SetActive(false);
        background2.GameObject.SetActive(true);
        // Taken to the start of the second run while the screen is dark: standing where the first run ended, the
        // family would show at a wide screen's edge as the second corridor comes up, then vanish.
        moveCharacter.LocalPosition = RunInFrom;
        yield return fade.FadeOut();

        moveCharacter.MoveXTo(RunInX, RunInTime).SetEase(Ease.Linear);
        yield return Wait.Seconds(RunInBeforeJump);

        FamilyJump();
        yield return Wait.Seconds(JumpToFlash);

        ShellSounds.OlderEffect(SceneEndings.ShutterClip);
        FamilyStop();
        yield return spot.ScaleTo(FlashScale, FlashInTime).SetEase(Ease.Linear);

        wave.SetActive(false);
        confetti.Play();
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        spot.ScaleTo(0, FlashOutTime).SetEase(Ease.Linear);
        photoFrame.SetActive(true);
        photoFrameBackground.SetActive(true);
        Tweens.Kill(moveCharacter);
        moveCharacter.SetParent(photoFrame.Transform, worldPositionStays: false);
        PlaceInPhoto();
        photoFrame.Transform.LocalEulerAngles = new Vector3(0, 0, PhotoTilt);
        PhotoTaken = true;
        yield return Wait.Seconds(PhotoHeld);

        _levelMapData.SaveLevel();
        SceneExit.To(Journey.After(Scenes.s18AirportIndorPart5Corridor));
        Finished = true;
    }

    /// <summary>
    /// The family, as the photo caught them, stands smaller in it than they ran, with their middle at
    /// <see cref="FamilyInPhoto"/>.
    /// </summary>
    private void PlaceInPhoto()
    {
        var scale = ArrivalCorridorScene.InPhotoScale / ArrivalCorridorScene.FigureScale;
        var middle = character.Average(c => c.Transform.LocalPosition.X);
        moveCharacter.LocalScale = new Vector3(scale, scale, 1);
        moveCharacter.LocalPosition = new Vector3(FamilyInPhoto.X - scale * middle, FamilyInPhoto.Y, 0);
    }

    public void FamilyMove()
    {
        foreach (var c in character) c.Moving();
    }

    /// <summary>
    /// All but the two in front jump, the jump played at the pace that brings each to its height at the flash.
    /// </summary>
    public void FamilyJump()
    {
        foreach (var c in character.Skip(Runners))
            c.Jump(0).TimeScale = ActionMotions.JumpPeak / JumpToFlash;
    }

    public void FamilyStop()
    {
        foreach (var c in character) c.StopAnimation(true);
    }
}
