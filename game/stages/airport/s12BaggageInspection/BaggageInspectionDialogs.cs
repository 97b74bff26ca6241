using Tisko;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;
using static Dromble.Game.Shell.StaticParams;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// What Dava and Vededu say at the baggage check: the opening, Dava's reminder of the wanted bag (with a pulse
/// and a tapping finger) until the child acts, the answers to wrong bags and to things, each turn's start and
/// the close-up at the end. Every new line cuts the one before it, and a talk ends the moment its line does.
/// </summary>
public sealed class BaggageInspectionDialogs : Component
{
    public const string DavaTalking = "idle_talk";
    public const string DavaIdle = "6_idle_2";
    public const string VededuTalking = "Baby_idle_talk";
    public const string VededuIdle = "Baby_idle";
    public const string DavaWalk = "walk_1";
    public const string VededuWalk = "Baby_walk";
    public const float Mix = 0.2f;

    public const string OnBelt = "lz-43";
    public const string ScanSeen = "ms-10";
    public const string FindThings = "lz-44";
    public const string PutThe = "lz-29";
    public const string BagOnBelt = "lz-40";
    public const string NotThatOne = "lz-42";
    public const string TakeThe = "lz-30";
    public const string BagPlease = "lz-41";

    public const float TipFirstWait = 3;
    public const float TipRepeatWait = 3;
    private const float TipPulseScale = 0.75f;
    private const float TipPulseSeconds = 0.35f;
    private const int TipPulseLoops = 6;
    private const float OpeningPause = 1;
    private const float FinishSeconds = 1.5f;
    private const float FinishCameraSize = 3;
    private const float WalkSeconds = 4;
    private const float DavaWalksTo = 18;
    private const float VededuWalksTo = 16;

    public static readonly string[] DavaRight = { "lz-46", "lz-47", "lz-48", "lz-49" };
    public static readonly string[] VededuRight = { "ms-10", "ms-11", "ms-12" };
    public static readonly string[] DavaWrong = { "lz-50", "lz-51", "lz-52" };
    public static readonly string[] VededuWrong = { "ms-13", "ms-14", "ms-15", "ms-16" };

    public static BaggageInspectionDialogs? Instance
    {
        get => Published<BaggageInspectionDialogs>.Current;
        private set => Published<BaggageInspectionDialogs>.Current = value;
    }

    public required Figure davaAnimator { get; init; }
    public required Figure vededuAnimator { get; init; }
    public required Camera _mainCamera { get; init; }
    public required Vector2 _cameraPos { get; init; }

    public bool isWrongBackActive;
    public int countTip;
    public Routine? davaTalk;

    /// <summary>Set while the bag tip repeats: Dava names the wanted bag, then the bag pulses under a tapping finger.</summary>
    public bool bagReapetTip;

    /// <summary>The stage's bag tip, which repeats while <see cref="bagReapetTip"/> is set.</summary>
    public IdleHint? bagTip { get; set; }

    private bool tipEverStarted;
    public Routine? wrongBag;

    private static BaggageInspection Stage => BaggageInspection.Instance ?? throw new InvalidOperationException("The baggage check has no controller.");

    private PlayerController dava = null!;
    private PlayerController vededu = null!;

