using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using Vorn;

namespace BeachFeeding;

public enum FeedingState
{
    STATE_GIVE_ORDER = 0,
}

/// <summary>
/// The feeding game over a set of foods: guests walk to free chairs and wish for foods, the child taps a food to
/// put it on the tray and taps the tray to serve the guest who has waited longest. Play lasts a minute; once the
/// time is over and every guest has eaten or gone and the coins are in the wallet, the stars show how well the
/// guests were served, and the ticket map follows.
/// </summary>
public abstract class BaseFeedingController<T> : BaseSceneController where T : struct, Enum
{
    public const float PlaySeconds = 60;
    public const float GuestSpeed = 4;
    public const int TrayCopies = 10;
    public const float TrayHintDelay = 3;
    public const string TrayHintLine = "xq-122";
    public const string SeaSound = "Zvyk_morya";
    public const float LeaveAfterStars = 3;

    /// <summary>Five guests served or more count as a full day at the bar.</summary>
    private const int _maxCustomersToServe = 5;
    private const int _maxFoodCount = 1;

    /// <summary>The timer's dial hides above the screen's top edge and shows just inside it (canvas units).</summary>
    public static readonly Vector3 TimerHidden = new(553, 220, 0), TimerShown = new(553, -115, 0);
    /// <summary>The wallet sits along the top edge beside the pause button (canvas units from the top-left corner).</summary>
    public static readonly Vector3 WalletAt = new(330, -60, 0);

    private readonly Dictionary<T, TransformPool> availableFood = new();
    private readonly List<Customer<T>> _customers = new();
    private readonly List<Customer<T>> _activeCustomers = new();
    private readonly List<Transform> _customerStartPoints = new();
    private readonly List<Transform> _customerFinalPoints = new();
    private readonly Stack<float> _serveQuality = new();
    private readonly Stack<Tween> _destroyableTweens = new();
    private TransformPool _traysPool = null!;
    private RandomList<int> _randomCustomerNumber = null!;
    private RandomList<int> _randCupidChance = null!;
    private readonly List<Transform> _randCupidTargets = new();
    private FeedingState _sceneState = FeedingState.STATE_GIVE_ORDER;
    private Tween? _takeCoinsTween;
    private bool _timeIsOver;
    private bool _isPopupShown;
    private bool started;

    public required Transform points { get; init; }
    public required Transform customers { get; init; }
    public required GameObject trayPrefab { get; init; }
    public required Transform _outTrayPos { get; init; }
    public required Transform _resetTrayPos { get; init; }
    public required Transform tablePosition { get; init; }

    /// <summary>Who runs the bar and says its lines.</summary>
    public required PlayerController Host { get; init; }

    /// <summary>The sorting layer of the seated guests, where a food in a hand is drawn.</summary>
    public required string GuestLayer { get; init; }

    /// <summary>The sorting layer of the tray being filled, over the counter.</summary>
    public required string TrayLayer { get; init; }

    /// <summary>The sorting layer of the coins on the table and in flight.</summary>
    public required string CoinLayer { get; init; }

    /// <summary>How far apart two wishes stand in a thought cloud.</summary>
    public float OrderSpacing { get; init; } = 0.8f;

    /// <summary>The tray's scale once it lies on a guest's table.</summary>
    public float TrayOnTableScale { get; init; } = 0.6f;

    /// <summary>Vud, who now and then flies in and sends a heart to a guest at a table; none in a bar without one.</summary>
    public VudCupidController? _cupidController { get; init; }

    /// <summary>The sorting layer Vud's arrow flies in.</summary>
    public string CupidArrowLayer { get; init; } = "Default";

    /// <summary>Where on a guest Vud's arrow lands.</summary>
    public const string CupidTargetPath = "Telo/Golova/head_sprite";

    /// <summary>How far a guest steps down from its chair as it stands up.</summary>
    public float StandDrop { get; init; }

    public Tray<T> currentTray { get; private set; } = null!;

    public RandomList<int> randomFood { get; private set; } = null!;

    public bool isFirstItemTakenInTray { get; set; }

    public bool TimeIsOver => _timeIsOver;

    public List<Customer<T>> ActiveCustomers => _activeCustomers;

    public IReadOnlyList<Customer<T>> Customers => _customers;

    public Stack<float> ServeQuality => _serveQuality;

