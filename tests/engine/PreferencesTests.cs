/*
 * Checks that preferences outlive the game that wrote them, and that unreadable data is set aside
 * and not lost. The first tests run a Headless game over a MemoryStorage, which the test keeps
 * hold of so that it can fill it beforehand or pass it to a second game. The others use
 * FileStorage directly on a fresh temporary folder.
 */
using Dromble.Engine.Storage;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        var storage = new MemoryStorage();
        using (var game = new Headless(storage: storage))
        {
            game.Engine.Prefs.SetInt("OpenedScenes", 7);
            game.Engine.Prefs.SetFloat("VornMainVolume", 0.5f);
            game.Engine.Prefs.SetString("CurrentLanguage", "Russian");
            game.Step();
        }
        // The first game is disposed by now and the two share nothing but the storage, so these
        // values can only have come through it.
        using var again = new Headless(storage: storage);
        Assert.Equal(7, again.Engine.Prefs.GetInt("OpenedScenes"));
        Assert.Equal(0.5f, again.Engine.Prefs.GetFloat("VornMainVolume"));
        Assert.Equal("Russian", again.Engine.Prefs.GetString("CurrentLanguage"));
    }

    /// <summary>
    /// The first text is not JSON at all. The second is valid JSON but an array, where named values
    /// need an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_kept_aside_and_defaults_are_used(string content)
    {
        var storage = new MemoryStorage();
        // Written before the game is made, so the preferences find it when they are first read.
        storage.Write("prefs.json", content);
        using var game = new Headless(storage: storage);
        Assert.False(game.Engine.Prefs.HasKey("OpenedScenes"));
        Assert.Equal(content, storage.Read("prefs.json.unreadable"));
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("kept aside"));
    }

    [Fact]
    public void File_storage_replaces_the_file_whole_and_refuses_paths()
    {
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        var storage = new FileStorage(dir);
        storage.Write("prefs.json", "{\"a\": 1}");
        storage.Write("prefs.json", "{\"a\": 2}");
        Assert.Equal("{\"a\": 2}", storage.Read("prefs.json"));
        // The folder holds just the one file, so replacing it leaves no temporary file behind.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Throws<ArgumentException>(() => storage.Write("../escape.json", "x"));
        // The rename is made lasting by syncing the folder, which only a folder that is there allows.
        Assert.Equal(!OperatingSystem.IsWindows(), FileStorage.SyncFolder(dir));
        // A missing folder gives false and does not throw.
        Assert.False(FileStorage.SyncFolder(Path.Combine(dir, "missing")));
    }
}

public class KeepAsideTests
{
    [Fact]
    public void Two_unreadable_files_in_one_second_are_both_kept()
    {
        var dir = Directory.CreateTempSubdirectory("aside").FullName;
        var storage = new FileStorage(dir);
        storage.Write("prefs.json", "first");
        var a = storage.KeepAside("prefs.json");
        // The first file was moved away under the name in a, so this write makes prefs.json anew.
        storage.Write("prefs.json", "second");
        var b = storage.KeepAside("prefs.json");
        // The calls come right after each other, so a name built from the time in seconds alone
        // could repeat, and the second file would then collide with the first.
        Assert.NotEqual(a, b);
        Assert.Equal("first", storage.Read(a));
        Assert.Equal("second", storage.Read(b));
    }
}
