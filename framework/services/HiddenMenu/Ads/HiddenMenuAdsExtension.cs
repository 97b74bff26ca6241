/*
 * Adds an ads section to the service menu, drives AdsManager from its buttons and mirrors ad
 * events into labels. The static methods marked with HiddenMenuExtension are the entry points;
 * OnCreateMenu makes a page, remembers it for the current engine and lays out its rows from the
 * top down, passing a running height along. The format rows must exist before Subscribe binds
 * handlers to them. Closing undoes what opening changed: it restores the interstitial interval,
 * runs the collected unsubscribe actions and destroys the page's root object.
 */
using System.Numerics;
using System.Text;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn.ADS.Core;
using Vorn.Services.Kit;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The ads page of the service menu: for each format whether it is ready, what it did last and who served it,
/// buttons that show a test interstitial or rewarded ad, and the banner's switch and placement. While the page
/// is open interstitials are not paced, so a test one shows at once.
/// </summary>
public sealed class HiddenMenuAdsExtension
{
    public const float RowHeight = 75;
    public const float TextHeight = 32;
    /// <summary>
    /// A share of the height of the view's parent. On the 720-unit reference screen, 0.17 of the
    /// full height is about 122 units, against a banner height of 60.
    /// </summary>
    public const float BannerRoom = 0.17f;
    private const float FieldMargin = 12;

    /// <summary>
    /// Getter and setter both go through the Slot kept by the current engine, so the page is tied
    /// to that engine rather than to a static field.
    /// </summary>
    private static HiddenMenuAdsExtension? Instance
    {
        get => GameEngine.Current.Local(() => new Slot()).Value;
        set => GameEngine.Current.Local(() => new Slot()).Value = value;
    }

    public static HiddenMenuAdsExtension? instance => Instance;

    public RectTransform? contentRect;
    public IAdBackend? adManager;
    public Toggle? bannerDownToggle;
    /// <summary>
    /// Indexed by (int)AdKind, so a kind numbered 3 or higher would need a longer array.
    /// </summary>
    public readonly AdFormat?[] adFormats = new AdFormat?[3];
    /// <summary>
    /// The manager's own interval, kept while the page holds it at 0 and written back on closing.
    /// </summary>
    public float interstiitalInterval;
    public readonly GameObject root;
    /// <summary>
    /// A child of root, so it goes when root is destroyed.
    /// </summary>
    public readonly GameObject adsManagerObject;
    /// <summary>
    /// Each entry takes off handlers that Subscribe attached. A subscription without an entry here
    /// would keep the closed page reachable and go on writing to its labels.
    /// </summary>
    private readonly List<Action> unsubscribe = new();

    private HiddenMenuAdsExtension()
    {
        root = new GameObject("ads");
        adsManagerObject = new GameObject("Ads Manager", root.Transform);
    }

    /// <summary>
    /// Without an ads manager the line still appears, with the name "Ads", the version "-" and a
    /// delay of 0.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 100)]
    public static void AddAdsInfo(StringBuilder info)
    {
        var ads = AdsManager.current;
        info.Append(ads?.Name ?? "Ads").Append(": <b>").Append(ads?.Version ?? "-")
            .Append("</b>|Audience:<b>Children</b>|Inter delay:<b>").Append(ads?.InterstitialInterval ?? 0)
            .Append("</b>|Banner refresh:<b>0</b>|Consent:<b>Unknown</b>\n");
    }

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static Toggle AddDebugModeToggle(RectTransform row) =>
        ServiceControls.Switch(row, "Debug Ads", AdsManager.current?.DebugMode ?? false, ToggleDebugMode);

    /// <summary>
    /// The log category is switched even when there is no ads manager to pass the mode on to.
    /// </summary>
    public static void ToggleDebugMode(bool on)
    {
        VornDebugExtensions.SetEnabled(VornDebug.ADS, on);
        if (AdsManager.current is { } ads) ads.DebugMode = on;
    }

    /// <summary>
    /// Takes the distance from the content's top at which this section starts and returns the
    /// distance at which it ends, where the next block can begin.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -100)]
    public static float OnCreateMenu(RectTransform content, float height)
    {
        var page = new HiddenMenuAdsExtension();
        Instance = page;
        return page.OnCreateMenuInstance(content, height);
    }

