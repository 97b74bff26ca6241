/*
 * Checks which scenes show the banner strip, where it sits and when it goes. Each test enters a
 * scene, waits until the banner has loaded and only then asks whether it shows, since a loaded
 * banner may still be kept off the screen.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.ADS.Core;
using Vorn.Services.Platform;
using Xunit;

namespace Dromble.Tests.Game.Services;

public class BannerFlowTests
{
    /// <summary>
    /// The pattern is also false while there is no banner view, so the wait can begin before one is
    /// made.
    /// </summary>
    private static void WaitForBanner(ServiceGame game) =>
        game.Game.RunUntil(() => AdsManager.bannerView is { IsReady: true }, 15, "the test banner to load");

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("s4ChoosingScreen", true)]
    [InlineData("s5FindThings", true)]
    [InlineData("LevelMap", false)]
    [InlineData("s6ThingsSorting", false)]
    public void The_strip_comes_up_once_loaded_on_the_scenes_that_allow_it(string scene, bool shows)
    {
        using var game = new ServiceGame(settings: ServiceGame.QuickAds());
        game.Enter(scene);
        WaitForBanner(game);
        // Gives the strip time to come up, also on the scenes where it must not.
        game.Game.Run(0.5f);
        Assert.Equal(scene, game.Scene);
        Assert.Equal(shows, game.BannerShows);
        Assert.Equal(shows, AdsManager.GetBannerVisible());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void It_sits_at_the_bottom_centre_of_the_main_menu_goes_while_the_screen_fades_and_stays_off_the_map()
    {
        using var game = new ServiceGame(1680, 720);
        game.Enter("MainMenu");
        WaitForBanner(game);
        game.Game.RunUntil(() => game.BannerShows, 2, "the strip on the main menu");
        var strip = RectTransform.Of(((SimulatedBanner)AdsManager.bannerView!).Strip!.Transform);
        Canvas.ForceUpdateCanvases();
        var corners = strip.GetWorldCorners();
        // Corners 0 and 2 are opposite, so their mean is the centre: 1680 / 2 = 840.
        Assert.Equal(840, (corners[0].X + corners[2].X) / 2, 1);
        Assert.Equal(0, corners[0].Y, 1);

        var duringFades = 0;
        // Added before the play-through so that each frame of its fades is counted.
        game.Engine.AddFrameHook(_ => duringFades += ServiceFade.IsOverlayActive && game.BannerShows ? 1 : 0);
        Assert.True(game.Play("MainMenu").Finished);
        game.WaitFor("LevelMap");
        game.Game.Run(2);
        Assert.False(game.BannerShows);

        Assert.Equal(0, duringFades);
        Assert.Empty(game.Errors);
    }
}
