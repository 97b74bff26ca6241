using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Cast.Feeding;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace BeahFeedingNew;

/// <summary>
/// The beach bar. Guests come one or two at a time, sit on the left or the right and think of a drink or a
/// fruit; the child taps that thing at the bar, it pops onto the tray, and a tap on the tray sends it to the
/// guest, who drinks or eats it and goes. The bar of the day's time fills meanwhile; when it is full the day at
/// the bar is over: a fade, the sparkle, the next stop saved and the finish card. Nobody can lose.
/// </summary>
public sealed class BeachSceneController : Component
{
    public const string Music = "bar_calypso";
    public const string SpawnSound = "FoodSpawn";
    public const string ServeSound = "FoodToClient";

    public const string Welcome = "n-1";
    public const string Wrong = "n-2";
    public const string GaveUp = "n-3";
    public const string Thanks = "n-4";
    public const string TrayLine = "n-80";

    public const float FoodHintDelay = 1.5f;
    public const float TrayHintDelay = 0.2f;
    public const float TrayRise = 5;
    public const float TrayRiseTime = 0.6f;
    public const float ServeTime = 0.6f;
    public const float ServedScale = 0.1f;
    public const float ServedShrinkTime = 0.3f;
    public const float EndDelay = 1;
    public const float FadeTime = 0.5f;

    /// <summary>Quiet seconds while a guest waits before the sister shows what to tap.</summary>
    public const float IdleHintDelay = 8;

    private readonly List<Customer> _waitingCustomers = new();
    private CustomerData? _customerData;
    private CustomerData? _customerDataSecond;
    private CustomerData? _activeCustomer;
    private Tray? _tray;
    private bool _levelEnd;
    private bool _tutorialShownFood;
    private bool _tutorialShownTray;

