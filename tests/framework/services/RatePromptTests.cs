/*
 * Plays the rate prompt through real scene changes, from the redirect to the saved counts. Host
 * starts a game and enters the find-things stage; LeaveFindThings then asks for the next scene and
 * settles, after which the active scene tells whether the prompt stepped in. Tests answer it by
 * tapping stars and buttons, and read the outcome from RateMeModule's static state, the saved
 * preferences, the log and the scene that follows.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using RateMePlugin;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Services;

public class RatePromptTests
{
    /// <summary>
    /// Running the game this long after a showing makes the next one due, so tests use it to rule
    /// the interval out as a reason for a missing prompt.
    /// </summary>
    public const float OfferInterval = SceneOfferBase.default_interval;

    /// <summary>A game without interstitials, so that only the prompt takes part in the scene changes.</summary>
    private static ServicesHost Host(PlatformKind platform = PlatformKind.Android, bool online = true)
    {
        var settings = ServicesHost.FastSettings();
        // FastSettings lets an interstitial come every 3 seconds, which would fall within these
        // tests; 10000 outlasts them.
        settings.simulated_interstitial_interval = 10000;
        var host = new ServicesHost(platform, settings, online: online);
        host.Switch("s5FindThings");
        return host;
    }

    /// <summary>
    /// Settling covers the redirect as well: afterwards the scene is RateMeScene if the prompt
    /// came, or the target if it did not.
    /// </summary>
    private static void LeaveFindThings(ServicesHost host, string target = "s6ThingsSorting")
    {
        SceneLoaderBase.SwitchToScene(target);
        host.Settle();
    }

    /// <summary>
    /// Find throws when the object is missing, so a prompt that never opened fails here with the
    /// star's name.
    /// </summary>
    private static StarScript Star(ServicesHost host, int number) => host.Find<StarScript>("Star " + number);

    [Fact]
    public void Leaving_the_find_things_stage_redirects_to_the_prompt_and_a_close_resumes_the_journey()
    {
        using var host = Host();
        LeaveFindThings(host);
        Assert.Equal("RateMeScene", host.Scene);
        Assert.Equal(DialogState.ShowWithScene, RateMeModule.dialogState);
        Assert.Equal("Do you enjoy the journey with the Drombles? Tap a star and tell us!", host.Find<Text>("Text").Value);

        // The close must lead to the scene asked for before the redirect, so the target has to
        // survive the detour.
        host.Tap(host.Find<Button>("Close"));
        host.Settle();
        Assert.Equal("s6ThingsSorting", host.Scene);
        Assert.Equal(1, Prefs.GetInt(RateMeModule.ClosedKey));
        Assert.Equal(DialogState.Hide, RateMeModule.dialogState);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_positive_star_rates_by_itself_after_a_second_and_the_prompt_never_comes_again()
    {
        using var host = Host();
        LeaveFindThings(host);
        // Star 4 lights the ones below it as well: 3 is lit, 5 stays dark.
        host.Tap(Star(host, 4));
        Assert.True(Star(host, 3).IsLit);
        Assert.False(Star(host, 5).IsLit);
        Assert.True(host.Find<Button>("Rate").Interactable);
        // Half a second is too short for the automatic rating, so nothing may be counted yet.
        host.Game.Run(0.5f);
        Assert.Equal(0, RateMeModule.countOfPositiveReview);

        // Rate is not tapped; the chosen star alone has to end the prompt. The loading check keeps
        // the wait going until the scene change is over.
        host.Game.RunUntil(() => host.Scene == "s6ThingsSorting" && !SceneLoaderBase.IsLoadingLevel(), 5, "the journey to go on");
        Assert.Equal("s6ThingsSorting", host.Scene);
        Assert.Equal(1, RateMeModule.countOfPositiveReview);
        Assert.True(host.Logged("Simulated review sheet"));

        // With the interval run out, only the saved rating can hold the prompt back, which the
        // warning about display limits confirms.
        host.Game.Run(OfferInterval);
        host.Switch("s5FindThings");
        LeaveFindThings(host);
        Assert.Equal("s6ThingsSorting", host.Scene);
        Assert.Contains("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits.", host.Warnings);
    }

    [Fact]
    public void A_positive_star_then_a_close_counts_as_a_rating_and_a_negative_one_waits_for_the_button()
    {
        using var host = Host();
        LeaveFindThings(host);
        host.Tap(Star(host, 5));
        host.Tap(host.Find<Button>("Close"));
        host.Settle();
        // Closing after a positive star adds to the positive count and leaves the close count at
        // 0.
        Assert.Equal((1, 0), (RateMeModule.countOfPositiveReview, RateMeModule.countOfCloseDialog));

        using var second = Host();
        LeaveFindThings(second);
        second.Tap(Star(second, 2));
        // Two seconds would be enough for a positive star to rate by itself; star 2 must still be
        // waiting.
        second.Game.Run(2);
        Assert.Equal("RateMeScene", second.Scene);
        second.Tap(second.Find<Button>("Rate"));
        second.Settle();
        Assert.Equal(1, RateMeModule.countOfNegativeReview);
        Assert.Equal("s6ThingsSorting", second.Scene);
    }

    /// <summary>
    /// Each row sits at a limit: two closes still allow the prompt and three do not, one negative
    /// rating allows it and two do not, and a single positive one ends it.
    /// </summary>
    [Theory]
    [InlineData(RateMeModule.ClosedKey, 2, true)]
    [InlineData(RateMeModule.ClosedKey, 3, false)]
    [InlineData(RateMeModule.NegativeKey, 1, true)]
    [InlineData(RateMeModule.NegativeKey, 2, false)]
    [InlineData(RateMeModule.PositiveKey, 1, false)]
    public void The_saved_counts_decide_whether_the_prompt_may_come(string key, int count, bool comes)
    {
        var settings = ServicesHost.FastSettings();
        settings.simulated_interstitial_interval = 10000;
        // The count is written before the startup sequence runs, as if an earlier session had left
        // it.
        using var host = new ServicesHost(settings: settings, beforeBoot: h => h.Engine.Prefs.SetInt(key, count));
        host.Switch("s5FindThings");
        LeaveFindThings(host);
        Assert.Equal(comes ? "RateMeScene" : "s6ThingsSorting", host.Scene);
    }

    [Fact]
    public void The_prompt_keeps_65_seconds_between_two_showings_and_comes_after_the_airport_forecourt_too()
    {
        using var host = Host();
        LeaveFindThings(host);
        host.Tap(host.Find<Button>("Close"));
        host.Settle();
        // Leaving the forecourt straight after the first showing comes too soon, so the map opens
        // directly.
        host.Switch("s10AirportOutdoor");
        host.Switch("LevelMap");
        Assert.Equal("LevelMap", host.Scene);

        // The same way out, now with the interval over, leads to the prompt. It is not closed
        // here, so the scene stays RateMeScene.
        host.Game.Run(OfferInterval);
        host.Switch("s10AirportOutdoor");
        SceneLoaderBase.SwitchToScene("LevelMap");
        host.Settle();
        Assert.Equal("RateMeScene", host.Scene);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, true)]
    [InlineData(PlatformKind.Android, false)]
    public void Neither_the_desktop_nor_an_offline_device_shows_the_prompt(PlatformKind platform, bool online)
    {
        using var host = Host(platform, online);
        LeaveFindThings(host);
        Assert.Equal("s6ThingsSorting", host.Scene);
        // The desktop's offer is empty from the start. The offline Android offer is not empty, yet
        // the scene change still passes it by.
        Assert.Equal(platform == PlatformKind.Desktop, new RateMeOffer().IsEmpty());
    }

    [Fact]
    public void The_voice_falls_back_to_English_and_missing_words_are_reported()
    {
        // The inner host is disposed before the German one is built, so the two languages do not
        // overlap.
        using (new ServicesHost(boot: false, language: "Russian"))
        {
            Assert.StartsWith("Вам нравится", RateMeResources.GetLocalisedText());
            Assert.Equal("rateme_Russian", RateMeResources.GetLocalisedAudio()!.Name);
        }
        using var host = new ServicesHost(boot: false, language: "German");
        Assert.StartsWith("Do you enjoy", RateMeResources.GetLocalisedText());
        Assert.Equal("rateme_English", RateMeResources.GetLocalisedAudio()!.Name);
        // Only the missing sound is checked for an error here; the text changes to English as
        // well.
        Assert.Contains("Sound rateme_German not found in Resources/RateMeModuleRes/ directory.", host.Errors);
    }
}
