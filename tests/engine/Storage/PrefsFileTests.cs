/*
 * Starts a headless game on a real temporary folder whose preferences file is damaged, oversized,
 * half saved or impossible to write. The damage is put on disk first, because the preferences are
 * read while the game starts. Each test then looks at the values in force, the log and the files
 * left behind, and most go on to change a value and step the game, which saves it. The test
 * framework makes a new instance for each case, so no two cases share a folder.
 */
using Dromble.Engine;
using Dromble.Engine.Storage;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Storage;

/// <summary>Preferences on a real data folder that is damaged or cannot be written.</summary>
public class PrefsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dromble-prefs-").FullName;

    private string PrefsPath => Path.Combine(folder, Preferences.FileName);

    /// <summary>
    /// Each entry pairs a label with the exact bytes of the file. Some are not JSON at all, some
    /// are valid JSON but not an object, and the last three have the outline of an object but hold
    /// a repeated key or half of a surrogate pair.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "garbage", "}{ not json"u8.ToArray() },
        { "empty", [] },
        { "cut short", "{\"OpenedScenes\": 3, \"Curr"u8.ToArray() },
        { "a list", "[1, 2]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "not text", [0xff, 0xfe, 0x00, 0x9c, 0x7b] },
        { "a key twice", "{\"OpenedScenes\": 3, \"OpenedScenes\": 9}"u8.ToArray() },
        { "a lone surrogate", "{\"CurrentLanguage\": \"\\ud800\"}"u8.ToArray() },
        { "a lone surrogate in a key", "{\"\\ud800\": 1}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_and_reported_and_the_game_starts_with_defaults(string what, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        using var game = new Headless(storage: new FileStorage(folder));
        // Single fails on none and on more than one, so exactly one copy may be set aside. The
        // pattern leaves room for a suffix after the name.
        var aside = Directory.GetFiles(folder, Preferences.FileName + ".unreadable*").Single();
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains(Path.GetFileName(aside), warning);
        Assert.Empty(game.Errors);
        Assert.Empty(game.Engine.Prefs.All);

        // A later save must make a fresh file under the usual name and leave the copy set aside
        // where it is.
        game.Engine.Prefs.SetInt("OpenedScenes", 2);
        game.Step();
        Assert.Contains("\"OpenedScenes\": 2", File.ReadAllText(PrefsPath));
        Assert.True(File.Exists(aside), what);
    }

    [Fact]
    public void A_file_of_tens_of_megabytes_is_kept_aside_unread()
    {
        // A valid object, so that only its length can make it unreadable.
        var content = new byte[40 << 20];
        Array.Fill(content, (byte)' ');
        "{\"OpenedScenes\": 3}"u8.CopyTo(content);
        File.WriteAllBytes(PrefsPath, content);

        // Counted after the test's own buffer is made, so only what starting the game allocates on
        // this thread is measured. Reading the whole file into memory here would reach the limit
        // checked below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var game = new Headless(storage: new FileStorage(folder));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(game.Engine.Prefs.All);
        var aside = Directory.GetFiles(folder, Preferences.FileName + ".unreadable*").Single();
        Assert.Equal(content.Length, new FileInfo(aside).Length);
        Assert.Contains("kept aside", Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Warning).Message);
        Assert.True(allocated < content.Length, $"starting allocated {allocated >> 20} MB beside a {content.Length >> 20} MB file");
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        // A data folder under a plain file cannot be made or written, even by root.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        using var game = new Headless(storage: new FileStorage(Path.Combine(blocker, "data")));

        // Every round changes the value, so every step has something new to save and fails again.
        // Five failures must still give one warning, and the value in memory must be the last one
        // set, 4.
        for (var i = 0; i < 5; i++)
        {
            game.Engine.Prefs.SetInt("coins", i);
            game.Step();
        }

        var warning = Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Warning).Message;
        Assert.Contains("could not be saved", warning);
        Assert.Contains(blocker, warning);
        Assert.Empty(game.Errors);
        Assert.Equal(4, game.Engine.Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_save_cut_off_halfway_leaves_the_old_file_in_force()
    {
        File.WriteAllText(PrefsPath, "{\"coins\": 7}");
        // Stands for a save that stopped while writing its temporary file, before that file took
        // the place of the old one.
        File.WriteAllText(PrefsPath + ".new", "{\"coins\": 8, \"Own");

        using var game = new Headless(storage: new FileStorage(folder));
        Assert.Equal(7, game.Engine.Prefs.GetInt("coins"));
        // The leftover is no cause for a warning, since the file in force is whole.
        Assert.Empty(game.Log.Entries);

        game.Engine.Prefs.SetInt("coins", 9);
        game.Step();
        Assert.Contains("\"coins\": 9", File.ReadAllText(PrefsPath));
        // The next save must go through despite the leftover and leave no temporary file behind.
        Assert.False(File.Exists(PrefsPath + ".new"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
