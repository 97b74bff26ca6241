using System.Numerics;
using Dromble.Engine;
using Vorn.ADS.Core;

namespace Vorn;

/// <summary>A scene object that follows the banner: told its size in pixels and its anchor whenever it changes.</summary>
public class BannerListener : Component
{
    public virtual void BannerUpdated(Vector2 size, Vector2 anchor) { }

    protected override void OnEnable()
    {
        UpdateBannerPanel();
        AdsManager.OnAdsEnabled += OnAdsEnabled;
        AdsManager.OnBannerHidden += UpdateBannerPanel;
        AdsManager.OnBannerShown += UpdateBannerPanel;
    }

    protected override void OnDisable()
    {
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
        AdsManager.OnBannerHidden -= UpdateBannerPanel;
        AdsManager.OnBannerShown -= UpdateBannerPanel;
    }

    public void UpdateBannerPanel()
    {
        if (AdsManager.GetBannerVisible()) BannerUpdated(AdsManager.GetBannerSizeInPX(), GetAnchor(AdsManager.GetAdPos()));
        else BannerUpdated(Vector2.Zero, new Vector2(0.5f, 0));
    }

    /// <summary>The banner's anchor on the screen in fractions of its width and height; (0, 0) for anything else.</summary>
    public static Vector2 GetAnchor(BannerPosition position) => Services.Platform.SimulatedBanner.Anchor(position);

    private void OnAdsEnabled(bool enabled) => UpdateBannerPanel();
}

/// <summary>A box collider that covers the banner, with a margin, so that touches under it do not reach the scene.</summary>
public sealed class BannerPannelCollider : BannerListener
{
    public float margin = 0.2f;
    public BoxCollider2D? collider2d;
    public Camera? mainCamera;

    protected override void Awake()
    {
        collider2d = GetComponent<BoxCollider2D>();
        mainCamera = Camera.Main;
    }

    public override void BannerUpdated(Vector2 size, Vector2 anchor)
    {
        if (collider2d is null) return;
        float w = 0, h = 0;
        var a = Vector2.Zero;
        if (mainCamera is { } camera)
        {
            var origin = camera.ScreenToWorldPoint(Vector2.Zero);
            var corner = camera.ScreenToWorldPoint(size);
            w = corner.X - origin.X;
            h = corner.Y - origin.Y;
            var screen = Engine.Screen;
            a = camera.ScreenToWorldPoint(new Vector2(anchor.X * screen.Width, anchor.Y * screen.Height));
        }
        collider2d.Size = new Vector2(w + h * margin, h + h * margin);
        collider2d.Offset = new Vector2((1 - 2 * anchor.X) * w / 2, (1 - 2 * anchor.Y) * h / 2);
        Transform.Position = new Vector3(a.X, a.Y, 0);
    }
}

/// <summary>Hides the banner while its popup is open, by standing above it on the ordered-view stack.</summary>
public sealed class HideSmallBannerWhenShowPopup : Component, IOrderedView
{
    public int order = 5;
    public bool visible;

    public void ShowPopup()
    {
        OrderedViewsManager.AddView(this, order);
        visible = false;
    }

    public void HidePopup() => OrderedViewsManager.RemoveView(this);

    public void OnVisibilityChanged(bool visible) => this.visible = visible;

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);
}
