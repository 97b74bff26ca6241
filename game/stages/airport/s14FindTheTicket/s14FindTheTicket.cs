using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;
using static Dromble.Game.Shell.StaticParams;

namespace s14update;

/// <summary>
/// The ticket check at Diradu's counter. One member of the family at a time, in a random order, the child
/// carries the ticket shown over the scanner; the monitor shows whose it is and Diradu names them; then the
/// child lays the ticket on that member's passport. A wrong passport gets a kind word and the ticket slides
/// back. When all seven are checked the finish card leads on.
/// </summary>
public sealed class s14FindTheTicket : Component
{
    public enum GameStage
    {
        Scanner = 0,
        Ticket = 1,
        Passport = 2,
        None = 3,
    }

    public const int Members = 7;

    // The camera's half-height for the widest, the 16:9 and the 4:3 screens: the counter's width fits each.
    public const float WideSize = 4.8f;
    public const float HdSize = 5.3f;
    public const float SquareSize = 6.3f;
    public const float FinishDelay = 2;
    public const float TipsFirstWait = 5;
    public const float TipsRepeatWait = 7;
    public const float TipsDragSeconds = 0.75f;
    public const float BreatheAfter = 0.1f;
    public const float AfterCorrect = 1;

    public const string Music = "Kid lounge 3";
    public const string ScanSound = "Passport_check";

    public const string ClerkTalk = "Idle_talk_Revu";
    public const string ClerkAsk = "Kak_dela";
    public const string ClerkIdle = "Idle_0";

    public const string LetMeSee = "th-3";
    public const string PutOnScanner = "th-5";
    public const string FindThePassport = "th-13";
    public const string WellDone = "th-19";

    /// <summary>Diradu's kind words for a wrong passport, one picked at random each time.</summary>
    public static readonly string[] WrongLines = { "th-14", "th-15", "th-16", "th-17" };

    /// <summary>The line that names each member, said when the scanner has read that member's ticket.</summary>
    public static readonly IReadOnlyDictionary<Players, string> playerTickerPhrase = new Dictionary<Players, string>
    {
        [Players.Veraraz] = "th-9",
        [Players.Father] = "th-6",
        [Players.Vedo] = "th-10",
        [Players.Dava] = "th-11",
        [Players.Vededu] = "th-12",
        [Players.Mother] = "th-7",
        [Players.Revu] = "th-8",
    };