    public Stack<Tween> DestroyableTweens => _destroyableTweens;

    /// <summary>The places on one tray: an order never asks for more.</summary>
    public int TrayPlaces => _maxFoodCount;

    /// <summary>The stars shown at the end, once the game is over.</summary>
    public int? StarsGiven { get; private set; }

    public bool IsPopupShown => _isPopupShown;

    public IReadOnlyDictionary<T, TransformPool> GetFoodDict() => availableFood;

    /// <summary>Readies the game as the scene starts: the card, the clock, the trays, the wallet and the foods.</summary>
    protected override void Start()
    {
        PopUpController.Instance?.ActivatePopUpMenu(null, Vector3.Zero, Vector3.One, false);
        if (BeachFeeding.TimeController.Instance is { } timer)
        {
            timer.ActivateTimer(TimerHidden, false);
            timer.ShowTimer(TimerShown, 1);
            timer.TimeIsOverEvent += OnTimeIsOverHandler;
            timer.StartCount((int)PlaySeconds);
        }
        _traysPool = new TransformPool(trayPrefab, TrayCopies, true);
        currentTray = new Tray<T>(this, _traysPool.Get()!);
        MoneyController.Instance?.ActivateMoneyController(WalletAt);
        LoadInfo();
        randomFood = new RandomList<int>(Extensions.ToListOfIntegers(availableFood.Count));
        _randCupidChance = new RandomList<int>(0, 1);
        if (_cupidController is { } cupid)
        {
            cupid.GameObject.SetActive(false);
            cupid.Back += () => cupid.GameObject.SetActive(false);
        }
        AudioController.PlaySound(SeaSound, StreamGroup.FX, 0.2f, true);
        foreach (var group in points.Children)
        {
            var name = group.GameObject.Name.ToLowerInvariant();
            foreach (var point in group.Children)
                if (name.Contains("visit", StringComparison.Ordinal)) _customerStartPoints.Add(point);
                else if (name.Contains("final", StringComparison.Ordinal)) _customerFinalPoints.Add(point);
        }
        foreach (var guest in customers.Children) _customers.Add(new Customer<T>(this, guest.GameObject));
        _randomCustomerNumber = new RandomList<int>(Extensions.ToListOfIntegers(_customers.Count));
        started = true;
    }

    protected override void SUpdate()
    {
        if (!started) return;
        var waiting = _customers.Any(c => c.state == CustomerState.STATE_WAITING_ORDER);
        // The end waits for every guest, those walking in or eating too, so that each counts in the stars.
        var everyoneBack = _customers.All(c => c.state == CustomerState.STATE_CUSTOMER_IS_READY_TO_START);
        if (_timeIsOver && (MoneyController.Instance?.CoinsOnTable.Count ?? 0) == 0 && everyoneBack && !_isPopupShown)
        {
            OnAllMoneyTaken();
            _isPopupShown = true;
        }
        var busy = _customers.Count(c => c.state != CustomerState.STATE_CUSTOMER_IS_READY_TO_START);
        if (IsChairAvailable() && IsCustomerAvailable() && !_timeIsOver && (busy == 0 || isFirstItemTakenInTray)) StartCustomer();
        foreach (var guest in _customers) guest.Update();
        FUpdate();
        if (_sceneState == FeedingState.STATE_GIVE_ORDER && waiting && mouseDown && TouchedColliderWorld() is { } touched) Tap(touched);
        currentTray.UpdateScale();
    }

    private void Tap(Collider2D touched)
    {
        var name = touched.GameObject.Name;
        if (currentTray.Count() < _maxFoodCount)
            foreach (var value in availableFood.Keys)
            {
                if (value.ToString() != name) continue;
                if (!_customers.Any(c => c.state == CustomerState.STATE_WAITING_ORDER && c.orderedFood.ContainsKey(value)))
                {
                    // A food nobody wished for only wobbles where it stands.
                    touched.Transform.PunchRotation(8, 0.3f).SetTarget(touched.Transform);
                    break;
                }
                isFirstItemTakenInTray = true;
                TakeFood(value);
                if (FingerShown is null) ShowFingerTutorial(new Tap(currentTray.trayTransform.Transform), () => Say(TrayHintLine), TrayHintDelay);
                break;
            }
        if (name.Contains("Tray", StringComparison.Ordinal) && currentTray.Count() > 0)
        {
            HideFingerTutorial();
            if (_activeCustomers.FirstOrDefault() is { state: CustomerState.STATE_WAITING_ORDER } first)
            {
                currentTray.UpdateScale();
                first.ReceiveOrder(currentTray);
            }
        }
    }

