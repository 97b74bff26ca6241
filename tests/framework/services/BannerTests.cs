/*
 * Follows the small banner through scene changes, forced calls, dialogs and fullscreen ads.
 * WithBanner loads the banner and moves to the packing hub, where the scene rules allow it; tests
 * then change one condition and read the Shown property. The lifecycle object applies the scene
 * rules during transitions, while AdsManager carries the forced show, hide and position calls.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS;
using Vorn.ADS.Core;
using Vorn.SceneManagement;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class BannerTests
{
    /// <summary>
    /// The view does nothing itself; its place and order on the stack are what hide the banner.
    /// </summary>
    private sealed class Dialog : IOrderedView
    {
        public void OnVisibilityChanged(bool visible) { }
    }

    /// <summary>On the packing hub with the banner loaded; interstitials are paced so far apart that none comes.</summary>
    private static ServicesHost WithBanner()
    {
        var settings = ServicesHost.FastSettings();
        settings.simulated_interstitial_interval = 10000;
        var host = new ServicesHost(settings: settings);
        host.Game.RunUntil(AdsManager.IsRewardedReady, 5, "the test ads");
        host.Game.RunUntil(() => AdsManager.bannerView is { IsReady: true }, 5, "the banner to load");
        host.Switch("s4ChoosingScreen");
        return host;
    }

    /// <summary>
    /// True only if the banner is active and its strip is really in the scene. A missing banner or
    /// one of another type gives false.
    /// </summary>
    private static bool Shown => AdsManager.bannerView is SimulatedBanner { Active: true, Strip.ActiveInHierarchy: true };

    [Fact]
    public void The_game_lifecycle_takes_over_and_the_banner_follows_each_scene_rules()
    {
        using var host = WithBanner();
        Assert.IsType<SmallBannerLifecycle>(AdsManager.smallBannerLifecycle);
        Assert.IsType<SmallBannerLifecycle>(ServiceFade.FindReceiver<BaseBannerLifecycle>());
        Assert.True(Shown);
        Assert.Equal(BannerPosition.BottomCenter, AdsManager.GetAdPos());

        SceneLoaderBase.SwitchToScene("s6ThingsSorting");
        // The banner must go during the transition itself, so this waits for it before settling
        // into the new scene.
        host.Game.RunUntil(() => !Shown, 3, "the banner to hide as the screen darkens");
        host.Settle();
        Assert.False(Shown);
        Assert.True(host.Logged("Banner not visible: Scene s6ThingsSorting in lifecycle black list"));
    }

    [Fact]
    public void A_forced_banner_lasts_until_the_next_fade_out_and_a_forced_hide_too()
    {
        using var host = WithBanner();
        host.Switch("LevelMap");
        Assert.False(Shown);
        // The scene rules hide the banner on LevelMap, and the forced call overrides them at once,
        // without a game step.
        AdsManager.ShowSmallBanner();
        Assert.True(Shown);

        host.Switch("Final");
        Assert.True(Shown);
        AdsManager.HideSmallBanner();
        Assert.False(Shown);
        // The hide forced on Final does not carry over: the scene change clears it and the banner
        // returns.
        host.Switch("MainMenu");
        Assert.True(Shown);
    }

    [Fact]
    public void A_dialog_on_the_view_stack_and_a_fullscreen_ad_both_take_the_banner_away_until_they_go()
    {
        using var host = WithBanner();
        var dialog = new Dialog();
        // An order of 5 ranks above the banner. Adding and removing the view act immediately,
        // whereas closing the ad below needs a step.
        OrderedViewsManager.AddView(dialog, 5);
        Assert.False(Shown);
        Assert.True(host.Logged("Banner not visible: found view with higher order"));
        OrderedViewsManager.RemoveView(dialog);
        Assert.True(Shown);

        AdsManager.ShowRewardedVideoAd();
        Assert.False(Shown);
        host.Ads.Card!.Close();
        host.Game.Step();
        Assert.True(Shown);
    }

    [Fact]
    public void A_position_given_while_the_screen_is_dark_holds_for_the_whole_next_scene()
    {
        using var host = WithBanner();
        // The handler sets the position in the middle of the transition, so the rest of the change
        // must not reset it to the default.
        SceneLoaderBase.OnScreenObscured += () => AdsManager.SetBannerPosition(BannerPosition.TopLeft);
        SceneLoaderBase.SwitchToScene("MainMenu");
        host.Settle();
        Assert.True(Shown);
        Assert.Equal(BannerPosition.TopLeft, AdsManager.GetAdPos());
        // The top left maps to (0, 1), so y grows upwards; an undefined position falls back to (0,
        // 0).
        Assert.Equal(new System.Numerics.Vector2(0, 1), BannerListener.GetAnchor(AdsManager.GetAdPos()));
        Assert.Equal(System.Numerics.Vector2.Zero, BannerListener.GetAnchor(BannerPosition.Undefined));
    }

    [Fact]
    public void The_desktop_refuses_the_banner()
    {
        using var host = new ServicesHost(PlatformKind.Desktop);
        host.Game.Run(2);
        // Even a forced show cannot override the platform check.
        AdsManager.ShowSmallBanner();
        Assert.False(AdsManager.GetBannerVisible());
        Assert.True(host.Logged("Banner not visible: current runtime platform not supported!"));
    }
}
