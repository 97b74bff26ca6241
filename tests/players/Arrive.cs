namespace Dromble.Players;

/// <summary>
/// A player that only goes to its scene and waits for it to arrive, then makes whatever moves a test hands it.
/// Tests use it to open a scene the way a player reaches it and take over from its first live frame.
/// </summary>
public sealed record Arrive : IScriptedPlayer
{
    private readonly Func<Hand, IEnumerable<Gesture>> moves;

    private Arrive(string scene, Func<Hand, IEnumerable<Gesture>> moves)
    {
        Scene = scene;
        this.moves = moves;
    }

    public string Scene { get; }

    public float TimeLimit { get; init; } = 120;

    /// <summary>Goes to the scene and stops at its first live frame.</summary>
    public static Arrive At(string scene) => new(scene, _ => []);

    /// <summary>The same arrival, followed by the given moves.</summary>
    public Arrive Then(Func<Hand, IEnumerable<Gesture>> next) => new(Scene, next) { TimeLimit = TimeLimit };

    public IEnumerable<Gesture> Play(Hand hand) => moves(hand);
}
