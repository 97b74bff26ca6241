namespace Vorn;

/// <summary>
/// What the scene flow asks of the ads manager. The services install theirs with <see cref="ServiceSeams.Ads"/>;
/// until then <see cref="NoAds"/> answers.
/// </summary>
public interface IAdsBridge
{
    /// <summary>Starts an interstitial; when none can show, the closed handling runs at the next frame.</summary>
    void ShowInterstitial();

    void HideSmallBanner();

    void ShowSmallBanner();

    /// <summary>0 top centre ... 5 bottom right, 7 undefined; held until the next transition darkens the screen.</summary>
    void SetBannerPosition(int position);
}

/// <summary>No ads: an interstitial is never shown, so a transition waiting for one goes on at the next frame.</summary>
public sealed class NoAds : IAdsBridge
{
    public void ShowInterstitial() => NextFrameCall.Add(() => ADS.Core.AdsInterop.isFullscreenAdVisible = false);

    public void HideSmallBanner() { }

    public void ShowSmallBanner() { }

    public void SetBannerPosition(int position) { }
}
