/*
 * Checks storage that takes saves at once and writes them in the background. Most tests wrap a
 * hand-controlled inner storage: one semaphore tells the test that a write has begun, and another
 * holds that write until the test lets it go. This fixes the order of events between the two
 * threads, so the tests can look at the queue while a write is under way. The closing test uses
 * real files instead.
 */
using Dromble.Engine;
using Dromble.Engine.Storage;
using Xunit;

namespace Dromble.Tests.Engine.Storage;

public class QueuedStorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dromble-queued-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Storage whose writes wait until the test lets them through, and can be told to fail.</summary>
    private sealed class HeldStorage : IStorage
    {
        public readonly MemoryStorage Files = new();
        public readonly SemaphoreSlim Pass = new(0);
        public readonly SemaphoreSlim Entered = new(0);
        public readonly List<string> Written = new();
        public bool Fail;

        public string Location => "held";
        public string? Read(string name, long maxBytes = long.MaxValue) => Files.Read(name, maxBytes);
        public bool Exists(string name) => Files.Exists(name);
        public void Delete(string name) => Files.Delete(name);
        public string KeepAside(string name) => Files.KeepAside(name);

        public void Write(string name, string content)
        {
            Entered.Release();
            // The limit turns a forgotten release into an error rather than a test that hangs.
            if (!Pass.Wait(TimeSpan.FromSeconds(10))) throw new TimeoutException("The test never let the write through.");
            if (Fail) throw new IOException("disk full");
            // Noted only after the failure check, so the list holds the successful writes in
            // order.
            lock (Written) Written.Add(content);
            Files.Write(name, content);
        }
    }

    [Fact]
    public void A_save_returns_at_once_reads_back_as_written_and_only_the_newest_waiting_text_is_written()
    {
        var held = new HeldStorage();
        using var storage = new QueuedStorage(held, new MemoryLogSink());

        storage.Write("prefs.json", "first");
        // Without this wait the later writes could replace "first" before it was picked up, and
        // the expected list would change.
        Assert.True(held.Entered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal("first", storage.Read("prefs.json"));
        // The first write is under way (held); the next two wait, and the later replaces the earlier.
        storage.Write("prefs.json", "second");
        storage.Write("prefs.json", "third");
        Assert.Equal("third", storage.Read("prefs.json"));
        Assert.True(storage.Exists("prefs.json"));
        // The reads above were answered from the queue, as nothing has reached the inner storage
        // yet.
        Assert.Null(held.Files.Read("prefs.json"));

        // More passes than there are writes, so none of the remaining ones is held.
        held.Pass.Release(10);
        storage.Flush();
        Assert.Equal("third", held.Files.Read("prefs.json"));
        Assert.Equal(new[] { "first", "third" }, held.Written);
    }

    [Fact]
    public void A_failed_write_is_reported_when_it_fails_once_until_a_write_succeeds_and_play_goes_on()
    {
        var held = new HeldStorage { Fail = true };
        var log = new MemoryLogSink();
        using var storage = new QueuedStorage(held, log);
        held.Pass.Release(10);

        // No further call on the storage: the failure is in the log by itself.
        storage.Write("prefs.json", "a");
        // The failure is logged from the background, so the test polls for it, for ten seconds at
        // most.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (log.Entries.Count == 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("prefs.json could not be saved in held: disk full", warning.Message);

        // The second failure in a row adds no entry. The success of "c" ends that silence, so the
        // failure of "d" is reported and the count becomes 2.
        storage.Write("prefs.json", "b");
        storage.Flush();
        Assert.Single(log.Entries);

        // Changed only after a flush, when no write is under way that could see the flag change
        // midway.
        held.Fail = false;
        storage.Write("prefs.json", "c");
        storage.Flush();
        held.Fail = true;
        storage.Write("prefs.json", "d");
        storage.Flush();
        Assert.Equal(2, log.Entries.Count);
        Assert.Equal("c", held.Files.Read("prefs.json"));
        // A name that leads out of the folder is refused in the call itself, not later in the
        // background.
        Assert.Throws<ArgumentException>(() => storage.Write("../outside.json", "x"));
    }

    [Fact]
    public void Closing_writes_what_waits_to_the_disk_and_refuses_later_saves()
    {
        var storage = new QueuedStorage(new FileStorage(folder), new MemoryLogSink());
        for (var i = 0; i < 20; i++) storage.Write("saves.json", $"{{\"stage\": {i}}}");
        storage.Write("prefs.json", "{}");
        // Called by hand because closing is what is tested. It must not return before the newest
        // text of both names is on disk, stage 19 for the saves.
        storage.Dispose();

        Assert.Equal("{\"stage\": 19}", File.ReadAllText(Path.Combine(folder, "saves.json")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        Assert.Throws<ObjectDisposedException>(() => storage.Write("prefs.json", "late"));
    }
}
