using System.CommandLine;

namespace Dromble.Tools.Bake;

/// <summary>
/// <c>tools bake</c>: makes the game's sounds from <c>audio-src/</c> into <c>resources/Sounds/</c>, redoing only
/// what changed. Exits non-zero when a program is missing (naming its package) or a sound could not be made.
/// </summary>
public static class BakeCommand
{
    public const string HashFileName = "bake-hashes.tsv";

    /// <summary>The verb's entry: the arguments after <c>bake</c>.</summary>
    public static int RunVerb(string[] args) => Create().Parse(args).Invoke();

    public static Command Create()
    {
        var source = new Option<DirectoryInfo?>("--source") { Description = "The sound sources (default: audio-src in the repository)." };
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the sounds go (default: resources/Sounds in the repository)." };
        var force = new Option<bool>("--force") { Description = "Make every sound again." };
        var words = new Option<bool>("--check-words") { Description = "Afterwards, have the speech recogniser read the plain English takes and count its mistakes." };
        var command = new Command("bake", "Bake voice lines, music and effects into Ogg Vorbis files.") { source, output, force, words };
        command.SetAction(result =>
        {
            var code = Run(result.GetValue(source)?.FullName, result.GetValue(output)?.FullName, result.GetValue(force));
            return code == 0 && result.GetValue(words) ? CheckWords(result.GetValue(source)?.FullName) : code;
        });
        return command;
    }

    public static int Run(string? sources, string? sounds, bool force)
    {
        var root = RepositoryRoot();
        sources ??= Path.Combine(root, "audio-src");
        sounds ??= Path.Combine(root, "resources", "Sounds");
        List<BakeJob> jobs;
        try { jobs = BakePlan.Read(sources); }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"bake: {e.Message}");
            return 2;
        }

        var maker = new SoundMaker(Path.Combine(root, "obj", "bake"));
        var baker = new Baker(maker, sounds, Path.Combine(sources, HashFileName));
        var missing = new ToolBox().Missing(baker.Due(jobs, force).Select(j => j.Kind));
        if (missing.Count > 0)
        {
            foreach (var m in missing) Console.Error.WriteLine($"bake: {m}");
            return 3;
        }

        var report = baker.Run(jobs, force, Console.WriteLine);
        foreach (var f in report.Failed) Console.Error.WriteLine($"bake: {f}");
        Console.WriteLine($"bake: {report.Made.Count} made, {report.Kept} unchanged, {report.Failed.Count} failed. Plain takes: {maker.TakesFolder}");
        return report.Failed.Count == 0 ? 0 : 1;
    }

    /// <summary>Prints what the recogniser heard of each English line and fails above the allowed error rate.</summary>
    public static int CheckWords(string? sources)
    {
        var root = RepositoryRoot();
        sources ??= Path.Combine(root, "audio-src");
        if (new ToolBox().Find("pocketsphinx_continuous") is null)
        {
            Console.Error.WriteLine("bake: pocketsphinx_continuous is missing: apt-get install pocketsphinx pocketsphinx-en-us");
            return 3;
        }
        var lines = Directory.GetFiles(Path.Combine(sources, "voice"), "*.tsv").Order(StringComparer.Ordinal).SelectMany(Voice.VoiceScript.Read);
        var work = Path.Combine(root, "obj", "bake");
        var heard = Voice.WordCheck.Run(lines, Path.Combine(work, "takes"), Path.Combine(work, "heard"));
        foreach (var h in heard.Where(h => h.Errors > 0))
            Console.WriteLine($"{h.Clip}: {h.Errors} of {h.Words} words wrong: \"{h.Said}\" heard as \"{h.Heard}\"");
        var rate = heard.Sum(h => h.Errors) / (double)Math.Max(1, heard.Sum(h => h.Words));
        Console.WriteLine($"bake: the recogniser got {rate:P1} of {heard.Sum(h => h.Words)} words wrong in {heard.Count} lines (at most {Voice.WordCheck.MostErrors:P0}).");
        return rate <= Voice.WordCheck.MostErrors ? 0 : 4;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dromble.slnx"))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
