/*
 * Runs the bake in two stages: Run makes the sounds that are due, then CheckVoices measures the
 * voice lines. The check starts only when Run returned 0, so it never judges a half-made set. Both
 * find the repository root for their default folders and share a work folder below it, where the
 * plain takes lie. CheckVoices speaks any plain take that is missing there through SpeakPlain. The
 * exit codes tell the failures apart: 1 for a sound or take not made, 2 for unreadable sources, 3
 * for a missing program and 4 for a broken voice rule.
 */
using Dromble.Tools.Bake.Voice;
using System.CommandLine;

namespace Dromble.Tools.Bake;

/// <summary>
/// <c>tools bake</c>: makes the game's sounds from <c>audio-src/</c> into <c>resources/Sounds/</c>, redoing only
/// what changed. Exits non-zero when a program is missing (naming its package) or a sound could not be made.
/// </summary>
public static class BakeCommand
{
    /// <summary>
    /// Kept in the sources folder, not beside the sounds or in the work folder.
    /// </summary>
    public const string HashFileName = "bake-hashes.tsv";

    /// <summary>The verb's entry: the arguments after <c>bake</c>.</summary>
    public static int RunVerb(string[] args) => Create().Parse(args).Invoke();

    public static Command Create()
    {
        var source = new Option<DirectoryInfo?>("--source") { Description = "The sound sources (default: audio-src in the repository)." };
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the sounds go (default: resources/Sounds in the repository)." };
        var force = new Option<bool>("--force") { Description = "Make every sound again." };
        var command = new Command("bake", "Bake voice lines, music and effects into Ogg Vorbis files, then check every voice line.") { source, output, force };
        command.SetAction(result =>
        {
            // A folder that was not given stays null here, and Run and CheckVoices each fill in
            // the same default.
            var sources = result.GetValue(source)?.FullName;
            var sounds = result.GetValue(output)?.FullName;
            var code = Run(sources, sounds, result.GetValue(force));
            return code == 0 ? CheckVoices(sources, sounds) : code;
        });
        return command;
    }

    public static int Run(string? sources, string? sounds, bool force)
    {
        var root = RepositoryRoot();
        sources ??= Path.Combine(root, "audio-src");
        sounds ??= Path.Combine(root, "resources", "Sounds");
        List<BakeJob> jobs;
        // The whole plan is read before anything is made, so a mistake in a source file stops the
        // bake with no sound touched.
        try { jobs = BakePlan.Read(sources); }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"bake: {e.Message}");
            return 2;
        }

        var maker = new SoundMaker(WorkFolder(root));
        var baker = new Baker(maker, sounds, Path.Combine(sources, HashFileName));
        // Only the kinds of sound that are due are asked about, so a missing music program does
        // not stop a bake in which just voice lines changed.
        var missing = new ToolBox().Missing(baker.Due(jobs, force).Select(j => j.Kind));
        if (missing.Count > 0)
        {
            foreach (var m in missing) Console.Error.WriteLine($"bake: {m}");
            return 3;
        }

        var report = baker.Run(jobs, force, Console.WriteLine);
        // One failed sound does not hide the others: each is listed, and the exit code is decided
        // after the summary.
        foreach (var f in report.Failed) Console.Error.WriteLine($"bake: {f}");
        Console.WriteLine($"bake: {report.Made.Count} made, {report.Kept} unchanged, {report.Failed.Count} failed. Plain takes: {maker.TakesFolder}");
        return report.Failed.Count == 0 ? 0 : 1;
    }

    /// <summary>Measures every voice line as the game plays it, prints the figures, and fails when a rule is broken.</summary>
    public static int CheckVoices(string? sources, string? sounds)
    {
        var root = RepositoryRoot();
        sources ??= Path.Combine(root, "audio-src");
        sounds ??= Path.Combine(root, "resources", "Sounds");
        // Looked for first, so that no time goes into speaking takes that could not then be heard.
        if (new ToolBox().Find("pocketsphinx_continuous") is null)
        {
            Console.Error.WriteLine("bake: pocketsphinx_continuous is missing: apt-get install pocketsphinx pocketsphinx-en-us");
            return 3;
        }
        var folder = Path.Combine(sources, "voice");
        // The check works on whole sentences as the game joins them, while the takes below are one
        // for each clip.
        var lines = SpokenLine.All(VoiceScript.ReadFolder(folder), JoinedSentences.Read(Path.Combine(folder, JoinedSentences.FileName)));
        var maker = new SoundMaker(WorkFolder(root));
        var takes = PlainTakes.Of(BakePlan.Read(sources));
        var missing = PlainTakes.Missing(takes.Values, maker.TakesFolder);
        // Takes already in the work folder are used again; if one that is needed cannot be spoken,
        // the check ends before measuring.
        if (missing.Count > 0 && !SpeakPlain(maker, missing)) return 1;
        // Maps each take's key to the path of its file, which exists by now whether it was kept or
        // has just been spoken.
        var plain = takes.ToDictionary(t => t.Key, t => VoiceMaker.PlainTake(maker.TakesFolder, t.Value), StringComparer.Ordinal);
        var measures = new VoiceCheck(plain, sounds, Path.Combine(WorkFolder(root), "heard")).Measure(lines);
        VoiceCheck.Print(measures, Console.WriteLine);
        var broken = VoiceRules.Broken(measures);
        foreach (var b in broken) Console.Error.WriteLine($"bake: {b}");
        Console.WriteLine(broken.Count == 0 ? $"bake: every voice line passes the check ({lines.Count} lines heard as the game plays them)." : $"bake: {broken.Count} voice rules broken.");
        return broken.Count == 0 ? 0 : 4;
    }

    /// <summary>
    /// Speaks the plain takes the check needs and no working copy has yet (a fresh checkout, another wording),
    /// without touching the shipped sounds.
    /// </summary>
    private static bool SpeakPlain(SoundMaker maker, IReadOnlyList<VoiceTake> takes)
    {
        // Run asks only about sounds that are due, so with nothing to bake the voice programs have
        // not been looked for yet.
        var tools = new ToolBox().Missing(new[] { SoundKind.Voice });
        foreach (var m in tools) Console.Error.WriteLine($"bake: {m}");
        if (tools.Count > 0) return false;
        Console.WriteLine($"bake: speaking {takes.Count} plain takes for the word check.");
        var failed = new List<string>();
        // Half the processors work at once, but at least one: 8 give 4, while a single one would
        // give 0 and is raised to 1.
        Parallel.ForEach(takes, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, take =>
        {
            // A bake or file error is noted and the remaining takes go on; other exceptions end
            // the loop.
            try { maker.MakePlain(take); }
            catch (Exception e) when (e is BakeException or IOException)
            {
                // The takes run on several threads and List is not made for concurrent adds, so
                // the list itself serves as the lock.
                lock (failed) failed.Add($"the plain take of {take.Line.Clip} (from {take.Line.Where}): {e.Message}");
            }
        });
        foreach (var f in failed) Console.Error.WriteLine($"bake: {f}");
        return failed.Count == 0;
    }

    /// <summary>The bake's working files: scratch folders, the plain takes and what the recogniser heard.</summary>
    private static string WorkFolder(string root) => Path.Combine(root, "obj", "bake");

    /// <summary>
    /// Walks up from the current directory to the first folder holding Dromble.slnx, so the tool
    /// works from any subfolder. If none is found, the current directory serves as the root.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dromble.slnx"))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
