using Dromble.Engine;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Dromble.Players;
using LevelMap;
using Vorn;

namespace Dromble.Tests.Game.Stages.Flight;

/// <summary>
/// The game with an empty stand-in for every scene not built yet, entered where the boarding leaves it: "Point" 1
/// and the cockpit's part chosen by its flag. Watches the voice lines as they start.
/// </summary>
internal sealed class FlightRooms : IDisposable
{
    public const string PointKey = "Point";

    public FlightRooms(string language = "English", int width = 1280, int height = 720, bool secondPart = false, bool rasterize = false)
    {
        Game = new Headless(StandIns.Catalog(), width, height, rasterize: rasterize, platform: new PlatformProfile { SystemLanguage = language });
        Game.Engine.AddFrameHook(_ => Listen());
        Prefs.SetInt(PointKey, 1);
        Prefs.SetInt(GameCockpitPreflightInspectionController.SecondSceneKey, secondPart ? 1 : 0);
        PlayerLevelMapData.MaxOpenedScenesLayer = Journey.Of(Scenes.s16BoardingFlightLanding).LayerId + 1;
    }

    public Headless Game { get; }

    /// <summary>Every voice line in the order it started, each start once.</summary>
    public List<string> Heard { get; } = new();

    private readonly HashSet<string> sounding = new();

    /// <summary>Loads the scene and steps its first frame, in which its controller starts.</summary>
    public void Enter(Scenes scene)
    {
        Game.Enter(scene.ToString());
        Game.Step();
    }

    public PlayerRun Play(IScriptedPlayer player) => Game.Play(player);

    private void Listen()
    {
        var now = AudioController.GetGroup(StreamGroup.VOICE).GetAllPlaying().Select(p => p.Clip()?.Name).OfType<string>().ToHashSet();
        foreach (var clip in now)
            if (!sounding.Contains(clip)) Heard.Add(clip);
        sounding.Clear();
        sounding.UnionWith(now);
    }

    public void Dispose() => Game.Dispose();
}
