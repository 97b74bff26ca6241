using System.Collections;
using System.Globalization;
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace Dromble.Game.Stages.Tickets.Cafe;

/// <summary>
/// The cafe's juice game. Drops fall from the four jars at random while Dava explains; then the glass slides in
/// and the game's drops fall one at a time, each jar once a row in a shuffled order, never the same jar twice
/// running. The child taps a jar to put the glass under it. Two seconds after the last drop began Dava rates
/// the catching by the splashes, and the game goes back to the ticket map.
/// </summary>
public sealed class Manager : ControllerBase
{
    public const int DefaultDropsPerBottle = 3;
    public const float PreviewEvery = 1.5f;
    public const float PreviewSpeed = 2.5f;
    public const float OutflowSeconds = 1;
    public const float FormingTimeScale = 2;
    public const float FallingSpeed = 2;
    public const float GlassSlideSeconds = 1;
    public const float FirstDropAfter = 0.4f;
    public const float RatingAfter = 2;
    public const string GoLine = "n-58";
    public const string FewMistakesLine = "n-14";
    public const string SomeMistakesLine = "n-15";
    public const string ManyMistakesLine = "n-16";
    public const string HintLine = "cf-2";

    private sealed class Shared
    {
        public Manager? Instance;
        public float RangeTable;
        public float InterceptionArea;
    }

    private static Shared S => GameEngine.Current.Local(() => new Shared());

    public static Manager? Instance => S.Instance is { IsDestroyed: false } m ? m : null;

    public static float rangeTable
    {
        get => S.RangeTable;
        private set => S.RangeTable = value;
    }

    public static float interceptionArea
    {
        get => S.InterceptionArea;
        private set => S.InterceptionArea = value;
    }

    /// <summary>The table's height, where a missed drop lands.</summary>
    public static float RangeTable => rangeTable;

    /// <summary>The height at which the glass catches a drop.</summary>
    public static float InterceptionArea => interceptionArea;

    public ObjectPosition startHandPosition = ObjectPosition.pink;
    public required Transform rangeTableTransform;
    public required Transform interceptionAreaTransform;
    public Text? quantityDropsLeft;
    public Text? mistakes;
    public required Hand hand;
    public required Bottle[] bottles;
    public int countDropsEasyLevel;
    public int[] sequence = Array.Empty<int>();
    public int quantityDropsGame;
    public int counterQuantityDrops;
    public int counterQuantityMistakes;
    public Routine? m_CoroutineDrop;



    /// <summary>The juice in the glass: a layer of each caught drop's colour.</summary>
    public GlassFill? Fill;

    public int Catches { get; private set; }

    /// <summary>The rating line once it was chosen; the game is over then.</summary>
    public string? Rating { get; private set; }

    /// <summary>The drop in the air or forming now, while the game runs.</summary>
    public Drop? Current { get; private set; }

    public bool Playing => hand.game && Rating is null;

    /// <summary>The rating was said and the game has asked to go back to the ticket map.</summary>
    public bool Leaving { get; private set; }

    protected override void Awake()
    {
        S.Instance = this;
        rangeTable = rangeTableTransform.Position.Y;
        interceptionArea = interceptionAreaTransform.Position.Y;
    }

    protected override void OnEnable()
    {
        Drop.DropFell += dropDownHandler;
        Drop.DropFellTable += calculationMistakes;
        Drop.DropFellGlass += Caught;
    }

    protected override void OnDisable()
    {
        Drop.DropFell -= dropDownHandler;
        Drop.DropFellTable -= calculationMistakes;
        Drop.DropFellGlass -= Caught;
    }

    protected override void Start() => Begin();

    /// <summary>The game's start: the jars filled, the preview dripping, then the start voice and the game.</summary>
    public void Begin()
    {
        DataScript.Instance?.ChangeBackgroundMusic();
        hand.StoptGame();
        var perBottle = countDropsEasyLevel > 0 ? countDropsEasyLevel : DefaultDropsPerBottle;
        quantityDropsGame = 4 * perBottle;
        ShowLeft();
        ShowMistakes();
        foreach (var bottle in bottles) bottle.Init(perBottle);
        // The preview runs before the start voice is asked for, so that a game without one never starts ahead of it.
        m_CoroutineDrop = StartRoutine(StartDroping());
        calculateSequence(perBottle);
        StartAudioDialog(_ => startGame());
    }

