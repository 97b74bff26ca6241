using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Players;
using Vorn;
using Vorn.SceneManagement;
using Vorn.Utility;

namespace Dromble.Tests.Framework.Runtime;

/// <summary>
/// A windowless game with the framework booted: the boot scene and a few plain scenes, the given settings and
/// every info line of the scene loader switched on, so tests can read the log as a tester would.
/// </summary>
public sealed class VornHost : IDisposable
{
    public static readonly string[] PlainScenes = { "MainMenu", "LevelMap", "Final", "RateMeScene", "s4ChoosingScreen" };

    public VornHost(VornSettingsData? settings = null, PlatformProfile? platform = null, bool boot = true, Action<SceneCatalog>? more = null)
    {
        var catalog = new SceneCatalog().Add(InitScene.Name, InitScene.Build);
        foreach (var name in PlainScenes) catalog.Add(name, s => new GameObject(s.Name + " marker"));
        more?.Invoke(catalog);
        Game = new Headless(catalog, platform: platform);
        Game.Engine.Resources.Register(VornSettings.ResourceName, settings ?? new VornSettingsData());
        VornDebugExtensions.SetEnabled(VornDebug.SceneLoader, true);
        Sequence = VornStartup.Sequence(Game.Engine);
        if (boot) Sequence.Run(Game.Engine, InitScene.Name);
    }

    /// <summary>A host booted through to the main menu, with the transition into it over.</summary>
    public static VornHost Booted(PlatformProfile? platform = null)
    {
        var host = new VornHost(platform: platform);
        host.WaitForFirstScene();
        return host;
    }

    public Headless Game { get; }
    public StartupSequence Sequence { get; }
    public GameEngine Engine => Game.Engine;

    public string Scene => Engine.Scenes.ActiveScene.Name;

    public IEnumerable<string> Lines => Game.Log.Entries.Select(e => e.Message);

    public IEnumerable<string> Errors => Game.Errors;

    public IEnumerable<string> Warnings => Game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public bool Logged(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Steps until the boot has reached the main menu and the transition into it has ended.</summary>
    public void WaitForFirstScene()
    {
        Game.RunUntil(() => Scene == "MainMenu", 5, "the first scene");
        Settle();
    }

    /// <summary>Steps until no transition is registered and the fade overlay has gone.</summary>
    public void Settle(float timeout = 10) =>
        Game.Settle(timeout);

    /// <summary>Taps the middle of a user-interface object as a finger would, once the canvases are laid out.</summary>
    public void TapOn(Component target)
    {
        Canvas.ForceUpdateCanvases();
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2;
        Game.Tap(middle);
    }

    public void Dispose() => Game.Dispose();

    public const string Tag = "Vorn SceneLoader ► ";
}
