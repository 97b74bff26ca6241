/*
 * Follows the rating prompt that comes between the bedroom and the hub: how it looks and sounds,
 * how it is closed or answered, and what keeps it away. The tests play the bedroom through its
 * scripted player and then wait for the prompt or the hub. Where no prompt may come, a frame hook
 * watches the active scene the whole way, so even a short visit is noticed. Saved counts and the
 * time since the last offer can each hold the prompt back, and the tests keep these two causes
 * apart.
 */
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game.Stages.Home;
using RateMePlugin;
using Vorn;
using Vorn.ADS.Core;
using Xunit;

namespace Dromble.Tests.Game.Services;

public class RatePromptFlowTests
{
    private const string Prompt = RateMeScene.Name;
    private const string Hub = "s4ChoosingScreen";

    /// <summary>Plays the bedroom through, from the list to the finish panel's button.</summary>
    private static void FindThings(ServiceGame game) => Assert.True(game.Play("s5FindThings").Finished);

    /// <summary>Steps on to the hub, closing a test card on the way should one come.</summary>
    private static void OnToTheHub(ServiceGame game)
    {
        // A card holds the scene change until it is closed, so waiting for the hub alone could run
        // out of time.
        game.Game.RunUntil(() => game.Scene == Hub || game.Card is not null, 20, "the way to the hub");
        if (game.Card is { } card) game.Tap(card.CloseButton!);
        game.WaitFor(Hub);
    }

