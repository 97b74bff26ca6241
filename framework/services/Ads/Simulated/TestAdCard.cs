/*
 * Builds a full-screen test card on a canvas of its own and runs its countdown and closing. Open
 * assembles the object tree, attaches the component with its callbacks and returns it. Start then
 * stamps the time that the countdown is measured from, and Update moves the bar until the reward
 * callback fires. Close removes the canvas and reports the kind alone, so a caller learns of a
 * reward through onReward or RewardEarned, not from the closing callback.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.ADS.Core;
using Vorn.Services.Kit;

namespace Vorn.Services.Platform;

/// <summary>
/// A stand-in for a fullscreen ad: a card plainly marked as a test ad over a dimmed game, closed by its round
/// button. A rewarded card fills a bar first; closing before it is full earns nothing.
/// </summary>
public sealed class TestAdCard : Component
{
    public const int CanvasOrder = 32767;
    private static readonly Vector2 CardSize = new(760, 430);
    private const float CloseSize = 96;

    private AdKind kind;
    private float rewardSeconds;
    /// <summary>
    /// Taken from the unscaled clock, as is the reading in Update, so the countdown does not depend
    /// on the game's time scale.
    /// </summary>
    private float shownAt;
    /// <summary>
    /// Goes from false to true once and is not reset, which limits onReward to one call per card.
    /// </summary>
    private bool rewarded;
    private Action? onReward;
    private Action<AdKind>? onClosed;
    /// <summary>
    /// Set by AddRewardBar, so both this and status stay null on a card that is not rewarded.
    /// </summary>
    private Image? bar;
    private Text? status;

    public AdKind Kind => kind;
    public bool RewardEarned => rewarded;

    /// <summary>The close button, for players and tests that press it.</summary>
    public Button? CloseButton { get; private set; }

    public static TestAdCard Open(AdKind kind, float rewardSeconds, Action onReward, Action<AdKind> onClosed, Action onClick)
    {
        var canvas = ServiceKit.Canvas("Test ad", CanvasOrder, persistent: true);
        canvas.GameObject.AddComponent(new OverlayRaycaster());
        ServiceKit.Backdrop(ServiceKit.Fill("Backdrop", canvas), Color.Hex("#1d2b3ae6"));
        var card = ServiceKit.Rect("Card", canvas, new Vector2(0.5f, 0.5f), CardSize);
        ServiceKit.Rounded(card, ServicePalette.Cream, 40);
        // The whole card acts as the ad's click area. A pressed scale of 1 keeps it at full size
        // while it is held.
        card.GameObject.AddComponent(new Button { PressedScale = 1 }).OnClick.AddListener(onClick);

        var badge = ServiceKit.Rect("Badge", card, new Vector2(0, 1), new Vector2(190, 54), new Vector2(34, -30));
        ServiceKit.Rounded(badge, ServicePalette.Sun, 27).RaycastTarget = false;
        ServiceKit.Label(ServiceKit.Fill("Text", badge), "TEST AD", 26, ServicePalette.Ink, bold: true);

        var title = ServiceKit.Rect("Title", card, new Vector2(0.5f, 1), new Vector2(CardSize.X - 120, 70), new Vector2(0, -110));
        var rewardedKind = kind == AdKind.Rewarded;
        ServiceKit.Fitted(title, rewardedKind ? "Test rewarded video" : "Test interstitial", 46, ServicePalette.Ink, bold: true);
        var body = ServiceKit.Rect("Body", card, new Vector2(0.5f, 0.5f), new Vector2(CardSize.X - 140, 110), new Vector2(0, -10));
        ServiceKit.Fitted(body, "This card stands in for an advertisement. Nothing is shown, sold or sent.", 28, ServicePalette.Ink);

        // The component sits on the canvas object rather than on the card, so destroying its
        // GameObject in Close takes the backdrop and the card along.
        var component = canvas.GameObject.AddComponent(new TestAdCard
        {
            kind = kind,
            rewardSeconds = rewardSeconds,
            onReward = onReward,
            onClosed = onClosed,
        });
        if (rewardedKind) component.AddRewardBar(card);
        else AddHint(card);

        // Added after the card's other children, so it is drawn over them. The offset moves it 30
        // units up and right from the card's top right corner.
        var close = ServiceKit.Rect("Close", card, new Vector2(1, 1), new Vector2(CloseSize, CloseSize), new Vector2(30, 30));
        close.GameObject.AddComponent(new Image { Sprite = CloseSprite(), Color = Color.White });
        component.CloseButton = close.GameObject.AddComponent(new Button());
        component.CloseButton.OnClick.AddListener(component.Close);
        return component;
    }

    protected override void Start() => shownAt = Time.UnscaledNow;

    protected override void Update()
    {
        if (kind != AdKind.Rewarded || rewarded || bar is null) return;
        // A duration of zero or less counts as full at once, which also avoids dividing by zero.
        // With 5 seconds asked and 2.5 passed, part is 0.5.
        var part = rewardSeconds <= 0 ? 1 : (Time.UnscaledNow - shownAt) / rewardSeconds;
        bar.FillAmount = part;
        // Rounded up, so 2.5 seconds left reads as 3 and the label does not show 0 while time
        // remains. Max stops a late frame from giving a negative number.
        var left = (int)MathF.Ceiling(Math.Max(0, rewardSeconds - (Time.UnscaledNow - shownAt)));
        if (status is not null) status.Value = "Reward in " + left + " s";
        if (part < 1) return;
        // Set before the callback runs, so RewardEarned is already true inside onReward, and an
        // exception there cannot lead to a second reward on the next frame.
        rewarded = true;
        if (status is not null) status.Value = "Reward earned!";
        onReward?.Invoke();
    }

    /// <summary>Closes the card; the outcome is reported from this later frame.</summary>
    public void Close()
    {
        // A second press finds the object destroyed and returns, so onClosed is not reported
        // twice.
        if (GameObject.IsDestroyed) return;
        GameObject.Destroy();
        onClosed?.Invoke(kind);
    }

    private void AddRewardBar(RectTransform card)
    {
        var track = ServiceKit.Rect("Track", card, new Vector2(0.5f, 0), new Vector2(520, 30), new Vector2(0, 92));
        ServiceKit.Rounded(track, ServicePalette.Ink.WithAlpha(0.15f), 15).RaycastTarget = false;
        var fill = ServiceKit.Fill("Fill", track);
        bar = ServiceKit.Rounded(fill, ServiceKit.Leaf, 15);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        bar.RaycastTarget = false;
        var text = ServiceKit.Rect("Status", card, new Vector2(0.5f, 0), new Vector2(520, 40), new Vector2(0, 36));
        // Uses the same rounding as Update, so the text does not jump when the first frame
        // replaces it.
        status = ServiceKit.Label(text, "Reward in " + (int)MathF.Ceiling(rewardSeconds) + " s", 26, ServicePalette.Ink, bold: true);
    }

    private static void AddHint(RectTransform card)
    {
        var hint = ServiceKit.Rect("Hint", card, new Vector2(0.5f, 0), new Vector2(CardSize.X - 140, 60), new Vector2(0, 60));
        ServiceKit.Fitted(hint, "Tap the cross to go back to the game.", 28, ServicePalette.Ink.WithAlpha(0.7f));
    }

    private static Sprite CloseSprite() => ServiceArt.Piece("cancel", CloseSize);
}
