/*
 * Runs a guest's visit as a state machine moved on by the controller's calls and by the ends of
 * tweens. StartCustomer books a chair and asks for the walk; Update starts each requested sequence
 * once and parks the guest in NONE until a tween's callback sets the next state. While the guest
 * waits, ReceiveOrder and the patience timer compete to end the wait, and both roads meet in
 * MoveCustomerToExit. Reset then undoes what the visit changed in sorting order, scale, cloud and
 * chair name, so the same object can be started again.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Game.Cast.Feeding;
using Dromble.Game.Shell;
using Vorn;

namespace BeachFeeding;

/// <summary>
/// Moving, not receiving and reset are requests: they last until the next Update, which swaps them
/// for NONE and starts their sequence.
/// </summary>
public enum CustomerState
{
    /// <summary>
    /// Set by the constructor, and again one second after Reset has freed the chair.
    /// </summary>
    STATE_CUSTOMER_IS_READY_TO_START = 0,
    STATE_MOVING_TO_FINAL_POINT = 1,
    /// <summary>
    /// Set on arrival at the chair; BeachController.NextToServe takes the first active guest only
    /// if it is in this state.
    /// </summary>
    STATE_WAITING_ORDER = 2,
    /// <summary>
    /// Set by the patience timer alone, after the guest has left ActiveCustomers.
    /// </summary>
    STATE_CUSTOMER_DONT_RECEIVE_ORDER = 3,
    STATE_CUSTOMER_RECEIVED_ORDER = 4,
    /// <summary>
    /// Set at the end of the walk out, so that Reset runs from Update.
    /// </summary>
    STATE_RESET_CUSTOMER = 5,
    /// <summary>Busy in a timed sequence: walking, eating, leaving.</summary>
    NONE = 6,
}

/// <summary>
/// One guest of the feeding game: walks in to a free chair, wishes for one or two foods in a thought cloud,
/// waits a while, takes the tray, eats and drinks food by food, pays a coin for each food it wished for and
/// walks out again, then frees its chair and is ready for another visit.
/// </summary>
public sealed class Customer<T> where T : struct, Enum
{
    /// <summary>
    /// Added to a chair's name while a guest holds it. The name is the record of who may sit:
    /// StartCustomer refuses a chair bearing this mark and Reset cuts it off.
    /// </summary>
    public const string Employed = "_employed";
    public const string TrayPointName = "Tray_Point";
    public const float PatienceSeconds = 15;
    public const string SadSound = "xq-27";
    public const string FiveYearPraise = "xq-24";
    public const string EatSound = "Klient_est";

    /// <summary>Sorting-order steps over one visit, which add up to nothing.</summary>
    private const int RaiseWalk = 30, RaiseSit = -5, RaiseLeave = 15, RaiseReset = -40;

    /// <summary>
    /// The wishes of this visit with their pictures, kept until Reset because OnAllFoodEaten counts
    /// the served foods against them.
    /// </summary>
    private readonly Dictionary<T, GameObject> _orderedFood = new();
    /// <summary>
    /// Foods taken off the tray, held here after they fade until OnAllFoodEaten hands them back to
    /// the controller.
    /// </summary>
    private readonly List<Food<T>> _foodReceived = new();
    private readonly CustomerAnimation _customerAnimation;
    private readonly Collider2D _collider;
    private readonly Transform _hand;
    /// <summary>
    /// Null when the chair has no such child; the tray then lands at the chair's own position.
    /// </summary>
    private Transform? _trayTablePoint;
    private float _speed;
    /// <summary>
    /// The cloud's growing or shrinking, whichever started last, kept so that the next one can stop
    /// it.
    /// </summary>
    private Tween? _cloudSequence;
    private Tween? _waitingForFood;

    public Customer(BaseFeedingController<T> controller, GameObject customer)
    {
        this.controller = controller;
        this.customer = customer;
        // Children are found by position: 0 holds the rig, 1 is the hand, 2 the thoughts, with the
        // cloud first and then the holder of the food pictures. Reordering them in the scene
        // breaks this lookup.
        animator = customer.Transform.GetChild(0).GameObject.RequireComponent<Dromble.Engine.Rigs.RigAnimation>();
        var thoughts = customer.Transform.GetChild(2);
        cloud = thoughts.GetChild(0).GameObject;
        food = thoughts.GetChild(1).GetChild(0).GameObject;
        _customerAnimation = customer.RequireComponent<CustomerAnimation>();
        _collider = customer.RequireComponent<Collider2D>();
        _hand = customer.Transform.GetChild(1);
        cloud.SetActive(false);
        foreach (var picture in food.Transform.Children) picture.GameObject.SetActive(false);
        state = CustomerState.STATE_CUSTOMER_IS_READY_TO_START;
        animator.State.SetAnimation(0, _customerAnimation.WalkAnimationName, true);
    }

    public GameObject customer { get; }

    public GameObject cloud { get; }

    public GameObject food { get; }

    public Dromble.Engine.Rigs.RigAnimation animator { get; }

    public Transform? startPoint { get; private set; }

    public Transform? finalPoint { get; private set; }

    public CustomerState state { get; private set; }

    public BaseFeedingController<T> controller { get; }

    public IReadOnlyDictionary<T, GameObject> orderedFood => _orderedFood;

    public CustomerState GetState() => state;

    /// <summary>
    /// The chair must be free and the speed above zero, since both walks last distance divided by
    /// speed. The walk itself begins at the next Update.
    /// </summary>
    public void StartCustomer(Transform entry, Transform chair, float speed)
    {
        controller.isFirstItemTakenInTray = false;
        startPoint = entry;
        finalPoint = chair;
        _speed = speed;
        _trayTablePoint = chair.Find(TrayPointName);
        if (chair.GameObject.Name.Contains(Employed, StringComparison.Ordinal)) throw new InvalidOperationException("Point already employed");
        chair.GameObject.Name += Employed;
        state = CustomerState.STATE_MOVING_TO_FINAL_POINT;
    }

    /// <summary>The guest's step of the frame, called by the controller.</summary>
    public void Update()
    {
        switch (state)
        {
            case CustomerState.STATE_MOVING_TO_FINAL_POINT:
                // NONE is written before the sequence starts, or the next frame would find the
                // same state and start it again.
                state = CustomerState.NONE;
                RaiseOrder(customer, RaiseWalk);
                MoveCustomerToFinalPoint();
                break;
            case CustomerState.STATE_CUSTOMER_DONT_RECEIVE_ORDER:
                state = CustomerState.NONE;
                CustomerDontReceiveOrderAnimation();
                HideFood();
                HideCloud();
                MoveCustomerToExit();
                break;
            case CustomerState.STATE_RESET_CUSTOMER:
                state = CustomerState.NONE;
                Reset();
                break;
        }
    }

    public void RaiseOrder(GameObject o, int delta) => o.ChangeOrder(delta);

    public void MoveCustomerToFinalPoint()
    {
        var entry = startPoint!.Position;
        var chair = finalPoint!.Position;
        // Off while walking, so the guest can be touched only between its arrival and the end of
        // its wait.
        _collider.Enabled = false;
        // An entry to the right of the chair means walking left, so the guest is flipped.
        if (entry.X - chair.X > 0) Mirror();
        customer.Transform.Position = entry;
        animator.State.SetAnimation(0, _customerAnimation.WalkAnimationName, true);
        // A distance of 6 at speed 3 gives a walk of 2 seconds.
        customer.Transform.MoveTo(chair, Vector3.Distance(entry, chair) / _speed).SetEase(Ease.Linear).SetUpdate(false)
            .SetTarget(customer.Transform).OnComplete(() =>
            {
                state = CustomerState.STATE_WAITING_ORDER;
                _collider.Enabled = true;
                RaiseOrder(customer, RaiseSit);
                ChoiceSitSide();
                SitCustomerAnimation();
                // Must come before ShowCloud and ShowFood, which both read the order chosen here.
                ChoiceFood();
                ShowCloud();
                ShowFood();
                ShowPatienceBar(PatienceSeconds);
            });
    }

    /// <summary>Turns to the table: a guest from the left sits facing right, unless its chair is on the table's right.</summary>
    public void ChoiceSitSide() => TurnBy(Entry.Contains("left") ? "right" : Entry.Contains("right") ? "left" : null);

    /// <summary>Turns to the way out before walking back to where the guest came in.</summary>
    public void ChoiceLeaveSide() => TurnBy(Entry.Contains("left") ? "left" : Entry.Contains("right") ? "right" : null);

    public void SitCustomerAnimation()
    {
        animator.State.SetAnimation(0, _customerAnimation.SitAnimationName, false);
        animator.State.AddAnimation(0, _customerAnimation.SittingAnimationName, true, 0);
    }

    public void CustomerDontReceiveOrderAnimation()
    {
        if (!controller.TimeIsOver) controller.Say(SadSound);
        animator.State.SetAnimation(0, _customerAnimation.SadnessAnimationName, false);
    }

    /// <summary>
    /// One food, or two for the older children when the tray has room for two: an order never asks for more
    /// than one tray can carry, or it could never be met.
    /// </summary>
    public void ChoiceFood()
    {
        _orderedFood.Clear();
        // The upper bound is excluded, so this gives 1 or 2; a 2 with only one tray place still
        // ends as one wish.
        var wanted = AgeController.IsAge(Age.AGE_TWO_PLUS) ? 1 : GameEngine.Current.Random.Next(1, 3);
        var count = Math.Min(wanted, controller.TrayPlaces);
        for (var i = 0; i < count; i++)
        {
            var picture = food.Transform.GetChild(controller.randomFood.Get()).GameObject;
            // The picture's name must parse as a T, or this throws. The same food drawn twice
            // would fill a single entry.
            _orderedFood[Enum.Parse<T>(picture.Name)] = picture;
        }
    }

    public void ShowCloud()
    {
        cloud.SetActive(true);
        var parts = Enumerable.Range(0, 3).Select(i => cloud.Transform.GetChild(i)).ToArray();
        parts[0].LocalScale = _orderedFood.Count > 2 ? new Vector3(0.4f * _orderedFood.Count, 1, 1) : Vector3.One;
        foreach (var part in parts)
        {
            Sprite(part).Color = Color.White.WithAlpha(0);
            // Cut to a third so that the tweens below, built from this reduced scale, grow it
            // back: 1 becomes 0.33 and ends at 1.
            part.LocalScale = part.LocalScale with { X = part.LocalScale.X / 3, Y = part.LocalScale.Y / 3 };
        }
        _cloudSequence.KillIfPlaying();
        var grow = Tweens.Sequence().SetTarget(cloud.Transform);
        // Last child first, 0.25 seconds each, so the whole cloud stands after 0.75 seconds.
        foreach (var part in parts.Reverse())
        {
            grow.Append(Sprite(part).FadeTo(1, 0.25f));
            grow.Join(part.ScaleTo((part.LocalScale * 3) with { Z = part.LocalScale.Z }, 0.25f));
        }
        _cloudSequence = grow;
    }

    public void HideCloud()
    {
        // The growth is completed first because the targets below are a third of the scale read
        // now; a half-grown cloud would shrink too far, and Reset's tripling would not restore it.
        _cloudSequence.KillIfPlaying(complete: true);
        var parts = Enumerable.Range(0, 3).Select(i => cloud.Transform.GetChild(i)).ToArray();
        var shrink = Tweens.Sequence().SetUpdate(true).SetTarget(cloud.Transform).AppendInterval(1.2f);
        // Fade and scale times by child. Each pair runs together, so after the 1.2 second wait the
        // shrinking takes 0.35 + 0.18 + 0.1 = 0.63 seconds.
        var times = new[] { (0.35f, 0.3f), (0.18f, 0.18f), (0.1f, 0.1f) };
        for (var i = 0; i < 3; i++)
        {
            var (fade, scale) = times[i];
            shrink.Append(Sprite(parts[i]).FadeTo(0, fade));
            shrink.Join(parts[i].ScaleTo((parts[i].LocalScale / 3) with { Z = parts[i].LocalScale.Z }, scale));
        }
        _cloudSequence = shrink;
    }

    public void ShowFood()
    {
        var shown = _orderedFood.Values.ToList();
        // With an OrderSpacing of 2, two pictures stand at -1 and 1.
        for (var i = 0; i < shown.Count; i++)
        {
            var picture = shown[i];
            // Two wishes stand side by side in the cloud; one stands in its middle.
            picture.Transform.LocalPosition = new Vector3(shown.Count == 1 ? 0 : (i - 0.5f) * controller.OrderSpacing, 0, 0);
            // Made transparent before it is switched on, so it does not flash up ahead of its
            // fade.
            Sprite(picture.Transform).Color = Color.White.WithAlpha(0);
            picture.SetActive(true);
            Sprite(picture.Transform).FadeTo(1, 1).SetEase(Ease.InQuint).SetTarget(picture.Transform);
        }
    }

    /// <summary>
    /// Only fades the pictures; they stay active until Reset switches them off.
    /// </summary>
    public void HideFood()
    {
        foreach (var picture in _orderedFood.Values)
            Sprite(picture.Transform).FadeTo(0, 0.25f).SetDelay(1).SetUpdate(true).SetTarget(picture.Transform);
    }

    /// <summary>The guest waits this long for its tray, then gives up and takes the tray being filled with it.</summary>
    public void ShowPatienceBar(float seconds) =>
        _waitingForFood = Tweens.DelayedCall(seconds, () =>
        {
            // Off the list first, so NextToServe no longer finds this guest; the leaving starts at
            // the next Update.
            controller.ActiveCustomers.Remove(this);
            controller.DropCurrentTray();
            state = CustomerState.STATE_CUSTOMER_DONT_RECEIVE_ORDER;
        }).SetTarget(customer.Transform);

    /// <summary>The tray slides onto the guest's table and shrinks there; the guest eats once it has it.</summary>
    public void ReceiveOrder(Tray<T> tray)
    {
        _collider.Enabled = false;
        var tablePoint = _trayTablePoint?.Position ?? finalPoint!.Position;
        // For AGE_TWO_PLUS the eating starts in this callback, once the tray has landed; otherwise
        // the method's last line starts it without that wait.
        tray.trayTransform.Transform.MoveTo(tablePoint, 0.5f).SetUpdate(false).SetTarget(tray.trayTransform.Transform).OnComplete(() =>
        {
            // Lowered once it lies on the table, so that it flies over the counter on its way there.
            tray.trayTransform.ChangeOrder(-98);
            foreach (var r in tray.trayTransform.GetComponentsInChildren<Renderer2D>(includeInactive: true)) r.SortingLayer = controller.GuestLayer;
            if (AgeController.IsAge(Age.AGE_TWO_PLUS)) CheckAndTakeFood(tray);
        });
        tray.trayTransform.Transform.ScaleTo(controller.TrayOnTableScale, 0.5f).SetUpdate(false).SetTarget(tray.trayTransform.Transform);
        controller.TakeNewTray();
        controller.ActiveCustomers.Remove(this);
        // Left running, the timer could fire during the meal, drop the tray then being filled and
        // send the guest off a second time.
        _waitingForFood.KillIfPlaying();
        state = CustomerState.NONE;
        HideFood();
        HideCloud();
        // A guest of a scene with no rating eats as the younger ones do, rather than sitting on before a full tray.
        if (!AgeController.IsAge(Age.AGE_TWO_PLUS)) CheckAndTakeFood(tray);
    }

    /// <summary>Takes the foods off the tray one by one, drinking or eating each, then pays and leaves.</summary>
    public void CheckAndTakeFood(Tray<T> tray)
    {
        // An empty tray ends the chain of calls. The tray goes back after its 0.5 second fade,
        // while paying and leaving start at once.
        if (tray.IsEmpty())
        {
            tray.trayTransform.FadeToActiveRecursively(0, 0.5f, false);
            Tweens.DelayedCall(0.5f, () => controller.ReturnTray(tray)).SetTarget(customer.Transform);
            OnAllFoodEaten();
            return;
        }
        var got = tray.GetFood(_hand)!;
        if (got.ownTransform.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.SortingLayer = controller.GuestLayer;
            sprite.SortingOrder = HandOrder();
        }
        _foodReceived.Add(got);
        // Told by the enum member's name, so a drink in any T needs "drink" in its name, in either
        // letter case.
        var drink = got.ownEnum.ToString().ToLowerInvariant().Contains("drink", StringComparison.Ordinal);
        var clip = drink ? GuestMoves.Drink : _customerAnimation.EatAnimationName;
        animator.State.SetAnimation(0, clip, false);
        animator.State.AddAnimation(0, _customerAnimation.SittingAnimationName, true, 0);
        var d = animator.Data.Duration(clip);
        var eaten = got.ownTransform;
        // Timed so that the fade ends with the clip: a clip of 2 seconds starts it at 1.5, one
        // shorter than 0.5 starts it at once.
        Tweens.DelayedCall(Math.Max(d - 0.5f, 0), () =>
        {
            if (eaten.GetComponent<SpriteRenderer>() is { } s) s.FadeTo(0, 0.5f).SetTarget(eaten.Transform).OnComplete(() => eaten.SetActive(false));
        }, unscaled: false).SetTarget(customer.Transform);
        AudioController.PlaySound(EatSound, StreamGroup.FX, 1, false);
        // Comes back for the next food one second after the clip ends, so 3 seconds on for a clip
        // of 2.
        Tweens.DelayedCall(d + 1, () => CheckAndTakeFood(tray)).SetTarget(customer.Transform);
    }

    /// <summary>How well the guest was served goes to the stars; a coin for each wish met goes on the table.</summary>
    public void OnAllFoodEaten()
    {
        // A copy, from which each match is struck off so that one wish counts once. Yellow and red
        // wished, two yellows served: one match, quality 0.5. An unwished extra costs nothing.
        var wished = _orderedFood.Keys.ToList();
        var matched = 0;
        foreach (var got in _foodReceived)
            if (wished.Remove(got.ownEnum)) matched++;
        controller.ServeQuality.Push((float)matched / _orderedFood.Count);
        foreach (var got in _foodReceived)
        {
            // Eating faded the sprite, so it is made opaque again before the food is handed back.
            if (got.ownTransform.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(1);
            controller.ReturnFood(got.ownEnum, got.ownTransform);
        }
        _foodReceived.Clear();
        // Next(1, 4) is 2 one time in three and Next(1, 3) one time in two; the second praise also
        // needs two wishes met.
        var random = GameEngine.Current.Random;
        if (AgeController.IsAge(Age.AGE_TWO_PLUS) && matched > 0 && random.Next(1, 4) == 2 && DataScript.Instance is { } data)
            controller.Say(data.GetRandomGoodSound());
        else if (AgeController.IsAge(Age.AGE_FIVE_PLUS) && matched == 2 && random.Next(1, 3) == 2)
            controller.Say(FiveYearPraise);
        // No coins once time is over or when nothing matched, but the guest leaves all the same.
        if (!controller.TimeIsOver && matched > 0)
        {
            MoneyController.Instance?.PutCoinOnTable(new Vector3(0, -0.4f, 0), controller.tablePosition.Position, matched, null, 0.1f,
                controller.CoinLayer, 15000, false);
            controller.TakeCoinsFromTable(matched);
        }
        MoveCustomerToExit();
    }

    public void MoveCustomerToExit()
    {
        _collider.Enabled = false;
        // The walk back lasts as long as the walk in, and follows a 0.25 second pause and a 0.2
        // second drop by StandDrop.
        var time = Vector3.Distance(startPoint!.Position, finalPoint!.Position) / _speed;
        var log = GameEngine.Current.Log;
        log.Debug("1" + customer.Name);
        var t = customer.Transform;
        Tweens.Sequence().SetUpdate(true).SetTarget(t).AppendInterval(0.25f).AppendCallback(() =>
        {
            log.Debug("2" + customer.Name);
            animator.State.SetAnimation(0, _customerAnimation.SittingToWalkAnimationName, false);
            animator.State.AddAnimation(0, _customerAnimation.WalkAnimationName, true, 0);
            RaiseOrder(customer, RaiseLeave);
            ChoiceLeaveSide();
        }).Append(t.MoveYTo(t.Position.Y - controller.StandDrop, 0.2f)).AppendCallback(() => log.Debug("3" + customer.Name))
            .Append(t.MoveTo(startPoint.Position, time).SetEase(Ease.Linear)).AppendCallback(() =>
            {
                log.Debug("4" + customer.Name);
                state = CustomerState.STATE_RESET_CUSTOMER;
            });
    }

    private void Reset()
    {
        // The steps of a visit are 30 - 5 + 15 - 40 = 0, so changing one of them means changing
        // another.
        RaiseOrder(customer, RaiseReset);
        // A guest may walk out flipped, and the next visit's turns count on an unflipped start.
        if (customer.Transform.LocalScale.X < 0) customer.Transform.LocalScale = Vector3.One;
        foreach (var picture in _orderedFood.Values.Where(p => p.ActiveSelf)) picture.SetActive(false);
        _orderedFood.Clear();
        // Undoes the third that HideCloud left. ShowCloud sets a fresh scale only for the first
        // part, so the others would get smaller with each visit.
        foreach (var part in cloud.Transform.Children)
            part.LocalScale = part.LocalScale with { X = part.LocalScale.X * 3, Y = part.LocalScale.Y * 3 };
        var chair = finalPoint!.GameObject;
        // Turns "chair_left_employed" back into "chair_left". The chair is free from here on, the
        // guest a second later.
        var cut = chair.Name.IndexOf(Employed, StringComparison.Ordinal);
        if (cut >= 0) chair.Name = chair.Name[..cut];
        Tweens.DelayedCall(1, () => state = CustomerState.STATE_CUSTOMER_IS_READY_TO_START).SetTarget(customer.Transform);
    }

    /// <summary>The food in the hand is drawn just in front of the guest holding it.</summary>
    private int HandOrder() => (animator.GameObject.GetComponent<Renderer2D>()?.SortingOrder ?? 0) + 2;

    private string Entry => startPoint!.GameObject.Name.ToLowerInvariant();

    /// <summary>
    /// Flips only if the chair's name contains the side; null, from an entry naming neither side,
    /// turns nothing. From a left entry to a right chair the flip comes on sitting, to a left chair
    /// on leaving, so either way the guest faces its way out.
    /// </summary>
    private void TurnBy(string? side)
    {
        if (side is not null && finalPoint!.GameObject.Name.ToLowerInvariant().Contains(side, StringComparison.Ordinal)) Mirror();
    }

    /// <summary>
    /// Relative to the present facing, so two calls cancel out.
    /// </summary>
    private void Mirror()
    {
        var s = customer.Transform.LocalScale;
        customer.Transform.LocalScale = new Vector3(-s.X, s.Y, 1);
    }

    private static SpriteRenderer Sprite(Transform t) => t.GameObject.RequireComponent<SpriteRenderer>();
}