    protected override void Awake()
    {
        Instance = this;
        dava = FamilyWalker.Speaker(davaAnimator);
        vededu = FamilyWalker.Speaker(vededuAnimator);
        davaAnimator.Play(DavaIdle, true);
        vededuAnimator.Play(VededuIdle, true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static string GetBagColorPhrase(BagColor color) => color switch
    {
        BagColor.Blue => "lz-36",
        BagColor.LightBlue => "lz-35",
        BagColor.Green => "lz-34",
        BagColor.Black => "lz-38",
        BagColor.Yellow => "lz-33",
        BagColor.Red => "lz-31",
        _ => "",
    };

    /// <summary>Dava's reminder of a bag, said as one sentence.</summary>
    public static string[] BagTip(BagColor color) => new[] { PutThe, GetBagColorPhrase(color), BagOnBelt };

    public static string[] WrongBagLines(BagColor color) => new[] { NotThatOne, TakeThe, GetBagColorPhrase(color), BagPlease };

    /// <summary>Dava says the lines one straight after the other; waiting on the routine waits for the last.</summary>
    public Routine DavaTalk(params string[] clips)
    {
        StopDavaTalk();
        davaTalk = StartRoutine(DavaTalkroutine(clips));
        return davaTalk;
    }

    public Routine VededuTalk(string clip)
    {
        StopDavaTalk();
        return StartRoutine(VededuTalkroutine(clip));
    }

    /// <summary>Says a line over whatever the voice group plays; returns its length in seconds.</summary>
    public float DavaTalkFloat(string clip)
    {
        StopDavaTalk();
        davaTalk = StartRoutine(DavaStoptalk(clip));
        return AudioController.GetSound(clip)?.Length ?? 0;
    }

    private IEnumerator<object?> DavaStoptalk(string clip)
    {
        Mixed(davaAnimator, DavaTalking);
        yield return Say(dava, clip);
        Mixed(davaAnimator, DavaIdle);
    }

    public void StopDavaTalk()
    {
        if (davaTalk is null) return;
        Mixed(davaAnimator, DavaIdle);
        davaTalk.Stop();
        AudioController.Release(StreamGroup.VOICE);
    }

    public IEnumerator<object?> DavaTalkroutine(params string[] clips) => Talk(dava, davaAnimator, DavaTalking, DavaIdle, clips);

    public IEnumerator<object?> VededuTalkroutine(string clip) => Talk(vededu, vededuAnimator, VededuTalking, VededuIdle, new[] { clip });

    /// <summary>A child talks while the lines sound, cutting whatever the voice group plays, and then stands idle.</summary>
    private static IEnumerator<object?> Talk(PlayerController speaker, Figure who, string talking, string idle, string[] clips)
    {
        AudioController.Release(StreamGroup.VOICE);
        Mixed(who, talking);
        foreach (var clip in clips) yield return Say(speaker, clip);
        Mixed(who, idle);
    }

    private static void Mixed(Figure who, string animation) => who.Play(animation, true).MixDuration = Mix;

    /// <summary>Starts the opening talk about the first wanted bag.</summary>
    public Routine StartingDialog(BagColor color) => StartRoutine(StartingDialogroutine(color));

    public IEnumerator<object?> StartingDialogroutine(BagColor color)
    {
        yield return VededuTalk("ms-10");
        yield return DavaTalk("lz-26", "lz-27");
        yield return VededuTalk("ms-5");
        yield return DavaTalk(new[] { "lz-28" }.Concat(BagTip(color)).ToArray());
        isWrongBackActive = false;
        StartBagTip();
        yield return Wait.Seconds(OpeningPause);
        Stage.SetAllBagsState(true);
    }

    public Routine CompleteStage(Players child, BagColor color) => StartRoutine(Turn(child, color));

    private IEnumerator<object?> Turn(Players child, BagColor color)
    {
        if (child == Players.Vededu)
        {
            yield return DavaTalk("lz-53");
            yield return VededuTalk("ms-17");
        }
        else yield return DavaTalk("lz-54");
        yield return DavaTalk(BagTip(color));
        isWrongBackActive = false;
        StartBagTip();
    }

    /// <summary>
    /// Starts the reminder afresh, once: a reminder already running stops first, so it never names an old bag,
    /// and none starts while the wrong-bag lines run or while the wanted bag rides the belt.
    /// </summary>
    public void StartBagTip()
    {
        if (isWrongBackActive || Stage.IsAnyOnTape()) return;
        StopBagTip();
        tipEverStarted = true;
        bagReapetTip = true;
    }

    /// <summary>Ends the bag tip: Dava stops mid-sentence and the finger goes.</summary>
    public void StopBagTip()
    {
        if (!tipEverStarted) return;
        bagReapetTip = false;
        bagTip?.Rest();
        StopDavaTalk();
        bagTip?.Speaker?.StopTalking();
    }

    /// <summary>One bag tip: Dava names the wanted bag as one sentence, then it pulses and the finger taps on it until the child acts.</summary>
    public Hint BagTiproutine()
    {
        var bag = Stage.currentBag;
        countTip++;
        return Hint.Show(HintGesture.Tap(bag.Centre)) with
        {
            Lines = BagTip(bag.color),
            FingerAfterLines = true,
            With = () => bag.Transform.ScaleTo(bag.initialScale * TipPulseScale, TipPulseSeconds).SetLoops(TipPulseLoops, LoopType.Yoyo),
        };
    }

    public void WrongBagMessage()
    {
        StopBagTip();
        isWrongBackActive = true;
        wrongBag?.Stop();
        wrongBag = StartRoutine(WrongBag());
    }

    private IEnumerator<object?> WrongBag()
    {
        yield return DavaTalk(WrongBagLines(Stage.currentBag.color));
        isWrongBackActive = false;
        StartBagTip();
    }

    public void GetRightThingMessage() => Answer(DavaRight, VededuRight);

    public void GetWrongThingMessage() => Answer(DavaWrong, VededuWrong);

    /// <summary>The child whose turn it is answers with one of their lines.</summary>
    private void Answer(string[] davas, string[] vededus)
    {
        if (Stage.currentPlayer == Players.Dava) DavaTalk(davas[Engine.Random.Next(davas.Length)]);
        else VededuTalk(vededus[Engine.Random.Next(vededus.Length)]);
    }

    public Routine FinishCutscene() => StartRoutine(Finish());

    private IEnumerator<object?> Finish()
    {
        _mainCamera.Transform.MoveTo(new Vector3(_cameraPos, _mainCamera.Transform.Position.Z), FinishSeconds);
        _mainCamera.OrthoSizeTo(FinishCameraSize, FinishSeconds);
        vededuAnimator.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        yield return VededuTalk("ms-18");
        yield return DavaTalk("lz-55");
        yield return VededuTalk("ms-19");
        yield return DavaTalk("lz-56");
        GoOut();
    }

    public void GoOut()
    {
        var dava = davaAnimator.Transform;
        dava.LocalScale = new Vector3(-dava.LocalScale.X, dava.LocalScale.Y, dava.LocalScale.Z);
        davaAnimator.Play(DavaWalk, true);
        dava.MoveXTo(DavaWalksTo, WalkSeconds).SetEase(Ease.Linear);
        vededuAnimator.Play(VededuWalk, true);
        vededuAnimator.Transform.MoveXTo(VededuWalksTo, WalkSeconds).SetEase(Ease.Linear);
    }
}
