using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;
using Vorn.Utility;

namespace Dromble.Game.Stages.Sea.Fireworks;

/// <summary>
/// The fireworks: once the father has lit the box, its first rocket bursts by itself while the finger shows the
/// tap, then rockets rise one after another for the child to burst; a child who has burst nothing for a while is
/// shown the tap again. After the last one three rockets burst together, the progress is saved and the finish
/// card comes.
/// </summary>
public sealed class FireWorks_PlaygroundController : Component
{
    public const string LitLine = "n-7";
    public const string TapLine = "nfv-13";
    public const string Music = "fireworks_night";

    /// <summary>The far camera's view, as a perspective camera's angle.</summary>
    public const float TopFieldOfView = 66;

    private static readonly Vector3 FirstRocketPoint = new(0, 27, 0);
    private const float RocketSpeed = 2.2f;
    private const float FinaleSpeed = 0.5f;
    private const float FinaleStep = 0.2f;
    private static readonly float[] FinaleX = { -2, 2, 6 };
    private const float FinaleY = 27;
    private const float HintAfter = 5;
    private const float HintShows = 0.5f;
    private const float FunFirstDelay = 10;
    private const float EndAfterLast = 1.5f;
    private const float FinaleAfterEnd = 1;
    private const float CardAfterEnd = 1.5f;

    public static FireWorks_PlaygroundController? Instance
    {
        get => Published<FireWorks_PlaygroundController>.Current;
        private set => Published<FireWorks_PlaygroundController>.Current = value;
    }

    public required ObjectPoolManager poolManager { get; init; }
    public required LevelMapSceneData _levelMapData { get; init; }
    public required Camera _camera { get; init; }
    public required Transform _topCameraPosition { get; init; }
    public required ParticleSystem _wowEffect { get; init; }
    public required GameObject _slider { get; init; }
    public required RectTransform _sliderFill { get; init; }
    public required IReadOnlyList<GameObject> rocketPrefabs { get; init; }
    public required Transform spawnPoint { get; init; }
    public required GameObject fire { get; init; }
    public required GameObject pauseBtn { get; init; }
    public required GameObject finishPanel { get; init; }
    public required FireWorks_Box fireworksBox { get; init; }
    public required PlayerController Speaker { get; init; }
    public required FireWorks_Tutorial _tutorial { get; init; }

    /// <summary>Pictures made only for the close view, put away when the camera goes far.</summary>
    public IReadOnlyList<GameObject> _closeView { get; init; } = Array.Empty<GameObject>();

    /// <summary>Rockets of the spawn loop; one less with each rocket sent, whether or not the pool had one.</summary>
    public float countRockets = 14;
    public float rocketSpawnTimeMin = 0.7f;
    public float rocketSpawnTimeMax = 1.7f;
    public float _levelDuration = 26;
    public float _startSliderValue;

    public float _hintTime;
    public bool firstRocketExplosioned;
    public FireWorks_Rocket? selectFirstRocket;
    private Routine? hint;
    private float slider;
    private bool lit;

    /// <summary>Set once the spawn loop has ended: rockets launched from then on cannot be tapped.</summary>
    public bool OnGameEnd { get; private set; }

    public bool GetOnGameEnd => OnGameEnd;

    /// <summary>Set once the finish card is up and the progress saved.</summary>
    public bool Finished { get; private set; }

    /// <summary>How many rockets the child has burst with a tap.</summary>
    public int Tapped { get; private set; }

