using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Dromble.Players.Toddler;
using Dromble.Tools.Tour;

namespace Dromble.Tools.Toddler;

/// <summary>
/// `tools toddler`: gives every scene (or one) to a child under many seeds, headless, each trial in a process of
/// its own with the game's own heap limit, a bounded number at a time; prints every seed that broke a scene, with
/// the moves that led there, and where the scenes led.
/// </summary>
public static class ToddlerCommand
{
    private const int DefaultSeeds = 200;

    /// <summary>Resident megabytes a trial's process is given room for when the number of processes is chosen.</summary>
    private const int TrialBudgetMb = 450;

    /// <summary>Wall-clock minutes after which a trial's process counts as hung and is ended.</summary>
    private const int HungMinutes = 10;

    /// <summary>0 when every trial held up, 1 when any failed, 2 for bad options.</summary>
    public static int Run(string[] args)
    {
        if (args is ["--measure", var measured]) return Child(() => ToddlerTrial.Measure(measured));
        if (args is ["--trial", var scene, var seedText, var secondsText, var next])
            return Child(() => ToddlerTrial.Run(scene, int.Parse(seedText), new CleanRun(scene, float.Parse(secondsText, CultureInfo.InvariantCulture), next)));

        var seeds = DefaultSeeds;
        var first = 1;
        var jobs = DefaultJobs();
        var scenes = ToddlerTrial.Scenes.ToList();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--seeds" when int.TryParse(value, out seeds) && seeds > 0: i++; break;
                case "--from" when int.TryParse(value, out first): i++; break;
                case "--jobs" when int.TryParse(value, out jobs) && jobs > 0: i++; break;
                case "--scene" when value is not null && scenes.Contains(value): scenes = [value]; i++; break;
                case "--help" or "-h":
                    Console.WriteLine("Usage: tools toddler [--seeds N (200)] [--from FIRST (1)] [--scene SCENE] [--jobs N (by cores and memory)]");
                    Console.WriteLine($"Scenes: {string.Join(", ", ToddlerTrial.Scenes)}");
                    return 0;
                default:
                    Console.Error.WriteLine($"toddler: cannot use \"{args[i]}\" here; see --help.");
                    return 2;
            }
        }
        return Parent(scenes, first, seeds, jobs);
    }

    /// <summary>One process per core, as far as the free memory gives each its budget.</summary>
    private static int DefaultJobs()
    {
        var freeMb = AvailableMb() ?? 4096;
        return Math.Clamp((int)(freeMb / TrialBudgetMb), 1, Environment.ProcessorCount);
    }

    private static long? AvailableMb()
    {
        if (!File.Exists("/proc/meminfo")) return null;
        var line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemAvailable:", StringComparison.Ordinal));
        return line is null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
    }

    private static int Parent(List<string> scenes, int first, int seeds, int jobs)
    {
        var clock = Stopwatch.StartNew();
        foreach (var uncovered in ToddlerTrial.Uncovered) Console.WriteLine($"{uncovered}: not given to the child, as it has no scripted player");
        Console.WriteLine($"{scenes.Count} scenes x {seeds} seeds, {jobs} processes at a time");

        var clean = new Dictionary<string, CleanRun>(StringComparer.Ordinal);
        var broken = new List<string>();
        var measured = RunAll(scenes.Select(s => new[] { "--measure", s }).ToList(), jobs, _ => { });
        for (var i = 0; i < scenes.Count; i++)
        {
            if (measured[i].Read<CleanRun>(out var run, out var why)) clean[scenes[i]] = run!;
            else broken.Add($"{scenes[i]}: its scripted player does not finish it alone: {why}");
        }
        foreach (var line in broken) Console.WriteLine(line);
        foreach (var run in clean.Values) Console.WriteLine($"{run.Scene}: {run.Seconds:0.0} s played alone, on to {run.Next}");

        // The longest scenes first, so that the last trials to end are short ones.
        var trials = clean.Values.OrderByDescending(c => c.Seconds)
            .SelectMany(c => Enumerable.Range(first, seeds).Select(seed => (Clean: c, Seed: seed))).ToList();
        var done = 0;
        var outcomes = RunAll(
            trials.Select(t => new[] { "--trial", t.Clean.Scene, t.Seed.ToString(), t.Clean.Seconds.ToString("R", CultureInfo.InvariantCulture), t.Clean.Next }).ToList(),
            jobs,
            _ =>
            {
                var count = Interlocked.Increment(ref done);
                if (count % 100 == 0) Console.WriteLine($"{count}/{trials.Count} trials, {clock.Elapsed.TotalSeconds:0} s");
            });

        var results = new List<ToddlerResult>();
        for (var i = 0; i < trials.Count; i++)
        {
            var (run, seed) = trials[i];
            if (outcomes[i].Read<ToddlerResult>(out var result, out var why)) results.Add(result!);
            else results.Add(new ToddlerResult(run.Scene, seed, TrialEnd.Broke, null, 0, $"the trial's process failed: {why}", []));
        }

        foreach (var failed in results.Where(r => !r.Passed).OrderBy(r => r.Scene, StringComparer.Ordinal).ThenBy(r => r.Seed))
            Console.WriteLine($"--- {failed}\n");
        foreach (var scene in clean.Keys)
        {
            var mine = results.Where(r => r.Scene == scene).ToList();
            var ways = mine.Where(r => r.Passed).GroupBy(r => r.End switch
            {
                TrialEnd.Finished => $"finished to {r.Reached}",
                TrialEnd.Quit => "the leave button pressed",
                _ => $"taken on to {r.Reached}",
            })
                .OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}");
            Console.WriteLine($"{scene}: {mine.Count(r => !r.Passed)} of {mine.Count} seeds failed; {string.Join(", ", ways)}; " +
                $"left and brought back {mine.Sum(r => r.Leaves)} times in {mine.Count(r => r.Leaves > 0)} seeds");
        }
        var all = measured.Concat(outcomes).ToList();
        Console.WriteLine($"Largest trial process: {all.Max(o => o.PeakMb):0} MB resident, {all.Max(o => o.HeapMb):0} MB managed heap");
        var failures = results.Count(r => !r.Passed) + broken.Count;
        Console.WriteLine($"{results.Count - failures + broken.Count} passed, {failures} failed, {clock.Elapsed.TotalMinutes:0.0} min");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>What a child process printed, with the memory it peaked at.</summary>
    private sealed record Outcome(int Code, string Output, string Errors, double PeakMb, double HeapMb)
    {
        public bool Read<T>(out T? value, out string why)
            where T : class
        {
            value = null;
            why = Code == 0 ? "" : $"it ended with code {Code}: {Tail(Errors)}";
            if (Code != 0) return false;
            try
            {
                value = JsonSerializer.Deserialize<Report<T>>(Output)!.Value;
                return true;
            }
            catch (JsonException e)
            {
                why = $"its output could not be read ({e.Message}): {Tail(Output + Errors)}";
                return false;
            }
        }

        private static string Tail(string text) => text.Length <= 2000 ? text.Trim() : "..." + text[^2000..].Trim();
    }

    private sealed record Report<T>(T Value, double PeakMb, double HeapMb);

    /// <summary>Runs one process per argument list, at most <paramref name="jobs"/> at a time; the outcomes in the same order.</summary>
    private static Outcome[] RunAll(List<string[]> argLists, int jobs, Action<int> finished)
    {
        // Each worker takes the next process as its last one ends, in order, so none waits on a long run of another's.
        var outcomes = new Outcome[argLists.Count];
        var next = -1;
        var workers = Enumerable.Range(0, Math.Min(jobs, argLists.Count)).Select(_ => new Thread(() =>
        {
            for (var i = Interlocked.Increment(ref next); i < argLists.Count; i = Interlocked.Increment(ref next))
            {
                outcomes[i] = RunOne(argLists[i]);
                finished(i);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        return outcomes;
    }

    private static Outcome RunOne(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run as `dotnet Dromble.Tools.dll`, the process is the host and the tools' assembly comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ToddlerCommand).Assembly.Location);
        start.ArgumentList.Add("toddler");
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(HungMinutes)))
        {
            process.Kill();
            process.WaitForExit();
            return new Outcome(-1, "", $"hung for {HungMinutes} min: {string.Join(' ', args)}", 0, 0);
        }
        var memory = (Peak: 0.0, Heap: 0.0);
        try
        {
            var report = JsonDocument.Parse(output.Result).RootElement;
            memory = (report.GetProperty(nameof(Report<int>.PeakMb)).GetDouble(), report.GetProperty(nameof(Report<int>.HeapMb)).GetDouble());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // A process that printed no report is told apart by its code or by its output, in Outcome.Read.
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result, memory.Peak, memory.Heap);
    }

    /// <summary>A trial's own process: runs the work, and prints its result with the memory it took, as JSON.</summary>
    private static int Child<T>(Func<T> work)
    {
        // The report is the process's whole output, so anything else the game would print is dropped.
        var report = Console.Out;
        Console.SetOut(TextWriter.Null);
        long heap = 0;
        using var sampler = new Timer(_ => InterlockedMax(ref heap, GC.GetTotalMemory(false)), null, 0, 50);
        var value = work();
        InterlockedMax(ref heap, GC.GetTotalMemory(false));
        report.Write(JsonSerializer.Serialize(new Report<T>(value, ResidentMemory.PeakMb(), heap / (1024.0 * 1024))));
        report.Flush();
        return 0;
    }

    private static void InterlockedMax(ref long target, long value)
    {
        for (var seen = Interlocked.Read(ref target); value > seen; seen = Interlocked.Read(ref target))
            if (Interlocked.CompareExchange(ref target, value, seen) == seen) return;
    }
}
