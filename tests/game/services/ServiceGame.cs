using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Players;
using Vorn;
using Vorn.Services;
using Vorn.Services.Platform;

namespace Dromble.Tests.Game.Services;

/// <summary>
/// The whole game headless on a simulated phone that is online, with the shipped service settings, a data folder
/// of its own and an empty stand-in for every scene not built yet. The test drives it with the pointer only.
/// </summary>
internal sealed class ServiceGame : IDisposable
{
    public ServiceGame(int width = 1280, int height = 720, string language = "English", Action<GameEngine>? before = null, ServiceSettings? settings = null)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "dromble-phone-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        var phone = new PlatformProfile { Kind = PlatformKind.Android, SystemLanguage = language, InternetReachable = true, DataPath = DataPath };
        Game = new Headless(StandIns.Catalog(), width, height, platform: phone);
        if (settings is not null) Engine.Resources.Register(ServiceSettings.ResourceName, settings);
        before?.Invoke(Engine);
    }

    /// <summary>The shipped settings with the test ads made and loaded within a second of launch and no pacing,
    /// for flows that begin in a stage that would move on by itself while the shipped delays ran.</summary>
    public static ServiceSettings QuickAds()
    {
        var settings = new ServiceSettings { ads_start_delay = 0.2f, simulated_ad_load_seconds = 0.3f, simulated_interstitial_interval = 0 };
        return settings;
    }

    public Headless Game { get; }
    public GameEngine Engine => Game.Engine;
    public string DataPath { get; }
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public SimulatedAds Ads => (SimulatedAds)(AdsManager.current ?? throw new InvalidOperationException("The ads manager is not made yet."));

    /// <summary>The card of a fullscreen test ad on the screen now, or none.</summary>
    public TestAdCard? Card => AdsManager.current is SimulatedAds ads ? ads.Card : null;

    /// <summary>The banner strip is up on the screen.</summary>
    public bool BannerShows => AdsManager.bannerView is SimulatedBanner { Active: true, Strip.ActiveInHierarchy: true };

    /// <summary>Boots the game and plays the scene's scripted player through; the boot goes straight to its scene.</summary>
    public PlayerRun Play(string scene) =>
        Game.Play(ScriptedPlayers.For(scene) ?? throw new InvalidOperationException("Nobody plays " + scene + "."));

    /// <summary>Boots into a scene and stops at its first live frame.</summary>
    public void Enter(string scene) => Game.Enter(scene);

    public void WaitFor(string scene, float timeout = 20) => Game.WaitFor(scene, timeout);

    public void Settle() => Game.Settle();

    /// <summary>Steps until an interstitial could be shown at once, as it can some seconds after launch.</summary>
    public void WaitForInterstitial() => Game.RunUntil(AdsManager.IsInterstitialReady, 40, "a test interstitial to be ready");

    /// <summary>Presses the middle of a control on a screen-space canvas.</summary>
    public void Tap(Component control)
    {
        Canvas.ForceUpdateCanvases();
        var corners = RectTransform.Of(control).GetWorldCorners();
        Game.Tap((corners[0] + corners[2]) / 2);
    }

    public T Find<T>(string name) where T : Component =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(c => c.GameObject.Name == name)
        ?? throw new InvalidOperationException("No " + typeof(T).Name + " on an object named " + name + ".");

    public IEnumerable<string> Lines => Game.Log.Entries.Select(e => e.Message);
    public bool Logged(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));
    public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));
    public IEnumerable<string> Errors => Game.Errors;

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
    }
}
