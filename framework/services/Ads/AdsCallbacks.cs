/*
 * Turns what the ad backend reports into log lines, game events and one-shot callbacks, and clears
 * the shared fullscreen state through Ended. AdsCreation connects these methods to the backend and
 * banner view; AdsManager can also queue the closed ones for the next frame when an ad could not
 * be started. For rewarded ads the two one-shot lists in AdsState decide the outcome: whichever
 * report comes first settles it and empties the other list.
 */
using Dromble.Engine;
using Vorn.ADS;
using Vorn.ADS.Core;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The ad library's reports, in the order the game relies on: a rewarded ad ends in its success callbacks or
/// its fail callbacks, and the closed event follows in every case.
/// </summary>
internal static class AdsCallbacks
{
    private static AdsState S => AdsManager.S;

    private static void Line(string message) => VornDebugExtensions.Log(VornDebug.ADS, message);

    /// <summary>Keeps the network that served each kind, and hands the impression to the revenue levels.</summary>
    public static void CallbackSaveImpression(AdImpression meta)
    {
        // Network N with creative C is stored as N(C), under a key per kind that
        // AdsManager.GetInfoLastActiveAd reads.
        var value = meta.NetworkName;
        if (!string.IsNullOrEmpty(meta.CreativeId)) value += "(" + meta.CreativeId + ")";
        Prefs.SetString(AdsManager.LastActiveNetworkKey + meta.Kind, value);
        RevenueLevelAnalytics.Collect(meta);
    }

    public static void CallbackBannerImpression(AdImpression meta)
    {
        Line("Callback Banner Ad Shown");
        CallbackSaveImpression(meta);
    }

    public static void CallbackBannerFail(string error) => Line("Callback Banner Ad Failed to Show with error: " + error);

    public static void CallbackInterstitialClosed()
    {
        Line("Callback Interstitial Ad Closed");
        S.interstitialClosed?.Invoke();
        Ended();
    }

    public static void CallbackInterstitialFail(string error)
    {
        VornDebugExtensions.Warning(VornDebug.ADS, "Interstitial Ad Failed to Show: " + error);
        // Ended comes first here, so handlers already see no ad on screen; on a normal close they
        // run while it still counts as visible.
        Ended();
        S.interstitialClosed?.Invoke();
    }

    public static void CallbackRewardCompleted()
    {
        Line("Callback Rewarded Ad Completed");
        var s = S;
        AdsState.RunOnce(s.rewardedSuccessfulOnce);
        // Emptied so that the closed report, which follows, finds no fail callbacks to run after a
        // success.
        s.rewardedFailOnce.Clear();
        s.rewardedComplete?.Invoke();
    }

    public static void CallbackRewardFail(string error)
    {
        VornDebugExtensions.Warning(VornDebug.ADS, "Rewarded Ad Failed to Show: " + error);
        var s = S;
        Ended();
        AdsState.RunOnce(s.rewardedFailOnce);
        s.rewardedSuccessfulOnce.Clear();
        s.rewardedClosed?.Invoke();
    }

    public static void CallbackRewardClosed()
    {
        Line("Callback Rewarded Ad Closed");
        var s = S;
        s.current?.RestartInterstitialInterval();
        // Still filled only if no completion came, so closing early counts as a failure.
        AdsState.RunOnce(s.rewardedFailOnce);
        s.rewardedSuccessfulOnce.Clear();
        s.rewardedClosed?.Invoke();
        Ended();
    }

    public static void CallEnabledAdsChanged(AdTypeFlags flags)
    {
        Line("Call Enabled Ads Changed to " + flags);
        if (S.current is { } manager)
        {
            manager.SetEnabled(AdKind.Banner, flags.HasFlag(AdTypeFlags.Small));
            manager.SetEnabled(AdKind.Interstitial, flags.HasFlag(AdTypeFlags.Interstitial));
            manager.SetEnabled(AdKind.Rewarded, flags.HasFlag(AdTypeFlags.Rewarded));
        }
        // Raised without a backend too; the value comes from AdsInterop, not from the flags.
        S.adsEnabled?.Invoke(AdsInterop.AllowAdditionalAd);
    }

    public static void CallMuteSoundsChanged(bool mute)
    {
        Line("Call Mute Sounds Changed to " + (mute ? "True" : "False"));
        if (S.current is { } manager) manager.MuteAdSounds = mute;
    }

    private static void Ended()
    {
        S.fullscreenKind = null;
        AdsInterop.isFullscreenAdVisible = false;
    }
}
