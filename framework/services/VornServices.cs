using Dromble.Engine;
using RateMePlugin;
using Vorn.ADS;
using Vorn.AppStore;
using Vorn.Audio;
using Vorn.SceneManagement;
using Vorn.Services;
using Vorn.Services.Platform;
using Vorn.Utility;

namespace Vorn;

/// <summary>
/// The services' part of a game's start: they take the place of the runtime's do-nothing seams, register their
/// offers and the service menu's extensions, and add their start-up hooks in the order the game relies on.
/// </summary>
public static class VornServices
{
    public static StartupSequence AddTo(GameEngine engine, StartupSequence sequence)
    {
        ServiceSeams.Ads = new AdsBridge();
        ServiceSeams.OpenURL = url => LinkLauncher.Open(url);
        ApplicationInfo.Source = new ApplicationInfoStore();
        AnalyticsManager.Init();
        SceneOfferRegistry.Register<RateMeOffer>();
        SceneOfferRegistry.Register<InterstitialAdsOffer>();
        HiddenMenuRegistry.Add(HiddenMenuExtension.Utility, 100, (Action<Transform>)(row => VornDebugExtensions.AddDebugToggleToHiddenMenu(row)), "VornDebugExtensions.AddDebugToggleToHiddenMenu");
        HiddenMenuRegistry.Add(HiddenMenuExtension.Utility, 0, (Action<Transform>)(row => AudioControllerBase.AddMuteMusicToHiddenMenu(row)), "AudioControllerBase.AddMuteMusicToHiddenMenu");
        HiddenMenuRegistry.Add(HiddenMenuExtension.Utility, 0, (Action<Transform>)(row => VornSettings.AddUnlockProgressToHiddenMenu(row)), "VornSettings.AddUnlockProgressToHiddenMenu");
        return sequence
            .BeforeFirstScene(nameof(InAppUpdate), InAppUpdate.Init)
            .BeforeFirstScene(nameof(AnalyticsEngineLog), AnalyticsEngineLog.StaticAwake)
            .AfterFirstScene(nameof(AdsManager), AdsManager.AwakeManager)
            .AfterFirstScene(nameof(SmallBannerLifecycle), SmallBannerLifecycle.StaticAwake)
            .AfterFirstScene(nameof(AnalyticsServiceLog), AnalyticsServiceLog.Subscribe);
    }

}
