using System.Numerics;
using Dromble.Engine;
using Vorn.ADS;
using Vorn.ADS.Core;
using Vorn.Services;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The game's one door to the ad library: starts it a few seconds after launch with the formats the player's
/// saved state enables, shows interstitial and rewarded ads and reports their outcome through events and
/// one-shot callbacks, and owns the banner view whose visibility the banner lifecycle decides.
/// </summary>
public static class AdsManager
{
    public const string LastActiveNetworkKey = "LastActiveNetwork";

    internal static AdsState S => AdsState.Of(GameEngine.Current);

    public static IAdBackend? current => S.current;
    public static IBannerView? bannerView => S.bannerView;
    public static BaseBannerLifecycle? smallBannerLifecycle => S.bannerLifecycle;

    /// <summary>Replaces the device's ad library (tests drive a scripted one).</summary>
    public static Func<GameEngine, IAdBackend>? BackendFactory
    {
        get => S.backendFactory;
        set => S.backendFactory = value;
    }

    internal static void Install(BaseBannerLifecycle lifecycle) => S.bannerLifecycle = lifecycle;

    // Start-up.

    /// <summary>
    /// After the first scene: the ads manager is made at once in the editor, 5 s later on a device. The desktop
    /// has no ad library to start, so its empty one is made at once and no early show is refused as an error.
    /// </summary>
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        var settings = ServiceSettings.Current;
        VornDebugExtensions.SetEnabled(VornDebug.ADS, settings.ads_debug_mode);
        if (ServicePlatform.IsEditor || !ServicePlatform.IsSimulatedDevice) CreateManager();
        else DelayedCallHandler.DelayedCallScaled(CreateManager, settings.ads_start_delay);
    }

    public static void CreateManager() => AdsCreation.Create(GameEngine.Current);

    // Fullscreen ads.

    public static void ShowInterstitial()
    {
        if (!ShowInternal(AdKind.Interstitial, S.current)) NextFrameCall.Add(AdsCallbacks.CallbackInterstitialClosed);
    }

    public static bool ShowInterstitial(bool ignore_delay)
    {
        var shown = ShowInternal(AdKind.Interstitial, S.current);
        if (!shown) NextFrameCall.Add(AdsCallbacks.CallbackInterstitialClosed);
        return shown;
    }

    public static bool ShowRewardedVideoAd()
    {
        var shown = ShowInternal(AdKind.Rewarded, S.current);
        if (!shown) NextFrameCall.Add(AdsCallbacks.CallbackRewardClosed);
        return shown;
    }

    public static bool ShowRewardedVideoAd(bool ignore_delay) => ShowRewardedVideoAd();

    /// <summary>
    /// A rewarded ad with one-shot callbacks. A request while a rewarded ad is on screen joins it; a request
    /// while an interstitial is on screen is refused, and its <paramref name="fail"/> runs on the next frame.
    /// </summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled, bool not_used)
    {
        var s = S;
        if (AdsInterop.isFullscreenAdVisible)
        {
            if (s.fullscreenKind != AdKind.Rewarded)
            {
                VornDebugExtensions.Warning(VornDebug.ADS, "Rewarded video ad refused: another fullscreen ad is displayed.");
                if (fail is not null) NextFrameCall.Add(fail);
                return false;
            }
            VornDebugExtensions.Warning(VornDebug.ADS, "Rewarded video ad already displayed, subscribed to current shown.");
            Join(s, successful, fail);
            return true;
        }
        if (!ShowInternal(AdKind.Rewarded, s.current))
        {
            if (fail is not null) s.rewardedFailOnce.Add(fail);
            NextFrameCall.Add(AdsCallbacks.CallbackRewardClosed);
            return false;
        }
        Join(s, successful, fail);
        return true;
    }

    public static void ShowRewardedAd(Action? successful, Action? fail) => TryShowRewardedVideoAd(successful, fail, false, false);

    /// <summary>Shows a rewarded ad only: no interstitial ever takes its place.</summary>
    public static bool ShowRewardedElseInterAd(Action? successful, Action? fail, bool successOnDisabled) =>
        TryShowRewardedVideoAd(successful, fail, false, false);

    public static bool Show(AdKind kind)
    {
        if (kind != AdKind.Banner) return ShowInternal(kind, S.current);
        ShowSmallBanner();
        return true;
    }

    /// <summary>Starts a fullscreen ad; true also when one is already on screen, which the caller takes as its own.</summary>
    internal static bool ShowInternal(AdKind kind, IAdBackend? manager)
    {
        if (kind is not (AdKind.Interstitial or AdKind.Rewarded)) return false;
        if (AdsInterop.isFullscreenAdVisible)
        {
            VornDebugExtensions.Error(VornDebug.ADS, "Show " + kind + " failed: Fullscreen Ad already visible");
            return true;
        }
        if (manager is null)
        {
            VornDebugExtensions.Error(VornDebug.ADS, "Show " + kind + " failed: Ads Manager bridge not created");
            return false;
        }
        if (!manager.IsReady(kind))
        {
            VornDebugExtensions.Log(VornDebug.ADS, "Show " + kind + " failed. Ad not ready.");
            return false;
        }
        S.fullscreenKind = kind;
        AdsInterop.isFullscreenAdVisible = true;
        if (kind == AdKind.Rewarded) S.rewardedShown?.Invoke();
        else S.interstitialShown?.Invoke();
        VornDebugExtensions.Log(VornDebug.ADS, "Call Show " + kind);
        manager.Show(kind);
        return true;
    }

    private static void Join(AdsState s, Action? successful, Action? fail)
    {
        if (successful is not null) s.rewardedSuccessfulOnce.Add(successful);
        if (fail is not null) s.rewardedFailOnce.Add(fail);
    }

    // Readiness and state.

    public static bool IsAdReady(AdKind kind) => kind == AdKind.Banner
        ? S.bannerView is { IsReady: true }
        : S.current?.IsReady(kind) == true;

    public static bool IsInterstitialReady() => IsAdReady(AdKind.Interstitial);
    public static bool IsRewardedReady() => IsAdReady(AdKind.Rewarded);
    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;
    public static bool IsAdsEnabled(AdTypeFlags types) => (AdsInterop.enabledAds & types) == types;
    public static bool IsAdsProcessing(AdKind kind) => S.current?.IsEnabled(kind) == true;
    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;
    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;
    public static void ResetLastInterstitialTime() => S.current?.RestartInterstitialInterval();

    // The ad library's interval alone paces interstitials.
    public static bool IsInterDelayPassed() => true;
    public static float GetInterDelayLeft() => 0;
    public static void SetInterDelayDone() { }

    public static string GetInfoLastActiveAd(AdKind kind) => Prefs.GetString(LastActiveNetworkKey + kind, "");

    // Banner.

    public static void HideSmallBanner() => S.bannerLifecycle?.Hide();
    public static void ShowSmallBanner() => S.bannerLifecycle?.Show();

    public static void ShowSmallBanner(BannerPosition position)
    {
        SetBannerPosition(position);
        ShowSmallBanner();
    }

    public static void SetBannerPosition(BannerPosition position) => S.bannerLifecycle?.SetPositionInternal(position);

    public static void RefreshSmallBanner(BannerPosition position, int size) => SetBannerPosition(position);

    public static void RefreshSmallBannerForCurrentScene() => S.bannerLifecycle?.RefreshForCurrentScene();

    public static bool GetBannerVisible() => S.bannerLifecycle is { } l && l.IsVisible();

    public static Vector2 GetAdSize() => S.bannerView?.SizeInPixels ?? SimulatedBanner.BannerSize;

    public static BannerPosition GetAdPos() => S.bannerView?.Position ?? BannerPosition.BottomCenter;

    public static Vector2 GetBannerSizeInPX() => S.current is null ? Vector2.Zero : S.bannerView?.SizeInPixels ?? Vector2.Zero;

    /// <summary>Called by the banner lifecycle only.</summary>
    public static void SetBannerActiveInternal(bool active)
    {
        var s = S;
        if (active && s.bannerView is { } shown)
        {
            s.bannerShown?.Invoke();
            shown.Active = true;
            return;
        }
        s.bannerHidden?.Invoke();
        if (s.bannerView is { } view) view.Active = false;
    }

    // Events.

    public static event Action OnMediationInitialized
    {
        add
        {
            var s = S;
            if (s.current is null) s.pendingListeners.Add(value);
            else NextFrameCall.Add(value);
        }
        remove => S.pendingListeners.Remove(value);
    }

    public static event Action<bool> OnAdsEnabled { add => S.adsEnabled += value; remove => S.adsEnabled -= value; }
    public static event Action OnBannerShown { add => S.bannerShown += value; remove => S.bannerShown -= value; }
    public static event Action OnBannerHidden { add => S.bannerHidden += value; remove => S.bannerHidden -= value; }
    public static event Action OnInterstitialShown { add => S.interstitialShown += value; remove => S.interstitialShown -= value; }
    public static event Action OnInterstitialClosed { add => S.interstitialClosed += value; remove => S.interstitialClosed -= value; }
    public static event Action OnRewardedShown { add => S.rewardedShown += value; remove => S.rewardedShown -= value; }
    public static event Action OnRewardedComplete { add => S.rewardedComplete += value; remove => S.rewardedComplete -= value; }
    public static event Action OnRewardedClosed { add => S.rewardedClosed += value; remove => S.rewardedClosed -= value; }

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => AdsInterop.OnEnabledAdsChanged += value;
        remove => AdsInterop.OnEnabledAdsChanged -= value;
    }
}
