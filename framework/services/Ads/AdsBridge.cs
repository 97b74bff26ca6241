using Vorn.ADS.Core;

namespace Vorn;

/// <summary>The scene flow's view of the ads manager, installed into the service seams at start-up.</summary>
public sealed class AdsBridge : IAdsBridge
{
    public void ShowInterstitial() => AdsManager.ShowInterstitial();

    public void HideSmallBanner() => AdsManager.HideSmallBanner();

    public void ShowSmallBanner() => AdsManager.ShowSmallBanner();

    public void SetBannerPosition(int position) => AdsManager.SetBannerPosition((BannerPosition)position);
}

/// <summary>An older call surface of the ads manager; the leading flag argument of the old calls is ignored.</summary>
public static class LegacyAdsManager
{
    public static bool Show(AdKind kind, string network) => AdsManager.Show(kind);

    public static bool IsAdmobEnabled() => AdsManager.IsAdsEnabled();

    public static void HideSmallBanner(bool not_used_arg) => AdsManager.HideSmallBanner();

    public static void ShowSmallBanner(bool not_used_arg, BannerPosition ad_pos) => AdsManager.ShowSmallBanner(ad_pos);

    public static bool ShowInterstitial(bool not_used_arg, bool ignore_delay) => AdsManager.ShowInterstitial(false);

    public static void ShowFullscreenBanner(bool not_used_arg, bool ignore_delay) => AdsManager.ShowInterstitial();

    public static bool ShowRewardedVideoAd(bool not_used_arg, bool ignore_delay) => AdsManager.ShowRewardedVideoAd(false);
}
