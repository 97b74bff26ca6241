using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Players;
using Vorn;
using Vorn.SceneManagement;
using Vorn.Services;
using Vorn.Services.Platform;

namespace Dromble.Tests.Framework.Services;

/// <summary>
/// A windowless game with the framework and its services started on a platform, stand-in scenes for the stages
/// the services care about, the real rate-prompt scene, a data folder of its own and the ADS lines switched on.
/// </summary>
internal sealed class ServicesHost : IDisposable
{
    public static readonly string[] StandIns =
    {
        "MainMenu", "s4ChoosingScreen", "s5FindThings", "s6ThingsSorting", "s8Hall", "s9Entrance", "s10AirportOutdoor", "LevelMap", "Final",
    };

    public ServicesHost(PlatformKind platform = PlatformKind.Android, ServiceSettings? settings = null, bool boot = true, bool online = true,
        Action<ServicesHost>? beforeBoot = null, int seed = 1, string language = "English")
    {
        DataPath = Path.Combine(Path.GetTempPath(), "dromble-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        var catalog = new SceneCatalog().Add(InitScene.Name, InitScene.Build);
        foreach (var name in StandIns) catalog.Add(name, s => new GameObject(s.Name + " marker"));
        catalog.Add(RateMePlugin.RateMeScene.Name, RateMePlugin.RateMeScene.Build);
        Game = new Headless(catalog, seed: seed, platform: new PlatformProfile { Kind = platform, SystemLanguage = language, InternetReachable = online, DataPath = DataPath });
        Engine.Resources.Register(VornSettings.ResourceName, new VornSettingsData { first_scene_name = "MainMenu" });
        Engine.Resources.Register(ServiceSettings.ResourceName, settings ?? FastSettings());
        Sequence = VornServices.AddTo(Engine, VornStartup.Sequence(Engine));
        beforeBoot?.Invoke(this);
        if (!boot) return;
        Sequence.Run(Engine, InitScene.Name);
        Vorn.Utility.VornDebugExtensions.SetEnabled(Vorn.Utility.VornDebug.ADS, true);
        Game.RunUntil(() => Scene == "MainMenu", 10, "the main menu");
        Settle();
    }

    /// <summary>The shipped settings with a quick start: ads made after half a second, ready a second later,
    /// and three seconds between interstitials.</summary>
    public static ServiceSettings FastSettings() => new()
    {
        ads_start_delay = 0.5f,
        simulated_ad_load_seconds = 1,
        simulated_interstitial_interval = 3,
        simulated_reward_seconds = 2,
    };

    public Headless Game { get; }
    public GameEngine Engine => Game.Engine;
    public StartupSequence Sequence { get; }
    public string DataPath { get; }
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public IEnumerable<string> Lines => Game.Log.Entries.Select(e => e.Message);
    public IEnumerable<string> Errors => Game.Errors;
    public IEnumerable<string> Warnings => Game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);
    public bool Logged(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public SimulatedAds Ads => (SimulatedAds)(AdsManager.current ?? throw new InvalidOperationException("The ads manager is not made yet."));

    /// <summary>Steps until the ads manager exists and interstitial and rewarded ads are ready.</summary>
    public void WaitForAds() =>
        Game.RunUntil(() => AdsManager.current is not null && AdsManager.IsInterstitialReady() && AdsManager.IsRewardedReady(), 10, "the test ads to load");

    /// <summary>Switches scene and steps until the change and its fade are over.</summary>
    public void Switch(string target)
    {
        SceneLoaderBase.SwitchToScene(target);
        Settle();
    }

    public void Settle(float timeout = 15) =>
        Game.Settle(timeout);

    /// <summary>Taps the middle of a user-interface rectangle.</summary>
    public void Tap(Component target)
    {
        Canvas.ForceUpdateCanvases();
        var rt = RectTransform.Of(target);
        Game.Tap(rt.TransformPoint(rt.Rect.Center));
    }

    public T Find<T>(string name) where T : class =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(c => c is Component k && k.GameObject.Name == name)
        ?? throw new InvalidOperationException("No " + typeof(T).Name + " on an object named " + name + ".");

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
    }
}
