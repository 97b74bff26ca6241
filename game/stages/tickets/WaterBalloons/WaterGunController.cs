using System.Collections;
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace Dromble.Game.Stages.Tickets.WaterGun;

/// <summary>
/// The water-balloon game: fifteen rounds in which one of the family peeks out and the child must tap them before
/// they throw. A tap sends the child's own balloon from the front of the view and drenches them; a mark along
/// the top shows each round won. A child who wins most rounds gets two at once. When the last one has gone back,
/// Mother says how it went and the game returns to the ticket map. Nothing of the result is kept.
/// </summary>
public sealed class WaterGunController : ControllerBase
{
    public const int Rounds = 15;
    public const int HardAfterRounds = 5;
    public const float HardRatio = 0.7f;
    public const float SecondRoundAfter = 0.85f;
    public const float FlightSeconds = 0.35f;
    public const float TurnSeconds = 0.3f;
    public const float TurnDegrees = 150;
    public const float SplashSeconds = 1;
    public const float ResultAfterSplash = 2;
    public const string ThrowSound = "fx-1";
    public const string SplashSound = "fx-16";
    public const string GoodLine = "n-39";
    public const string FairLine = "n-40";
    public const string TryAgainLine = "n-41";

    private sealed class Registered
    {
        public WaterGunController? Instance;
    }

    public static WaterGunController? Instance =>
        GameEngine.Current.Local(() => new Registered()).Instance is { IsDestroyed: false } c ? c : null;

    public string[] listOfSkinName = Array.Empty<string>();
    public required GameObject[] listOfTargets;
    public required SpriteRenderer[] listOfResults;
    public required Sprite hitSprite;
    public required Sprite freeSprite;
    public required SpriteRenderer m_BallGO;
    public required IReadOnlyList<Sprite> balloonSkins;
    public required ParticleSystem m_ExplosionGO;
    public int countRounds;
    public int countHit;
    public int countMistake;
    public int index = -1;
    public int index2 = -1;
    public List<int> listOfPlaceTargets = new();
    public float startScale = 2.5f;
    public float endScale = 0.4f;
    public bool isHard;
    public int hard;
    public bool isCreateNextRound;
    public bool isVeryHard;
    public int veryHard;



    /// <summary>The result line once it was chosen; the game is over then.</summary>
    public string? Result { get; private set; }

    /// <summary>The result was said and the game has asked to go back to the ticket map.</summary>
    public bool Leaving { get; private set; }

    /// <summary>Places that were out at the same time, more than one meaning the game went into two at once.</summary>
    public int MostOut { get; private set; }

    public IEnumerable<Character> Characters => listOfTargets.Select(t => t.GetComponent<Character>()!);

    public IEnumerable<Character> Out => Characters.Where(c => c.Busy);

    protected override void Awake() => GameEngine.Current.Local(() => new Registered()).Instance = this;

    protected override void Start()
    {
        DataScript.Instance?.ChangeBackgroundMusic();
        isPause = true;
        StartAudioDialog(_ => InitScene());
    }

    public void InitScene()
    {
        if (DataScript.Instance is { IsPlayWaterGun: false } data) data.IsPlayWaterGun = true;
        isPause = true;
        if (m_timerText is not null) m_timerText.Value = "3";
        isPause = false;
        StartPlay();
    }

    public void StartPlay()
    {
        index2 = index = -1;
        countRounds = countHit = countMistake = 0;
        isHard = false;
        hard = 0;
        Result = null;
        Leaving = false;
        foreach (var mark in listOfResults) mark.Sprite = freeSprite;
        NextRound();
    }

    public void NextRound()
    {
        if (countRounds >= Rounds)
        {
            countRounds = Rounds + 1;
            // The last round may end with a throw, which brings no splash to wait for: the result comes once
            // everybody has gone back.
            if (!Out.Any()) GetDialog();
            return;
        }
        isCreateNextRound = true;
        if (countRounds >= HardAfterRounds && (float)countHit / countRounds >= HardRatio)
        {
            isHard = true;
            if (hard++ == 0) Tweens.DelayedCall(SecondRoundAfter, CreateRound, unscaled: false).SetTarget(this);
            CreateRound();
            return;
        }
        var wasHard = isHard;
        isHard = false;
        hard = 0;
        if (!wasHard) CreateRound();
        else
        {
            isCreateNextRound = false;
            // Leaving the double rounds drops to one, but never to none.
            if (!Out.Any()) CreateRound();
        }
    }

