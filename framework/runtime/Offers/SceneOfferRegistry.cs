using Dromble.Engine;

namespace Vorn.SceneManagement;

/// <summary>
/// The offer classes of the game, registered at start-up in a fixed order; the scene loader makes one of each
/// when it first needs its offers.
/// </summary>
public static class SceneOfferRegistry
{
    private sealed class Entries
    {
        public readonly List<(Type Type, Func<object> Make)> List = new();
    }

    private static Entries E => GameEngine.Current.Local(() => new Entries());

    public static void Register<T>() where T : new()
    {
        var list = E.List;
        if (!list.Exists(e => e.Type == typeof(T))) list.Add((typeof(T), () => new T()));
    }

    internal static IReadOnlyList<(Type Type, Func<object> Make)> Registered => E.List;
}
