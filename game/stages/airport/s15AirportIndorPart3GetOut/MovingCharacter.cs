using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Shell;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// A family member who can walk a path of waypoints in a given time: walking while on the way, facing each
/// next point, standing idle at the end. With scales given, each waypoint reached sets the figure's size (it
/// grows as it comes nearer, shrinks as it goes away); past the last scale given, the last one holds.
/// </summary>
public sealed class MovingCharacter : Component
{
    public const int PathResolution = 10;

    public required Figure animator { get; init; }
    public string walkAnimation { get; init; } = "walk";
    public string idleAnimation { get; init; } = "idle";
    public IReadOnlyList<Vector2> waypoints { get; init; } = Array.Empty<Vector2>();
    public bool withRescale { get; init; }
    public IReadOnlyList<float> waypointsScales { get; init; } = Array.Empty<float>();

    public float movingTime;
    public int stepIndex;

    /// <summary>
    /// Walks through <paramref name="positions"/>, or its own waypoints when none are given, in
    /// <paramref name="duration"/> seconds; gives the duration, or 0 when there is nowhere to go.
    /// </summary>
    public float StartWaypointMoving(float duration, IReadOnlyList<Vector2>? positions = null)
    {
        if (positions is null)
        {
            positions = waypoints;
            movingTime = duration;
        }
        if (positions.Count == 0 || animator.IsDestroyed) return 0;

        var path = positions.ToArray();
        animator.Play(walkAnimation, true);
        SceneKit.Face(animator, path[0]);
        Tweens.Kill(Transform);
        Transform.MovePath(path, duration).SetEase(Ease.Linear).OnWaypointChange(reached =>
        {
            stepIndex++;
            if (withRescale || waypointsScales.Count > 0) Rescale();
            if (reached + 1 < path.Length) SceneKit.Face(animator, path[reached + 1]);
        }).OnComplete(() => animator.Play(idleAnimation, true));
        return duration;
    }

    /// <summary>The scale of the step reached; a list shorter than the path keeps its last entry, and no list keeps the size.</summary>
    private void Rescale()
    {
        if (waypointsScales.Count == 0) return;
        var scale = waypointsScales[Math.Min(stepIndex, waypointsScales.Count - 1)];
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
