namespace Dromble.Game.Cast;

/// <summary>
/// The animation names a figure answers to, each a shared motion with a prop in hand (or none). Stages ask for
/// these names; the library's own names (idle, walk, run, talk, sit, jump, stumble, joy, carry, give) always work.
/// </summary>
public sealed class Repertoire
{
    private readonly Dictionary<string, (Move Move, string? Prop)> names = new();

    public Repertoire()
    {
        foreach (var move in Enum.GetValues<Move>()) names[move.ToString().ToLowerInvariant()] = (move, null);
    }

    public IReadOnlyDictionary<string, (Move Move, string? Prop)> Names => names;

    /// <summary>Names played as one motion with one prop.</summary>
    public Repertoire As(Move move, string? prop, params string[] animations)
    {
        foreach (var a in animations) names[a] = (move, prop);
        return this;
    }

    /// <summary>Names every Dromble answers to: the plain idles, walks and talks stages ask of anyone.</summary>
    public static Repertoire Dromble() => new Repertoire()
        .As(Move.Idle, null, "Idle", "idel", "Idle_1", "idle_1", "idle_2", "Idle_3_quick_ears", "WaterGunIdle")
        .As(Move.Walk, null, "welk", "welk_0_0", "walk_1", "walk_2", "WaterGunWalk")
        .As(Move.Talk, null, "Talk")
        .As(Move.Give, null, "WaterGunThrow")
        .As(Move.Stumble, null, "WaterGunHit")
        .As(Move.Joy, null, "Salut");
}
