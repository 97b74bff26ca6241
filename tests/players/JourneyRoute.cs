using Dromble.Game.Shell;
using Vorn;

namespace Dromble.Players;

/// <summary>
/// The way a child goes through the journey, read from its table: each stage leads to the one its row names, and
/// the packing hub sends the child through its games in the order of its buttons, each game leading back to it,
/// before it leads on. The chain tests and the tour follow it instead of keeping lists of their own.
/// </summary>
public static class JourneyRoute
{
    public const Scenes Hub = Scenes.s4ChoosingScreen;

    /// <summary>
    /// Every scene from <paramref name="first"/> until the chain hands over to the level map, the map last; the
    /// last stop's chain passes the finale on the way.
    /// </summary>
    public static IReadOnlyList<Scenes> From(Scenes first)
    {
        var route = new List<Scenes>();
        for (var scene = first; scene != Scenes.LevelMap; scene = scene == Scenes.Final ? Scenes.LevelMap : Journey.After(scene))
        {
            // The last stop's finish leads to the finale, which leads back to the map.
            if (scene == Scenes.Final)
            {
                route.Add(scene);
                continue;
            }
            if (route.Count > Journey.Stages.Count * (PackingGames.All.Count + 1))
                throw new InvalidOperationException($"The journey goes round in a circle from {first}: {string.Join(" > ", route)}.");
            route.AddRange(Journey.Of(scene).Chain);
            if (scene != Hub) continue;
            foreach (var game in PackingGames.All)
            {
                route.Add(game.Scene);
                route.Add(Hub);
            }
        }
        route.Add(Scenes.LevelMap);
        return route;
    }

    /// <summary>The progress saved once these scenes were played: each stage raises it at its end, the hub never.</summary>
    public static int ProgressAfter(IEnumerable<Scenes> played) =>
        played.Where(s => s != Hub && Journey.Stages.Any(row => row.Scene == s)).Select(Journey.SavedLayer).DefaultIfEmpty(0).Max();

    /// <summary>
    /// The chains of built stages that end on the level map, up to the first stop still to come: the map leads a
    /// child on only to the stop it is up to, so a stage built beyond a gap is reached from its own stop alone.
    /// </summary>
    public static int ChainsToTheMap => Journey.Stages.TakeWhile(s => s.IsBuilt).Count(s => s.Next is Scenes.LevelMap or Scenes.Final);

    /// <summary>The visits the hub has in one journey: on arrival, and back from each of its games.</summary>
    public static int HubVisits => 1 + PackingGames.All.Count;
}
