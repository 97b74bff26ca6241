using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; under uneven scale it takes the larger scale and stays round.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) => ShapeMath.Circle(Offset, radius, toBody, shapes);
}
