using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Dromble.Engine.Physics;

/// <summary>Turns outlines carried into a body's frame into the physics library's shapes.</summary>
internal static class ShapeMath
{
    /// <summary>Shapes thinner than this have no inside to hit and are left out.</summary>
    private const float MinArea = 1e-6f;

    private const float Density = 1;

    /// <summary>The lengths that the matrix gives the object's x and y axes.</summary>
    public static Vector2 AxisScale(Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>A circle of a local radius: a scaled circle stays round, taking the larger of the two scales.</summary>
    public static void Circle(Vector2 localCentre, float radius, Matrix3x2 toBody, List<Shape> shapes)
    {
        var scale = AxisScale(toBody);
        var r = radius * MathF.Max(scale.X, scale.Y);
        if (r * r < MinArea) return;
        var circle = new CircleShape(r, Density) { Position = BodyFrame.ToAether(Vector2.Transform(localCentre, toBody)) };
        shapes.Add(circle);
    }

    /// <summary>A closed outline in local units; split into convex pieces when it is hollowed or has many corners.</summary>
    public static void Polygon(IEnumerable<Vector2> localPoints, Matrix3x2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(localPoints.Select(p => BodyFrame.ToAether(Vector2.Transform(p, toBody))));
        if (vertices.Count < 3 || vertices.GetArea() < MinArea) return;
        vertices.ForceCounterClockWise();
        if (vertices.IsConvex() && vertices.Count <= Settings.MaxPolygonVertices)
        {
            shapes.Add(new PolygonShape(vertices, Density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (piece.Count >= 3 && piece.GetArea() >= MinArea) shapes.Add(new PolygonShape(piece, Density));
    }

    /// <summary>The four corners of a local rectangle.</summary>
    public static Vector2[] Rectangle(Vector2 centre, Vector2 size)
    {
        var h = size / 2;
        return new[] { centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y), centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y) };
    }
}
