/*
 * Tests when a scene change is held back for an interstitial. AtPackingHub puts the game in a
 * scene whose exit may show one, with the test ads loaded; tests then switch scene, close the card
 * and count the "Call Show Interstitial" log lines. Whether an ad comes depends on the scene being
 * left, on the interval since the last ad and on the platform.
 */
using Dromble.Engine;
using Vorn;
using Vorn.ADS.Core;
using Vorn.SceneManagement;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class InterstitialOfferTests
{
    /// <summary>At the packing hub with the test ads loaded.</summary>
    private static ServicesHost AtPackingHub()
    {
        var host = new ServicesHost();
        host.Switch("s4ChoosingScreen");
        host.WaitForAds();
        return host;
    }

    [Fact]
    public void An_interstitial_holds_the_change_out_of_the_packing_hub_until_its_card_is_closed()
    {
        using var host = AtPackingHub();
        SceneLoaderBase.SwitchToScene("LevelMap");
        host.Game.RunUntil(() => host.Ads.Card is not null, 5, "the test card");
        // The extra time with the card open shows that the change is really held, not merely slow.
        host.Game.Run(2);
        Assert.Equal("s4ChoosingScreen", host.Scene);
        Assert.True(SceneLoaderBase.IsLoadingLevel());

        host.Tap(host.Ads.Card!.CloseButton!);
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        // The description of the last ad stays available after its card has closed.
        Assert.StartsWith(SimulatedAds.NetworkName + "(test-interstitial-", AdsManager.GetInfoLastActiveAd(AdKind.Interstitial));
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("s8Hall")]
    [InlineData("s9Entrance")]
    public void No_interstitial_follows_an_excluded_scene(string excluded)
    {
        using var host = AtPackingHub();
        SceneLoaderBase.SwitchToScene(excluded);
        host.Game.RunUntil(() => host.Ads.Card is not null, 5, "the card on the way out of the hub");
        host.Ads.Card!.Close();
        host.Settle();
        // Leaving the hub already used one ad. Waiting out the interval removes pacing as an
        // explanation, so a count still at 1 can only come from the excluded scene.
        host.Game.Run(ServicesHost.FastSettings().simulated_interstitial_interval);
        host.Switch("Final");
        Assert.Equal("Final", host.Scene);
        Assert.Equal(1, host.Lines.Count(l => l.Contains("Call Show Interstitial")));
    }

    [Fact]
    public void The_boot_scene_never_shows_one_and_the_ad_library_interval_paces_the_rest()
    {
        var offer = new InterstitialAdsOffer();
        using var host = AtPackingHub();
        Assert.False(offer.CanBeShown("InitScene"));
        Assert.True(offer.CanBeShown("s4ChoosingScreen"));

        SceneLoaderBase.SwitchToScene("LevelMap");
        host.Game.RunUntil(() => host.Ads.Card is not null, 5, "the first card");
        host.Ads.Card!.Close();
        host.Settle();
        // Going back to the hub and out again falls within the interval, so no second ad comes
        // even though this scene allows one.
        host.Switch("s4ChoosingScreen");
        host.Switch("Final");
        Assert.Equal(1, host.Lines.Count(l => l.Contains("Call Show Interstitial")));

        host.Game.Run(ServicesHost.FastSettings().simulated_interstitial_interval);
        // With the interval over, leaving Final brings the next card.
        SceneLoaderBase.SwitchToScene("s4ChoosingScreen");
        host.Game.RunUntil(() => host.Ads.Card is not null, 5, "the second card");
    }

    [Fact]
    public void On_the_desktop_the_change_goes_on_at_once()
    {
        using var host = new ServicesHost(PlatformKind.Desktop);
        host.Switch("s4ChoosingScreen");
        // This gives the ads manager time to start, so the absence of an ad is not just a matter
        // of being early.
        host.Game.Run(3);
        host.Switch("LevelMap");
        Assert.Equal("LevelMap", host.Scene);
        Assert.False(host.Logged("Call Show Interstitial"));
        Assert.Empty(host.Errors);
    }
}
