using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.UI;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players;
using Vorn;

namespace Dromble.Tests.Game.Shell;

/// <summary>
/// The game booted headless through its boot scene into a chosen first scene, with stand-ins for the stages
/// that are not built yet, so that every button has somewhere to lead.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    public ShellGame(string first = "MainMenu", int width = 1280, int height = 720, Action<Headless>? before = null, bool rasterize = false)
    {
        Game = new Headless(StandIns.Catalog(), width, height, rasterize: rasterize);
        Game.Engine.Resources.Register(VornSettings.ResourceName, new VornSettingsData { first_scene_name = first });
        before?.Invoke(Game);
        DrombleGame.Start(Game.Engine);
        // Pictures are made off the main thread in wall time, however fast the clock is stepped.
        if (rasterize) Game.RunUntilInWallTime(() => Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name == first, $"scene {first}", 90);
        WaitFor(first);
    }

    public Headless Game { get; }
    public GameEngine Engine => Game.Engine;
    public string Scene => Engine.Scenes.ActiveScene.Name;

    /// <summary>Steps until the scene is live and the fade in front of it has gone.</summary>
    public void WaitFor(string scene, float timeout = 20) => Game.WaitFor(scene, timeout);

    public void Settle() => Game.Settle(10);

    /// <summary>The object of that name in the active scene, inactive ones included.</summary>
    public GameObject Find(string name) =>
        Helpers.Find(name) ?? throw new InvalidOperationException($"There is no object \"{name}\".");

    /// <summary>Where an object's picture is on the screen: the centre of its rectangle, or its position.</summary>
    public Vector2 ScreenOf(GameObject o)
    {
        if (o.Transform is RectTransform rt)
        {
            var corners = rt.GetWorldCorners();
            var centre = (corners[0] + corners[2]) / 2;
            return rt.Canvas is { RenderMode: RenderMode.WorldSpace } ? Game.ToScreen(centre) : centre;
        }
        return Game.ToScreen(o.Transform.Position2);
    }

    public void Tap(string name) => Game.Tap(ScreenOf(Find(name)));

    public IEnumerable<string> Errors => Game.Errors;

    public bool Logged(string text) => Game.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
