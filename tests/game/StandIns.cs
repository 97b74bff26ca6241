using Dromble.Engine;
using Dromble.Game;
using Vorn;

namespace Dromble.Tests.Game;

/// <summary>
/// The game's catalogue with an empty stand-in for every scene of the journey that is not built yet, so that
/// every button and every way on has somewhere to land.
/// </summary>
internal static class StandIns
{
    public static SceneCatalog Catalog()
    {
        var catalog = DrombleGame.Catalog();
        foreach (var name in Enum.GetNames<Scenes>())
            if (name != nameof(Scenes.None) && !catalog.Contains(name)) catalog.Add(name, s => new GameObject(s.Name + " stand-in"));
        return catalog;
    }
}
