using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Dromble.Engine;

/// <summary>
/// The place and turn of a physics body, taken from an object's world matrix. Bodies cannot scale, so scale
/// and any skew stay in the collider's shape, which is built in this frame.
/// </summary>
internal readonly record struct BodyFrame(Vector2 Position, float Angle)
{
    /// <summary>Frames closer than this are the same; it keeps rounding from rebuilding shapes every step.</summary>
    private const float Tolerance = 1e-5f;

    public static BodyFrame Of(Matrix3x2 world) => new(world.Translation, MathF.Atan2(world.M12, world.M11));

    public Matrix3x2 Matrix => Matrix3x2.CreateRotation(Angle) * Matrix3x2.CreateTranslation(Position);

    public Matrix3x2 Inverse => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);

    public bool Near(BodyFrame other) =>
        Vector2.DistanceSquared(Position, other.Position) < Tolerance * Tolerance && MathF.Abs(Angle - other.Angle) < Tolerance;

    public static bool Near(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < Tolerance && MathF.Abs(a.M12 - b.M12) < Tolerance
        && MathF.Abs(a.M21 - b.M21) < Tolerance && MathF.Abs(a.M22 - b.M22) < Tolerance
        && MathF.Abs(a.M31 - b.M31) < Tolerance && MathF.Abs(a.M32 - b.M32) < Tolerance;

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 FromAether(AVector2 v) => new(v.X, v.Y);
}
