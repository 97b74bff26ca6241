namespace Dromble.Tools.Tour;

/// <summary>Wall-clock lengths of the frames a scene was shown for.</summary>
public sealed class FrameTimes
{
    private readonly List<double> millis = new();

    public int Count => millis.Count;

    public void Add(double ms) => millis.Add(ms);

    /// <summary>The length that 99% of frames stay within (nearest rank); 0 when there were none.</summary>
    public double P99 => Percentile(0.99);

    public double Percentile(double share)
    {
        if (millis.Count == 0) return 0;
        var sorted = millis.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The share of frames that took no longer than <paramref name="ms"/>.</summary>
    public double ShareWithin(double ms) => millis.Count == 0 ? 1 : millis.Count(m => m <= ms) / (double)millis.Count;
}
