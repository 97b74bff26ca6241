using Dromble.Engine;
using Vorn;
using Vorn.SceneManagement;
using Xunit;

namespace Dromble.Tests.Framework.Runtime;

public class OfferTests
{
    private sealed class Asked : ISceneOffer
    {
        public readonly List<string> Log;
        private readonly int order;
        private readonly OfferReply reply;

        public Asked(List<string> log, int order, OfferReply reply = OfferReply.Skipped)
        {
            Log = log;
            this.order = order;
            this.reply = reply;
        }

        public int priority => order;
        public bool IsEmpty() => false;
        public bool IsValid() => true;
        public IReadOnlyCollection<string>? ScenesList() => null;
        public string? OfferScene() => null;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            Log.Add(order + ":" + current_scene + ">" + target_scene);
            if (reply == OfferReply.ShownNoAds) SceneLoaderBase.SetTargetScene("RateMeScene");
            return reply;
        }
    }

    /// <summary>Redirects a change away from the main menu to the rate scene.</summary>
    private sealed class RatePrompt : SceneOfferBase
    {
        public override int priority => 50;
        public override string OfferScene() => "RateMeScene";
        public override IReadOnlyCollection<string> ScenesList() => new[] { "MainMenu" };
    }

    /// <summary>Offers that need the network are asked only when the device is online.</summary>
    private static PlatformProfile Online() => new() { InternetReachable = true };

    [Theory]
    [InlineData(PlatformKind.Editor, true)]
    [InlineData(PlatformKind.Desktop, false)]
    public void An_offer_whose_scene_is_missing_is_empty_and_only_the_editor_reports_it(PlatformKind kind, bool reported)
    {
        using var host = new VornHost(boot: false, platform: new PlatformProfile { Kind = kind });
        var offer = new MissingScene();
        Assert.True(offer.IsEmpty());
        Assert.Equal(reported, host.Game.Errors.Contains("MissingScene: scene NoSuchScene in build not found and offer logic is disabled."));
        Assert.Equal(reported ? 1 : 0, host.Game.Errors.Count());
    }

    private sealed class MissingScene : SceneOfferBase
    {
        public override int priority => 0;
        public override string OfferScene() => "NoSuchScene";
        public override IReadOnlyCollection<string> ScenesList() => new[] { "MainMenu" };
    }

    [Fact]
    public void Offers_are_asked_from_the_highest_priority_and_a_redirect_ends_the_walk()
    {
        using var host = VornHost.Booted(Online());
        var log = new List<string>();
        SceneLoaderBase.AddOffer(new Asked(log, 80));
        SceneLoaderBase.AddOffer(new Asked(log, -300));
        SceneLoaderBase.AddOffer(new Asked(log, 50, OfferReply.ShownNoAds));
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        Assert.Equal(new[] { "80:MainMenu>LevelMap", "50:MainMenu>LevelMap" }, log);
        Assert.Equal("RateMeScene", host.Scene);
        Assert.Equal("LevelMap", SceneLoaderBase.GetSuspendedSceneName());
        Assert.Equal("MainMenu", SceneLoaderBase.GetPreviousSceneName());
    }

    [Fact]
    public void A_redirecting_offer_resumes_the_requested_change_when_it_completes()
    {
        using var host = VornHost.Booted(Online());
        var prompt = new RatePrompt();
        SceneLoaderBase.AddOffer(prompt);
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        Assert.Equal("RateMeScene", host.Scene);

        prompt.OnComplete();
        host.Settle();
        Assert.Equal("LevelMap", host.Scene);
        Assert.Equal("MainMenu", SceneLoaderBase.GetPreviousSceneName());

        SceneLoader.SwitchToScene(Scenes.MainMenu);
        host.Settle();
        SceneLoader.SwitchToScene(Scenes.Final);
        host.Settle();
        Assert.Equal("Final", host.Scene);

        host.Game.Run(66);
        SceneLoader.SwitchToScene(Scenes.MainMenu);
        host.Settle();
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        Assert.Equal("RateMeScene", host.Scene);
    }

    [Fact]
    public void Without_internet_or_on_a_change_to_the_same_scene_the_offer_does_not_fire()
    {
        using var offline = VornHost.Booted();
        SceneLoaderBase.AddOffer(new RatePrompt());
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        offline.Settle();
        Assert.Equal("LevelMap", offline.Scene);

        using var online = VornHost.Booted(Online());
        SceneLoaderBase.AddOffer(new RatePrompt());
        SceneLoader.SwitchToScene(Scenes.MainMenu);
        online.Settle();
        Assert.Equal("MainMenu", online.Scene);
    }

    [Fact]
    public void Completing_an_offer_with_nothing_suspended_is_refused_as_a_change_to_no_scene()
    {
        using var host = VornHost.Booted(Online());
        new RatePrompt().OnComplete();
        Assert.Contains(VornHost.Tag + "Switch to Null scene is impossible!", host.Errors);
    }

    [Fact]
    public void The_sleepless_offer_keeps_the_screen_awake_on_its_scenes_only()
    {
        using var host = VornHost.Booted(Online());
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        Assert.Equal(SleeplessSceneBaseOffer.NeverSleep, Screen.SleepTimeout);
        SceneLoader.SwitchToScene(Scenes.Final);
        host.Settle();
        Assert.Equal(SleeplessSceneBaseOffer.SleepSeconds, Screen.SleepTimeout);
        Assert.Equal(33, new SleeplessSceneOffer().ScenesList().Count);
    }

    [Fact]
    public void An_offer_that_throws_is_logged_and_the_walk_goes_on()
    {
        using var host = VornHost.Booted(Online());
        var log = new List<string>();
        SceneLoaderBase.AddOffer(new Asked(log, 10));
        SceneLoaderBase.AddOffer(new Throws());
        SceneLoader.SwitchToScene(Scenes.LevelMap);
        host.Settle();
        Assert.Single(log);
        Assert.Contains(host.Errors, e => e.StartsWith(VornHost.Tag + "offer InvalidOperationException", StringComparison.Ordinal));
        Assert.Equal("LevelMap", host.Scene);
    }

    private sealed class Throws : ISceneOffer
    {
        public int priority => 60;
        public bool IsEmpty() => false;
        public bool IsValid() => true;
        public IReadOnlyCollection<string>? ScenesList() => null;
        public string? OfferScene() => null;
        public OfferReply TryShow(string current_scene, string target_scene) => throw new InvalidOperationException("offer broke");
    }
}
