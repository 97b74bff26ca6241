using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Cast;
using Dromble.Game.Shell;
using Dromble.Game.Shell.Characters;
using Dromble.Game.Shell.Hints;
using LevelMap;
using Vorn;
using Vorn.Audio;

namespace FoodTake;

/// <summary>
/// The food market. One customer at a time wheels a cart up to the stall and thinks of a dish; that dish blinks
/// on the stall and, after a moment, the finger points at it. The child taps it, it flies onto the cart, and the
/// customer wheels it away content; the stall is laid out afresh for the next. Five orders served win the stage.
/// </summary>
public sealed class SceneController : Component
{
    public const string Music = "market_morning";
    public const string OnCartSound = "OnPodnos";

    public const string Welcome = "n-1";
    public const string Wrong = "n-2";
    public const string Thanks = "n-4";

    public const float FingerDelay = 3;
    public const float FlyTime = 0.5f;
    public const float OnCartScale = 2.05f;
    public const int OnCartOrder = 1010;
    public const float ServeDelay = 1.5f;
    public const float EndDelay = 1;
    public const float FadeTime = 0.5f;

    private readonly List<Character> _availableCharacters = new();
    private readonly List<ItemType> _availableItems = new();
    private Character? _currentActiveCustomer;
    private bool _tutorialShownFood;
    private bool _isOrderComplet;

    public static SceneController? Instance
    {
        get => Published<SceneController>.Current;
        private set => Published<SceneController>.Current = value;
    }

    public required LevelMapSceneData _levelMapData { get; init; }
    public required ParticleSystem _effect { get; init; }
    public required GameObject _winCanvas { get; init; }
    public required GameObject _chars { get; init; }
    public required FadePanel fadePanel { get; init; }
    public required FoodSpawner _foodSpawner { get; init; }
    public int _amountOfCompletedOrdersToWin { get; init; } = 5;
    public float _customerWaitingTime { get; init; } = 10;
    public float _customerWalkTime { get; init; } = 2;
    public required IReadOnlyList<Character> _customers { get; init; }
    public required Transform _characterStartPosTR { get; init; }
    public required IReadOnlyList<FoodCollider> _foodColliders { get; init; }
    public required TutorialItem[] _tutorialItems { get; init; }
    public required ParticleSystem _particleSystem { get; init; }

    /// <summary>The sister at the stall, who says what to do.</summary>
    public required Talker Seller { get; init; }

    public IdleHint? hint { get; set; }

    public int _completedOrdersCounter { get; private set; }
    public bool _isLevelFinished { get; private set; }
    public Character? CurrentCustomer => _currentActiveCustomer;
    public bool DishOnItsWay => _isOrderComplet;

    /// <summary>The finish card is up.</summary>
    public bool Finished { get; private set; }

    /// <summary>A customer waits for its dish and none is on its way.</summary>
    public bool Waiting => !_isLevelFinished && !_isOrderComplet && _currentActiveCustomer is { CanReceiveItem: true };

    protected override void Awake()
    {
        if (_customers.Count < 2) throw new InvalidOperationException("The market needs at least two customers.");
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        foreach (var dish in _foodColliders) dish.onItemChosen -= CompareItemToOrdered;
    }

    protected override void Start()
    {
        _winCanvas.SetActive(false);
        _effect.Stop();
        AudioController.Release(StreamGroup.MUSIC);
        AudioControllerBase.PlayMusic(Music, 1, true);
        _availableItems.AddRange(Enum.GetValues<ItemType>());
        foreach (var dish in _foodColliders) dish.onItemChosen += CompareItemToOrdered;
        InitializeCustomer();
        Seller.Say(Welcome);
    }

    public Character InitializeCustomer()
    {
        _foodSpawner.PlaceFood();
        var customer = GetRandomCharacter();
        var order = new List<ItemType> { GetRandomItemType() };
        customer.Initialize(_customerWaitingTime, order, _customerWalkTime, _characterStartPosTR.Position, () =>
        {
            ShowFoodHelpers(customer.Order);
            foreach (var dish in _foodColliders) dish.Activate();
            if (_tutorialShownFood) return;
            _tutorialShownFood = true;
            hint?.GiveAfter(FingerDelay);
        });
        customer.onCustomerLeftScene += ReleaseCustomer;
        customer.onCustomerOrderLocked += CompleteCurrectCustomerOrder;
        _currentActiveCustomer = customer;
        return customer;
    }

