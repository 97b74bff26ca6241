using System.Numerics;

namespace Dromble.Engine;

/// <summary>A path sampled into short straight pieces, measured so that a point can be found by distance along it.</summary>
internal sealed class TweenPath
{
    private readonly Vector3[] samples;
    private readonly float[] lengths;
    private readonly float[] waypointLengths;

    public TweenPath(Vector3[] nodes, PathType type, int resolution)
    {
        var pieces = type == PathType.CatmullRom && nodes.Length > 2 ? resolution : 1;
        var list = new List<Vector3> { nodes[0] };
        waypointLengths = new float[nodes.Length];
        var waypointSamples = new int[nodes.Length];
        for (var i = 0; i + 1 < nodes.Length; i++)
        {
            for (var k = 1; k <= pieces; k++)
                list.Add(pieces == 1 ? nodes[i + 1] : CatmullRom(nodes, i, k / (float)pieces));
            waypointSamples[i + 1] = list.Count - 1;
        }
        samples = list.ToArray();
        lengths = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        for (var i = 0; i < nodes.Length; i++) waypointLengths[i] = lengths[waypointSamples[i]];
    }

    public float Length => lengths[^1];

    public Vector3 At(float distance)
    {
        if (distance <= 0 || samples.Length == 1) return samples[0];
        if (distance >= Length) return samples[^1];
        var i = Array.BinarySearch(lengths, distance);
        if (i >= 0) return samples[i];
        i = ~i;
        var span = lengths[i] - lengths[i - 1];
        return span <= 0 ? samples[i] : Vector3.Lerp(samples[i - 1], samples[i], (distance - lengths[i - 1]) / span);
    }

    /// <summary>The last node reached at this distance: 0 is the start.</summary>
    public int WaypointAt(float distance)
    {
        var reached = 0;
        for (var i = 1; i < waypointLengths.Length; i++)
            if (distance >= waypointLengths[i] - 1e-5f) reached = i;
        return reached;
    }

    // The ends repeat their own node as the outer control point, so the curve starts and ends on them.
    private static Vector3 CatmullRom(Vector3[] n, int i, float t)
    {
        var p0 = n[Math.Max(i - 1, 0)];
        var p1 = n[i];
        var p2 = n[i + 1];
        var p3 = n[Math.Min(i + 2, n.Length - 1)];
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
