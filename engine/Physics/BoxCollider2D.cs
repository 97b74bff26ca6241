using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>A rectangle around <see cref="Collider2D.Offset"/>; turned, scaled or skewed with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) =>
        ShapeMath.Polygon(ShapeMath.Rectangle(Offset, size), toBody, shapes);
}
