/*
 * Moves coins between guests, the table and the wallet, and keeps the displayed total in step with
 * CoinsController. PutCoinOnTable and ReceiveMoney schedule coins one after another, and each ends
 * up in AnimateCoin, which either counts the coin on arrival or leaves it listed in CoinsOnTable.
 * A press in Update, or the countdown armed by CallEndTween once no time is left, sends listed
 * coins through TouchCoinAndReceive and back into AnimateCoin as counted ones. Delayed calls are
 * kept on a stack so that OnDestroy can cancel them.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.UI;
using Vorn;

namespace BeachFeeding;

/// <summary>
/// The wallet in the screen's corner: a guest's coins hop onto the table, and from there, or straight away for
/// the youngest, fly into the wallet, which counts them into the coin store. A tap on a coin on the table takes it.
/// </summary>
public sealed class MoneyController : Component
{
    public const string PickSound = "MoneyPickUp";
    public const string DropSound = "CoinDrop";
    public const string CoinLayer = "Coins";
    public const int CoinOrder = 15000;

    private const float _jumpingCoinAmount = 3;
    private const float _coinSpeed = 25;
    private static readonly Vector2 _randomRangeCoinPosition = new(0.05f, 0.05f);
    private static readonly Vector3 DefaultStart = new(-310, -45, 0), DefaultEnd = new(160, -45, 0);

    /// <summary>
    /// Delayed coin spawns, drop sounds and sweeps still waiting when the wallet is destroyed;
    /// OnDestroy kills them so that none acts on a wallet that is gone.
    /// </summary>
    private readonly Stack<Tween> _destroyableTweens = new();
    private Vector3 _startWindowPosition;
    private Vector3 _endWindowPosition;
    private Tween? _callForCoinsGot;
    /// <summary>
    /// Countdown to the automatic pick-up; a press or a new coin for the table kills it and asks
    /// CallEndTween for a fresh one.
    /// </summary>
    private Tween? _finishSceneTween;

    public required Text _coinsCountDisplay { get; init; }
    public required GameObject _coinPrefab { get; init; }
    public required RectTransform _coinsRectTransform { get; init; }
    public required RectTransform _moneyWindow { get; init; }

    /// <summary>
    /// A coin is listed from the start of its hop towards the table, not from its landing, and
    /// leaves the list when it is taken.
    /// </summary>
    public List<GameObject> CoinsOnTable { get; set; } = new();

    /// <summary>
    /// Raised with 1 for each coin that lands in the wallet, after the store has grown;
    /// ReceiveCoins adds to the store without raising it.
    /// </summary>
    public event Action<int>? OnCoinsReceived;

    private sealed class Registered
    {
        public MoneyController? Wallet;
    }

    /// <summary>The wallet of the scene now playing, if it has one.</summary>
    public static MoneyController? Instance =>
        GameEngine.Current.Local(() => new Registered()).Wallet is { IsDestroyed: false } w ? w : null;

    protected override void Awake()
    {
        GameEngine.Current.Local(() => new Registered()).Wallet = this;
        _coinsCountDisplay.Value = CoinsController.GetCoins().ToString();
        // The coin object serves as the template for clones, so it stays inactive itself;
        // AnimateCoin activates each copy.
        _coinPrefab.SetActive(false);
        if (TimeController.Instance is { } timer) timer.TimeIsOverEvent += OnTimeIsOverCallForCoins;
    }

    protected override void OnDestroy()
    {
        if (TimeController.Instance is { } timer) timer.TimeIsOverEvent -= OnTimeIsOverCallForCoins;
        while (_destroyableTweens.Count > 0) _destroyableTweens.Pop().KillIfPlaying();
    }

    /// <summary>
    /// Places the window at its start point and remembers both ends for later slides; a null
    /// argument takes the default. Call it before ShowMoneyWindow or HideMoneyWindow, which read
    /// the remembered points.
    /// </summary>
    public void ActivateMoneyController(Vector3? start = null, Vector3? end = null)
    {
        _startWindowPosition = start ?? DefaultStart;
        _endWindowPosition = end ?? DefaultEnd;
        _moneyWindow.AnchoredPosition = new Vector2(_startWindowPosition.X, _startWindowPosition.Y);
        GameObject.SetActive(true);
    }

    public void DeactivateMoneyController()
    {
        _moneyWindow.AnchoredPosition = new Vector2(_endWindowPosition.X, _endWindowPosition.Y);
        GameObject.SetActive(false);
    }

    public void ShowMoneyWindow() => SlideWindow(_endWindowPosition);

    public void HideMoneyWindow()
    {
        // Jumping to the end point first makes the slide out begin from the fully shown place,
        // wherever the window stood.
        _moneyWindow.AnchoredPosition = new Vector2(_endWindowPosition.X, _endWindowPosition.Y);
        SlideWindow(_startWindowPosition);
    }

    public void SetActiveState(bool active) => GameObject.SetActive(active);

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        // Any press, on a coin or not, restarts the four-second wait, so coins are not swept up
        // while the child is still tapping.
        _finishSceneTween.KillIfPlaying();
        CallEndTween();
        if (Camera.Main is not { } camera) return;
        // Looks through all colliders under the pointer, so another object overlapping a coin does
        // not hide it from the tap.
        var hit = Physics2D.OverlapPointAll(camera.ScreenToWorldPoint(Input.MousePosition)).FirstOrDefault(c => CoinsOnTable.Contains(c.GameObject));
        if (hit is not null) TouchCoinAndReceive(hit);
    }

    /// <summary>
    /// A guest's coins, one every 0.2 to 0.4 s, land around the table point; for the youngest they fly on into
    /// the wallet and are counted at once.
    /// </summary>
    public void PutCoinOnTable(Vector3 start, Vector3 table, int amount, Transform? parent, float spread, string layer, int order, bool enlarge)
    {
        // Seconds until the next coin sets off: the first goes at 0, the second after 0.2 to 0.4,
        // the third after 0.4 to 0.8.
        var at = 0f;
        for (var i = 0; i < amount; i++)
        {
            _destroyableTweens.Push(Tweens.DelayedCall(at, () =>
            {
                var random = Engine.Random;
                var dy = ((float)random.NextDouble() * 2 - 1) * spread;
                // Half the width of the circle at height dy, which keeps the landing point inside
                // the radius. With spread 1.3 and dy 0.5, w is the root of 1.69 - 0.25, or 1.2, so
                // x falls within 1.2 either side of the table point.
                var w = MathF.Sqrt(spread * spread - dy * dy);
                var x = table.X - w + (float)random.NextDouble() * 2 * w;
                var landing = new Vector3(x, table.Y + dy, 0);
                // Age is read when the coin sets off, and decides both where it flies and whether
                // it is counted on arrival.
                var counted = AgeController.IsAge(Age.AGE_TWO_PLUS);
                AnimateCoin(null, counted, start, counted ? IconPoint() : landing, parent, layer, order, enlarge);
            }, unscaled: false).SetTarget(this));
            at += 0.2f + (float)Engine.Random.NextDouble() * 0.2f;
        }
    }

    /// <summary>Coins that fly from a point straight into the wallet.</summary>
    public void ReceiveMoney(Vector3 start, int amount, Transform? parent)
    {
        var at = 0f;
        for (var i = 0; i < amount; i++)
        {
            _destroyableTweens.Push(Tweens.DelayedCall(at, () =>
            {
                // Shifts each start by up to 0.05 on both axes, so coins from one point do not lie
                // exactly on each other.
                var jitter = new Vector3(Jitter(_randomRangeCoinPosition.X), Jitter(_randomRangeCoinPosition.Y), 0);
                AnimateCoin(null, true, start + jitter, IconPoint(), parent, CoinLayer, CoinOrder, false);
            }, unscaled: false).SetTarget(this));
            at += 0.2f + (float)Engine.Random.NextDouble() * 0.2f;
        }
    }

    /// <summary>A coin hops up and flies to its end: into the wallet, counted, or onto the table to be taken.</summary>
    public GameObject AnimateCoin(GameObject? coin, bool counted, Vector3 start, Vector3 end, Transform? parent, string layer, int order, bool enlarge)
    {
        // Null asks for a new clone; a coin taken from the table is passed in and reused, in which
        // case parent is ignored.
        if (coin is null)
        {
            coin = GameObject.Instantiate(_coinPrefab, parent);
            coin.Name = _coinPrefab.Name;
            // A fresh coin cannot be tapped in flight; its collider comes on again when it lands
            // on the table.
            if (coin.GetComponent<Collider2D>() is { } c) c.Enabled = false;
        }
        coin.SetActive(true);
        // Multiplies the current scale, so a coin already enlarged must be passed with false or it
        // would grow again.
        if (enlarge) coin.Transform.LocalScale *= 1.5f;
        coin.Transform.Position = start with { Z = 0 };
        if (!counted)
        {
            // Listing the coin before it lands lets the automatic sweep include coins still in the
            // air.
            CoinsOnTable.Add(coin);
            _finishSceneTween.KillIfPlaying();
            CallEndTween();
        }
        foreach (var r in coin.GetComponents<Renderer2D>())
        {
            r.SortingLayer = layer;
            r.SortingOrder = order;
        }
        var t = coin.Transform;
        // The hop takes half a second, then the flight time grows with distance: 5 units take 5 /
        // 25 + 0.25 = 0.45 s. The sequence is targeted at the transform so that
        // TouchCoinAndReceive can kill it.
        var flight = Tweens.Sequence().SetTarget(t)
            .Append(t.PunchPosition(new Vector3(0, _jumpingCoinAmount * 0.25f, 0), 0.5f, 1, 1))
            .Append(t.MoveTo(end with { Z = 0 }, Vector3.Distance(start, end) / _coinSpeed + 0.25f).SetEase(Ease.InOutQuad));
        var landed = coin;
        flight.OnComplete(() =>
        {
            if (counted)
            {
                // The store must grow before OnCoinsReceived is raised, because PopUpController
                // compares the store's total inside its handler.
                CoinsController.ReceiveCoins(1);
                _coinsCountDisplay.Value = CoinsController.GetCoins().ToString();
                CoinsOnTable.Remove(landed);
                _coinsRectTransform.PunchScale(new Vector3(0.25f, 0.25f, 0), 0.3f, 2, 1).SetTarget(_coinsRectTransform);
                OnCoinsReceived?.Invoke(1);
                landed.Destroy();
                return;
            }
            _destroyableTweens.Push(Tweens.DelayedCall(0.1f, () => AudioController.PlaySound(DropSound, StreamGroup.FX, 1, false), unscaled: false).SetTarget(this));
            if (landed.GetComponent<Collider2D>() is { } collider) collider.Enabled = true;
        });
        return coin;
    }

    /// <summary>The child takes a coin from the table: it flies into the wallet.</summary>
    public void TouchCoinAndReceive(Collider2D coin)
    {
        _callForCoinsGot.KillIfPlaying();
        // Switching the collider off and unlisting the coin keeps a second tap from taking it
        // again during its flight.
        coin.Enabled = false;
        CoinsOnTable.Remove(coin.GameObject);
        // Ends any earlier hop or flight, which would otherwise pull the coin against its new path
        // to the wallet.
        Tweens.Kill(coin.Transform);
        AudioController.PlaySound(PickSound, StreamGroup.FX, 1, false);
        AnimateCoin(coin.GameObject, true, coin.Transform.Position, IconPoint(), null, CoinLayer, CoinOrder, false);
    }

    /// <summary>Every coin still on the table flies into the wallet at once.</summary>
    public void TakeAllCoins()
    {
        if (CoinsOnTable.Count == 0) return;
        // Works from a copy, since the list is cleared below and TouchCoinAndReceive also removes
        // from it.
        var coins = CoinsOnTable.ToList();
        _destroyableTweens.Push(Tweens.DelayedCall(0, () =>
        {
            // The call runs later, so a coin may have been destroyed meanwhile and is then
            // skipped.
            foreach (var coin in coins)
                if (!coin.IsDestroyed && coin.GetComponent<Collider2D>() is { } collider) TouchCoinAndReceive(collider);
        }, unscaled: false).SetTarget(this));
        CoinsOnTable.Clear();
    }

    public void ReceiveCoins(int coins)
    {
        CoinsController.ReceiveCoins(coins);
        _coinsCountDisplay.Value = CoinsController.GetCoins().ToString();
    }

    /// <summary>Once the time is over, coins left on the table are taken by themselves a little later.</summary>
    public void CallEndTween()
    {
        // Does nothing while the timer has time left; with no timer in the scene the countdown is
        // armed straight away.
        if (TimeController.Instance is { LeftTime: > 0 }) return;
        _finishSceneTween = Tweens.DelayedCall(4, TakeAllCoins, unscaled: false).SetTarget(this);
    }

    public void KillHelperCall() => _callForCoinsGot.KillIfPlaying();

    public void OnTimeIsOverCallForCoins()
    {
        if (CoinsOnTable.Count > 0) _callForCoinsGot = Tweens.DelayedCall(5, () => { }).SetTarget(this);
    }

    public void OnFeedingEnded(int _) { }

    /// <summary>Where a coin flying into the wallet ends: the coin icon, as the camera sees it.</summary>
    private Vector3 IconPoint()
    {
        var corners = _coinsRectTransform.GetWorldCorners();
        // The midpoint of two opposite corners is the icon's centre: corners (10, 10) and (50, 30)
        // give (30, 20). It is then turned from screen to world coordinates, the space coins move
        // in; without a main camera the result is zero.
        var screen = (corners[0] + corners[2]) / 2;
        return Camera.Main is { } camera ? new Vector3(camera.ScreenToWorldPoint(screen), 0) : Vector3.Zero;
    }

    private void SlideWindow(Vector3 to) =>
        Tweens.To(() => _moneyWindow.AnchoredPosition, p => _moneyWindow.AnchoredPosition = p, new Vector2(to.X, to.Y), 1).SetTarget(_moneyWindow);

    /// <summary>
    /// Maps a random 0 to 1 onto -range to range: 0.75 with range 0.05 gives 0.025.
    /// </summary>
    private float Jitter(float range) => ((float)Engine.Random.NextDouble() * 2 - 1) * range;
}
