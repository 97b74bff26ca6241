namespace Dromble.Players.Toddler;

/// <summary>
/// When a child's hand comes into a scene under one seed: a few bursts, each at a moment of the scripted play
/// (seconds the scene's own player has played it, anywhere in the time that player needs to finish it), each
/// for a few seconds and with moves of its own seed; and, under about half the seeds, one more burst on the way
/// out, while the scene the player finished fades into the next. The same seed and length give the same plan.
/// </summary>
public sealed record ToddlerPlan(IReadOnlyList<ToddlerPlan.Burst> Bursts, ToddlerPlan.Burst? WayOut = null)
{
    public const int MinBursts = 2;
    public const int MaxBursts = 4;
    public const float MinSeconds = 1.5f;
    public const float MaxSeconds = 8;

    /// <summary>The share of seeds whose child also plays while the finished scene is left.</summary>
    public const float WayOutShare = 0.5f;

    /// <param name="At">Seconds of scripted play in the visit before the burst.</param>
    /// <param name="Seconds">Game seconds the child plays.</param>
    /// <param name="Seed">The seed of the burst's moves.</param>
    public sealed record Burst(float At, float Seconds, int Seed);

    /// <param name="length">Seconds the scene's player takes to finish it alone from a fresh start.</param>
    public static ToddlerPlan For(int seed, float length)
    {
        var random = new Random(seed);
        var count = random.Next(MinBursts, MaxBursts + 1);
        var bursts = Enumerable.Range(0, count)
            .Select(_ => new Burst(random.NextSingle() * length, MinSeconds + random.NextSingle() * (MaxSeconds - MinSeconds), random.Next()))
            .OrderBy(b => b.At)
            .ToList();
        // Drawn after the bursts, so a seed's bursts stay what they were before the way out was played.
        var wayOut = random.NextSingle() < WayOutShare ? new Burst(length, MaxSeconds, random.Next()) : null;
        return new ToddlerPlan(bursts, wayOut);
    }
}