    /// <summary>
    /// Rows of the four jars, each row shuffled; a row that would begin with the jar the row before ended on is
    /// turned round, so no jar drips twice running.
    /// </summary>
    public void calculateSequence(int perBottle)
    {
        var rows = new List<int>(4 * perBottle);
        for (var r = 0; r < perBottle; r++)
        {
            var row = Utils.Shuffle(new List<int> { 0, 1, 2, 3 });
            if (rows.Count > 0 && row[0] == rows[^1]) row.Reverse();
            rows.AddRange(row);
        }
        sequence = rows.ToArray();
    }

    /// <summary>The preview: a drop from a jar other than the last one, every 1.5 s, until the game starts.</summary>
    public IEnumerator StartDroping()
    {
        var last = -1;
        while (true)
        {
            yield return Wait.Seconds(PreviewEvery);
            int pick;
            do pick = Engine.Random.Next(bottles.Length);
            while (pick == last && bottles.Length > 1);
            last = pick;
            bottles[pick].drop.AnimationDrop(PreviewSpeed);
        }
    }

    public void startGame() => StartRoutine(StartGameSteps());

    private IEnumerator StartGameSteps()
    {
        if (m_CoroutineDrop is { } preview) StopRoutine(preview);
        m_CoroutineDrop = null;
        if (m_Speaker is not null) yield return StaticParams.Say(m_Speaker, GoLine);
        yield return Wait.Seconds(AfterVoice);
        var slide = hand.Transform.MoveTo(hand.PositionOf(startHandPosition), GlassSlideSeconds);
        yield return slide.WaitForCompletion();
        hand.handPosition = startHandPosition;
        foreach (var bottle in bottles) bottle.drop.Activate();
        foreach (var bottle in bottles) bottle.drop.aboveGlass = bottle.drop.dropPosition == startHandPosition;
        hand.StartGame();
        yield return Wait.Seconds(FirstDropAfter);
        dropDownHandler(null);
        isPause = false;
    }

    /// <summary>The next drop of the game, from the jar the sequence names; the end is timed from the last one's start.</summary>
    public void dropDownHandler(Drop? _)
    {
        if (counterQuantityDrops >= quantityDropsGame) return;
        var bottle = bottles[sequence[counterQuantityDrops]];
        bottle.FallingDrop(OutflowSeconds, FormingTimeScale, FallingSpeed);
        Current = bottle.drop;
        counterQuantityDrops++;
        ShowLeft();
        if (counterQuantityDrops == quantityDropsGame) StartRoutine(gameOver());
    }

    public void calculationMistakes()
    {
        counterQuantityMistakes++;
        ShowMistakes();
    }

    private void Caught(bool caught)
    {
        if (!caught) return;
        Catches++;
        Fill?.Add(hand.handPosition, quantityDropsGame);
    }

    /// <summary>The line a game with that many splashes earns.</summary>
    public static string RatingFor(int mistakeCount) => mistakeCount switch
    {
        <= 2 => FewMistakesLine,
        <= 5 => SomeMistakesLine,
        _ => ManyMistakesLine,
    };

    public IEnumerator gameOver()
    {
        yield return Wait.Seconds(RatingAfter);
        Rating = RatingFor(counterQuantityMistakes);
        Hints?.Rest();
        if (m_Speaker is not null) yield return StaticParams.Say(m_Speaker, Rating);
        yield return Wait.Seconds(AfterVoice);
        hand.StoptGame();
        Leaving = true;
        Dialog();
    }

    public void reset()
    {
        calculateSequence(quantityDropsGame / 4);
        counterQuantityDrops = counterQuantityMistakes = 0;
        Catches = 0;
        Rating = null;
        Leaving = false;
        ShowLeft();
        ShowMistakes();
        Fill?.Clear();
        foreach (var bottle in bottles) bottle.Reset();
    }

    /// <summary>Plays the game again from its countdown: the end dialog's play-again control.</summary>
    public void RepeatGame()
    {
        PlayAgain();
        reset();
        StartRoutine(Timer(3, _ => startGame()));
    }

    public void ExitGame() => Exit();

    /// <summary>The hint due now: the tap under the waiting drop, or the jar of the drop in the air when the glass is elsewhere.</summary>
    public Hint? NextHint()
    {
        if (TapHintAt is { } at) return Hint.Show(HintGesture.Tap(at)).AndSay(HintLine);
        if (!Playing || Current is not { } drop || drop.aboveGlass) return null;
        var jar = bottles.First(b => b.drop == drop);
        return Hint.Show(HintGesture.Tap(jar.Transform.Position2), 2).AndSay(HintLine);
    }

    private void ShowLeft()
    {
        if (quantityDropsLeft is not null) quantityDropsLeft.Value = (quantityDropsGame - counterQuantityDrops).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowMistakes()
    {
        if (mistakes is not null) mistakes.Value = counterQuantityMistakes.ToString(CultureInfo.InvariantCulture);
    }
}
