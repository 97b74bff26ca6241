using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Dromble.Engine;
using Dromble.Game.Shell;
using Xunit;

namespace Dromble.Tests.Game;

/// <summary>
/// Every clip the game asks for by name is baked: the voice tables' lines in each language, and the names the
/// code plays (voice ids, sound constants, literal names handed to the players, the music rotation).
/// </summary>
public partial class AskedClipsTests
{
    /// <summary>Voice ids: a speaker's prefix from the cast table, a number, and "uv-" for the praise lines.</summary>
    [GeneratedRegex("\"((?:uv-)?(?:lz|ms|p|xq|m|rz|gn|dr|th|p1|p2|dsp)-\\d+)\"")]
    private static partial Regex VoiceId();

    [GeneratedRegex("const string \\w*(?:Clip|Sound|Music|Theme)\\s*=\\s*\"([^\"]+)\"")]
    private static partial Regex SoundConstant();

    [GeneratedRegex("(?:PlaySound|PlayMusic|SFX\\.Play|AudioController(?:Base)?\\.Play|IsSoundPlaying|ShellSounds\\.\\w+)\\(\\s*\"([^\"]+)\"")]
    private static partial Regex PlayedLiteral();

    public static TheoryData<string, string> Asked()
    {
        var asked = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Add(string clip, string where) => asked.TryAdd(clip, where);

        var root = RepositoryRoot();
        foreach (var table in Directory.GetFiles(Path.Combine(root, "audio-src", "voice"), "*.tsv"))
            foreach (var row in File.ReadLines(table).Skip(1).Where(l => l.Length > 0))
                Add(row.Split('\t')[0], Path.GetFileName(table));
        foreach (var folder in new[] { "game", "framework" })
            foreach (var file in Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                var text = File.ReadAllText(file);
                var where = Path.GetRelativePath(root, file);
                foreach (var pattern in new[] { VoiceId(), SoundConstant(), PlayedLiteral() })
                    foreach (Match m in pattern.Matches(text)) Add(m.Groups[1].Value, where);
            }
        foreach (var track in new MusicRotation().Tracks) Add(track, nameof(MusicRotation));
        foreach (var theme in Vorn.AudioControllerHelper.BACKMUSIC_ARRAY) Add(theme, "the main theme list");

        var data = new TheoryData<string, string>();
        foreach (var (clip, where) in asked) data.Add(clip, where);
        return data;
    }

    [Theory]
    [MemberData(nameof(Asked))]
    public void Every_clip_the_game_asks_for_is_baked(string clip, string where)
    {
        // A voice written as a module's resource path is baked beside that module's own files, one per language.
        if (clip.Contains('/'))
        {
            var absent = Devices.Languages.Where(l => !File.Exists(Path.Combine(ResourceStore.DefaultRoot(), clip + l + ".ogg"))).ToList();
            Assert.True(absent.Count == 0, $"\"{clip}\" ({where}) is not baked in {string.Join(", ", absent)}.");
            return;
        }
        var sounds = Path.Combine(ResourceStore.DefaultRoot(), "Sounds");
        if (File.Exists(Path.Combine(sounds, "NonLanguage", clip + ".ogg"))) return;
        var missing = Devices.Languages.Where(l => !File.Exists(Path.Combine(sounds, "MultiLanguage", l, clip + ".ogg"))).ToList();
        Assert.True(missing.Count == 0, $"\"{clip}\" ({where}) is not baked{(missing.Count < Devices.Languages.Length ? " in " + string.Join(", ", missing) : "")}.");
    }

    /// <summary>The other way round: no clip is baked that the code never names, so nothing is made to lie unheard.</summary>
    [Fact]
    public void Every_baked_clip_is_named_by_the_game()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        var root = RepositoryRoot();
        foreach (var folder in new[] { "game", "framework" })
            foreach (var file in Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
                foreach (Match m in AnyLiteral().Matches(File.ReadAllText(file))) named.Add(m.Groups[1].Value);
        var sounds = Path.Combine(ResourceStore.DefaultRoot(), "Sounds");
        var baked = Directory.GetFiles(Path.Combine(sounds, "NonLanguage"), "*.ogg")
            .Concat(Directory.GetFiles(Path.Combine(sounds, "MultiLanguage", "English"), "*.ogg"))
            .Select(Path.GetFileNameWithoutExtension).OfType<string>();
        Assert.DoesNotContain(baked, clip => !named.Contains(clip));
    }

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex AnyLiteral();

    private static string RepositoryRoot([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder is not null && !File.Exists(Path.Combine(folder, "Dromble.slnx"))) folder = Path.GetDirectoryName(folder);
        return folder ?? throw new DirectoryNotFoundException("The repository root is not above " + here);
    }
}
