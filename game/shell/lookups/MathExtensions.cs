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
