using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Animation;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Sea.Surf.Parallax;
using Vorn;
using Vorn.Audio;

namespace Dromble.Game.Stages.Sea.Surf;

/// <summary>
/// The ride behind the boat. The water scrolls right to left; every few seconds a wave of things comes in on the
/// lanes: an obstacle, often a dolphin swimming the other way, often a coin and, while the ride may still grow
/// longer, a clock. The child presses the jump button to leap over them. An obstacle or a dolphin met stops the
/// water a moment and holds the progress; a coin is one more coin saved; a clock lengthens the ride. Halfway, once
/// a run, the ride pauses for the speed-up break and comes back where it was; at 0.98 it goes on to the finish.
/// </summary>
public sealed class Scene16minigame9 : Component
{
    public const string ObstacleTag = "Obstacle";
    public const string DolphinTag = "Dolphin";
    public const string CoinTag = "Coin";
    public const string RampTag = "Tramplin";
    public const string ClockTag = "TimeBonusItem";

    /// <summary>The water's speed: where it comes back to after a hit, and where it starts.</summary>
    public const float RideSpeed = -20;

    public const float CameraSize = 5.25f;
    public const float FirstWave = 3.5f;
    public const float DolphinTime = 2.5f;
    public const float DolphinEnd = -15;
    public const float DolphinBackX = 25;
    public const float ShakeTime = 0.2f;
    public const float HitStill = 1;
    public const float HitRecovery = 2;
    public const float FinishAt = 0.98f;

    /// <summary>The share of the ride at which the break comes, the first time the run passes it.</summary>
    public const float BreakAt = 0.5f;

    public const string StartLineBoard = "n-17";
    public const string StartLineTowed = "n-18";
    public const string JumpHintLine = "n-19";
    public const string River = "river";
    public const string BreakSignal = "Signal";
    public const string Horn = "BoatHorn";
    public const int HitTweenId = 1;

    public static Scene16minigame9? Instance
    {
        get => Published<Scene16minigame9>.Current;
        private set => Published<Scene16minigame9>.Current = value;
    }

    public required LayerParallax parallax { get; init; }
    public required Camera _camera { get; init; }
    public required ProgressSlider slider { get; init; }
    public required Text _scoreText { get; init; }
    public required Button _jumpButton { get; init; }
    public required float levelDuration { get; init; }
    public float maxLevelDuration { get; init; } = 50;
    public float timePerTimeBonus { get; init; } = 10;
    public required IReadOnlyList<Transform> obstacleSpawnPoint { get; init; }
    public required IReadOnlyList<GameObject> obstacleTemplates { get; init; }
    public required GameObject dolphinTemplate { get; init; }
    public required GameObject coinTemplate { get; init; }
    public required GameObject coinAnimated { get; init; }
    public required GameObject timeBonusTemplate { get; init; }
    public required RectTransform coinsTarget { get; init; }
    public required float bonusItemsOffsetMin { get; init; }
    public required float bonusItemsOffsetMax { get; init; }
    public required float minObstacleSpawnTime { get; init; }
    public required float maxObstacleSpawnTime { get; init; }
    public required IReadOnlyList<ParticleSystem> waterParticles { get; init; }
    public required ParticleSystem _particleBack { get; init; }
    public required ParticleSystem _particleSpray { get; init; }
    public required ParticleSystem _particleFront { get; init; }
    public required ParticleSystem _particleSplash { get; init; }
    public required ParticleTracker _particleTracker { get; init; }
    public required IReadOnlyList<GameObject> connectionPoints { get; init; }
    public required IReadOnlyList<Scene16Actor> actors { get; init; }
    public required IReadOnlyList<Transport> transports { get; init; }
    public required Figure narrator { get; init; }

    /// <summary>The drawing order of what floats on each lane, far to near: behind the ride or in front of it.</summary>
    public IReadOnlyList<int>? laneOrders { get; init; }

    /// <summary>
    /// The boat's animator, whose <see cref="BreakSignal"/> clip (the boat bobbing as its horn sounds) tells that
    /// the break comes; an event at the clip's end hands over. Without it the run hands over at once.
    /// </summary>
    public Animator? breakSignal { get; init; }

    public float _currentLevelDuration { get; private set; }
    public float _animationTime { get; private set; }
    public float startSliderValue { get; private set; }
    public float obstacleSpawnTime { get; private set; }
    public bool minigameEnd { get; private set; }

