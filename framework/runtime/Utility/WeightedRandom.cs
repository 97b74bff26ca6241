using Dromble.Engine;

namespace Vorn;

/// <summary>An index drawn by weights, through a table of cumulative shares.</summary>
public static class WeightedRandom
{
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        var sum = weights.Sum();
        var lookups = new float[weights.Count];
        for (var i = 0; i < weights.Count; i++) lookups[i] = weights[i] / sum + (i > 0 ? lookups[i - 1] : 0);
        return lookups;
    }

    /// <summary>The slot of the cumulative shares that the needle falls into, never past the last one.</summary>
    public static int BinarySearch(float needle, IReadOnlyList<float> lookups)
    {
        if (lookups.Count < 2) return 0;
        int lo = 0, hi = lookups.Count - 1, mid = 0;
        while (lo < hi)
        {
            mid = (lo + hi) / 2;
            if (lookups[mid] < needle) lo = mid + 1;
            else if (needle < lookups[mid]) hi = mid - 1;
            else return mid;
        }
        var found = lo == hi ? lo + (needle > lookups[lo] ? 1 : 0) : mid;
        // A needle above the last share (float error, or a random value of exactly 1) still picks the last slot.
        return Math.Clamp(found, 0, lookups.Count - 1);
    }

    public static int PrecalculatedRandomW(IReadOnlyList<float> lookups) =>
        lookups.Count == 0 ? -1 : BinarySearch(GameEngine.Current.Random.NextSingle(), lookups);

    public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));
}