    /// <summary>
    /// Clearing Instance makes a second close do nothing, so the interval is not restored twice.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    public static void OnClosedMenu()
    {
        if (Instance is not { } page) return;
        page.OnClosedInstance();
        Instance = null;
    }

    public float OnCreateMenuInstance(RectTransform content, float h)
    {
        contentRect = content;
        adManager = AdsManager.current;
        // Position numbers above 2 are treated as the bottom edge here and in the rest of this
        // class.
        RefreshParentViewForBannerPosition((int)AdsManager.GetAdPos() > 2);
        var title = Place(ServiceKit.Rect("Ads title", content, new Vector2(0.5f, 1), new Vector2(0, TextHeight)), h, TextHeight);
        ServiceKit.Label(title, "- - - ADS - - -", 28, Color.White, bold: true);
        h += TextHeight;
        h = CreateFormatScope(AdKind.Interstitial, content, h);
        h = CreateFormatScope(AdKind.Rewarded, content, h);
        h = CreateFormatScope(AdKind.Banner, content, h);
        var tools = Place(ServiceControls.Row(content, "Ads tools", RowHeight), h, RowHeight);
        ServiceControls.Button(tools, "Open Debugger 0", ServiceKit.Mist, () => OpenMediationDebugger(0));
        ServiceControls.Button(tools, "ValidateAd", ServiceKit.Mist, ValidateAd);
        h += RowHeight;
        // The old interval must be read before it is set to 0; the other way round, closing would
        // restore 0.
        if (adManager is not null)
        {
            interstiitalInterval = adManager.InterstitialInterval;
            adManager.InterstitialInterval = 0;
        }
        // Has to follow the three CreateFormatScope calls, because Subscribe uses their adFormats
        // entries without a null check.
        Subscribe();
        return h;
    }

    /// <summary>
    /// Lays out one format from h downwards and returns the new height. Interstitial and rewarded
    /// take 75 + 32 + 10 = 117 units each; the banner has a second row for its placement and takes
    /// 192.
    /// </summary>
    public float CreateFormatScope(AdKind type, RectTransform parent, float h)
    {
        var row = Place(ServiceControls.Row(parent, type + " row", RowHeight), h, RowHeight);
        if (type == AdKind.Banner) ServiceControls.Switch(row, "Banner", AdsManager.GetBannerVisible(), OnToggledBanner);
        else if (type == AdKind.Rewarded) ServiceControls.Button(row, "Rewarded", ServicePalette.Sun, OnShowRewarded);
        else ServiceControls.Button(row, "Interstitial", ServicePalette.Sun, OnShowInterstitial);
        var ready = CreateInfoFiled(row);
        var status = CreateInfoFiled(row);
        h += RowHeight;
        if (type == AdKind.Banner)
        {
            var placement = Place(ServiceControls.Row(parent, "Banner placement", RowHeight), h, RowHeight);
            bannerDownToggle = ServiceControls.Switch(placement, "Ad Bot|Top", (int)AdsManager.GetAdPos() > 2, ChangeBannerSide);
            ServiceControls.Button(placement, "Ad Left", ServiceKit.Mist, MoveBannerLeft);
            ServiceControls.Button(placement, "Ad Center", ServiceKit.Mist, MoveBannerCenter);
            ServiceControls.Button(placement, "Ad Right", ServiceKit.Mist, MoveBannerRight);
            h += RowHeight;
        }
        var network = CreateSelectedInfoFiled(h, parent);
        h += TextHeight + 10;
        var format = new AdFormat(type, ready, status, network);
        adFormats[(int)type] = format;
        // An ad that loaded before the page opened raises no new event, so its state is asked for
        // once here.
        if (AdsManager.IsAdReady(type)) Manager_OnLoadedAd(type);
        UpdateLastInfo(type);
        return h;
    }

    public static Text CreateInfoFiled(RectTransform row)
    {
        var rt = ServiceKit.Rect("Info", row, new Vector2(0.5f, 0.5f), new Vector2(200, TextHeight));
        rt.GameObject.AddComponent(new LayoutElement { PreferredHeight = TextHeight, FlexibleWidth = 1 });
        return ServiceKit.Fitted(rt, "", 24, Color.White);
    }

