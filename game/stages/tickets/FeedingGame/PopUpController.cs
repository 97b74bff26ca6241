/*
 * Runs the end card from hidden to shown and back. ActivatePopUpMenu must come first, as it
 * subscribes the handlers and hides the card; ShowPopUpMenu then grows it, starts the star routine
 * and, for a paid scene, hands the reward to MoneyController. Finished stars and received coins
 * report back through events to IsAllStarsShown and IsAllCoinsRecieve, which raise
 * OnEndSceneEvent. DeactivatePopUpMenu undoes the subscriptions and resets the card for another
 * showing.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;

namespace BeachFeeding;

/// <summary>
/// The card at the end of the feeding game: it grows in the middle of the screen over a soft shade, a shine turns
/// behind it, and one to three of its stars light up one by one, each with a twinkle.
/// </summary>
public sealed class PopUpController : Component
{
    public const string StarSound = "zvezdochki";
    public const float ShadeAlpha = 0.45f;
    private const float ShineTurn = -0.3f;

    private bool _canShinenigRotate;
    private bool _payForScene;
    private bool _isCollectingCoins;
    private bool _allCoinsRecieved;
    private bool _allStarsShowed;
    private int _rewardForSceneCount;
    /// <summary>
    /// Coins in the store just before the reward is paid out, the base for telling when all of it
    /// has arrived.
    /// </summary>
    private int _beforeRecieveCount;
    private int _targetShowingStars;
    /// <summary>
    /// Counts stars whose twinkle has finished, not those that have merely begun to light.
    /// </summary>
    private int _currentShowingStars;
    private Routine? starsEffect;

    public required ParticleSystem _confetti { get; init; }
    public required Image _fadeBackground { get; init; }
    public required RectTransform _popUpMenu { get; init; }
    public required RectTransform _shineOutline { get; init; }

    /// <summary>The lit stars, in order, each over its own unlit place on the card.</summary>
    public required IReadOnlyList<Image> Stars { get; init; }

    public event Action? OnStarsShownEvent;
    public event Action? OnEndSceneEvent;

    private sealed class Registered
    {
        public PopUpController? PopUp;
        public bool Showing;
        public int TimesShown;
        public bool RateMeShownOnLastCounter;
    }

    /// <summary>
    /// State is held through the current engine instead of in static fields, and the static members
    /// here read and write it.
    /// </summary>
    private static Registered Shared => GameEngine.Current.Local(() => new Registered());

    /// <summary>The card of the scene now playing, if it has one.</summary>
    public static PopUpController? Instance => Shared.PopUp is { IsDestroyed: false } p ? p : null;

    public static bool IsShowing() => Shared.Showing;

    public static int timesShown
    {
        get => Shared.TimesShown;
        set
        {
            // Any change of the counter also clears the rate flag, including the increment in
            // ShowPopUpMenu, so the flag speaks only for the latest count.
            Shared.TimesShown = value;
            Shared.RateMeShownOnLastCounter = false;
        }
    }

    public static bool rateMeShownOnLastCounter
    {
        get => Shared.RateMeShownOnLastCounter;
        set => Shared.RateMeShownOnLastCounter = value;
    }

    /// <summary>The stars lit so far.</summary>
    public int StarsLit => _currentShowingStars;

    public bool AllStarsShown => _allStarsShowed;

    protected override void Awake() => Shared.PopUp = this;

    protected override void Update()
    {
        // Scaled by frame time, the turn is -0.3 * 60 = -18 degrees a second at any frame rate.
        if (_canShinenigRotate) _shineOutline.LocalEulerAngles += new Vector3(0, 0, ShineTurn * 60 * Time.DeltaTime);
    }

    /// <summary>Readies the card, hidden, and listens for the stars and the coins.</summary>
    public void ActivatePopUpMenu(GameObject? logo, Vector3 logoPosition, Vector3 logoScale, bool payForScene)
    {
        // Each subscription here is paired with a removal in DeactivatePopUpMenu; activating twice
        // without it would run the handlers twice.
        if (MoneyController.Instance is { } wallet) wallet.OnCoinsReceived += IsAllCoinsRecieve;
        OnStarsShownEvent += IsAllStarsShown;
        OnEndSceneEvent += EndThisScene;
        GameObject.SetActive(true);
        _popUpMenu.LocalScale = Vector3.Zero;
        _fadeBackground.Color = _fadeBackground.Color.WithAlpha(0);
        foreach (var star in Stars) star.Color = star.Color.WithAlpha(0);
        _payForScene = payForScene;
    }

    /// <summary>Shows the card with this many stars; the coins of a reward, if it pays one, go into the wallet.</summary>
    public void ShowPopUpMenu(int stars, int money, float cameraHeight)
    {
        Shared.Showing = true;
        timesShown++;
        // With no time left, the wallet's CallEndTween may arm its countdown, so reward coins left
        // on the table are taken without a tap.
        if (TimeController.Instance is { } timer) timer.LeftTime = 0;
        _rewardForSceneCount = money;
        _targetShowingStars = stars;
        var shade = _fadeBackground;
        // The card overshoots to 1.12 while the shade darkens, then settles at 1. The camera moves
        // are joined before the settling step is appended, so they run alongside the 0.4 s growth.
        var grow = Tweens.Sequence().SetTarget(this)
            .Append(_popUpMenu.ScaleTo(1.12f, 0.4f).SetEase(Ease.Linear).OnComplete(() => _canShinenigRotate = true))
            .Join(Tweens.To(() => shade.Color, c => shade.Color = c, shade.Color.WithAlpha(ShadeAlpha), 0.4f));
        if (Camera.Main is { } camera)
        {
            grow.Join(Tweens.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, 5, 0.4f));
            grow.Join(camera.Transform.MoveTo(new Vector3(camera.Transform.Position.X, cameraHeight, -10), 0.4f));
        }
        grow.Append(_popUpMenu.ScaleTo(1, 0.2f));
        grow.OnComplete(() =>
        {
            starsEffect = StartRoutine(StartStarsEffect(stars));
            if (!_payForScene || MoneyController.Instance is not { } wallet || Camera.Main is not { } cam) return;
            _isCollectingCoins = true;
            // Must be read before the coins are sent, or early arrivals would be part of the base
            // and the target would be too high.
            _beforeRecieveCount = CoinsController.GetCoins();
            var x = cam.Transform.Position.X;
            wallet.PutCoinOnTable(new Vector3(x, 2, 0), new Vector3(x, cam.Transform.Position.Y - 1, 0), money, null, 1.3f,
                MoneyController.CoinLayer, MoneyController.CoinOrder, true);
        });
    }

    public IEnumerator<object?> StartStarsEffect(int stars)
    {
        try
        {
            // Raised once before any star lights; with a target of one or more, IsAllStarsShown
            // returns at this first call, and with zero it ends the scene at once.
            OnStarsShownEvent?.Invoke();
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "OnStarsShownEvent() error callback.");
        }
        // A request for more stars than the card has lights none.
        if (Stars.Count < stars) yield break;
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < stars; i++)
        {
            var star = Stars[i];
            star.Enabled = true;
            AudioController.PlaySound(StarSound, StreamGroup.FX, 1, false);
            Tweens.To(() => star.Color, c => star.Color = c, star.Color.WithAlpha(1), 0.1f).SetEase(Ease.Linear).SetTarget(star);
            var rt = star.RectTransform;
            // The twinkle lasts 1 s while stars start 0.3 s apart, so they overlap. Three stars
            // start about 0.5, 0.8 and 1.1 s in and finish near 1.5, 1.8 and 2.1; the last one
            // brings the count to the target.
            rt.PunchScale(rt.LocalScale * 0.2f, 1, 0, 0).SetTarget(rt).OnComplete(() =>
            {
                _currentShowingStars++;
                OnStarsShownEvent?.Invoke();
            });
            yield return new WaitForSeconds(0.3f);
        }
    }

    public void IsAllStarsShown()
    {
        if (_currentShowingStars < _targetShowingStars) return;
        _allStarsShowed = true;
        _confetti.Play();
        RaiseEnd();
    }

    public void IsAllCoinsRecieve(int _)
    {
        // With 40 coins before and a reward of 5, calls return early until the store holds 45.
        if (!_payForScene || !_isCollectingCoins || CoinsController.GetCoins() < _beforeRecieveCount + _rewardForSceneCount) return;
        _allCoinsRecieved = true;
        RaiseEnd();
    }

    public void EndThisScene() => Shared.Showing = false;

    public void DeactivatePopUpMenu()
    {
        GameObject.SetActive(false);
        if (MoneyController.Instance is { } wallet) wallet.OnCoinsReceived -= IsAllCoinsRecieve;
        OnStarsShownEvent -= IsAllStarsShown;
        OnEndSceneEvent -= EndThisScene;
        _confetti.Stop(clear: true);
        _canShinenigRotate = false;
        // The routine is stopped before the stars are reset, so it cannot light another one
        // afterwards.
        StopRoutine(starsEffect);
        _allCoinsRecieved = _allStarsShowed = false;
        _currentShowingStars = _rewardForSceneCount = 0;
        _fadeBackground.Color = _fadeBackground.Color.WithAlpha(0);
        foreach (var star in Stars)
        {
            // The fade is targeted at the image and the twinkle at its transform, so both need
            // killing; scale is then set back to one because a twinkle may be cut off midway.
            Tweens.Kill(star);
            Tweens.Kill(star.RectTransform);
            star.Color = star.Color.WithAlpha(0);
            star.RectTransform.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Stars and coins each call this on their own, so a listener of OnEndSceneEvent can be called
    /// more than once per showing. An exception from a listener is logged and goes no further,
    /// which lets the calling tween or coin handler carry on.
    /// </summary>
    private void RaiseEnd()
    {
        try
        {
            OnEndSceneEvent?.Invoke();
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "OnEndSceneEvent() error callback.");
        }
    }
}
