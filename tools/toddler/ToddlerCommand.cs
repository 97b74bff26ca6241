using System.Collections.Concurrent;
using System.Diagnostics;
using Dromble.Players.Toddler;

namespace Dromble.Tools.Toddler;

/// <summary>
/// `tools toddler`: gives every stage (or one) to a child for a burst of random play under many seeds, each
/// followed by the stage's scripted player, headless and side by side; prints every seed that broke a stage.
/// </summary>
public static class ToddlerCommand
{
    private const int DefaultSeeds = 200;

    /// <summary>0 when every trial held up, 1 when any failed, 2 for bad options.</summary>
    public static int Run(string[] args)
    {
        var seeds = DefaultSeeds;
        var first = 1;
        var stages = ToddlerTrial.Stages.ToList();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--seeds" when int.TryParse(value, out seeds) && seeds > 0: i++; break;
                case "--from" when int.TryParse(value, out first): i++; break;
                case "--scene" when value is not null && stages.Contains(value): stages = [value]; i++; break;
                case "--help" or "-h":
                    Console.WriteLine("Usage: tools toddler [--seeds N (200)] [--from FIRST (1)] [--scene STAGE]");
                    return 0;
                default:
                    Console.Error.WriteLine($"toddler: cannot use \"{args[i]}\" here; see --help.");
                    return 2;
            }
        }

        var trials = stages.SelectMany(s => Enumerable.Range(first, seeds).Select(seed => (Stage: s, Seed: seed))).ToList();
        var failures = new ConcurrentBag<(string Stage, int Seed, string Why)>();
        var done = 0;
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(trials, trial =>
        {
            string? why;
            try { why = ToddlerTrial.Run(trial.Stage, trial.Seed); }
            catch (Exception e) { why = e.ToString(); }
            if (why is not null) failures.Add((trial.Stage, trial.Seed, why));
            var count = Interlocked.Increment(ref done);
            if (count % 100 == 0) Console.WriteLine($"{count}/{trials.Count} trials, {failures.Count} failed, {clock.Elapsed.TotalSeconds:0} s");
        });

        foreach (var (stage, seed, why) in failures.OrderBy(f => f.Stage, StringComparer.Ordinal).ThenBy(f => f.Seed))
            Console.WriteLine($"--- {stage} seed {seed}\n{why}\n");
        foreach (var stage in stages)
            Console.WriteLine($"{stage}: {failures.Count(f => f.Stage == stage)} of {seeds} seeds failed");
        Console.WriteLine($"{trials.Count - failures.Count} passed, {failures.Count} failed");
        return failures.IsEmpty ? 0 : 1;
    }
}