    public static BeachSceneController? Instance
    {
        get => Published<BeachSceneController>.Current;
        private set => Published<BeachSceneController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required TimerUI _timerUI { get; init; }
    public float _levelDurationTime { get; init; } = 80;
    public required ParticleSystem _effect { get; init; }
    public required GameObject _winCanvas { get; init; }
    public required GameObject _chars { get; init; }
    public required FadePanel fadePanel { get; init; }
    public required IReadOnlyList<Customer> _customers { get; init; }
    public float _customerWaitingTime { get; init; } = 10;
    public float _customerWalkTime { get; init; } = 2;
    public required Transform _leftStartPosTR { get; init; }
    public required Transform _rightStartPosTR { get; init; }
    public required IReadOnlyList<FoodCollider> _foodColliders { get; init; }
    public required TrayPool _trayPool { get; init; }
    public required ItemsPool _itemsPool { get; init; }
    public required TutorialItem[] _tutorialItems { get; init; }

    /// <summary>The sister behind the bar, who says what to do.</summary>
    public required Talker Barkeeper { get; init; }

    /// <summary>The hint: the finger on what to tap, with her words when the child waits.</summary>
    public IdleHint? hint { get; set; }

    public CustomerData? ActiveCustomer => _activeCustomer;
    public CustomerData? FirstSlot => _customerData;
    public CustomerData? SecondSlot => _customerDataSecond;
    public Tray? CurrentTray => _tray;
    public bool LevelEnd => _levelEnd;

    /// <summary>The finish card is up.</summary>
    public bool Finished { get; private set; }

    /// <summary>How many guests have been served.</summary>
    public int Served { get; private set; }

    /// <summary>A guest waits for the child: its cloud is up, or its thing is on the tray.</summary>
    public bool Waiting => !_levelEnd && _activeCustomer is { Customer.CanReceiveItem: true };

    protected override void Awake()
    {
        if (_customers.Count < 2) throw new InvalidOperationException("The beach bar needs at least two guests.");
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        foreach (var source in _foodColliders) source.onItemChosen -= CompareItemToCurrent;
    }

    protected override void Start()
    {
        _winCanvas.SetActive(false);
        _effect.Stop();
        _levelEnd = false;
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        _timerUI.StartTimer(_levelDurationTime, CompleteLevel);
        foreach (var source in _foodColliders) source.onItemChosen += CompareItemToCurrent;
        _customerData = InitializeCustomer(Engine.Random.NextDouble() > 0.5);
        _activeCustomer = _customerData;
        CreateEmptyTray();
        Barkeeper.Say(Welcome);
    }

    public CustomerData? InitializeCustomer(bool leftSide)
    {
        if (_levelEnd) return null;
        var customer = GetNewWaitingCustomer();
        var data = new CustomerData(customer, customer.GetItem(), leftSide);
        var start = (leftSide ? _leftStartPosTR : _rightStartPosTR).Position;
        customer.Initialize(_customerWaitingTime, data.ItemType, leftSide, _customerWalkTime, start, () =>
        {
            if (_tutorialShownFood) return;
            _tutorialShownFood = true;
            hint?.GiveAfter(FoodHintDelay);
        });
        customer.onCustomerRelease += ReleaseCurrentTray;
        customer.onCustomerFinishedLife += ReleaseCustomer;
        return data;
    }

    /// <summary>A guest from the bag of those not on a visit, refilled in the list's order when empty.</summary>
    public Customer GetNewWaitingCustomer() => RandomBag.Draw(_waitingCustomers, () => _customers.Where(c => !c.Active));

    /// <summary>A fresh tray rises up in front of the bar.</summary>
    public void CreateEmptyTray()
    {
        _tray = _trayPool.CreateTray();
        _tray.onTrayPressed += CompleteOrder;
        var up = _tray.Transform.LocalPosition.Y;
        _tray.Transform.LocalPosition -= new Vector3(0, TrayRise, 0);
        _tray.Transform.LocalMoveYTo(up, TrayRiseTime).SetTarget(_tray.Transform);
    }

    /// <summary>A thing at the bar was tapped: the right one, at the right moment, goes onto the tray.</summary>
    public void CompareItemToCurrent(ItemType type)
    {
        Engine.Log.Debug("tap on item.");
        if (_activeCustomer is not { } active || _tray is not { } tray) return;
        Engine.Log.Debug($"tap on item. * {active.Customer.CanReceiveItem} {type == active.ItemType} {active.Customer.GameObject.Name}");
        if (type != active.ItemType || !active.Customer.CanReceiveItem || tray.FoodItem is not null)
        {
            Barkeeper.Say(Wrong);
            return;
        }
        Engine.Log.Debug("item creation");
        AudioController.PlaySound(SpawnSound, StreamGroup.FX, 1, false);
        hint?.Rest();
        var item = _itemsPool.CreateItem(tray.Transform, tray.ItemLocalPoint);
        tray.FoodItem = item;
        item.SetItem(type);
        if (!_tutorialShownTray)
        {
            _tutorialShownTray = true;
            // Not in this frame: the press that put the thing on the tray would take the finger away again.
            hint?.GiveAfter(TrayHintDelay);
        }
        var other = !active.LeftSide;
        if (_customerDataSecond is null) _customerDataSecond = InitializeCustomer(other);
        else if (_customerData is null) _customerData = InitializeCustomer(other);
    }

    /// <summary>The tray was tapped: with a thing on it, it goes to the guest, who takes it.</summary>
    public void CompleteOrder()
    {
        Engine.Log.Debug("complete order");
        AudioController.PlaySound(ServeSound, StreamGroup.FX, 1, false);
        if (_tray is not { FoodItem: { } item } tray || _activeCustomer is not { } active) return;
        var parking = active.LeftSide ? _trayPool.LeftTrayPos : _trayPool.RightTrayPos;
        Tweens.Kill(tray.Transform);
        tray.Transform.MoveTo(parking.Position, ServeTime).SetEase(Ease.Linear).SetTarget(tray.Transform);
        tray.Transform.ScaleTo(ServedScale, ServeTime).SetEase(Ease.Linear).SetTarget(tray.Transform);
        tray.onTrayPressed -= CompleteOrder;
        hint?.Rest();
        CreateEmptyTray();
        var guest = active.Customer;
        guest.onCustomerRelease -= ReleaseCurrentTray;
        guest.CompleteOrder(
            () =>
            {
                Engine.Log.Debug("return item");
                _itemsPool.Return(item.GameObject);
            },
            () =>
            {
                Engine.Log.Debug("return tray");
                tray.Transform.ScaleTo(0, ServedShrinkTime).SetEase(Ease.Linear).SetTarget(tray.Transform)
                    .OnComplete(() => _trayPool.Return(tray.GameObject));
            });
        Served++;
        Barkeeper.Say(Thanks);
        CheckActiveCustomer(guest);
    }

    /// <summary>A guest waited in vain and stands up: a thing meant for anyone sinks away with its tray.</summary>
    public void ReleaseCurrentTray(Customer guest)
    {
        Engine.Log.Debug("customer time is over");
        guest.onCustomerRelease -= ReleaseCurrentTray;
        Barkeeper.Say(GaveUp);
        hint?.Rest();
        if (_tray is { FoodItem: { } item } tray)
        {
            Engine.Log.Debug("release tray if it contains food");
            tray.onTrayPressed -= CompleteOrder;
            Tweens.Kill(tray.Transform);
            tray.Transform.LocalMoveYTo(tray.Transform.LocalPosition.Y - TrayRise, TrayRiseTime).SetEase(Ease.Linear).SetTarget(tray.Transform)
                .OnComplete(() =>
                {
                    _trayPool.Return(tray.GameObject);
                    _itemsPool.Return(item.GameObject);
                });
            CreateEmptyTray();
        }
        CheckActiveCustomer(guest);
    }

    /// <summary>A guest has walked off: its place is free, and with nobody left a new guest comes.</summary>
    public void ReleaseCustomer(Customer guest)
    {
        Engine.Log.Debug("customer walk out of scene");
        guest.onCustomerFinishedLife -= ReleaseCustomer;
        if (_customerData?.Customer == guest) _customerData = null;
        else if (_customerDataSecond?.Customer == guest) _customerDataSecond = null;
        if (_activeCustomer is not null || _customerData is not null || _customerDataSecond is not null) return;
        Engine.Log.Debug("customer walk out of scene - new customer creation");
        _customerData = InitializeCustomer(Engine.Random.NextDouble() > 0.5);
        _activeCustomer = _customerData;
    }

    /// <summary>After a guest was served or gave up, the child serves the other guest, if it still waits.</summary>
    public void CheckActiveCustomer(Customer guest)
    {
        var other = _customerData?.Customer == guest ? _customerDataSecond : _customerData;
        _activeCustomer = other is { Customer: var c } && (!c.IsReady || c.CanReceiveItem) ? other : null;
        Engine.Log.Debug("new active customer " + (_activeCustomer?.Customer.GameObject.Name ?? "none"));
    }

    /// <summary>The day is over: a moment later the screen goes dark, the guests go, and the finish card comes.</summary>
    public void CompleteLevel()
    {
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        Tweens.DelayedCall(EndDelay, () =>
        {
            _levelEnd = true;
            hint?.Rest();
            StageFinish.BehindFade(fadePanel, _chars, _effect, _levelMapData, _winCanvas, () => Finished = true);
        }).SetTarget(this);
    }

    /// <summary>The one hint to show now: the tray when a thing is on it, else the thing the guest wants.</summary>
    public Hint? NextHint()
    {
        if (_activeCustomer is not { Customer.CanReceiveItem: true } active || _tray is not { } tray) return null;
        if (tray.FoodItem is not null) return Hint.Show(HintGesture.Tap(tray.Transform.Position2)).AndSay(TrayLine);
        var target = _tutorialItems.FirstOrDefault(t => t.itemType == active.ItemType);
        return target is null ? null : Hint.Show(HintGesture.Tap(target.positionTr.Position2)).AndSay(Welcome);
    }
}
