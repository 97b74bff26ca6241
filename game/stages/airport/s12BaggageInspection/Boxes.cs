using System.Numerics;
using Dromble.Engine;

namespace Dromble.Game.Stages.Airport;

/// <summary>
/// Where a box collider lies in the world this frame, taken from its transform. The baggage check moves its
/// pieces by hand every frame, so it tests their boxes itself and acts in the same frame they meet.
/// </summary>
public static class Boxes
{
    public static (Vector2 Min, Vector2 Max) World(BoxCollider2D box)
    {
        var scale = box.Transform.LossyScale;
        var size = box.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var centre = box.Transform.Position2 + box.Offset * new Vector2(scale.X, scale.Y);
        return (centre - size / 2, centre + size / 2);
    }

    public static bool Overlap(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled) return false;
        var (aMin, aMax) = World(a);
        var (bMin, bMax) = World(b);
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}
