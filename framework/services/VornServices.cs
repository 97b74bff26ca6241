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
        // The other modules' switches, drawn like the rest of the menu; the state they change stays the modules' own.
        Switch(100, "Debug Vorn", () => VornDebugExtensions.AllForcedOn, VornDebugExtensions.SetAllEnabled);
        Switch(0, "Enable Music", () => !AudioController.GetGroup(StreamGroup.MUSIC).IsMuted(), on => AudioController.GetGroup(StreamGroup.MUSIC).Mute(!on, false));
        Switch(0, "Unlock progress", () => VornSettings.isUnlockedProgress, VornSettings.ToggleUnlockProgressInHiddenMenu);
        return sequence
            .BeforeFirstScene(nameof(InAppUpdate), InAppUpdate.Init)
            .BeforeFirstScene(nameof(AnalyticsEngineLog), AnalyticsEngineLog.StaticAwake)
            .AfterFirstScene(nameof(AdsManager), AdsManager.AwakeManager)
            .AfterFirstScene(nameof(SmallBannerLifecycle), SmallBannerLifecycle.StaticAwake)
            .AfterFirstScene(nameof(AnalyticsServiceLog), AnalyticsServiceLog.Subscribe);
    }

    private static void Switch(int priority, string label, Func<bool> isOn, Action<bool> changed) =>
        HiddenMenuRegistry.Add(HiddenMenuExtension.Utility, priority,
            (Action<Transform>)(row => Services.Kit.ServiceControls.Switch((Dromble.Engine.UI.RectTransform)row, label, isOn(), changed)), label);

}