    /// <summary>A grey line of text across the page, for the last network that served a format.</summary>
    public Text CreateSelectedInfoFiled(float h, RectTransform parent)
    {
        var rt = Place(ServiceKit.Rect("Last network", parent, new Vector2(0.5f, 1), new Vector2(0, TextHeight)), h, TextHeight);
        rt.SizeDelta = new Vector2(-2 * FieldMargin, TextHeight);
        rt.GameObject.AddComponent(new Image { Color = new Color(190 / 255f, 200 / 255f, 200 / 255f), RaycastTarget = false });
        var text = ServiceKit.Fill("Text", rt);
        text.OffsetMin = new Vector2(10, 2);
        text.OffsetMax = new Vector2(-10, -2);
        return ServiceKit.Fitted(text, "", 22, ServicePalette.Ink, Dromble.Engine.UI.TextAnchor.MiddleLeft);
    }

    public void Manager_OnLoadedAd(AdKind type) => adFormats[(int)type]?.OnLoaded();

    public void UpdateLastInfo(AdKind type) => adFormats[(int)type]?.UpdateLastNetwork(AdsManager.GetInfoLastActiveAd(type));

    public void OnShowInterstitial()
    {
        adsManagerObject.SetActive(false);
        // Subscribed before the ad is shown, so a close raised during the call is not missed. The
        // handler removes itself when it runs.
        AdsManager.OnInterstitialClosed += OnFullScreenAdClosed;
        AdsManager.ShowInterstitial();
    }

    public void OnFullScreenAdClosed()
    {
        adsManagerObject.SetActive(true);
        AdsManager.OnInterstitialClosed -= OnFullScreenAdClosed;
        UpdateLastInfo(AdKind.Interstitial);
    }

    public void OnShowRewarded()
    {
        adsManagerObject.SetActive(false);
        AdsManager.ShowRewardedVideoAd();
    }

    public void OnToggledBanner(bool on)
    {
        // Returns when the banner is already in the requested state, so AdsManager gets only real
        // changes.
        if (on == AdsManager.GetBannerVisible()) return;
        if (on) AdsManager.ShowSmallBanner();
        else AdsManager.HideSmallBanner();
    }

    public void ChangeBannerSide(bool bottom)
    {
        var current = (int)AdsManager.GetAdPos();
        // The comparison with 2 binds first, so this reads as bottom == (current > 2) and returns
        // when the banner is already on that side.
        if (bottom == current > 2) return;
        // Each bottom position is numbered 3 above its top counterpart, so adding or subtracting 3
        // changes the edge and keeps the left, center or right placement: 1 becomes 4, and 5
        // becomes 2.
        AdsManager.SetBannerPosition((BannerPosition)(bottom ? current + 3 : current - 3));
        RefreshParentViewForBannerPosition(bottom);
    }

    public void MoveBannerLeft() => Move(BannerPosition.BottomLeft, BannerPosition.TopLeft);
    public void MoveBannerCenter() => Move(BannerPosition.BottomCenter, BannerPosition.TopCenter);
    public void MoveBannerRight() => Move(BannerPosition.BottomRight, BannerPosition.TopRight);

    public static void OpenMediationDebugger(int index) =>
        GameEngine.Current.Log.Info("Ads debugger " + index + ": " + (AdsManager.current?.Name ?? "no ads manager") + " " + Readiness());

    public static void ValidateAd() => GameEngine.Current.Log.Info("Ads integration: " + Readiness());

    /// <summary>Leaves room for the banner on its side of the page.</summary>
    public void RefreshParentViewForBannerPosition(bool bottom)
    {
        // The view around the content is resized, not the content. With the banner at the bottom
        // it spans 0.17 to 1 of its parent's height, and with the banner at the top 0 to 0.83. The
        // zero height in SizeDelta makes it follow those anchors exactly.
        if (contentRect?.Parent is not RectTransform view) return;
        view.AnchorMin = new Vector2(view.AnchorMin.X, bottom ? BannerRoom : 0);
        view.AnchorMax = new Vector2(view.AnchorMax.X, bottom ? 1 : 1 - BannerRoom);
        view.SizeDelta = new Vector2(view.SizeDelta.X, 0);
    }

    public void OnClosedInstance()
    {
        // Written to the manager remembered at opening, the one the interval was read from, even
        // if AdsManager.current has changed since.
        if (adManager is not null) adManager.InterstitialInterval = interstiitalInterval;
        foreach (var undo in unsubscribe) undo();
        unsubscribe.Clear();
        AdsManager.ResetLastInterstitialTime();
        DelayedCallHandler.DelayedCallScaled(AdsManager.RefreshSmallBannerForCurrentScene, 1);
        if (!root.IsDestroyed) root.Destroy();
    }

