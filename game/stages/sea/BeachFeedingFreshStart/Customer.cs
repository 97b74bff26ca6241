using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast.Feeding;
using Vorn;
using Vorn.Audio;

namespace BeahFeedingNew;

/// <summary>
/// A guest of the beach bar. It walks in from its side to its stool, sits down and shows its wish in a thought
/// cloud, waits a while, and either takes what it is served (drinks or eats it, the thing in its hand) or gives
/// up; either way it stands up and walks back out. The controller starts a visit, serves it and hears when the
/// guest gives up and when it has gone.
/// </summary>
public sealed class Customer : Component
{
    public const string TakeSound = "FoodTakeFromPlate";

    /// <summary>Seconds from sitting down to the cloud, and from being served to the first sip or bite.</summary>
    public const float CloudDelay = 0.4f;
    public const float ServeDelay = 0.8f;
    public const float GiveUpDelay = 1.3f;
    public const float StandUpDelay = 0.9f;
    public const float EatingTime = 3;

    private readonly List<Tween> _tweens = new();
    private float _waitingTime;
    private float _walkTime;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private Action? _onItemTakenCallback;

    public required CustomerAnimation _customerAnimation { get; init; }
    public required HelperCloud _helperCloud { get; init; }

    /// <summary>Where it sits when it comes from the left; from the right it sits at the same point mirrored.</summary>
    public required Transform _chairPositionTR { get; init; }

    public ItemType itemType { get; private set; }

    public event Action<Customer>? onCustomerRelease;
    public event Action<Customer>? onCustomerFinishedLife;

    /// <summary>On a visit, from its start until the guest has walked out.</summary>
    public bool Active { get; private set; }

    /// <summary>Its cloud is up and it takes what it is given.</summary>
    public bool CanReceiveItem { get; private set; }

    /// <summary>It has shown its wish during this visit.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Sitting with a drink or a bite, after being served.</summary>
    public bool Eating { get; private set; }

    public bool LeftSide { get; private set; }

    /// <summary>The figure, which turns round to walk out.</summary>
    private Transform Figure => Transform.GetChild(0);

    protected override void Start()
    {
        _customerAnimation.onCharacterStartedToDrink += SetDrinkAttachment;
        _customerAnimation.onCharacterEndedDrinking += ClearDrinkAttachment;
        _customerAnimation.onCharacterStartedToEat += SetFoodAttachment;
        _customerAnimation.onCharacterEndedEating += ClearFoodAttachment;
    }

    protected override void OnDestroy()
    {
        _customerAnimation.onCharacterStartedToDrink -= SetDrinkAttachment;
        _customerAnimation.onCharacterEndedDrinking -= ClearDrinkAttachment;
        _customerAnimation.onCharacterStartedToEat -= SetFoodAttachment;
        _customerAnimation.onCharacterEndedEating -= ClearFoodAttachment;
    }

    protected override void OnDisable() => KillTweens();

    /// <summary>A wish: one of the things its cloud can show, at random.</summary>
    public ItemType GetItem() => _helperCloud.items[Engine.Random.Next(_helperCloud.items.Count)].itemType;

