using System.CommandLine;

namespace Dromble.Tools.Bake;

/// <summary>
/// <c>tools bake</c>: makes the game's sounds from <c>audio-src/</c> into <c>resources/Sounds/</c>, redoing only
/// what changed. Exits non-zero when a program is missing (naming its package) or a sound could not be made.
/// </summary>
public static class BakeCommand
{
    public const string HashFileName = "bake-hashes.tsv";

    public static Command Create()
    {
        var source = new Option<DirectoryInfo?>("--source") { Description = "The sound sources (default: audio-src in the repository)." };
        var output = new Option<DirectoryInfo?>("--out") { Description = "Where the sounds go (default: resources/Sounds in the repository)." };
        var force = new Option<bool>("--force") { Description = "Make every sound again." };
        var command = new Command("bake", "Bake voice lines, music and effects into Ogg Vorbis files.") { source, output, force };
        command.SetAction(result => Run(result.GetValue(source)?.FullName, result.GetValue(output)?.FullName, result.GetValue(force)));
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

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dromble.slnx"))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
