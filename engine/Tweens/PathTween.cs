using System.Numerics;

namespace Dromble.Engine;

/// <summary>
/// Moves a point from where it is through a list of points at an even speed, on straight lines or a smooth curve.
/// </summary>
public sealed class PathTween : ValueTween<Vector3>
{
    private readonly IReadOnlyList<Vector3> points;
    private readonly PathType type;
    private readonly int resolution;
    private TweenPath? path;
    private int lastWaypoint = -1;
    private Action<int>? waypointCalls;

    internal PathTween(GameEngine engine, Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points,
        float duration, PathType type, int resolution, object? target)
        : base(engine, getter, setter, duration, target)
    {
        this.points = points.ToArray();
        this.type = type;
        this.resolution = Math.Max(1, resolution);
    }

    /// <summary>Runs with the index (in the given list) of each point the move reaches.</summary>
    public PathTween OnWaypointChange(Action<int> call)
    {
        waypointCalls += call;
        return this;
    }

    public float Length => path?.Length ?? Build(Getter()).Length;

    private TweenPath Build(Vector3 start) => new(points.Prepend(start).ToArray(), type, resolution);

    private protected override void Capture() => path = Build(Getter());

    private protected override void Apply(int loop, float eased)
    {
        var distance = Math.Clamp(eased, 0, 1) * path!.Length;
        Setter(path.At(distance));
        var reached = path.WaypointAt(distance) - 1;
        if (reached == lastWaypoint) return;
        lastWaypoint = reached;
        if (reached >= 0 && waypointCalls is { } calls) Fire(() => calls(reached));
    }

    internal override float? Distance() => Length;
}
