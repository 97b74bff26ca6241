using Dromble.Engine;

namespace Dromble.Game.Stages.Home.Corridor.Older;

/// <summary>
/// The eyes of the self-running sibling: a trigger a little ahead of its feet. A toy of its lane coming into it
/// is jumped at one time in two; a jump taken marks the toy passed, so the runner's own feet ignore it.
/// </summary>
public sealed class CorridorSimpleAI : Component, ITriggerHandler2D
{
    public CorridorPlayer? player;

    protected override void Awake() => player = GameObject.GetComponentInParent<CorridorPlayer>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (player is not { isSelfControllActivated: true } runner || other.GameObject.Tag != runner.obstaclesTag) return;
        if (Engine.Random.NextDouble() <= 0.5 || other.GetComponent<Obstacle>() is not { } obstacle) return;
        obstacle.passed = true;
        runner.Jump();
    }
}
