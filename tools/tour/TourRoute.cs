using Dromble.Players;

namespace Dromble.Tools.Tour;

/// <summary>
/// Where the tour goes after each scene: on with the game through every scene it leads to, hub revisits
/// included, through the home chain to the level map and on from there along the journey, until the game comes
/// back to the map a second time; and the folder each visit's pictures go in.
/// </summary>
public static class TourRoute
{
    /// <summary>Where each chain of the journey ends; the tour ends there the second time.</summary>
    public const string End = "LevelMap";

    /// <summary>Map visits the journey needs: one after each chain of stages that ends there (the home chain, the airport).</summary>
    public static int MapVisits => JourneyRoute.ChainsToTheMap;

    /// <summary>
    /// The most visits the journey needs of one scene: the packing hub is seen once on arrival and again after
    /// each of its three games. A scene seen more often than that means the game is going round in a circle.
    /// </summary>
    public static int MaxVisits => JourneyRoute.HubVisits;

    /// <summary>Whether the tour goes on to <paramref name="next"/> after the visits so far, the last one just played.</summary>
    public static bool GoesOn(IReadOnlyList<SceneVisit> visits, string? next)
    {
        if (next is null || visits.Count == 0) return false;
        var last = visits[^1];
        if (!last.Finished) return false;
        if (last.Scene == End && visits.Count(v => v.Scene == End) >= MapVisits) return false;
        return visits.Count(v => v.Scene == next) < MaxVisits;
    }

    /// <summary>
    /// The player for a scene after the visits so far. On the map it taps the first built stop the tour has not yet
    /// been through: once every stop is open the map pulses the last one, and the tour goes along the journey instead.
    /// </summary>
    public static IScriptedPlayer? PlayerFor(string scene, IReadOnlyList<SceneVisit> visits)
    {
        if (scene != End) return ScriptedPlayers.For(scene);
        var next = Dromble.Game.Shell.Journey.Built.Select(s => s.Scene.ToString()).FirstOrDefault(s => visits.All(v => v.Scene != s));
        return next is null ? ScriptedPlayers.For(scene) : new Dromble.Players.Shell.LevelMapPlayer(next);
    }

    /// <summary>The finale, after which the game comes back to the map and a journey begins again.</summary>
    public const string Finale = "Final";

    /// <summary>The visits of the journey under way: those after the last finale, or all of them in the first.</summary>
    public static IReadOnlyList<SceneVisit> ThisJourney(IReadOnlyList<SceneVisit> visits)
    {
        var last = visits.Select(v => v.Scene).ToList().LastIndexOf(Finale);
        return last < 0 ? visits : visits.Skip(last + 1).ToList();
    }

    /// <summary>
    /// Whether the map, entered after the visits so far, closes a journey: its first arrival, from the home chain,
    /// and each one after the finale. The map seen between the stops inside a journey does not.
    /// </summary>
    public static bool ClosesAJourney(string scene, IReadOnlyList<SceneVisit> before) =>
        scene == End && (before.All(v => v.Scene != End) || before is [.., { Scene: Finale }]);

    /// <summary>The pictures' folder for a visit: the scene's name, with the visit's number from the second on.</summary>
    public static string Folder(string scene, int visit) => visit <= 1 ? scene : $"{scene}-{visit}";
}
