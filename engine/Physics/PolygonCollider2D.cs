using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>
/// A closed outline in the object's units, shifted by <see cref="Collider2D.Offset"/>. It may be hollowed
/// (concave) and wound either way; the physics world gets it as convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = ShapeMath.Rectangle(Vector2.Zero, Vector2.One);

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = value.ToArray();
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeMath.Polygon(points.Select(p => p + Offset), toBody, shapes);
}
