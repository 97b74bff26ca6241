using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.Surf.Parallax;

/// <summary>Sets clouds drifting: on its first frame each cloud's body is given a slow push to the right.</summary>
public sealed class LayerParallaxDemo : Component
{
    public static readonly Vector2 Drift = new(0.1f, 0);

    /// <summary>Not read: the clouds drift on their own, whatever the scroller does.</summary>
    public LayerParallax? parallax { get; init; }

    public List<GameObject?> cloud { get; init; } = new();

    protected override void Start()
    {
        foreach (var c in cloud)
            if (c?.GetComponent<Rigidbody2D>() is { } body) body.Velocity = Drift;
    }
}
