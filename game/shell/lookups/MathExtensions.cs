using System.Numerics;

namespace Dromble.Game.Shell;

public static class MathExtensions
{
    /// <summary>Seconds to cover the distance at a speed in units per second.</summary>
    public static float GetTimeBySpeed(Vector3 start, Vector3 end, float speed) => (end - start).Length() / speed;

    /// <summary>The value clamped to [min, max]; with min above max, max wins.</summary>
    public static float Normalize(float value, float min, float max) => Math.Min(max, Math.Max(value, min));

    public static int Normalize(int value, int min, int max) => Math.Min(max, Math.Max(value, min));
}

public static class MethodExtansions
{
    /// <summary>A copy of the vector with the given coordinates replaced.</summary>
    public static Vector3 ReScale(this Vector3 source, float? x = null, float? y = null, float? z = null) =>
        new(x ?? source.X, y ?? source.Y, z ?? source.Z);
}