    /// <summary>Starts a visit from the given side: in from the start, to the stool, and the wish once seated.</summary>
    public void Initialize(float waitingTime, ItemType wish, bool leftSide, float walkTime, Vector3 startPosition, Action onWalkEnd)
    {
        KillTweens();
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
        _helperCloud.animator.Play(ThoughtCloud.Idle);
        _customerAnimation.PlayWalkAnimation();
        _customerAnimation.ClearAttachnemts();

        _waitingTime = waitingTime;
        _walkTime = walkTime;
        _startPos = startPosition;
        var chair = _chairPositionTR.Position;
        _endPos = leftSide ? chair : chair with { X = -chair.X };

        itemType = wish;
        LeftSide = leftSide;
        Transform.Position = _startPos;
        Active = true;
        CanReceiveItem = false;
        IsReady = false;
        Eating = false;
        Transform.LocalScale = new Vector3(leftSide ? 1 : -1, 1, 1);
        // The last visit ended with the figure turned round to walk out; it comes in facing its stool again.
        var figure = Figure.LocalScale;
        Figure.LocalScale = figure with { X = MathF.Abs(figure.X) };

        Keep(Transform.MoveTo(_endPos, _walkTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            GenerateOrder(wish);
            onWalkEnd();
        }));
    }

    /// <summary>The guest is served: it stops waiting, and soon drinks or eats what it was given.</summary>
    public void CompleteOrder(Action onItemTaken, Action onOrderCompleted)
    {
        KillTweens();
        Tweens.Kill(Transform);
        CanReceiveItem = false;
        Eating = true;
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
        _onItemTakenCallback = onItemTaken;
        AudioController.PlaySound(TakeSound, StreamGroup.FX, 1, false);
        Keep(Tweens.DelayedCall(ServeDelay, () =>
        {
            if (itemType.IsDrink()) _customerAnimation.PlayDrinkAnimation();
            else _customerAnimation.PlayEatAnimation();
            Keep(Tweens.DelayedCall(EatingTime, () =>
            {
                _customerAnimation.ClearAttachnemts();
                Eating = false;
                onOrderCompleted();
                ReturnCharacter(raise: false);
            }, unscaled: false));
        }));
    }

    /// <summary>Sits down and thinks of its wish; the cloud comes a moment later.</summary>
    private void GenerateOrder(ItemType wish)
    {
        _customerAnimation.PlaySitAnimation();
        foreach (var item in _helperCloud.items) item.parent.SetActive(item.itemType == wish);
        Keep(Tweens.DelayedCall(CloudDelay, ShowHelper));
    }

    private void ShowHelper()
    {
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, true);
        Engine.Log.Debug("show cloud");
        CanReceiveItem = true;
        IsReady = true;
        Keep(Tweens.DelayedCall(_waitingTime, () =>
        {
            _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
            CanReceiveItem = false;
            _customerAnimation.PlaySadnessAnimation();
            Keep(Tweens.DelayedCall(GiveUpDelay, () => ReturnCharacter(raise: true), unscaled: false));
        }));
    }

    /// <summary>Stands up; a guest that gave up says so first. Then it walks back out.</summary>
    private void ReturnCharacter(bool raise)
    {
        _customerAnimation.PlaySittingToWalkAnimation();
        if (raise) onCustomerRelease?.Invoke(this);
        Keep(Tweens.DelayedCall(StandUpDelay, MoveBack, unscaled: false));
    }

    private void MoveBack()
    {
        var figure = Figure.LocalScale;
        Figure.LocalScale = figure with { X = -figure.X };
        Engine.Log.Debug("2");
        _customerAnimation.PlayWalkAnimation();
        Keep(Transform.MoveTo(_startPos, _walkTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            onCustomerFinishedLife?.Invoke(this);
            _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
            _helperCloud.animator.Play(ThoughtCloud.Idle);
            Active = false;
        }));
    }

    private void SetDrinkAttachment() => TakeItem();
    private void ClearDrinkAttachment() => _customerAnimation.ClearAttachnemts();
    private void SetFoodAttachment() => TakeItem();
    private void ClearFoodAttachment() => _customerAnimation.ClearAttachnemts();

    private void TakeItem()
    {
        _customerAnimation.SetAttachment(itemType);
        var taken = _onItemTakenCallback;
        _onItemTakenCallback = null;
        taken?.Invoke();
    }

    private void Keep(Tween tween)
    {
        tween.SetTarget(this);
        _tweens.Add(tween);
    }

    private void KillTweens()
    {
        foreach (var t in _tweens)
            if (t.IsActive) t.Kill();
        _tweens.Clear();
    }
}
