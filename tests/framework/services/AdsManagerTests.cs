/*
 * Tests how AdsManager, which shows ads and raises the closed events, works with AdsInterop, whose
 * static members hold muting, the enabled formats and whether a fullscreen ad is visible. The
 * showing tests boot a ServicesHost, wait for the simulated ads and close the card by hand.
 * Callbacks and closed events arrive on a later game step, so the order of Close, Step and the
 * assertions matters. Tests of saved choices write the preferences through beforeBoot, ahead of
 * the first read.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS.Core;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class AdsManagerTests
{
    [Fact]
    public void A_mute_set_before_the_ads_manager_exists_holds_for_its_ads()
    {
        // The mute is set while no manager exists, so the manager has to pick it up when created;
        // the change further down must reach the living one at once.
        using var host = new ServicesHost(beforeBoot: _ => AdsInterop.muteSounds = true);
        host.WaitForAds();
        Assert.True(host.Ads.MuteAdSounds);
        AdsInterop.muteSounds = false;
        Assert.False(host.Ads.MuteAdSounds);
    }

    [Fact]
    public void A_rewarded_request_during_an_interstitial_is_refused_and_fails_on_the_next_frame_only()
    {
        using var host = new ServicesHost();
        host.WaitForAds();
        AdsManager.ShowInterstitial();
        Assert.True(AdsInterop.isFullscreenAdVisible);
        int succeeded = 0, failed = 0;
        // The refusal is returned at once, but the fail callback waits for the next step, so it
        // does not run inside the caller's own call.
        Assert.False(AdsManager.ShowRewardedElseInterAd(() => succeeded++, () => failed++, true));
        Assert.Equal(0, failed);
        host.Game.Step();
        Assert.Equal(1, failed);
        // The refused request must not lower the flag, because the interstitial is still on
        // screen.
        Assert.True(AdsInterop.isFullscreenAdVisible);

        host.Ads.Card!.Close();
        host.Game.Steps(3);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        // Closing the interstitial must not call the refused request's callbacks again, so the
        // counts stay at no success and one failure.
        Assert.Equal((0, 1), (succeeded, failed));
    }

    [Fact]
    public void A_rewarded_ad_ends_in_its_success_or_its_fail_callbacks_and_the_closed_event_follows_both()
    {
        using var host = new ServicesHost();
        host.WaitForAds();
        var order = new List<string>();
        AdsManager.OnRewardedClosed += () => order.Add("closed:" + AdsInterop.isFullscreenAdVisible);

        Assert.True(AdsManager.ShowRewardedElseInterAd(() => order.Add("earned"), () => order.Add("failed"), false));
        // A request made while a rewarded ad is up joins it: its success callback runs after the
        // first caller's, and both come from the same card.
        Assert.True(AdsManager.TryShowRewardedVideoAd(() => order.Add("joined earned"), null, false, false));
        host.Game.RunUntil(() => host.Ads.Card!.RewardEarned, 5, "the reward");
        // Closing pays out only once RewardEarned is true. In the second half the card is closed
        // after a single step, before the reward, and the fail callback runs instead.
        host.Ads.Card!.Close();
        host.Game.Step();
        // The closed event comes after the callbacks and while the flag is still raised; the flag
        // drops only afterwards.
        Assert.Equal(new[] { "earned", "joined earned", "closed:True" }, order);
        Assert.False(AdsInterop.isFullscreenAdVisible);

        order.Clear();
        host.Game.RunUntil(AdsManager.IsRewardedReady, 5, "the next rewarded ad");
        AdsManager.ShowRewardedAd(() => order.Add("earned"), () => order.Add("failed"));
        host.Game.Step();
        host.Ads.Card!.Close();
        host.Game.Step();
        Assert.Equal(new[] { "failed", "closed:True" }, order);
    }

    [Fact]
    public void Before_the_manager_exists_a_show_is_refused_and_a_waiting_caller_is_released_next_frame()
    {
        var settings = ServicesHost.FastSettings();
        // The long start delay keeps the manager null throughout this test.
        settings.ads_start_delay = 5;
        using var host = new ServicesHost(settings: settings);
        Assert.Null(AdsManager.current);
        var released = new List<bool>();
        AdsInterop.OnFullscreenAdVisibilityChanged += released.Add;
        AdsManager.ShowInterstitial();
        Assert.Contains("Vorn ADS ► Show Interstitial failed: Ads Manager bridge not created", host.Errors);
        // Nothing is sent during the call. One step later listeners hear false although no ad
        // appeared, so code waiting for the ad to go is not left hanging.
        Assert.Empty(released);
        host.Game.Step();
        Assert.Equal(new[] { false }, released);
    }

    [Fact]
    public void A_failure_to_show_lowers_the_flag_before_the_closed_event()
    {
        using var host = new ServicesHost();
        host.WaitForAds();
        var seen = new List<string>();
        AdsManager.OnInterstitialClosed += () => seen.Add("closed while visible=" + AdsInterop.isFullscreenAdVisible);
        host.Ads.FailNextShow = AdKind.Interstitial;
        // The show is accepted and returns true; the failure arrives on the next step. Unlike a
        // rewarded ad that was shown and closed, the flag is already down when the closed event
        // runs.
        Assert.True(AdsManager.ShowInterstitial(false));
        Assert.Empty(seen);
        host.Game.Step();
        Assert.Equal(new[] { "closed while visible=False" }, seen);
        Assert.Contains(host.Warnings, w => w.Contains("Interstitial Ad Failed to Show"));
    }

    [Theory]
    [InlineData("typesadsavailable", 0, AdTypeFlags.None)]
    [InlineData("typesadsavailable", 2, AdTypeFlags.Everything)]
    [InlineData("AdmobDisabled", 1, AdTypeFlags.None)]
    [InlineData("AdmobDisabled", 0, AdTypeFlags.Everything)]
    public void The_saved_choice_enables_every_format_or_none(string key, int saved, AdTypeFlags expected)
    {
        using var host = new ServicesHost(boot: false, beforeBoot: h => h.Engine.Prefs.SetInt(key, saved));
        Assert.Equal(expected, AdsInterop.enabledAds);
    }

    [Fact]
    public void Enabling_formats_again_saves_the_choice_and_drops_the_legacy_switch_once()
    {
        using var host = new ServicesHost(boot: false, beforeBoot: h => h.Engine.Prefs.SetInt("AdmobDisabled", 1));
        var changes = new List<AdTypeFlags>();
        AdsInterop.OnEnabledAdsChanged += changes.Add;
        // The extra bit 64 is dropped before comparing and saving. The second assignment is
        // therefore no change and raises no event, and the saved number is 31, not 95.
        AdsInterop.enabledAds = AdTypeFlags.Everything | (AdTypeFlags)64;
        AdsInterop.enabledAds = AdTypeFlags.Everything;
        Assert.Equal(new[] { AdTypeFlags.Everything }, changes);
        Assert.Equal(31, Prefs.GetInt("typesadsavailable"));
        Assert.False(Prefs.HasKey("AdmobDisabled"));
    }

    [Fact]
    public void The_desktop_never_has_an_ad()
    {
        using var host = new ServicesHost(PlatformKind.Desktop);
        host.Game.Run(3);
        // The manager does exist here, but its backend refuses each request, so callers need no
        // platform check.
        Assert.IsType<NoAdBackend>(AdsManager.current);
        Assert.False(AdsManager.IsInterstitialReady());
        Assert.False(AdsManager.ShowRewardedElseInterAd(null, null, true));
        Assert.False(AdsInterop.AllowAdditionalAd);
    }
}
