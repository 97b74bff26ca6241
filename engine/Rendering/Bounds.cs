/*
 * Keeps a box as its two corners, edges included, and works on each axis alone; the tests expect
 * Min to be no greater than Max. Transformed hands a rectangle's four carried corners to Around,
 * so a turned rectangle gets a larger upright box.
 */
using System.Numerics;

namespace Dromble.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    public bool Intersects(Bounds o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;
    public Bounds Encapsulate(Bounds o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public static Bounds Around(IEnumerable<Vector2> points)
    {
        // Starts inside out so that the first point sets both corners; with no points it stays so
        // and contains nothing.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box around a local rectangle carried into the world by a matrix.</summary>
    public static Bounds Transformed(Vector2 min, Vector2 max, Matrix3x2 m) => Around(new[]
    {
        Vector2.Transform(min, m), Vector2.Transform(max, m),
        Vector2.Transform(new Vector2(min.X, max.Y), m), Vector2.Transform(new Vector2(max.X, min.Y), m),
    });
}
