/*
 * Drives the hidden service menu from end to end, on several screen sizes: corner taps in the main
 * menu, the PIN gate, then the scrolling page and its buttons. TapCorner and ScrollTo send finger
 * input, while Box turns a control into screen-space bounds for both the scrolling and the layout
 * checks. The steps form one chain, so each relies on the scene and page position left by the step
 * before it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.ADS.Core;
using Xunit;

namespace Dromble.Tests.Game.Services;

public class ServiceMenuFlowTests
{
    private static Vector2 Corner(ServiceGame game) => new(game.Engine.Screen.Width - 20, game.Engine.Screen.Height - 20);

    /// <summary>
    /// Screen coordinates run upwards here, so the corner is the top right, 20 pixels in from both
    /// edges. The two extra steps let the game react before the caller looks at the scene.
    /// </summary>
    private static void TapCorner(ServiceGame game, int times)
    {
        for (var i = 0; i < times; i++) game.Game.Tap(Corner(game));
        game.Game.Steps(2);
    }

    private static (Vector2 Min, Vector2 Max) Box(Component c)
    {
        // Pending layout is applied first, since corners read before that could still describe the
        // previous arrangement. Corners 0 and 2 are diagonal opposites, which gives minimum and
        // maximum for a control that is not turned.
        Canvas.ForceUpdateCanvases();
        var corners = RectTransform.Of(c).GetWorldCorners();
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>Drags the page up, a finger's stroke at a time, until the control is inside its window.</summary>
    private static void ScrollTo(ServiceGame game, Component control)
    {
        var scroll = GameObject.FindObjectOfType<ScrollRect>()!;
        var (viewMin, viewMax) = Box(scroll);
        var centre = (viewMin + viewMax) / 2;
        for (var stroke = 0; stroke < 10; stroke++)
        {
            // The control is measured afresh before every stroke, as the page has moved; the
            // window stays put and is measured once. Only the vertical fit counts. A control below
            // the window needs an upward stroke of 250 pixels, one above it a downward stroke.
            var (min, max) = Box(control);
            if (min.Y >= viewMin.Y && max.Y <= viewMax.Y) return;
            var up = min.Y < viewMin.Y;
            game.Game.Drag(centre, centre + new Vector2(0, up ? 250 : -250), 15);
            // The page may glide on after the finger lifts, so it gets 0.8 seconds to settle
            // before the next measurement.
            game.Game.Run(0.8f);
        }
        throw new InvalidOperationException("Could not scroll to " + control.GameObject.Name + ".");
    }

    [Theory]
    [MemberData(nameof(Devices.ScreenSizes), MemberType = typeof(Devices))]
    public void Six_taps_in_the_main_menu_corner_and_the_pin_open_the_menu_whose_page_scrolls_and_whose_buttons_work(int width, int height)
    {
        using var game = new ServiceGame(width, height);
        game.Enter("MainMenu");
        game.WaitForInterstitial();
        // Five taps must leave the main menu in place and the sixth alone must open the menu,
        // which pins the count from both sides.
        TapCorner(game, 5);
        Assert.Equal("MainMenu", game.Scene);
        TapCorner(game, 1);
        game.Game.RunUntil(() => game.Scene == HiddenInformation.SceneName, 2, "the service menu's scene");

        var gate = game.Find<Image>("AccessGate");
        var (gateMin, gateMax) = Box(gate);
        Assert.True(gateMin.X >= 0 && gateMin.Y >= 0 && gateMax.X <= width && gateMax.Y <= height, "the PIN gate fits on the screen");
        Assert.True(game.BannerShows);
        Assert.True(gateMin.Y >= Box(((Vorn.Services.Platform.SimulatedBanner)AdsManager.bannerView!).Strip!.GetComponent<Image>()!).Max.Y, "the gate stands clear of the banner");
        foreach (var digit in "8204") game.Tap(game.Find<Button>("Button " + digit));
        game.Tap(game.Find<Button>("Button Enter"));
        game.Game.Steps(8);
        Assert.True(HiddenInformation.isOpened);

        var scroll = GameObject.FindObjectOfType<ScrollRect>()!;
        // Without content taller than its window the ScrollTo calls below would prove nothing
        // about scrolling.
        Assert.True(scroll.Content!.Size.Y > RectTransform.Of(scroll).Size.Y, "the page is longer than the screen");
        var info = GameObject.FindObjectsOfType<Text>().First(t => t.Value.Contains("Rate Me after"));
        Assert.True(Box(info).Max.X <= width && Box(info).Min.X >= 0, "the information text stays across the screen");

        var interstitial = game.Find<Button>("Button Interstitial");
        ScrollTo(game, interstitial);
        game.Tap(interstitial);
        game.Game.RunUntil(() => game.Card is not null, 2, "the test interstitial");
        // Closing the card must both clear the fullscreen flag and report the result on the page,
        // so the two are checked together.
        game.Tap(game.Card!.CloseButton!);
        game.Game.Steps(2);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value == "Completed");

        var rate = game.Find<Button>("Button Rate app");
        ScrollTo(game, rate);
        game.Tap(rate);
        // The please-wait card stands over the page until the sheet reports back and it has faded.
        game.Game.RunUntil(() => !WarningPanel.IsShown, 2, "the review sheet to finish");
        game.Game.Run(1);
        Assert.True(game.Logged("Simulated review sheet"));

        var close = game.Find<Button>("Button Close");
        ScrollTo(game, close);
        game.Tap(close);
        game.WaitFor("MainMenu");
        Assert.Empty(game.Errors);
    }
}
