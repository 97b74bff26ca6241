/*
 * Runs one customer's visit as a chain of tweens, each starting the next. Initialize walks it to
 * the stall, GenerateOrder picks the pictures for the cloud, ShowHelper opens the cloud and starts
 * the wait, and ReturnCharacter closes the order and lets MoveBack walk it off. CompleteOrder is
 * the way to leave early, when the last dish arrives. Every tween goes through Keep, so KillTweens
 * can stop the visit at any stage.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using BeahFeedingNew;

namespace FoodTake;

/// <summary>
/// A customer with a cart. It wheels the cart up to the stall, shows the dish it wants in a thought cloud, waits
/// a while, and wheels the cart away, with its dish on it or without.
/// </summary>
public sealed class Character : Component
{
    /// <summary>
    /// With a waiting time of 5 seconds, the cloud opens 0.1 after arrival, the order closes at 5 +
    /// 1.3 more, which is 6.4, and the cart moves off at 6.5.
    /// </summary>
    public const float CloudDelay = 0.1f;
    public const float LastChance = 1.3f;
    public const float LeaveDelay = 0.1f;

    private readonly List<Tween> _tweens = new();
    private float _waitingTime;
    private float _walkTime;
    private Vector3 _startPos;
    private Vector3 _endPos;
    private List<ItemType> _orderList = new();

    public required string _characterIdleAnimationName { get; init; }
    public required string _characterWalkingAnimationName { get; init; }
    public required RigAnimation _characterSkeleton { get; init; }
    public required HelperCloud _helperCloud { get; init; }
    public required Transform _targetPosition { get; init; }
    public required Transform _finishPosition { get; init; }
    public required Transform _1stFoodPosition { get; init; }
    public required Transform _2ndFoodPosition { get; init; }
    public required Transform _podnosParent { get; init; }

    public Transform PodnosPos => _podnosParent;

    public event Action? onCustomerOrderLocked;
    public event Action? onCustomerLeftScene;

    /// <summary>No dish on its cart yet.</summary>
    public bool IsEmpty { get; set; } = true;

    public bool Active { get; private set; }
    public bool CanReceiveItem { get; private set; }

    public IReadOnlyList<ItemType> Order => _orderList;

    protected override void OnDisable() => KillTweens();

    /// <summary>
    /// Can be called again for a new visit: it stops what is left of the last one and resets the
    /// cloud, the facing and the flags, though not IsEmpty. The order list is kept, not copied, so
    /// CompleteOrder takes dishes out of the caller's own list.
    /// </summary>
    public void Initialize(float waitingTime, List<ItemType> order, float walkTime, Vector3 startPosition, Action onWalkEnd)
    {
        KillTweens();
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
        _helperCloud.animator.Play(ThoughtCloud.Idle);
        _characterSkeleton.State.SetAnimation(0, _characterWalkingAnimationName, true);
        _waitingTime = waitingTime;
        _walkTime = walkTime;
        _startPos = startPosition;
        _endPos = _targetPosition.Position;
        _orderList = order;
        Transform.Position = _startPos;
        Active = true;
        CanReceiveItem = false;
        Transform.LocalScale = Vector3.One;
        // onWalkEnd runs before the cloud is open, while CanReceiveItem is still false.
        Keep(Transform.MoveTo(_endPos, _walkTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            GenerateOrder();
            onWalkEnd();
        }));
    }

    /// <summary>
    /// Shows the pictures whose type is in the order and hides the rest, which also clears those of
    /// the previous visit.
    /// </summary>
    public void GenerateOrder()
    {
        _characterSkeleton.State.SetAnimation(0, _characterIdleAnimationName, true);
        var shown = new List<Item>();
        foreach (var item in _helperCloud.items)
        {
            var wanted = _orderList.Contains(item.itemType);
            item.parent.SetActive(wanted);
            if (wanted) shown.Add(item);
        }
        Arrange(shown);
        Keep(Tweens.DelayedCall(CloudDelay, ShowHelper));
    }

    public void ShowHelper()
    {
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, true);
        CanReceiveItem = true;
        // The wait is two tweens in a row, and the inner one is kept as well, so a dish given
        // during the last 1.3 seconds still cancels the departure.
        Keep(Tweens.DelayedCall(_waitingTime, () => Keep(Tweens.DelayedCall(LastChance, ReturnCharacter, unscaled: false))));
    }

    public void CompleteOrder(ItemType type)
    {
        _orderList.Remove(type);
        if (!IsOrderFinished())
        {
            // With two dishes ordered and one delivered, its picture goes and the other moves to
            // the middle of the cloud.
            _helperCloud.items.FirstOrDefault(i => i.itemType == type && i.parent.ActiveSelf)?.parent.SetActive(false);
            Arrange(_helperCloud.items.Where(i => i.parent.ActiveSelf).ToList(), together: true);
            return;
        }
        // The waiting tween is still running here. Without this it would later call
        // ReturnCharacter a second time and raise the events again.
        KillTweens();
        ReturnCharacter();
    }

    public void ReturnCharacter()
    {
        LockOrder();
        Keep(Tweens.DelayedCall(LeaveDelay, MoveBack, unscaled: false));
    }

    public void LockOrder()
    {
        // Refuses dishes before the handlers run, so they already see a closed order.
        CanReceiveItem = false;
        _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
        onCustomerOrderLocked?.Invoke();
    }

    public void MoveBack()
    {
        // A start at 8, a stall at 2 and a finish at 10 give signs of +1 and -1, so the customer
        // is mirrored; a finish at -8 gives -1 twice and it walks on as it faces.
        _characterSkeleton.State.SetAnimation(0, _characterWalkingAnimationName, true);
        // A way out back the way it came is walked facing it, the cart in front again.
        if (MathF.Sign(_finishPosition.Position.X - Transform.Position.X) != MathF.Sign(_endPos.X - _startPos.X))
            Transform.LocalScale = new Vector3(-1, 1, 1);
        Keep(Transform.MoveTo(_finishPosition.Position, _walkTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Handlers run while Active is still true, and it turns false after them, so a new
            // Initialize belongs after this callback, not inside a handler.
            onCustomerLeftScene?.Invoke();
            _helperCloud.animator.SetBool(ThoughtCloud.Flag, false);
            _helperCloud.animator.Play(ThoughtCloud.Idle);
            Active = false;
        }));
    }

    public bool CheckIfItemOrdered(ItemType type) => _orderList.Contains(type);

    public bool IsOrderFinished() => _orderList.Count == 0;

    /// <summary>The place on the cart for the next dish.</summary>
    public Transform GetTelegaPosition() => IsEmpty ? _1stFoodPosition : _2ndFoodPosition;

    /// <summary>One picture stands in the middle of the cloud, two side by side.</summary>
    private void Arrange(IReadOnlyList<Item> shown, bool together = false)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            // There are two side places, so an order should show two pictures at most: a third
            // would land on the right one over the second.
            var at = together || shown.Count < 2 ? Vector3.Zero : (i == 0 ? _helperCloud.leftItemPosTr : _helperCloud.rightItemPosTr).LocalPosition;
            // The offset is downward: a picture scaled 1.1 moves by -0.605.
            shown[i].parent.Transform.LocalPosition = at + Lift(shown[i]);
        }
    }

    /// <summary>A dish stands on its base, so it is lifted half its height into the middle of the cloud.</summary>
    private static Vector3 Lift(Item item) => new(0, -0.55f * item.parent.Transform.LocalScale.Y, 0);

    private void Keep(Tween tween)
    {
        tween.SetTarget(this);
        _tweens.Add(tween);
    }

    private void KillTweens()
    {
        // Finished tweens stay in the list until this clears it, hence the check before each Kill.
        foreach (var t in _tweens)
            if (t.IsActive) t.Kill();
        _tweens.Clear();
    }
}
