using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>An animal that peeks out of the water and ducks back under, again and again, at a pace of its own.</summary>
public sealed class AnimalScript : Component
{
    public const float FirstDelay = 1;
    public const float Rise = 1;
    public const float MoveTime = 0.5f;

    private bool hidden;
    private BoxCollider2D? box;

    protected override void Start()
    {
        box = GetComponent<BoxCollider2D>();
        var every = 2.5f + (float)Engine.Random.NextDouble() * 1.5f;
        StartRoutine(Peek(every));
    }

    private IEnumerator<object?> Peek(float every)
    {
        yield return Wait.Seconds(FirstDelay);
        while (true)
        {
            hidden = !hidden;
            var y = Transform.LocalPosition.Y + (hidden ? -Rise : Rise);
            Transform.LocalMoveYTo(y, MoveTime).SetTarget(Transform);
            if (box is not null) box.Enabled = !hidden;
            yield return Wait.Seconds(every);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
