/*
 * Builds the ad backend, starts it with the enabled formats and connects its reports to
 * AdsCallbacks. The backend is published in AdsState only after Initialise returns, so an expected
 * exception is logged and leaves current empty, and a later call can try again. After that come
 * the event handlers, the banner view and the follow-up services.
 */
using Dromble.Engine;
using Vorn.ADS;
using Vorn.ADS.Core;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>Makes the ad library once: its formats, its events, the banner view and the services that follow it.</summary>
internal static class AdsCreation
{
    public static void Create(GameEngine engine)
    {
        var s = AdsState.Of(engine);
        // A second call must not build another backend or subscribe the static handlers twice.
        if (s.current is not null) return;
        IAdBackend backend;
        AdTypeFlags flags;
        try
        {
            backend = s.MakeBackend(engine);
            backend.RestartInterstitialInterval();
            flags = AdsInterop.InitAndGetAd(AdTypeFlags.Everything, AdTypeFlags.None);
            // Copied because the shared list is cleared below, while the backend may run the
            // callback later.
            var pending = s.pendingListeners.ToArray();
            backend.Initialise(flags & AdTypeFlags.Everything, pending.Length == 0 ? null : () => RunAll(pending));
        }
        catch (NotSupportedException e)
        {
            VornDebugExtensions.Error(VornDebug.ADS, e.Message);
            return;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            VornDebugExtensions.Exception(VornDebug.ADS, "Initialization", e);
            return;
        }
        s.current = backend;
        // With current set, new OnMediationInitialized listeners go to the next frame instead of
        // this list.
        s.pendingListeners.Clear();
        AdsInterop.OnEnabledAdsChanged += AdsCallbacks.CallEnabledAdsChanged;
        AdsInterop.OnMuteSoundsChanged += AdsCallbacks.CallMuteSoundsChanged;
        // A mute the audio set before the library existed still holds for its ads.
        backend.MuteAdSounds = AdsInterop.muteSounds;

        var view = backend.CreateBannerView();
        s.bannerView = view;
        view.Impression += AdsCallbacks.CallbackBannerImpression;
        view.Failed += AdsCallbacks.CallbackBannerFail;

        backend.Opened += AdsCallbacks.CallbackSaveImpression;
        backend.ShowFailed += (kind, error) =>
        {
            // Anything but rewarded is treated as an interstitial.
            if (kind == AdKind.Rewarded) AdsCallbacks.CallbackRewardFail(error);
            else AdsCallbacks.CallbackInterstitialFail(error);
        };
        backend.Closed += kind =>
        {
            if (kind == AdKind.Rewarded) AdsCallbacks.CallbackRewardClosed();
            else AdsCallbacks.CallbackInterstitialClosed();
        };
        backend.RewardCompleted += AdsCallbacks.CallbackRewardCompleted;

        RevenueLevelAnalytics.Init();
        if (flags != AdTypeFlags.None && !backend.IsTestMode) LastPageAd.Init();
        // Comes last, when the banner view and its handlers exist.
        s.bannerLifecycle?.RestoreImpression();
    }

    private static void RunAll(Action[] listeners)
    {
        foreach (var listener in listeners)
        {
            // Caught one by one, so a throwing listener does not keep the rest from running.
            try { listener(); }
            catch (Exception e) { VornDebugExtensions.Exception(VornDebug.ADS, "Mediation initialized", e); }
        }
    }
}