    /// <summary>A round at a place that was used in neither of the last two rounds and is not in use now.</summary>
    public void CreateRound()
    {
        if (countRounds >= Rounds) return;
        listOfPlaceTargets = Enumerable.Range(0, listOfTargets.Length)
            .Where(i => i != index && i != index2 && !listOfTargets[i].ActiveSelf).ToList();
        if (listOfPlaceTargets.Count == 0) return;
        index2 = index;
        var place = listOfPlaceTargets[Engine.Random.Next(listOfPlaceTargets.Count)];
        listOfTargets[place].GetComponent<Character>()!.Init();
        countRounds++;
        index = place;
        MostOut = Math.Max(MostOut, Out.Count());
    }

    /// <summary>The child's balloon, from the front of the view to the character, who is drenched when it lands.</summary>
    public void Shot(Vector3 pos, Character character)
    {
        var ball = CreateBall();
        character.m_CharacterAnimation?.State.SetAnimation(0, Character.Idle, true);
        ball.Transform.MoveTo(pos, FlightSeconds).OnComplete(() =>
        {
            AudioController.PlaySound(SplashSound, StreamGroup.FX, 1);
            character.m_CharacterAnimation?.State.SetAnimation(0, Character.Hit, false);
            var splash = GameObject.Instantiate(m_ExplosionGO.GameObject);
            splash.Transform.Position = ball.Transform.Position;
            splash.SetActive(true);
            splash.GetComponent<ParticleSystem>()?.Play();
            ball.GameObject.Destroy();
            StartRoutine(DeleteExplosion(splash));
        });
    }

    public SpriteRenderer CreateBall()
    {
        AudioController.PlaySound(ThrowSound, StreamGroup.FX, 1);
        var ball = GameObject.Instantiate(m_BallGO);
        ball.GameObject.SetActive(true);
        var from = Camera.Main?.Transform.Position ?? Vector3.Zero;
        ball.Transform.Position = new Vector3(from.X, from.Y, 0);
        ball.Sprite = balloonSkins[Engine.Random.Next(balloonSkins.Count)];
        ball.Transform.LocalScale = new Vector3(startScale, startScale, 1);
        ball.Transform.ScaleTo(endScale, FlightSeconds);
        var angle = Engine.Random.NextSingle() * 360;
        ball.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        ball.Transform.LocalRotateTo(angle + (Engine.Random.NextSingle() * 2 - 1) * TurnDegrees, TurnSeconds);
        return ball;
    }

    public void AddHit()
    {
        var at = countHit + countMistake;
        if (at < listOfResults.Length) listOfResults[at].Sprite = hitSprite;
        countHit++;
    }

    public void AddMistake() => countMistake++;

    public void MouseDown() => Engine.Log.Debug("Click");

    public IEnumerator DeleteExplosion(GameObject splash)
    {
        yield return Wait.Seconds(SplashSeconds);
        splash.Destroy();
        if (countRounds < Rounds) yield break;
        yield return Wait.Seconds(ResultAfterSplash);
        if (!isPause && !Out.Any()) GetDialog();
    }

    public IEnumerator DeleteExplosionShot(GameObject o)
    {
        yield return Wait.Seconds(SplashSeconds);
        o.Destroy();
    }

    /// <summary>The result, once a game: when the last round is over and nobody is still out.</summary>
    public void GetDialog()
    {
        if (isPause || Result is not null) return;
        Dialog();
    }

    /// <summary>The line a game with that many throws earns.</summary>
    public static string ResultFor(int mistakes) => mistakes switch
    {
        <= 2 => GoodLine,
        > 6 => TryAgainLine,
        _ => FairLine,
    };

    public override void Dialog()
    {
        isPause = true;
        Result = ResultFor(countMistake);
        Hints?.Rest();
        StartRoutine(SayResult(Result));
    }

    private IEnumerator SayResult(string line)
    {
        if (m_Speaker is not null) yield return StaticParams.Say(m_Speaker, line);
        yield return Wait.Realtime(AfterVoice);
        Leaving = true;
        base.Dialog();
    }

    public override void PlayAgain()
    {
        base.PlayAgain();
        InitScene();
    }

    public void SayPraise(string line)
    {
        if (m_Speaker is not null) StartRoutine(StaticParams.Say(m_Speaker, line));
    }

    /// <summary>The hint due now: the first tap, or one of those out who can still be tapped.</summary>
    public Hint? NextHint()
    {
        if (TapHintAt is { } at) return Hint.Show(HintGesture.Tap(at)).AndSay(Character.HintSound);
        var target = Out.FirstOrDefault(c => c.isCanShot);
        return target is null ? null : Hint.Show(HintGesture.Tap(target.m_Target.Position2), 1.5f);
    }
}
