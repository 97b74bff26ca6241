/*
 * Turns degrees into unit vectors and random numbers into start points for particles.
 */
using System.Numerics;

namespace Dromble.Engine;

internal static class ParticleMath
{
    public static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>A point spread evenly over the unit disc.</summary>
    public static Vector2 InDisc(Random random)
    {
        // Area grows with the radius squared, so without the root points would crowd the centre.
        var radius = MathF.Sqrt(random.NextSingle());
        return Direction(random.NextSingle() * 360) * radius;
    }
}
