using System.Numerics;

namespace Dromble.Game.Shell;

public static class MethodExtansions
{
    /// <summary>A copy of the vector with the given coordinates replaced.</summary>
    public static Vector3 ReScale(this Vector3 source, float? x = null, float? y = null, float? z = null) =>
        new(x ?? source.X, y ?? source.Y, z ?? source.Z);
}