    /// <summary>A customer from the bag of those not on a visit, refilled in the list's order when empty.</summary>
    public Character GetRandomCharacter() => RandomBag.Draw(_availableCharacters, () => _customers.Where(c => !c.Active));

    /// <summary>A dish from the bag of all eleven, refilled when empty, so eleven customers in a row want eleven dishes.</summary>
    public ItemType GetRandomItemType() => RandomBag.Draw(_availableItems, Enum.GetValues<ItemType>);

    /// <summary>The dishes of the order blink; with none given, nothing blinks.</summary>
    public void ShowFoodHelpers(IReadOnlyList<ItemType>? order)
    {
        foreach (var dish in _foodColliders)
            dish.GameObject.GetComponent<FooodHelper>()?.SetEnableDisableHelper(order?.Contains(dish.itemType) == true);
    }

    /// <summary>A dish was tapped: the one wanted flies onto the cart; another is refused.</summary>
    public void CompareItemToOrdered(ItemType type, GameObject dish)
    {
        if (_currentActiveCustomer is not { } customer || _isOrderComplet) return;
        var collider = dish.GetComponent<FoodCollider>();
        if (!customer.CheckIfItemOrdered(type) || !customer.CanReceiveItem)
        {
            Seller.Say(Wrong);
            collider?.Activate();
            return;
        }
        _isOrderComplet = true;
        var target = customer.GetTelegaPosition().Position;
        Tweens.Kill(dish.Transform);
        dish.Transform.SetParent(customer.PodnosPos);
        dish.Transform.MoveTo(target, FlyTime).SetEase(Ease.Linear).SetTarget(dish.Transform).OnComplete(() =>
        {
            _particleSystem.Transform.Position = target;
            _particleSystem.Play();
        });
        dish.Transform.ScaleTo(OnCartScale, FlyTime).SetEase(Ease.Linear).SetTarget(dish.Transform);
        if (dish.GetComponent<SortingGroup>() is { } group) group.SortingOrder = OnCartOrder;
        AudioController.PlaySound(OnCartSound, StreamGroup.FX, 1, false);
        customer.IsEmpty = false;
        Tweens.DelayedCall(ServeDelay, () =>
        {
            customer.CompleteOrder(type);
            _isOrderComplet = false;
        }).SetTarget(this);
        hint?.Rest();
    }

    /// <summary>
    /// A customer's order is locked, served or given up. Either way nothing blinks any more (a dish left blinking
    /// after a give-up would ask for a tap that is then refused); a served order counts.
    /// </summary>
    public void CompleteCurrectCustomerOrder()
    {
        ShowFoodHelpers(null);
        if (_currentActiveCustomer is not { } customer || !customer.IsOrderFinished()) return;
        _completedOrdersCounter++;
        Seller.Say(Thanks);
        if (_completedOrdersCounter == _amountOfCompletedOrdersToWin) CompleteLevel();
    }

    /// <summary>A customer has gone: the next comes, unless the stage is won.</summary>
    public void ReleaseCustomer()
    {
        hint?.Rest();
        _tutorialShownFood = false;
        if (_currentActiveCustomer is { } gone)
        {
            gone.onCustomerLeftScene -= ReleaseCustomer;
            gone.onCustomerOrderLocked -= CompleteCurrectCustomerOrder;
            gone.IsEmpty = true;
        }
        _currentActiveCustomer = null;
        if (_isLevelFinished) return;
        InitializeCustomer();
    }

    public void CompleteLevel()
    {
        AudioController.PlaySound(StageFinish.Sound, StreamGroup.FX, 1, false);
        _isLevelFinished = true;
        Tweens.DelayedCall(EndDelay, () =>
        {
            hint?.Rest();
            StageFinish.BehindFade(fadePanel, _chars, _effect, _levelMapData, _winCanvas, () => Finished = true);
        }).SetTarget(this);
    }

    /// <summary>The hint: the finger on the wanted dish, wherever the stall has put it, and the sister's words.</summary>
    public Hint? NextHint()
    {
        if (!Waiting || _currentActiveCustomer is not { } customer) return null;
        var target = _tutorialItems.FirstOrDefault(t => customer.CheckIfItemOrdered(t.itemType));
        return target is null ? null : Hint.Show(HintGesture.Tap(target.positionTr.Position2)).AndSay(Welcome);
    }
}
