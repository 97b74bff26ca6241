using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.ADS.Core;
using Vorn.Services.Kit;

namespace Vorn.Services.Platform;

/// <summary>
/// The simulated device's small banner: a slim strip marked as a test ad at the top or bottom edge. It is ready
/// after a short load, and reports an impression each time it comes into view.
/// </summary>
public sealed class SimulatedBanner : IBannerView
{
    public const int CanvasOrder = 30000;
    /// <summary>The standard banner's size in canvas units of the 1280 x 720 reference screen.</summary>
    public static readonly Vector2 BannerSize = new(468, 60);

    private readonly SimulatedAds ads;
    private RectTransform? strip;
    private bool active;
    private bool ready;
    private BannerPosition position = BannerPosition.BottomCenter;

    public SimulatedBanner(SimulatedAds ads, float loadSeconds)
    {
        this.ads = ads;
        LaterFrames.Of(GameEngine.Current).After(loadSeconds, () =>
        {
            ready = true;
            Loaded?.Invoke();
            if (!active) return;
            // Asked for while it was still loading: it comes into view now.
            strip?.Canvas?.GameObject.SetActive(true);
            Impression?.Invoke(ads.Impression(AdKind.Banner));
        });
    }

    public event Action<AdImpression>? Impression;
    public event Action<string>? Failed;
    public event Action? Loaded;

    public bool IsReady => ready;

    /// <summary>The strip's object while it exists, for tests and the service menu.</summary>
    public GameObject? Strip => strip?.GameObject;

    public bool Active
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            if (value && !ready) Failed?.Invoke("The test banner is still loading.");
            if (value) Make();
            strip?.Canvas?.GameObject.SetActive(value && ready);
            if (value && ready) Impression?.Invoke(ads.Impression(AdKind.Banner));
        }
    }

    public BannerPosition Position
    {
        get => position;
        set
        {
            if (value == BannerPosition.Undefined) return;
            position = value;
            Place();
        }
    }

    public Vector2 SizeInPixels
    {
        get
        {
            var screen = GameEngine.Current.Screen;
            var scale = Math.Min(screen.Width / ServiceKit.Reference.X, screen.Height / ServiceKit.Reference.Y);
            return BannerSize * scale;
        }
    }

    /// <summary>The strip's anchor on the screen in fractions of its width and height.</summary>
    public static Vector2 Anchor(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => new Vector2(0.5f, 1),
        BannerPosition.TopLeft => new Vector2(0, 1),
        BannerPosition.TopRight => new Vector2(1, 1),
        BannerPosition.BottomCenter => new Vector2(0.5f, 0),
        BannerPosition.BottomLeft => new Vector2(0, 0),
        BannerPosition.BottomRight => new Vector2(1, 0),
        _ => Vector2.Zero,
    };

    private void Make()
    {
        if (strip is { GameObject.IsDestroyed: false }) return;
        var canvas = ServiceKit.Canvas("Test banner", CanvasOrder, persistent: true);
        strip = ServiceKit.Rect("Strip", canvas, Anchor(position), BannerSize);
        ServiceKit.Rounded(strip, ServicePalette.Cream, 14);
        var badge = ServiceKit.Rect("Badge", strip, new Vector2(0, 0.5f), new Vector2(64, 36), new Vector2(12, 0));
        ServiceKit.Rounded(badge, ServicePalette.Sun, 12).RaycastTarget = false;
        ServiceKit.Label(ServiceKit.Fill("Text", badge), "AD", 20, ServicePalette.Ink, bold: true);
        var text = ServiceKit.Fill("Text", strip);
        text.OffsetMin = new Vector2(90, 6);
        text.OffsetMax = new Vector2(-12, -6);
        ServiceKit.Fitted(text, "Test banner", 26, ServicePalette.Ink, bold: true);
        strip.GameObject.AddComponent(new Button { PressedScale = 1 });
        canvas.GameObject.SetActive(false);
    }

    private void Place()
    {
        if (strip is not { GameObject.IsDestroyed: false }) return;
        var anchor = Anchor(position);
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = anchor;
        strip.AnchoredPosition = Vector2.Zero;
    }
}