    public float Slider => slider;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        var events = RocketEvents.Current;
        events.OnExplosion += RocketOnExplosion;
        events.OnFliengStart += OnFliengStart;
        events.OnFliengEnd += RocketOnFliengEnd;
        events.OnTopPoint += RocketOnTopPoint;
    }

    protected override void OnDisable()
    {
        var events = RocketEvents.Current;
        events.OnExplosion -= RocketOnExplosion;
        events.OnFliengStart -= OnFliengStart;
        events.OnFliengEnd -= RocketOnFliengEnd;
        events.OnTopPoint -= RocketOnTopPoint;
    }

    protected override void Start()
    {
        finishPanel.SetActive(false);
        firstRocketExplosioned = false;
        OnGameEnd = false;
        SetSlider(_startSliderValue);
        _slider.SetActive(false);
        foreach (var template in rocketPrefabs) poolManager.CreatePool(template, 2);
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
    }

    protected override void Update() => _hintTime += Time.DeltaTime;

    protected override void OnDestroy()
    {
        SoundHelper.FunDisable();
        SoundHelper.HintDisable();
        AudioControllerBase.Release(leave_music: false);
        if (Instance == this) Instance = null;
    }

    /// <summary>The father's torch touches the fuse: it starts to burn, once, however often the torch touches it.</summary>
    public void Ignition()
    {
        if (lit) return;
        lit = true;
        fire.SetActive(true);
    }

    public bool Lit => lit;

    public void LaunchFirstRocket() => Tweens.DelayedCall(0, LaunchFirstRocketDelay, unscaled: false).SetTarget(Transform);

    private void LaunchFirstRocketDelay()
    {
        StartRoutine(StaticParams.Say(Speaker, LitLine));
        fireworksBox.SetTrigger("Ignition");
        SoundHelper.StartFun(FunFirstDelay);
    }

    /// <summary>The box's launch is over: the far camera, the progress bar, and the first rocket, which the child only watches.</summary>
    public void EndStartLaunch()
    {
        _camera.Transform.Position = _topCameraPosition.Position;
        _camera.FieldOfView = TopFieldOfView;
        _camera.Transform.LocalRotateTo(Vector3.Zero, 0).SetEase(Ease.Linear);
        foreach (var o in _closeView) o.SetActive(false);
        _slider.SetActive(true);
        StartRoutine(RunSlider(GetLevelDurationRemain()));
        VornDebugExtensions.Log(VornDebug.Game, "Полет феерверков");
        if (Take() is not { } rocket) return;
        selectFirstRocket = rocket;
        rocket.Launch(false, FirstRocketPoint, touchable: false, delay: 0, speed: RocketSpeed);
    }

    public float GetLevelDurationRemain() => _levelDuration - slider * _levelDuration;

    private IEnumerator<object?> RunSlider(float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            SetSlider(_startSliderValue + (1 - _startSliderValue) * Math.Min(1, elapsed / duration));
            yield return null;
        }
    }

    private void SetSlider(float value)
    {
        slider = value;
        _sliderFill.LocalScale = _sliderFill.LocalScale with { X = Math.Max(value, 0.001f) };
    }

    public void OnFliengStart(FireWorks_Rocket rocket)
    {
    }

    public void RocketOnTopPoint(FireWorks_Rocket rocket)
    {
        if (!firstRocketExplosioned)
        {
            StartRoutine(StaticParams.Say(Speaker, TapLine));
            ShowHint(rocket);
            selectFirstRocket?.Burst();
            firstRocketExplosioned = true;
            Spown(0);
            return;
        }
        if (_hintTime >= HintAfter && hint is null && !OnGameEnd)
        {
            ShowHint(rocket);
            // The demonstration burst marks the rocket as burst, so the child's tap cannot burst it again.
            rocket.Burst();
        }
    }

    /// <summary>The finger on the rocket for a moment, to show the tap.</summary>
    private void ShowHint(FireWorks_Rocket rocket) => hint = StartRoutine(HintRoutine(rocket.GameObject));

    private IEnumerator<object?> HintRoutine(GameObject rocket)
    {
        _tutorial.Show(rocket, rocket.Transform.Position2);
        yield return Wait.Seconds(HintShows);
        _tutorial.StopTaping(rocket);
        _hintTime = 0;
        hint = null;
    }

    /// <summary>The hint the finger shows: a tap where the rocket is.</summary>
    public Hint? HintAtRocket() =>
        FingerTutotialFire.instance is { } fingers ? Hint.Show(HintGesture.Tap(fingers.At, 1), HintShows) : null;

    /// <summary>A tap on a rocket: the finger that shows it goes at once.</summary>
    public void RocketTapped(FireWorks_Rocket rocket)
    {
        _tutorial.TapObject(rocket.GameObject);
        _tutorial.StopTaping(rocket.GameObject);
    }

    public void RocketOnExplosion()
    {
        _hintTime = 0;
        firstRocketExplosioned = true;
    }

    /// <summary>A tap burst a rocket.</summary>
    public void CountTap() => Tapped++;

    public void RocketOnFliengEnd()
    {
        if (!firstRocketExplosioned) LaunchFirstRocket();
    }

    /// <summary>
    /// The spawn loop: a rocket at a time after a short pause, counting down; it ends when the count reaches
    /// zero or goes below it, so a count set to no whole number still ends.
    /// </summary>
    public void Spown(float _)
    {
        var pause = rocketSpawnTimeMin + Engine.Random.NextSingle() * (rocketSpawnTimeMax - rocketSpawnTimeMin);
        Tweens.DelayedCall(pause, () =>
        {
            Take()?.Launch(true, Vector3.Zero, touchable: true, delay: 0, speed: RocketSpeed);
            countRockets -= 1;
            if (countRockets > 0) Spown(0);
            else Tweens.DelayedCall(EndAfterLast, EndGame, unscaled: false).SetTarget(Transform);
        }, unscaled: false).SetTarget(Transform);
    }

    public void EndGame()
    {
        SoundHelper.FunDisable();
        SoundHelper.HintDisable();
        pauseBtn.SetActive(false);
        _tutorial.Complate();
        Tweens.DelayedCall(FinaleAfterEnd, EndGameDelay, unscaled: false).SetTarget(Transform);
        OnGameEnd = true;
        Tweens.DelayedCall(CardAfterEnd, SwitchToMainmenu, unscaled: false).SetTarget(Transform);
    }

    /// <summary>The finale: three rockets that burst by themselves, one after another.</summary>
    public void EndGameDelay()
    {
        for (var i = 0; i < FinaleX.Length; i++)
            Take()?.Launch(false, new Vector3(FinaleX[i], FinaleY, 0), touchable: false, delay: FinaleStep * i, speed: FinaleSpeed);
    }

    public void SwitchToMainmenu()
    {
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        _slider.SetActive(false);
        _levelMapData.SaveLevel();
        finishPanel.SetActive(true);
        _wowEffect.Play();
        Finished = true;
    }

    private FireWorks_Rocket? Take()
    {
        if (poolManager.GetObject() is not { } o) return null;
        o.Transform.SetParent(spawnPoint, worldPositionStays: false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalEulerAngles = Vector3.Zero;
        return o.RequireComponent<FireWorks_Rocket>();
    }
}
