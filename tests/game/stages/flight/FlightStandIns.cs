using Dromble.Engine;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Flight;
using Vorn;

namespace Dromble.Tests.Game.Stages.Flight;

/// <summary>
/// The game's scenes with the flight among them, and, where the cockpit and the plane's check are not in the game,
/// scenes in their place that keep the cockpit's saved part as it does (part 1 leads out to the plane, part 2 back
/// to the flight, and leaving flips it), so that both halves of the flight can be reached the way a child reaches them.
/// </summary>
internal static class FlightStandIns
{
    public const string CockpitPartKey = "IS_PREFLIGHT_INSPECTION_SECOND_SCENE";

    public static SceneCatalog Catalog()
    {
        var catalog = DrombleGame.Catalog();
        if (!catalog.Contains(Scenes.s16BoardingFlightLanding.ToString()))
            catalog.Add(Scenes.s16BoardingFlightLanding.ToString(), BoardingFlightLandingScene.Build, BoardingFlightLandingScene.CameraSize);
        if (!catalog.Contains(Scenes.CockpitPreflightInspection.ToString()))
            catalog.Add(Scenes.CockpitPreflightInspection.ToString(), Cockpit, 5);
        if (!catalog.Contains(Scenes.PlanePreflightInspection.ToString()))
            catalog.Add(Scenes.PlanePreflightInspection.ToString(), PlaneCheck, 5);
        return catalog;
    }

    private static void Cockpit(Scene scene)
    {
        StageScaffold.Begin(Scenes.CockpitPreflightInspection, new StageCamera(5));
        var second = Prefs.GetInt(CockpitPartKey) == 1;
        new GameObject("Cockpit").AddComponent(new Leads
        {
            To = second ? Scenes.s16BoardingFlightLanding : Scenes.PlanePreflightInspection,
            OnLeave = () => Prefs.SetInt(CockpitPartKey, second ? 0 : 1),
        });
    }

    private static void PlaneCheck(Scene scene)
    {
        StageScaffold.Begin(Scenes.PlanePreflightInspection, new StageCamera(5));
        new GameObject("Plane check").AddComponent(new Leads { To = Scenes.CockpitPreflightInspection });
    }

    /// <summary>Leads on a second after it starts; whatever it must do on leaving it does when destroyed.</summary>
    public sealed class Leads : Component
    {
        public required Scenes To { get; init; }

        public Action? OnLeave { get; init; }

        protected override void Start() => StartRoutine(Go());

        protected override void OnDestroy() => OnLeave?.Invoke();

        private IEnumerator<object?> Go()
        {
            yield return Wait.Seconds(1);
            SceneExit.To(To);
        }
    }
}