    /// <summary>Fills the food map, one pool per food, in the order taps are tried.</summary>
    protected virtual void LoadInfo() { }

    /// <summary>The concrete game's own step of the frame.</summary>
    protected virtual void FUpdate() { }

    protected void AddFood(T value, GameObject template, int copies) => availableFood[value] = new TransformPool(template, copies, true);

    /// <summary>The host says a line, as its own sentence.</summary>
    public void Say(string clip) => StartRoutine(StaticParams.Say(Host, clip));

    public void TakeFood(T value)
    {
        if (!availableFood.TryGetValue(value, out var pool) || currentTray.IsFull()) return;
        if (pool.Get() is { } food) currentTray.AddFood(value, food);
    }

    /// <summary>A fresh tray slides in to where the last one was filled.</summary>
    public void TakeNewTray()
    {
        if (_traysPool.CountLeft == 0) return;
        var previous = currentTray.trayStartPos;
        currentTray = new Tray<T>(this, _traysPool.Get()!);
        var t = currentTray.trayTransform.Transform;
        t.Position = _outTrayPos.Position;
        t.MoveTo(previous, 0.5f).SetTarget(t);
        if (currentTray.trayTransform.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
    }

    /// <summary>A guest gave up: the tray being filled goes back, whatever it holds, and a fresh one comes.</summary>
    public void DropCurrentTray()
    {
        if (_traysPool.CountLeft == 0) return;
        HideFingerTutorial();
        var dropped = currentTray;
        TakeNewTray();
        var t = dropped.trayTransform.Transform;
        t.MoveTo(_resetTrayPos.Position, 0.5f).SetTarget(t).OnComplete(() =>
        {
            dropped.DropFood();
            _traysPool.Return(dropped.trayTransform);
        });
    }

    public void ReturnFood(T value, GameObject food)
    {
        Engine.Log.Debug("ReturnFood | " + value);
        if (availableFood.TryGetValue(value, out var pool))
        {
            Tweens.Kill(food.Transform);
            if (food.GetComponent<SpriteRenderer>() is { } sprite)
            {
                Tweens.Kill(sprite);
                sprite.Color = sprite.Color.WithAlpha(1);
            }
            pool.Return(food);
        }
    }

    public void ReturnTray(Tray<T> tray)
    {
        tray.DropFood();
        Tweens.Kill(tray.trayTransform.Transform);
        // A tray comes back to the counter's layer and order, whatever the table made of it.
        tray.trayTransform.ChangeOrder(98);
        foreach (var r in tray.trayTransform.GetComponentsInChildren<Renderer2D>(includeInactive: true)) r.SortingLayer = TrayLayer;
        _traysPool.Return(tray.trayTransform);
    }

    public void TakeCoinsFromTable(int _)
    {
        _takeCoinsTween.KillIfPlaying();
        _takeCoinsTween = Tweens.DelayedCall(3, () => MoneyController.Instance?.TakeAllCoins(), unscaled: false).SetTarget(this);
        _destroyableTweens.Push(_takeCoinsTween);
    }

    public Customer<T>? GetCustomer(Collider2D collider) => _customers.FirstOrDefault(c => c.customer == collider.GameObject);

    public int GetCharactersChairCount() => _customerFinalPoints.Count;

    public bool IsChairAvailable() => _customerFinalPoints.Any(c => !c.GameObject.Name.Contains(Customer<T>.Employed, StringComparison.Ordinal));

    public bool IsCustomerAvailable() => _customers.Any(c => c.state == CustomerState.STATE_CUSTOMER_IS_READY_TO_START);

    /// <summary>Sends a ready guest to a free chair, coming in from the side nearest that chair.</summary>
    public void StartCustomer()
    {
        var chairs = new RandomList<int>(Extensions.ToListOfIntegers(_customerFinalPoints.Count));
        var guest = _randomCustomerNumber.Get();
        var chair = chairs.Get();
        while (true)
        {
            if (_customerFinalPoints[chair].GameObject.Name.Contains(Customer<T>.Employed, StringComparison.Ordinal)) chair = chairs.Get();
            else if (_customers[guest].state != CustomerState.STATE_CUSTOMER_IS_READY_TO_START) guest = _randomCustomerNumber.Get();
            else break;
        }
        var seat = _customerFinalPoints[chair];
        var entry = _customerStartPoints.OrderBy(p => Vector3.Distance(p.Position, seat.Position)).First();
        _activeCustomers.Add(_customers[guest]);
        _customers[guest].StartCustomer(entry, seat, GuestSpeed);
        // Every second guest, a little after it has come in, brings Vud, who sends a heart to a guest once one sits and waits.
        if (_randCupidChance.Get() == 1)
            _destroyableTweens.Push(Tweens.DelayedCall(Engine.Random.Next(2, 4), () => StartRoutine(CupidWhenSomeoneWaits()), unscaled: false));
    }

    /// <summary>How long Vud waits for a guest to sit before flying off without a shot.</summary>
    public const float CupidPatience = 10;

    private IEnumerator<object?> CupidWhenSomeoneWaits()
    {
        for (var waited = 0f; waited < CupidPatience && !_timeIsOver; waited += Engine.Clock.DeltaTime)
        {
            _randCupidTargets.Clear();
            _randCupidTargets.AddRange(_activeCustomers.Where(c => c.state == CustomerState.STATE_WAITING_ORDER)
                .Select(c => c.customer.Transform.Find(CupidTargetPath) ?? c.customer.Transform));
            if (_randCupidTargets.Count > 0)
            {
                CallCupid();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Vud flies in and shoots a heart at a waiting guest, when there is one and Vud is not flying already.</summary>
    public void CallCupid()
    {
        if (_cupidController is not { } cupid || _timeIsOver || _randCupidTargets.Count == 0 || cupid.IsFlying) return;
        var target = _randCupidTargets[Engine.Random.Next(_randCupidTargets.Count)];
        cupid.GameObject.SetActive(true);
        cupid.MakeLoveShot(new Vector3(0.2f, 0.1f, 0), new Vector3(0.7f, 2.9f, 0), target, 10, CupidArrowLayer, new Vector3(0, 0, 35), 3.5f,
            VudCupidController.ParticleType.PINK_SHOT_PARTICLE, VudCupidController.ShotDirrection.BOTTOM);
    }

    /// <summary>
    /// The stars: the guests' mean contentment times the share of a full day's five guests, three above 0.9,
    /// two from 0.6, else one.
    /// </summary>
    public int CalculateStars()
    {
        var n = _serveQuality.Count;
        var sum = 0f;
        while (_serveQuality.Count > 0) sum += _serveQuality.Pop();
        var mean = n == 0 ? 0 : Math.Clamp(sum / n, 0, 1);
        var share = Math.Clamp((float)n / _maxCustomersToServe, 0, 1);
        return Math.Clamp((int)(mean * share / 0.3f), 1, 3);
    }

    public void OnTimeIsOverHandler()
    {
        _timeIsOver = true;
        if (BeachFeeding.TimeController.Instance is { } timer)
        {
            timer.HideTimer(TimerHidden, 1);
            timer.StopCount();
        }
    }

    /// <summary>Nothing more can be touched; the stars show, and the ticket map follows.</summary>
    public void OnAllMoneyTaken()
    {
        HideFingerTutorial();
        foreach (var collider in GameObject.FindObjectsOfType<Collider2D>()) collider.Enabled = false;
        var stars = CalculateStars();
        StarsGiven = stars;
        PopUpController.Instance?.ShowPopUpMenu(stars, 0, 0);
        _destroyableTweens.Push(Tweens.DelayedCall(LeaveAfterStars, () => SceneExit.To(Scenes.TestSceneMap)).SetTarget(this));
    }

    protected override void OnDestroy()
    {
        MoneyController.Instance?.SetActiveState(false);
        if (BeachFeeding.TimeController.Instance is { } timer)
        {
            timer.HideTimer(TimerHidden, 1);
            timer.StopCount();
            timer.TimeIsOverEvent -= OnTimeIsOverHandler;
            timer.DeactivateTimer();
        }
        PopUpController.Instance?.DeactivatePopUpMenu();
        while (_destroyableTweens.Count > 0) _destroyableTweens.Pop().KillIfPlaying();
        Tweens.Kill(this);
    }
}
