using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Dromble.Engine.Physics;

namespace Dromble.Engine;

public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A rectangle with round ends that fits in <see cref="Size"/>: the ends are on the long axis that
/// <see cref="Direction"/> names. Scale stretches it along the object's axes and the ends stay round.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1);
    private CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // Work in the object's axes with the scale taken out, so that the ends are true circles.
        var scale = ShapeMath.AxisScale(toBody);
        var scaled = new Vector2(size.X * scale.X, size.Y * scale.Y);
        if (scale.X <= 0 || scale.Y <= 0) return;
        var axes = Matrix3x2.CreateScale(1 / scale.X, 1 / scale.Y) * toBody;
        var centre = new Vector2(Offset.X * scale.X, Offset.Y * scale.Y);

        var vertical = direction == CapsuleDirection2D.Vertical;
        var across = vertical ? scaled.X : scaled.Y;
        var along = vertical ? scaled.Y : scaled.X;
        var radius = across / 2;
        var straight = Math.Max(0, along - across);
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;

        ShapeMath.Circle(centre + axis * straight / 2, radius, axes, shapes);
        if (straight <= 0) return;
        ShapeMath.Circle(centre - axis * straight / 2, radius, axes, shapes);
        var box = vertical ? new Vector2(across, straight) : new Vector2(straight, across);
        ShapeMath.Polygon(ShapeMath.Rectangle(centre, box), axes, shapes);
    }
}
