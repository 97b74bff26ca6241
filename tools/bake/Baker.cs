namespace Dromble.Tools.Bake;

/// <summary>What a bake did.</summary>
public sealed record BakeReport(IReadOnlyList<string> Made, int Kept, IReadOnlyList<string> Failed);

/// <summary>
/// Makes the sounds whose fingerprint changed or whose file is gone, several at once, and records the
/// fingerprints of those that were made. A sound that fails is reported and the others go on.
/// </summary>
public sealed class Baker(ISoundMaker maker, string soundsFolder, string hashFile)
{
    private readonly object gate = new();

    /// <summary>The jobs that need making now.</summary>
    public List<BakeJob> Due(IEnumerable<BakeJob> jobs, bool force = false)
    {
        var book = HashBook.Read(hashFile);
        return jobs.Where(j => force || !book.IsCurrent(j) || !File.Exists(OutputOf(j))).ToList();
    }

    public BakeReport Run(IReadOnlyList<BakeJob> jobs, bool force = false, Action<string>? say = null)
    {
        var due = Due(jobs, force);
        var book = HashBook.Read(hashFile);
        var made = new List<string>();
        var failed = new List<string>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(due, options, job =>
        {
            try
            {
                maker.Make(job, OutputOf(job));
                lock (gate)
                {
                    book.Record(job);
                    made.Add(job.Output);
                    say?.Invoke($"made {job.Output}");
                }
            }
            catch (Exception e) when (e is BakeException or IOException or FormatException)
            {
                lock (gate) failed.Add($"{job.Output} (from {job.Source}): {e.Message}");
            }
        });
        book.KeepOnly(jobs);
        book.Write(hashFile);
        made.Sort(StringComparer.Ordinal);
        return new BakeReport(made, jobs.Count - due.Count, failed);
    }

    private string OutputOf(BakeJob job) => Path.Combine(soundsFolder, job.Output);
}
