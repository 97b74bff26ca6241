using Dromble.Engine;

namespace Dromble.Game.Stages.Flight;

/// <summary>
/// The route map's dotted way: its dots are hidden until the map shows, then come out one after another, each
/// where the plane has just flown, so the plane seems to leave its way behind it across the map.
/// </summary>
public sealed class RouteMap : Component
{
    public const float FirstPointAfter = 0.3f;
    public const float PointGap = 0.25f;

    /// <summary>The way's dots, from home to the sea.</summary>
    public required IReadOnlyList<GameObject> points { get; init; }

    protected override void Awake()
    {
        foreach (var point in points) point.SetActive(false);
    }

    /// <summary>Hides the dots and brings them out again, the first a moment after the call.</summary>
    public Routine StartDrawing()
    {
        foreach (var point in points) point.SetActive(false);
        return StartRoutine(DrawePoints());
    }

    /// <summary>The dots come out in order, <see cref="PointGap"/> seconds apart, after <see cref="FirstPointAfter"/> seconds.</summary>
    public IEnumerator<object?> DrawePoints()
    {
        yield return Wait.Seconds(FirstPointAfter);
        foreach (var point in points)
        {
            point.SetActive(true);
            yield return Wait.Seconds(PointGap);
        }
    }

    /// <summary>Where each dot lies: on the straight way at the place the plane reaches as the dot comes out, so
    /// it appears just behind the plane, for a plane that crosses in <paramref name="flight"/> seconds.</summary>
    public static IEnumerable<float> Fractions(float flight)
    {
        for (var t = FirstPointAfter; t < flight; t += PointGap) yield return (t - FirstPointAfter) / flight;
    }
}
