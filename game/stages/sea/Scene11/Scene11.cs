using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Dromble.Game.Stages.Sea.SandCastle;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea;

/// <summary>
/// The sand figures: the big brother digs a heap of sand at the place along the beach, the child rubs the sand
/// off with a finger until a figure shows, the sister cheers, and all walk on along the beach to the next place.
/// Four figures, the castle last; then the finish.
/// </summary>
public sealed class Scene11 : Component
{
    public const string SandThrough = "SandThrough";
    public const string SandFigureSpawn = "SandFigureSpawn";
    public const string Digging = "Делает замок из песка";

    /// <summary>The stroll that plays on the beach while the figures are dug out.</summary>
    public const string Music = "Kid lounge 1";

    public const string Welcome = "n-8";
    public const string RubLine = "n-9";
    public const string RubAgainLine = "n-10";
    public static readonly string[] Praise = { "n-7", "n-16" };
    public static readonly string[] Farewell = { "xq-82", "xq-83" };

    /// <summary>Seconds of quiet before the sister says again what to do.</summary>
    public const float HintDelay = 7;

    public const float ScrollTime = 2;

    public static Scene11? Instance
    {
        get => Published<Scene11>.Current;
        private set => Published<Scene11>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required ParticleSystem _wow { get; init; }
    public required Transform _background { get; init; }
    public required float[] _backgroundPositionsX { get; init; }
    public required Vector3[] _figuresPositions { get; init; }
    public required FadePanel _fadePanel { get; init; }
    public required GameObject _winPanelGO { get; init; }
    public required GameObject[] masFigures { get; init; }
    public required ControllMoveRavir actionsCharacter { get; init; }

    public required PlayerController biniController { get; init; }
    public required PlayerController ottelController { get; init; }
    public required GameObject goInterface { get; init; }
    public required Cleaning goCleaningController { get; init; }
    public required ParticleSystem psSplash2 { get; init; }
    public required ParticleSystem psSmoke { get; init; }
    public required GameObject goHills { get; init; }
    public required ParticleSystem goDragSplash { get; init; }
    public required GameObject fig4 { get; init; }
    public required Figure bini { get; init; }
    public required Figure ottel { get; init; }
    public required Figure ravir { get; init; }

    /// <summary>A random order of the figures; its entries 1 to 3 choose the first three.</summary>
    public int[] randomRaw = Array.Empty<int>();

    /// <summary>The figure now under the sand, or shown.</summary>
    public GameObject? Current { get; private set; }

    /// <summary>How many figures the child has freed.</summary>
    public int Freed { get; private set; }

    /// <summary>True while the sand waits for the child's finger: the heap is up and the big brother has stepped back.</summary>
    public bool WaitsForRub => waiting && !goCleaningController.Mask.isCleared && !goCleaningController.b_end;

    private bool waiting;

    public bool Finished { get; private set; }

    private RigAnimation? _babyAnimation;
    private int hints;

    protected override void Awake()
    {
        if (masFigures.Length < 4 || _figuresPositions.Length < 4 || _backgroundPositionsX.Length < 4)
            throw new InvalidOperationException("The sand stage needs four figures, four places and four stretches of beach.");
        Instance = this;
        randomRaw = Enumerable.Range(0, masFigures.Length).OrderBy(_ => Engine.Random.Next()).ToArray();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        SFX.StopLoop(Digging);
    }

    protected override void Start()
    {
        _winPanelGO.SetActive(false);
        _babyAnimation = actionsCharacter.GameObject.GetComponent<RigAnimation>();
        _wow.Stop();
        ottel.GetComponent<EntityPlayer>()?.LoadPlayerEntity(true, true, false, true);
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        StartRoutine(Stage());
    }

    /// <summary>While the finger rubs the sand, sand flies from under it and the rubbing sounds.</summary>
    protected override void Update()
    {
        var camera = Camera.Main;
        var point = camera is null ? Vector2.Zero : camera.ScreenToWorldPoint(Input.MousePosition);
        var rubbing = goInterface.ActiveSelf && !goCleaningController.Mask.isCleared && !goCleaningController.b_end;
        if (Input.GetMouseButton(0) && rubbing && goCleaningController.Mask.screen_rect.Contains(point))
        {
            goDragSplash.Transform.Position = new Vector3(point, 0);
            if (!goDragSplash.IsPlaying) goDragSplash.Play();
            SFX.PlayLoop(Digging, 1);
        }
        else if (goDragSplash.IsPlaying)
        {
            goDragSplash.Stop();
            SFX.StopLoop(Digging);
        }
        if (Input.GetMouseButtonUp(0)) RunHelper();
    }

    /// <summary>The hint: after a quiet spell the sister says to rub, and the finger rubs the sand.</summary>
    public IdleHint? hint;

    public void RunHelper() => hint?.Rest();

    public Hint? Helper()
    {
        if (!WaitsForRub) return null;
        var line = hints++ % 2 == 0 ? RubLine : RubAgainLine;
        var rect = goCleaningController.Mask.screen_rect;
        var from = new Vector2(rect.Min.X + rect.Size.X * 0.3f, rect.Center.Y);
        return Hint.Show(HintGesture.Swipe(from, Directions.Right), 3.5f).AndSay(line);
    }

    public void SetCleaner()
    {
        goInterface.SetActive(true);
        goCleaningController.GameObject.SetActive(true);
        goCleaningController.Init();
    }

    /// <summary>The heap comes up at the place, and under it the new figure, the one before gone.</summary>
    public IEnumerator<object?> HillsStart(GameObject show, GameObject? hide, Vector3 place)
    {
        goHills.SetActive(true);
        goHills.Transform.Position = place;
        goHills.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        goHills.Transform.ScaleTo(1, 1.2f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(2);
        SetCleaner();
        hide?.SetActive(false);
        show.SetActive(true);
        foreach (var r in show.GetComponentsInChildren<SpriteRenderer>()) r.Color = r.Color.WithAlpha(1);
        goHills.SetActive(false);
        goHills.Transform.Position = place;
        show.Transform.Position = place;
        Current = show;
    }

    public void Particles_Start()
    {
        AudioController.PlaySound(SandThrough, StreamGroup.FX, 1, false);
        psSplash2.GameObject.SetActive(true);
        psSplash2.Play();
        psSmoke.GameObject.SetActive(true);
        psSmoke.Play();
    }

    public void Particles_Stop()
    {
        psSplash2.Stop();
        psSmoke.Stop();
    }

    private IEnumerator<object?> Stage()
    {
        var f = new[] { masFigures[randomRaw[1]], masFigures[randomRaw[2]], masFigures[randomRaw[3]], fig4 };
        yield return StaticParams.AutoFade();
        yield return Wait.Seconds(1.2f);
        yield return Talk(Welcome);

        yield return Dig();
        yield return HillsStart(f[0], f[1], _figuresPositions[0]);
        yield return Wait.Seconds(3);
        yield return WalkBack();
        yield return Talk(RubLine);
        waiting = true;
        RunHelper();

        for (var i = 1; i < 4; i++)
        {
            yield return Freeing();
            yield return Praising(_backgroundPositionsX[i]);
            yield return Dig(saySpade: true);
            // Each heap hides the figure shown before it; the castle's heap takes away the third.
            yield return HillsStart(f[i], f[i - 1], _figuresPositions[i]);
            yield return Wait.Seconds(i < 3 ? 3 : 2);
            yield return WalkBack();
            waiting = true;
            RunHelper();
        }

        yield return Freeing();
        yield return Say(Farewell);
        Play(ottel, "spade_joy", true);
        _babyAnimation?.State.SetAnimation(0, "Joy", true);
        yield return Wait.Seconds(1);

        AdsManager.HideSmallBanner();
        yield return _fadePanel.FadeIn();
        StageFinish.Show(_wow, _levelMapData, _winPanelGO);
        Finished = true;
        yield return _fadePanel.FadeOut();
    }

    /// <summary>The big brother goes to the heap with the baby off on a dig of its own, and digs.</summary>
    private IEnumerator<object?> Dig(bool saySpade = false)
    {
        actionsCharacter.MovesSqueak();
        yield return Walk(ottel, ottelController, "SpadePos");
        Play(ottel, "spade_work", true);
        if (saySpade) SFX.Play(Digging, 1);
        Particles_Start();
        yield return Wait.Seconds(1);
    }

    /// <summary>He steps back out of the child's way and turns round to watch.</summary>
    private IEnumerator<object?> WalkBack()
    {
        Particles_Stop();
        yield return Walk(ottel, ottelController, "SpadePosDef");
        ottelController.WalkStop(WalkDirection.inverse);
    }

    /// <summary>Waits for the sand to come off, then the sparkle and the sister's praise.</summary>
    private IEnumerator<object?> Freeing()
    {
        yield return Wait.Until(() => goCleaningController.Mask.isCleared);
        waiting = false;
        Freed++;
        AudioController.PlaySound(SandFigureSpawn, StreamGroup.FX, 1, false);
        yield return Say(Praise);
    }

    /// <summary>Joy, then all walk on along the beach while it slides by.</summary>
    private IEnumerator<object?> Praising(float beachX)
    {
        Play(ottel, "spade_joy", false, then: "spade_walk");
        FadeOut(Current);
        _babyAnimation?.State.SetAnimation(0, "Joy", false);
        _babyAnimation?.State.AddAnimation(0, "Baby_walk", true, 0);
        Play(bini, "walk", true);
        _background.MoveXTo(beachX, ScrollTime).SetEase(Ease.Linear);
        yield return Wait.Seconds(ScrollTime);
        Play(bini, "idle", true);
        Play(ottel, "spade_idle", true);
        _babyAnimation?.State.SetAnimation(0, "Baby_idle", true);
    }

    /// <summary>The freed figure stays behind on the sand and fades out of sight as the family walks on.</summary>
    private static void FadeOut(GameObject? figure)
    {
        if (figure is null) return;
        foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>())
            Tweens.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), 0, ScrollTime).SetEase(Ease.InQuad).SetTarget(r);
    }

    private IEnumerator<object?> Talk(string clip)
    {
        Play(bini, "talk", true);
        yield return StaticParams.Say(biniController, clip, true);
        Play(bini, "idle", true);
    }

    private IEnumerator<object?> Say(string[] clips)
    {
        Play(bini, "talk", true);
        yield return StaticParams.Say(biniController, clips, true);
        Play(bini, "idle", true);
    }

    private static IEnumerator<object?> Walk(Figure figure, PlayerController walker, string point)
    {
        Play(figure, "spade_walk", true);
        walker.Walk(point);
        yield return Wait.Until(() => !walker.WalkCheck());
        Play(figure, "spade_idle", true);
    }

    private static void Play(Figure figure, string animation, bool loop, string? then = null)
    {
        figure.Play(animation, loop);
        if (then is not null) figure.Animation.State.AddAnimation(0, then, true, 0);
    }
}
