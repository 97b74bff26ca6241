/*
 * Starts a separate process that saves preferences without pause, kills it after a short random
 * delay and checks the file it leaves. All rounds use one folder, so each saver resumes from the
 * count the last one left, and the test carries that count along to check it. The number and the
 * long text in the file come from the same count, so a mix of two saves would show as a mismatch.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit;

namespace Dromble.Tests.Engine.Storage;

/// <summary>A game killed at any moment while it saves leaves the old or the new preferences, whole.</summary>
public class PrefsKillTests : IDisposable
{
    private const int Rounds = 12;
    /// <summary>
    /// Must equal the length used by the saver program, or the payload comparison fails.
    /// </summary>
    private const int PayloadLength = 20_000;
    private readonly string folder = Directory.CreateTempSubdirectory("dromble-kill-").FullName;

    [Fact]
    public void Killing_the_saver_at_random_moments_never_tears_the_file()
    {
        var random = new Random(7);
        var last = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var saver = StartSaver();
            // Blocks until the saver has made its first save of this round. The number it prints
            // is the count it found at the start, 0 when there is no file yet.
            var ready = saver.StandardOutput.ReadLine();
            Assert.Equal($"ready {last}", ready);
            Thread.Sleep(random.Next(1, 30));
            saver.Kill();
            // Kill does not wait for the process to end, and the file must not be read while the
            // saver may still be writing.
            saver.WaitForExit();

            var text = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            var prefs = JsonNode.Parse(text)!.AsObject();
            var count = prefs["count"]!.GetValue<int>();
            Assert.True(count > last, $"Round {round}: the count went from {last} to {count}.");
            // The letter follows from the count: 27 % 26 is 1, so count 27 must come with a text
            // of only 'b'.
            Assert.Equal(new string((char)('a' + count % 26), PayloadLength), prefs["payload"]!.GetValue<string>());
            last = count;
        }
        // Each round adds at least one, which alone would give 12. More than that shows that some
        // kills came after further saves.
        Assert.True(last > Rounds, $"The saver saved only {last} times.");
    }

    private Process StartSaver()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        // Uses the same dotnet host that runs the tests when there is one, and otherwise whatever
        // the search path finds.
        if (Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet") start.FileName = self;
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PrefsSaver.dll"));
        start.ArgumentList.Add(folder);
        return Process.Start(start)!;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