    /// <summary>
    /// Corners 0 and 2 are the lower left and the upper right. Touching the screen's edge still
    /// counts as inside.
    /// </summary>
    private static bool Inside(ServiceGame game, Component c)
    {
        Canvas.ForceUpdateCanvases();
        var corners = RectTransform.Of(c).GetWorldCorners();
        return corners[0].X >= 0 && corners[0].Y >= 0 && corners[2].X <= game.Engine.Screen.Width && corners[2].Y <= game.Engine.Screen.Height;
    }

    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Russian", 1024, 768)]
    [InlineData("English", 1680, 720)]
    public void After_the_bedroom_the_prompt_asks_in_words_and_voice_and_a_close_leads_on_to_the_hub_with_no_ad(string language, int width, int height)
    {
        using var game = new ServiceGame(width, height, language);
        var spoken = new List<string>();
        // Heard on the prompt's screen at any moment from its first frame on.
        game.Engine.AddFrameHook(e =>
        {
            // Set up before the bedroom is played, because the voice may start with the prompt's
            // first frame. The clip is added again on each frame it sounds, so only an empty list
            // has a meaning.
            if (e.Scenes.ActiveScene.Name != Prompt) return;
            if (RateMeResources.GetLocalisedAudio() is { } clip && AudioController.IsSoundPlaying(clip.Name, StreamGroup.VOICE)) spoken.Add(clip.Name);
        });
        var ads = 0;
        AdsInterop.OnFullscreenAdVisibilityChanged += visible => ads += visible ? 1 : 0;
        FindThings(game);
        game.WaitFor(Prompt);

        var words = game.Find<Text>("Text").Value;
        Assert.Equal(language == "English", words.StartsWith("Do you enjoy the journey", StringComparison.Ordinal));
        // Each language is tested both ways: English words must hold no Cyrillic letter, and
        // Russian ones must hold at least one. The range leaves out Ё and ё, but any other Russian
        // letter is enough.
        Assert.Equal(language == "Russian", words.Any(ch => ch is >= 'А' and <= 'я'));
        Assert.True(RateMeResources.TryGetLocalisedAudio(out var voice));
        Assert.True(voice!.Name.EndsWith(language), voice.Name);
        Assert.True(spoken.Count > 0, "the invitation is spoken");
        Assert.True(Inside(game, game.Find<Image>("Dialog")), "the card fits on the screen");
        Assert.False(game.BannerShows);

        // With an ad ready before the close, a count of zero means that it was held back, not that
        // there was none.
        game.WaitForInterstitial();
        game.Tap(game.Find<Button>("Close"));
        game.WaitFor(Hub);
        Assert.Equal(0, ads);
        Assert.Equal(1, RateMeModule.countOfCloseDialog);
        Assert.Equal(DialogState.Hide, RateMeModule.dialogState);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Each row fills one saved count to its limit and leaves the others alone, so any one of them
    /// must be enough to stop the prompt.
    /// </summary>
    [Theory]
    [InlineData(RateMeModule.ClosedKey, 3)]
    [InlineData(RateMeModule.NegativeKey, 2)]
    [InlineData(RateMeModule.PositiveKey, 1)]
    public void Once_its_limits_are_reached_the_bedroom_leads_straight_on(string key, int count)
    {
        // The count is written before the game enters its first scene.
        using var game = new ServiceGame(before: e => e.Prefs.SetInt(key, count));
        var prompted = false;
        game.Engine.AddFrameHook(e => prompted |= e.Scenes.ActiveScene.Name == Prompt);
        FindThings(game);
        OnToTheHub(game);
        Assert.False(prompted);
        // The logged line shows that the limit was the cause.
        Assert.True(game.Logged("Rate me dialogue display limits exceeded. Clear Player prefs to reset limits."));
    }

    [Fact]
    public void A_good_star_rates_by_itself_the_journey_resumes_at_the_hub_and_the_prompt_never_comes_again()
    {
        using var game = new ServiceGame();
        FindThings(game);
        game.WaitFor(Prompt);
        // One tap on the fifth star also lights the first, and the hub follows with no further
        // tap.
        game.Tap(game.Find<StarScript>("Star 5"));
        Assert.True(game.Find<StarScript>("Star 1").IsLit);
        game.WaitFor(Hub);
        Assert.Equal(1, RateMeModule.countOfPositiveReview);

        // Waits out the offer interval, so that the good rating alone can be what keeps the prompt
        // away the second time.
        game.Game.Run(Vorn.SceneManagement.SceneOfferBase.default_interval);
        var prompted = false;
        game.Engine.AddFrameHook(e => prompted |= e.Scenes.ActiveScene.Name == Prompt);
        game.Game.TapWorld(ChoosingScreen.Instance!.buttonImages[0].Transform.Position2);
        game.Game.RunUntil(() => game.Scene == "s5FindThings" || game.Card is not null, 20, "the way into the bedroom");
        if (game.Card is { } card) game.Tap(card.CloseButton!);
        game.WaitFor("s5FindThings");
        FindThings(game);
        OnToTheHub(game);
        Assert.False(prompted);
    }

    [Fact]
    public void A_second_bedroom_within_the_offer_interval_asks_nothing()
    {
        using var game = new ServiceGame();
        FindThings(game);
        game.WaitFor(Prompt);
        game.Tap(game.Find<Button>("Close"));
        game.WaitFor(Hub);
        // The start of the interval that the second bedroom has to fit into.
        var closedAt = game.Engine.Clock.Time;

        var prompted = false;
        game.Engine.AddFrameHook(e => prompted |= e.Scenes.ActiveScene.Name == Prompt);
        game.Game.TapWorld(ChoosingScreen.Instance!.buttonImages[0].Transform.Position2);
        game.Game.RunUntil(() => game.Scene == "s5FindThings" || game.Card is not null, 20, "the way into the bedroom");
        if (game.Card is { } card) game.Tap(card.CloseButton!);
        game.WaitFor("s5FindThings");
        FindThings(game);
        // Guards the test's own premise: a slower play-through would outlast the interval, and the
        // checks below would no longer be about it.
        Assert.True(game.Engine.Clock.Time - closedAt < Vorn.SceneManagement.SceneOfferBase.default_interval, "the bedroom was played inside the interval");
        OnToTheHub(game);
        Assert.False(prompted);
        // Still the one close from the first visit.
        Assert.Equal(1, RateMeModule.countOfCloseDialog);
    }
}
