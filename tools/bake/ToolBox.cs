namespace Dromble.Tools.Bake;

/// <summary>
/// The programs and files the bake runs, found on this machine. A missing one is named with the Debian
/// package that has it, so whoever bakes knows what to install.
/// </summary>
public sealed class ToolBox
{
    public const string SoundFont = "/usr/share/sounds/sf3/FluidR3Mono_GM.sf3";

    /// <summary>What each kind of sound needs: program (or file) and its package.</summary>
    private static readonly Dictionary<SoundKind, (string Need, string Package)[]> Needs = new()
    {
        [SoundKind.Voice] = new[]
        {
            ("text2wave", "festival"), ("/usr/share/festival/voices/us/cmu_us_slt_arctic_hts", "festvox-us-slt-hts"),
            ("/usr/share/festival/voices/russian/msu_ru_nsh_clunits", "festvox-ru"), ("praat", "praat"),
            ("sox", "sox"), ("oggenc", "vorbis-tools"),
        },
        [SoundKind.Music] = new[] { ("fluidsynth", "fluidsynth"), (SoundFont, "fluidr3mono-gm-soundfont"), ("sox", "sox"), ("oggenc", "vorbis-tools") },
        [SoundKind.Effect] = new[] { ("fluidsynth", "fluidsynth"), (SoundFont, "fluidr3mono-gm-soundfont"), ("sox", "sox"), ("oggenc", "vorbis-tools") },
    };

    private readonly string searchPath;

    public ToolBox(string? searchPath = null) => this.searchPath = searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "";

    /// <summary>One line per missing program or file for the given kinds, naming its package; empty when all are here.</summary>
    public IReadOnlyList<string> Missing(IEnumerable<SoundKind> kinds)
    {
        var missing = new List<string>();
        foreach (var (need, package) in kinds.Distinct().SelectMany(k => Needs[k]).Distinct())
        {
            var found = need.StartsWith('/') ? Path.Exists(need) : Find(need) is not null;
            if (!found) missing.Add($"{need} is missing: apt-get install {package}");
        }
        return missing;
    }

    /// <summary>The full path of a program on the search path, or null.</summary>
    public string? Find(string program) =>
        searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