    /// <summary>
    /// A missing toggle counts as off, which selects the top position.
    /// </summary>
    private void Move(BannerPosition bottom, BannerPosition top) =>
        AdsManager.SetBannerPosition(bannerDownToggle is { IsOn: true } ? bottom : top);

    private static string Readiness() =>
        string.Join(", ", Enum.GetValues<AdKind>().Select(k => k + (AdsManager.IsAdReady(k) ? " ready" : " not ready")));

    /// <summary>
    /// Stretches a rect across its parent's width and hangs it from the top edge. Distances grow
    /// downwards while y grows upwards, hence the minus: top 32 with height 75 covers y from -32 to
    /// -107.
    /// </summary>
    private static RectTransform Place(RectTransform rt, float top, float height)
    {
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, -top);
        return rt;
    }

    private void Subscribe()
    {
        var banner = adFormats[(int)AdKind.Banner]!;
        var inter = adFormats[(int)AdKind.Interstitial]!;
        var rewarded = adFormats[(int)AdKind.Rewarded]!;
        On(a => AdsManager.OnBannerShown += a, a => AdsManager.OnBannerShown -= a, banner.OnShown);
        On(a => AdsManager.OnBannerHidden += a, a => AdsManager.OnBannerHidden -= a, banner.OnClosed);
        On(a => AdsManager.OnInterstitialShown += a, a => AdsManager.OnInterstitialShown -= a, inter.OnShown);
        On(a => AdsManager.OnInterstitialClosed += a, a => AdsManager.OnInterstitialClosed -= a, inter.OnClosed);
        On(a => AdsManager.OnRewardedShown += a, a => AdsManager.OnRewardedShown -= a, rewarded.OnShown);
        On(a => AdsManager.OnRewardedComplete += a, a => AdsManager.OnRewardedComplete -= a, rewarded.OnCompleted);
        On(a => AdsManager.OnRewardedClosed += a, a => AdsManager.OnRewardedClosed -= a, rewarded.OnClosed);
        // Without a manager only the AdsManager events above are followed.
        if (adManager is not { } manager) return;
        // Kept in variables because removal needs the same delegate; writing the lambda again in
        // the undo action would create a different one and leave this one attached.
        Action<AdKind> loaded = k => adFormats[(int)k]?.OnLoaded();
        Action<AdKind, string> loadFailed = (k, e) => adFormats[(int)k]?.OnLoadFailed(e);
        Action<AdKind, string> showFailed = (k, e) => adFormats[(int)k]?.OnShowFailed(e);
        Action<AdKind> clicked = k => adFormats[(int)k]?.OnClick();
        manager.Loaded += loaded;
        manager.LoadFailed += loadFailed;
        manager.ShowFailed += showFailed;
        manager.Clicked += clicked;
        unsubscribe.Add(() =>
        {
            manager.Loaded -= loaded;
            manager.LoadFailed -= loadFailed;
            manager.ShowFailed -= showFailed;
            manager.Clicked -= clicked;
        });
        if (AdsManager.bannerView is not { } view) return;
        Action viewLoaded = banner.OnLoaded;
        Action<string> viewFailed = banner.OnLoadFailed;
        // The delegate type selects the OnShown overload that takes an impression and also updates
        // the network line. The OnBannerShown subscription above gets the overload without
        // arguments.
        Action<AdImpression> impression = banner.OnShown;
        view.Loaded += viewLoaded;
        view.Failed += viewFailed;
        view.Impression += impression;
        unsubscribe.Add(() =>
        {
            view.Loaded -= viewLoaded;
            view.Failed -= viewFailed;
            view.Impression -= impression;
        });
    }

    /// <summary>
    /// An event cannot be passed as a value, so callers hand in one lambda that adds and one that
    /// removes. Both receive the same handler, which makes the later removal match.
    /// </summary>
    private void On(Action<Action> add, Action<Action> remove, Action handler)
    {
        add(handler);
        unsubscribe.Add(() => remove(handler));
    }

    /// <summary>
    /// A holder that stays in place while its value changes, so the page can be set back to null on
    /// closing.
    /// </summary>
    private sealed class Slot
    {
        public HiddenMenuAdsExtension? Value;
    }
}
