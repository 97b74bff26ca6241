/*
 * Drives the hidden service menu as a tester would: quick taps in a screen corner, a PIN gate,
 * then the menu with its switches, buttons and ad page. AtMainMenu sets up the trigger, TapCorner
 * and EnterPin perform the gestures, and assertions look for scene names, named controls and text.
 * Opening and closing the menu also changes state elsewhere, such as the pacing of interstitials.
 * The last test covers clearing saved data and the test overlay, without the menu being open.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Vorn;
using Vorn.ADS.Core;
using Vorn.Services.Kit;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class HiddenMenuTests
{
    /// <summary>
    /// The PIN that default settings accept; a test that configures another one uses this as the
    /// wrong entry.
    /// </summary>
    private const string Pin = "8204";

    /// <summary>The main menu stand-in with the hidden trigger in its top-right corner.</summary>
    private static (ServicesHost Host, HiddenInformation Trigger) AtMainMenu(Dromble.Engine.PlatformKind platform = Dromble.Engine.PlatformKind.Android)
    {
        var host = new ServicesHost(platform);
        var canvas = ServiceKit.Canvas("Menu canvas", 0, persistent: false);
        var trigger = HiddenInformation.AddCornerTrigger(canvas);
        host.Game.Step();
        return (host, trigger);
    }

    private static void TapCorner(ServicesHost host, int times)
    {
        // The point lies just inside the top-right corner, with y growing upwards; the trigger has
        // to cover it.
        for (var i = 0; i < times; i++) host.Game.Tap(new Vector2(1270, 710));
        host.Game.Step();
    }

    private static void EnterPin(ServicesHost host, string pin)
    {
        host.Game.Step();
        // The field is expected to hold exactly the digits typed here, so it must be empty
        // beforehand. After a wrong PIN, tests need to clear it first.
        var field = GameObject.FindObjectOfType<InputField>()!;
        foreach (var digit in pin) host.Tap(host.Find<Button>("Button " + digit));
        Assert.Equal(pin, field.Text);
        host.Tap(host.Find<Button>("Button Enter"));
    }

    [Fact]
    public void Five_taps_do_nothing_the_sixth_within_eight_seconds_opens_the_gate_and_later_taps_count_again()
    {
        var (host, trigger) = AtMainMenu();
        using var _ = host;
        TapCorner(host, 5);
        Assert.Equal("MainMenu", host.Scene);
        // Waiting past the window sets the count back to 0. Without that, the first of the next
        // five taps would be the sixth and open the gate too early.
        host.Game.Run(HiddenInformation.CountWindow + 0.5f);
        Assert.Equal(0, trigger.clicksInRow);
        TapCorner(host, 5);
        Assert.Equal("MainMenu", host.Scene);
        TapCorner(host, 1);
        Assert.Equal(HiddenInformation.SceneName, host.Scene);
        Assert.NotNull(GameObject.Find("AccessGate"));
    }

    [Fact]
    public void On_the_editor_platform_the_fourth_tap_opens_the_menu_itself_without_a_pin()
    {
        var (host, _) = AtMainMenu(Dromble.Engine.PlatformKind.Editor);
        using var __ = host;
        // The constant has to be exceeded, not just reached: this many taps still leave the main
        // menu in place, and one more opens the menu.
        TapCorner(host, HiddenInformation.TapsToOpenInEditor);
        Assert.Equal("MainMenu", host.Scene);
        TapCorner(host, 1);
        // The menu needs several frames to open, so the checks wait for them.
        host.Game.Steps(8);
        Assert.Equal(HiddenInformation.SceneName, host.Scene);
        Assert.Null(GameObject.Find("AccessGate"));
        Assert.True(HiddenInformation.isOpened);
        Assert.True(Vorn.Utils.isEditor);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_wrong_pin_is_ignored_the_right_one_opens_the_menu_and_is_never_logged()
    {
        var (host, _) = AtMainMenu();
        using var __ = host;
        TapCorner(host, 6);
        EnterPin(host, "1111");
        Assert.NotNull(GameObject.Find("AccessGate"));
        // The rejected digits are still in the field, so they are cleared before the right ones
        // are typed.
        host.Tap(host.Find<Button>("Button C"));
        EnterPin(host, Pin);
        host.Game.Steps(8);
        Assert.Null(GameObject.Find("AccessGate"));
        Assert.True(HiddenInformation.isOpened);
        // This searches the whole log, so printing the typed text anywhere on the way in would
        // fail the test.
        Assert.DoesNotContain(host.Lines, l => l.Contains(Pin, StringComparison.Ordinal));
        // Controls are found by their kind followed by their label, so renaming a label breaks the
        // lookup.
        foreach (var label in new[] { "Rate app", "Clear data", "Close", "Interstitial", "Rewarded", "Ad Left" })
            Assert.NotNull(host.Find<Button>("Button " + label));
        foreach (var label in new[] { "Test Helper", "Debug Vorn", "Enable Music", "Unlock progress", "Debug Ads", "Banner", "Ad Bot|Top" })
            Assert.NotNull(host.Find<Toggle>("Switch " + label));
        host.Tap(host.Find<Toggle>("Switch Unlock progress"));
        Assert.True(VornSettings.isUnlockedProgress);
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value.Contains("Rate Me after: <b>s5FindThings s10AirportOutdoor </b>"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_pin_is_a_setting_and_cancel_returns_to_the_scene_of_the_taps()
    {
        var settings = ServicesHost.FastSettings();
        // With another PIN configured, the default one must be refused, which proves the setting
        // replaces it rather than adding to it.
        settings.hidden_menu_pin = "5555";
        using var host = new ServicesHost(settings: settings);
        HiddenInformation.ShowAccessWindow();
        host.Game.Step();
        EnterPin(host, Pin);
        Assert.NotNull(GameObject.Find("AccessGate"));
        host.Tap(host.Find<Button>("Button Cancel"));
        host.Game.RunUntil(() => host.Scene == "MainMenu", 3, "the main menu");
    }

    [Fact]
    public void The_page_scrolls_its_ads_page_shows_test_ads_at_once_and_closing_restores_the_pacing()
    {
        var (host, _) = AtMainMenu();
        using var __ = host;
        host.WaitForAds();
        // The normal interval is read before opening, because the open menu sets it to 0 so that
        // test ads come without waiting. The last assertion compares against this value.
        var interval = host.Ads.InterstitialInterval;
        TapCorner(host, 6);
        EnterPin(host, Pin);
        host.Game.Steps(8);
        Assert.Equal(0, host.Ads.InterstitialInterval);

        var scroll = GameObject.FindObjectOfType<ScrollRect>()!;
        var window = RectTransform.Of(scroll);
        // Scrolling needs a page taller than its window; otherwise the drag below would prove
        // nothing.
        Assert.True(scroll.Content!.Size.Y > window.Size.Y, "the page is taller than the screen");
        var centre = window.TransformPoint(window.Rect.Center);
        // Dragging up by 300 moves the page towards its end, so the normalised position falls from
        // 1, the top. It is then put back to 1 so that the buttons can be tapped.
        host.Game.Drag(centre, centre + new Vector2(0, 300));
        host.Game.Run(1);
        Assert.True(scroll.VerticalNormalizedPosition < 0.99f);
        scroll.VerticalNormalizedPosition = 1;
        host.Game.Step();

        host.Tap(host.Find<Button>("Button Rewarded"));
        Assert.True(AdsInterop.isFullscreenAdVisible);
        host.Game.Step();
        // The card is closed after one step, before the reward is earned, so the page reports a
        // failure.
        host.Ads.Card!.Close();
        host.Game.Step();
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value == "Reward failed");

        host.Tap(host.Find<Button>("Button Close"));
        host.Game.RunUntil(() => host.Scene == "MainMenu", 3, "the main menu");
        Assert.Equal(interval, host.Ads.InterstitialInterval);
    }

    [Fact]
    public void A_failing_extension_is_reported_and_the_others_still_run()
    {
        var (host, _) = AtMainMenu();
        using var __ = host;
        // The extension throws when it is attached. The error must name its label, and a switch
        // from another extension must still appear.
        HiddenMenuRegistry.Add(HiddenMenuExtension.Utility, 50, (Action<Transform>)(_ => throw new InvalidOperationException("broken")), "Tests.Broken");
        HiddenInformation.ShowAccessWindow();
        host.Game.Step();
        EnterPin(host, Pin);
        host.Game.Steps(8);
        Assert.Contains(host.Errors, e => e.Contains("Hidden menu attach Utility extension failed. Target: Tests.Broken"));
        Assert.NotNull(host.Find<Toggle>("Switch Debug Ads"));
    }

    [Fact]
    public void Clear_data_deletes_every_saved_key_and_the_test_overlay_counts_fullscreen_ads()
    {
        var (host, _) = AtMainMenu();
        using var __ = host;
        Prefs.SetInt("RateMePlugin:closed", 2);
        Prefs.SetString("Language", "Russian");
        Vorn.HiddenWindow.ClearData();
        Assert.Empty(host.Engine.Prefs.All);

        var helper = TestHelper.Open();
        // Raising and lowering the flag counts as one fullscreen ad, so no real show is needed.
        AdsInterop.isFullscreenAdVisible = true;
        AdsInterop.isFullscreenAdVisible = false;
        host.Game.Run(1.1f);
        Assert.Contains("Inter count 1", helper.InfoText);
        Assert.Contains("Scene: <b>MainMenu</b>", helper.InfoText);
        helper.ChangeScale(TestHelper.ScaleStep);
        // One step up takes the time scale from 1 to 1.5, and the audio groups must then be set to
        // follow it.
        Assert.Equal(1.5f, Time.Scale);
        Assert.True(Vorn.Audio.AudioControllerBase.GetGroups().All(g => g.HandleTimeScale));
        TestHelper.Close();
        // Closing takes effect only after a step.
        host.Game.Step();
        Assert.False(TestHelper.Exists);
    }
}
