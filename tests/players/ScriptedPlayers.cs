namespace Dromble.Players;

/// <summary>
/// Every scripted player there is, one for each scene that has one. Players are found by type so that each
/// stage adds its player in a file of its own and no list has to be kept in step. A player that takes
/// parameters wraps another (random play before a scene's own player) and plays no scene of its own.
/// </summary>
public static class ScriptedPlayers
{
    private static readonly Lazy<IReadOnlyDictionary<string, Type>> byScene = new(Discover);

    public static IEnumerable<string> Scenes => byScene.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>A fresh player for the scene, or null when nobody has written one yet.</summary>
    public static IScriptedPlayer? For(string scene) =>
        byScene.Value.TryGetValue(scene, out var type) ? (IScriptedPlayer)Activator.CreateInstance(type)! : null;

    private static IReadOnlyDictionary<string, Type> Discover()
    {
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        var types = typeof(ScriptedPlayers).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IScriptedPlayer).IsAssignableFrom(t)
                && t.GetConstructor(Type.EmptyTypes) is not null);
        foreach (var type in types)
        {
            var player = (IScriptedPlayer)Activator.CreateInstance(type)!;
            if (!found.TryAdd(player.Scene, type))
                throw new InvalidOperationException($"Both {found[player.Scene].Name} and {type.Name} play {player.Scene}.");
        }
        return found;
    }
}
