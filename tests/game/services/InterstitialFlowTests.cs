/*
 * Checks when a fullscreen test ad comes between two scenes and that it holds the change until it
 * is closed. Each test enters a scene, waits for an interstitial to be ready, plays the scene to
 * its end and then watches for a card or a new scene. The order matters: without a ready ad, a
 * missing card would prove nothing.
 */
using Dromble.Engine;
using Dromble.Game.Stages.Home;
using Vorn;
using Vorn.ADS.Core;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Game.Services;

public class InterstitialFlowTests
{
    /// <summary>Counts the fullscreen ads that come up from now on.</summary>
    private static Func<int> CountShown()
    {
        // Each caller gets its own count from zero. Only the change to visible adds to it, so an
        // ad that opens and closes counts once.
        var shown = 0;
        AdsInterop.OnFullscreenAdVisibilityChanged += visible => shown += visible ? 1 : 0;
        return () => shown;
    }

    [Fact]
    public void A_test_card_holds_the_way_out_of_the_packing_hub_until_the_child_closes_it_then_the_chosen_game_begins()
    {
        using var game = new ServiceGame();
        game.Enter("s4ChoosingScreen");
        game.WaitForInterstitial();
        Assert.True(game.Play("s4ChoosingScreen").Finished);

        game.Game.RunUntil(() => game.Card is not null, 5, "the test card");
        Assert.True(game.Card!.GameObject.ActiveInHierarchy);
        // Three more seconds show that the change is held, not merely slow.
        game.Game.Run(3);
        Assert.Equal("s4ChoosingScreen", game.Scene);
        Assert.True(SceneLoaderBase.IsLoadingLevel(), "the change waits behind the card");
        Assert.False(game.BannerShows);

        game.Tap(game.Card.CloseButton!);
        game.WaitFor("s5FindThings");
        Assert.Null(game.Card);
        Assert.True(game.BannerShows, "the strip comes back with the next stage");
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.NotNull(FindThings.instance);
        Assert.Empty(game.Errors);
    }

    /// <summary>Scenes the child leaves with a ready interstitial, and whether its card comes on the way out.</summary>
    public static TheoryData<string, bool> Leaving => new()
    {
        { "MainMenu", false },
        { "s3StopFrames", false },
        { "s8Hall", false },
        { "s10AirportOutdoor", false },
        { "s11AirportIndorPart1Entry", false },
        { "s2LivingRoom", true },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void No_card_follows_an_excluded_scene_and_one_follows_any_other(string scene, bool card)
    {
        using var game = new ServiceGame(settings: ServiceGame.QuickAds());
        game.Enter(scene);
        game.WaitForInterstitial();
        var shown = CountShown();
        Assert.True(game.Play(scene).Finished);

        // Ends on either outcome, so a card that fails to come is reported by the check below and
        // not by a timeout.
        game.Game.RunUntil(() => game.Scene != scene || game.Card is not null, 30, "the way out of " + scene);
        if (card)
        {
            Assert.NotNull(game.Card);
            game.Tap(game.Card!.CloseButton!);
        }
        game.Game.RunUntil(() => game.Scene != scene && game.Engine.Scenes.ActiveScene.IsLive, 30, "the next scene");
        // The count is read only after the new scene has settled, so a card that came late would
        // be counted too.
        game.Settle();
        Assert.Equal(card ? 1 : 0, shown());
        // The ad is still unused, so it was the scene that kept the card away and not a lack of
        // ads.
        if (!card) Assert.True(AdsManager.IsInterstitialReady(), "one was ready all along");
        Assert.Empty(game.Errors);
    }
}
