using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// Keeps a walker's stride in step with how fast a tween carries it, so that feet do not slide while an eased
/// path slows it down towards the plane's door.
/// </summary>
public sealed class PathPace : Component
{
    private const float Slowest = 0.35f;
    private const float Fastest = 2.2f;

    /// <summary>Slower than this (units a second) counts as standing: the figure's own motions play at their pace.</summary>
    private const float Standing = 0.05f;

    private Vector2 last;

    public required Figure Figure { get; init; }

    protected override void Start() => last = Transform.Position2;

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0) return;
        var now = Transform.Position2;
        var speed = Vector2.Distance(now, last) / dt;
        last = now;
        Figure.Animation.TimeScale = speed < Standing ? 1 : Math.Clamp(speed / Figure.WalkSpeed, Slowest, Fastest);
    }
}