    /// <summary>The boat has signalled the break in this visit.</summary>
    private bool breakSignalled;
    public bool HandedOver { get; private set; }
    public int _count { get; private set; }
    public List<Scene16Actor> _activeActors { get; } = new();
    public Transport CurrentTransport { get; private set; } = null!;

    /// <summary>True while the water runs and the progress moves: between hits.</summary>
    public bool Riding => sliderRoutine is { IsRunning: true };

    private Routine? sliderRoutine;
    private Tween? _obstacleHitTween1;
    private Tween? _obstacleHitTween2;
    private MoveToTargetScript? _moveToTarget;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        Tweens.Kill(this);
        Tweens.Kill(HitTweenId);
    }

    protected override void OnEnable() => _jumpButton.OnClick.AddListener(TriggerJump);

    protected override void OnDisable() => _jumpButton.OnClick.RemoveListener(TriggerJump);

    protected override void Start()
    {
        var store = SurfStores.Ensure();
        if (store.activeCharacters.Count == 0) store.activeCharacters.Add(CharacterName.DAVA);
        _moveToTarget = GameObject.FindObjectOfType<MoveToTargetScript>();
        _camera.OrthographicSize = CameraSize;
        parallax.Speed = RideSpeed;

        var last = 0;
        for (var i = 0; i < actors.Count; i++)
        {
            var shown = store.activeCharacters.Contains(actors[i].CharacterName);
            if (shown)
            {
                _activeActors.Add(actors[i]);
                last = i;
            }
        }
        CurrentTransport = transports.First(t => t.TransportName == store.CurrentTransport);
        CurrentTransport.Initialize();
        foreach (var t in transports.Where(t => t != CurrentTransport)) t.GameObject.SetActive(false);
        foreach (var actor in actors) actor.SetActive(_activeActors.Contains(actor), true);

        _currentLevelDuration = levelDuration;
        Tweens.DelayedCall(0.05f, PlayParticles, unscaled: false).SetTarget(this);
        var board = store.CurrentTransport == TransportName.BOARD;
        SurfSounds.Line(this, narrator, board ? StartLineBoard : StartLineTowed);
        for (var i = 0; i < connectionPoints.Count; i++) connectionPoints[i].SetActive(board && i == last);

        var first = _activeActors.FirstOrDefault();
        var tied = CurrentTransport.RopePositionTransform ?? first?.HolderSpot ?? CurrentTransport.Transform;
        _moveToTarget?.HoldFarEnd(tied);
        _scoreText.Value = Coins.ToString();
        Transform Anchor(Transform? own, Func<Scene16Actor, Transform?> rider) => own ?? (first is null ? null : rider(first)) ?? CurrentTransport.Transform;
        _particleTracker.SetParticleTarget(
            Anchor(CurrentTransport.FrontParticleTransform, a => a.FrontParticleTransform),
            Anchor(CurrentTransport.BackParticleTransform, a => a.BackParticleTransform),
            Anchor(CurrentTransport.TrackParticleTransform, a => a.TrackParticleTransform),
            Anchor(CurrentTransport.SprayParticleTransform, a => a.SprayParticleTransform),
            Anchor(CurrentTransport.UnderParticleTransform, a => a.UnderParticleTransform),
            CurrentTransport.Transform);
        SurfSounds.Tune();
        AudioController.PlaySound(River, StreamGroup.FX, 0.5f, true);

        startSliderValue = SurfStores.Progress;
        slider.Value = startSliderValue;
        _animationTime = 0;
        sliderRoutine = StartRoutine(Slide());
        obstacleSpawnTime = FirstWave;
    }

    private static int Coins => SurfStores.Coins;

    private IEnumerator<object?> Slide()
    {
        while (_animationTime < _currentLevelDuration && !minigameEnd)
        {
            _animationTime += Time.DeltaTime;
            slider.Value = startSliderValue + (1 - startSliderValue) * Math.Min(1, _animationTime / _currentLevelDuration);
            yield return null;
        }
    }

    protected override void Update()
    {
        if (minigameEnd) return;
        if (obstacleSpawnTime > 0) obstacleSpawnTime -= Time.DeltaTime;
        else
        {
            obstacleSpawnTime = minObstacleSpawnTime + (float)Engine.Random.NextDouble() * (maxObstacleSpawnTime - minObstacleSpawnTime);
            SpawnWave();
        }

        if (slider.Value >= FinishAt)
        {
            minigameEnd = true;
            Engine.Log.Debug("Load finish scene");
            SceneExit.To(Scenes.SurfingInPoolFinish);
            return;
        }
        // The break counts as taken only once the run hands over to it: a child who leaves during the horn's
        // signal has not had it.
        if (slider.Value >= BreakAt && !breakSignalled && CharacterEnabler.Instance is { BreakTaken: false })
        {
            breakSignalled = true;
            if (breakSignal is null) GoToMinigame10();
            else
            {
                AudioController.PlaySound(Horn, StreamGroup.FX, 1, false);
                breakSignal.SetTrigger(BreakSignal);
            }
        }
    }

    /// <summary>Keeps the progress and leaves for the speed-up break; the run takes up again from there.</summary>
    public void GoToMinigame10()
    {
        if (minigameEnd) return;
        minigameEnd = true;
        HandedOver = true;
        SurfStores.Progress = slider.Value;
        // A child who left for the map as the signal ended has not had the break either.
        if (SceneExit.To(Scenes.SurfingInPoolBreak) && CharacterEnabler.Instance is { } store) store.BreakTaken = true;
    }

    /// <summary>Nothing calls it: the selection and the finish zero the progress themselves.</summary>
    public static void ResetProgress() => SurfStores.Progress = 0;

    private void SpawnWave()
    {
        var random = Engine.Random;
        var lanes = obstacleSpawnPoint.ToList();
        var count = obstacleTemplates.Count - (CurrentTransport.TransportName == TransportName.BANANA ? 1 : 0);
        var obstacle = obstacleTemplates[random.Next(Math.Max(1, count))];
        var l1 = lanes[random.Next(lanes.Count)];
        Spawn(obstacle, l1.Position2, l1);
        lanes.Remove(l1);

        if (random.NextDouble() < 0.5 && lanes.Count > 0)
        {
            var l2 = lanes[random.Next(lanes.Count)];
            var dolphin = Spawn(dolphinTemplate, l2.Position2, l2);
            dolphin.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            dolphin.Transform.LocalMoveXTo(DolphinEnd, DolphinTime).SetEase(Ease.Linear).SetTarget(dolphin.Transform).OnComplete(dolphin.Destroy);
        }

        if (lanes.Count == 0) return;
        var l3 = lanes[random.Next(lanes.Count)];
        var p = l3.Position2 + new Vector2(Between(bonusItemsOffsetMin, bonusItemsOffsetMax), 0);
        if (random.Next(2) == 1) Spawn(coinTemplate, p, l3);
        lanes.Remove(l3);

        if (_currentLevelDuration >= maxLevelDuration) return;
        var l4 = obstacleSpawnPoint[random.Next(obstacleSpawnPoint.Count)];
        var free = lanes.Contains(l4);
        var at = l4 == l1 || free ? l4.Position2 : p;
        var offset = free ? Between(bonusItemsOffsetMin, bonusItemsOffsetMax) : Between(bonusItemsOffsetMax * 0.5f, bonusItemsOffsetMax);
        Spawn(timeBonusTemplate, at + new Vector2(offset, 0), l4);
    }

    /// <summary>A coin at one of the first three lanes, coming in on its own: the prize a ramp sends after the leap.</summary>
    public GameObject SpawnCoin()
    {
        var lane = obstacleSpawnPoint[Engine.Random.Next(Math.Min(3, obstacleSpawnPoint.Count))];
        return Spawn(coinTemplate, lane.Position2, lane);
    }

    private float Between(float a, float b) => a + (float)Engine.Random.NextDouble() * (b - a);

    private GameObject Spawn(GameObject template, Vector2 at, Transform lane)
    {
        var o = GameObject.Instantiate(template);
        o.Name = template.Name;
        if (laneOrders is { Count: > 0 } orders && o.GetComponent<SpriteRenderer>() is { } picture)
        {
            var i = obstacleSpawnPoint.ToList().IndexOf(lane);
            // A ramp lies low on the water: the ride goes up it, so it is drawn under the ride on every lane.
            picture.SortingOrder = o.Tag == RampTag ? orders.Min() : orders[Math.Clamp(i, 0, orders.Count - 1)];
        }
        o.Transform.Position = new Vector3(at, 0);
        o.SetActive(true);
        return o;
    }

    public void TriggerJump()
    {
        if (minigameEnd) return;
        foreach (var actor in _activeActors) actor.Jump();
        CurrentTransport.Jump();
        StopParticles();
    }

    /// <summary>An obstacle met by the transport: the camera shakes, the water stops, and the obstacle blinks away.</summary>
    public void HitObstacle(Collider2D obstacle)
    {
        Shake();
        HitObstacle();
        obstacle.GameObject.GetComponent<Obstacle>()?.Deactivate();
    }

    /// <summary>A dolphin met: it squeaks, the water stops, and it turns and swims back the way it came.</summary>
    public void HitDolphin(Collider2D dolphin)
    {
        AudioController.PlaySound("DolphinHit", StreamGroup.FX, 1, false);
        Shake();
        HitObstacle();
        foreach (var c in dolphin.GameObject.GetComponentsInChildren<Collider2D>()) c.Enabled = false;
        var t = dolphin.Transform;
        Tweens.Kill(t);
        AudioController.PlaySound("DolphinGoesBack", StreamGroup.FX, 1, false);
        t.LocalRotateTo(Vector3.Zero, 0.6f).SetTarget(t);
        t.LocalMoveXTo(DolphinBackX, 4).SetTarget(t).OnComplete(t.GameObject.Destroy);
    }

    public void TakeCoin(Collider2D coin)
    {
        AudioController.PlaySound("MoneyPickUp", StreamGroup.FX, 1, false);
        coin.GameObject.GetComponent<Obstacle>()?.Deactivate();
        SetScore();
    }

    public void TakeClock(Collider2D clock)
    {
        AudioController.PlaySound("ClockPickUp", StreamGroup.FX, 1, false);
        clock.GameObject.SetActive(false);
        IncreaseLevelDuration();
    }

    public void IncreaseLevelDuration() => _currentLevelDuration += timePerTimeBonus;

    private void Shake()
    {
        if (_camera.GetComponent<CameraShake>() is { } shake) shake.shakeDuration = ShakeTime;
    }

    public void HitObstacle()
    {
        Engine.Log.Debug("HitObstacle");
        sliderRoutine?.Stop();
        if (_obstacleHitTween1 is { IsActive: true }) _obstacleHitTween1.Kill();
        _obstacleHitTween1 = Tweens.To(() => parallax.Speed, v => parallax.Speed = v, 0, 0).SetId(HitTweenId).SetUpdate(false).SetTarget(this);
        _particleBack.Stop();
        _particleSpray.Stop();
        _particleSplash.Transform.Position = _particleFront.Transform.Position;
        _particleSplash.Play();
        if (_obstacleHitTween2 is { IsActive: true }) _obstacleHitTween2.Kill();
        _obstacleHitTween2 = Tweens.DelayedCall(HitStill, Recover, unscaled: true).SetTarget(this);
    }

    private void Recover()
    {
        if (minigameEnd) return;
        Tweens.To(() => parallax.Speed, v => parallax.Speed = v, RideSpeed, HitRecovery).SetTarget(this);
        _particleBack.Play();
        _particleSpray.Play();
        sliderRoutine = StartRoutine(Slide());
    }

    public void SetScore()
    {
        _count++;
        SurfStores.Coins++;
        _scoreText.Value = Coins.ToString();
    }

    /// <summary>The coin taken flies up to the counter, shrinking as it arrives.</summary>
    public void FlyCoin(Vector2 from)
    {
        var coin = GameObject.Instantiate(coinAnimated);
        coin.Transform.Position = new Vector3(from, 0);
        coin.SetActive(true);
        // An overlay canvas's world is the screen's pixels.
        var corners = coinsTarget.GetWorldCorners();
        var target = _camera.ScreenToWorldPoint((corners[0] + corners[2]) / 2);
        coin.Transform.MoveTo(target, 0.8f).SetTarget(coin.Transform).OnComplete(coin.Destroy);
        Tweens.DelayedCall(0.4f, () =>
        {
            if (!coin.IsDestroyed) coin.Transform.ScaleTo(0.1f, 0.3f).SetTarget(coin.Transform);
        }, unscaled: true).SetTarget(coin.Transform);
    }

    public void PlayParticles()
    {
        foreach (var p in waterParticles)
        {
            if (!p.IsPlaying) p.Play();
            Tweens.Kill(p);
            Tweens.To(() => p.StartColor, c => p.StartColor = c, Color.White, 0.2f).SetTarget(p);
        }
    }

    public void StopParticles()
    {
        foreach (var p in waterParticles)
        {
            Tweens.Kill(p);
            Tweens.To(() => p.StartColor, c => p.StartColor = c, Color.White.WithAlpha(0), 0.2f).SetTarget(p);
        }
    }

    /// <summary>Calls back after real seconds, for as long as the owner lives.</summary>
    public void AfterRealSeconds(float seconds, Action call, Component owner) =>
        Tweens.DelayedCall(seconds, () =>
        {
            if (!owner.IsDestroyed) call();
        }, unscaled: true).SetTarget(owner);
}
