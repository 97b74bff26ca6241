using Dromble.Engine;
using Vorn.ADS.Core;
using Vorn.Services.Platform;

namespace Vorn;

/// <summary>The running game's ads: the ad library once made, its banner, the lifecycle and the events.</summary>
internal sealed class AdsState
{
    public IAdBackend? current;
    public IBannerView? bannerView;
    public BaseBannerLifecycle? bannerLifecycle;
    public bool lifecycleInstalled;
    public readonly List<Action> pendingListeners = new();
    public AdKind? fullscreenKind;
    public Func<GameEngine, IAdBackend>? backendFactory;

    public SafeEvent<Action<bool>>? adsEnabled;
    public SafeEvent<Action>? bannerShown;
    public SafeEvent<Action>? bannerHidden;
    public SafeEvent<Action>? interstitialShown;
    public SafeEvent<Action>? interstitialClosed;
    public SafeEvent<Action>? rewardedShown;
    public SafeEvent<Action>? rewardedComplete;
    public SafeEvent<Action>? rewardedClosed;

    /// <summary>The one-shot callbacks of the rewarded ad in progress.</summary>
    public readonly List<Action> rewardedSuccessfulOnce = new();
    public readonly List<Action> rewardedFailOnce = new();

    public static AdsState Of(GameEngine engine)
    {
        var s = engine.Local(() => new AdsState());
        if (s.lifecycleInstalled) return s;
        s.lifecycleInstalled = true;
        _ = new SmallBannerAdLifecycle(null);
        return s;
    }

    /// <summary>The device's ad library: none on the desktop, local test ads on a simulated device.</summary>
    public IAdBackend MakeBackend(GameEngine engine)
    {
        if (backendFactory is not null) return backendFactory(engine);
        if (!ServicePlatform.IsSimulatedDevice) return new NoAdBackend();
        return new SimulatedAds(engine, Services.ServiceSettings.Current);
    }

    /// <summary>Runs and clears a one-shot list; a callback that throws is logged and the rest still run.</summary>
    public static void RunOnce(List<Action> list)
    {
        var due = list.ToArray();
        list.Clear();
        foreach (var callback in due)
        {
            try { callback(); }
            catch (Exception e) { Vorn.Utility.VornDebugExtensions.Exception(Vorn.Utility.VornDebug.ADS, "Rewarded callback", e); }
        }
    }
}
