using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>
/// An open line through points in the object's units, shifted by <see cref="Collider2D.Offset"/>: a floor, a rail,
/// or, as a trigger, a line across a way that tells what crosses it. It has no inside, so a point never lies in it,
/// but whatever a segment of it passes through touches it.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    /// <summary>Segments shorter than this are left out, as the physics cannot make a shape of them.</summary>
    private const float MinLength = 1e-4f;

    private Vector2[] points = { new(-0.5f, 0), new(0.5f, 0) };

    /// <summary>The line's points in order; two or more make a line.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = value.ToArray();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = Vector2.Transform(points[i] + Offset, toBody);
            var b = Vector2.Transform(points[i + 1] + Offset, toBody);
            if (Vector2.Distance(a, b) < MinLength) continue;
            shapes.Add(new EdgeShape(BodyFrame.ToAether(a), BodyFrame.ToAether(b)));
        }
    }
}