    public static s14FindTheTicket? Instance
    {
        get => Published<s14FindTheTicket>.Current;
        private set => Published<s14FindTheTicket>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required GameObject _finishPanel { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Camera mainCamera { get; init; }

    /// <summary>Diradu, behind the counter.</summary>
    public required Figure _vedo { get; init; }
    public required Vector2 startTicketCheckPositon { get; init; }
    public required TicketScanner scanner { get; init; }
    public required Passport passport { get; init; }
    public required MonitorPhotos monitor { get; init; }
    public required Transform ticketHolder { get; init; }

    /// <summary>The scanner's lamp: green once a ticket is read, red once it is on the right passport.</summary>
    public required SpriteRenderer scanerIndicator { get; init; }

    /// <summary>The stage's idle hint: the finger carries the ticket where it goes while Diradu says what to do.</summary>
    public IdleHint? tips { get; set; }

    public List<Ticket> tickets { get; } = new();
    public Ticket? ticket;
    public int ticketOrder;
    public readonly List<int> playerIndex = new();
    public Players playerTicketOrder;
    public GameStage gameStage = GameStage.None;
    public bool mute;
    public string currentPhraseName = "";
    public Routine? phraseCorrect;
    public Routine? scannerDettectTicketPhrase;
    public Routine? errorPhrase;

    /// <summary>True while the hint may come: after each talk of Diradu's, until the next begins.</summary>
    public bool tipsRepeat { get; private set; }

    /// <summary>What Diradu says again with each hint of the present wait.</summary>
    public string tipsLine { get; private set; } = PutOnScanner;

    /// <summary>The members checked so far, in the order they came.</summary>
    public List<Players> Served { get; } = new();

    /// <summary>Set once the stage has saved its progress and shown its finish card.</summary>
    public bool Finished { get; private set; }

    private PlayerController clerk = null!;

    protected override void Awake()
    {
        Instance = this;
        mainCamera.DOOrthoSize(WideSize, HdSize, SquareSize);
        for (var i = 0; i < ticketHolder.ChildCount; i++)
            if (ticketHolder.GetChild(i).GameObject.GetComponent<Ticket>() is { } t) tickets.Add(t);
        clerk = FamilyWalker.Speaker(_vedo);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        _finishPanel.SetActive(false);
        _wow.Stop();
        mute = false;
        gameStage = GameStage.None;
        ticketOrder = 0;
        playerIndex.Clear();
        for (var i = 0; i < Members; i++) playerIndex.Add(i);
        NextPassportState();
        if (!AudioController.IsSoundPlaying(Music, StreamGroup.MUSIC))
        {
            AudioController.Release(StreamGroup.MUSIC);
            AudioControllerBase.PlayMusic(Music, 1, true);
        }
        StartRoutine(Opening());
    }

    private IEnumerator<object?> Opening()
    {
        AudioControllerBase.Release(true);
        Clerk(ClerkTalk, 1.3f);
        yield return Say(clerk, LetMeSee);
        SetNextTiceket();
        TicketCheckPosition();
        Clerk(ClerkAsk, 0.5f);
        yield return Say(clerk, PutOnScanner);
        gameStage = GameStage.Scanner;
        ClerkIdles();
        TipsRepeat(PutOnScanner);
    }

    private void NextPassportState()
    {
        playerTicketOrder = (Players)RandomBag.Draw(playerIndex);
    }

    private void SetNextTiceket()
    {
        ticket = tickets[ticketOrder];
        ticket.PrewarmTicket();
        ticketOrder++;
    }

    private void TicketCheckPosition() => ticket?.TicketOnPosition();

    /// <summary>The scanner has read the ticket: the monitor and the stub show the owner and Diradu names them.</summary>
    public void ScannerDettectTicket()
    {
        scanerIndicator.Color = Color.Hex("#5cd66a");
        monitor.ShowPhoto(playerTicketOrder);
        ticket?.ShowOwner(playerTicketOrder);
        currentPhraseName = playerTickerPhrase[playerTicketOrder];
        StopRoutine(scannerDettectTicketPhrase);
        scannerDettectTicketPhrase = StartRoutine(ScanTalk());
    }

    private IEnumerator<object?> ScanTalk()
    {
        StopRoutine(phraseCorrect);
        StopTips();
        AudioControllerBase.Release(true);
        AudioController.PlaySound(ScanSound, StreamGroup.FX, 1, false);
        gameStage = GameStage.Ticket;
        mute = false;
        var member = playerTicketOrder.ToString();
        Tweens.DelayedCall(BreatheAfter, () => passport.Breathe(member), unscaled: false).SetTarget(this);
        Clerk(ClerkAsk, 0.5f);
        yield return Say(clerk, currentPhraseName);
        if (!mute)
        {
            Clerk(ClerkTalk, 1);
            yield return Say(clerk, FindThePassport);
        }
        ClerkIdles();
        TipsRepeat(currentPhraseName);
    }

    /// <summary>The ticket lies on its owner's passport: on to the next member, or, after the seventh, the finish.</summary>
    public void TicketOnCorrectPassport()
    {
        scanerIndicator.Color = Color.Hex("#ef6b5b");
        Served.Add(playerTicketOrder);
        if (playerIndex.Count == 0)
        {
            gameStage = GameStage.None;
            StopRoutine(scannerDettectTicketPhrase);
            StopTips();
            Tweens.DelayedCall(FinishDelay, Finish, unscaled: false).SetTarget(this);
            return;
        }
        NextPassportState();
        phraseCorrect = StartRoutine(CorrectTalk());
    }

    private IEnumerator<object?> CorrectTalk()
    {
        StopRoutine(scannerDettectTicketPhrase);
        StopTips();
        mute = true;
        AudioControllerBase.Release(true);
        monitor.HidePhoto();
        SetNextTiceket();
        TicketCheckPosition();
        gameStage = GameStage.Scanner;
        Clerk(ClerkAsk, 0.6f);
        StartRoutine(Say(clerk, WellDone));
        yield return Wait.Seconds(AfterCorrect);
        ClerkIdles();
        TipsRepeat(PutOnScanner);
    }

    /// <summary>A wrong passport: Diradu says so kindly; the hint goes on as it was.</summary>
    public void SayPhraseError()
    {
        Clerk(ClerkAsk, 0.5f);
        mute = true;
        AudioControllerBase.Release(true);
        var line = WrongLines[Engine.Random.Next(WrongLines.Length)];
        StopRoutine(errorPhrase);
        errorPhrase = StartRoutine(Say(clerk, line));
    }

    private void Finish()
    {
        if (IsDestroyed) return;
        StopAllRoutines();
        StageFinish.Show(_wow, _levelMapData, _finishPanel);
        Finished = true;
    }

    /// <summary>
    /// The hint due now: the finger carries the ticket to the scanner, or to the passport of the member named,
    /// while Diradu says again the line of this wait.
    /// </summary>
    public Hint? Tip()
    {
        if (ticket is not { accepted: false } t) return null;
        Vector2 to;
        if (gameStage == GameStage.Scanner) to = scanner.Transform.Position2;
        else if (gameStage == GameStage.Ticket && passport.GetCurrentPassport(playerTicketOrder.ToString()) is { } p) to = p.Position2;
        else return null;
        return Hint.Show(HintGesture.Carry(t.Centre, to, TipsDragSeconds)).AndSay(tipsLine) with { With = () => Clerk(ClerkAsk, 0.5f) };
    }

    /// <summary>
    /// Starts the wait's hints over: the first comes <see cref="TipsFirstWait"/> seconds from now, then one
    /// <see cref="TipsRepeatWait"/> seconds after each, every one with <paramref name="clip"/> said again, while the
    /// child does not hold the ticket. The next talk of Diradu's stops them.
    /// </summary>
    public void TipsRepeat(string clip)
    {
        tipsLine = clip;
        tipsRepeat = true;
        tips?.Rest();
    }

    private void StopTips()
    {
        tipsRepeat = false;
        tips?.Rest();
    }

    /// <summary>Diradu plays a gesture once at a pace, then stands as he does between lines.</summary>
    private void Clerk(string animation, float timeScale)
    {
        _vedo.Animation.TimeScale = timeScale;
        _vedo.Play(animation, false);
        _vedo.Animation.State.AddAnimation(0, ClerkIdle, true, 0);
    }

    private void ClerkIdles()
    {
        _vedo.Animation.TimeScale = 1;
        _vedo.Play(ClerkIdle, true);
    }
}
