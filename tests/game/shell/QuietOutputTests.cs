/*
 * Plays the game headless from the final scene to the map, then replays its whole log into a
 * console sink that writes to string buffers. The debug notes must be in the log first, so their
 * absence from the output proves filtering. Whole trimmed lines are compared, so a note inside a
 * longer line would not count.
 */
using Dromble.Engine;
using Xunit;

namespace Dromble.Tests.Game.Shell;

/// <summary>What a player's terminal shows while the map and the final scene play: the log, and no notes.</summary>
public class QuietOutputTests
{
    [Fact]
    public void The_map_and_the_final_scene_keep_their_notes_in_the_log_and_off_the_output()
    {
        using var game = new ShellGame("Final");
        game.WaitFor("LevelMap", 30);
        game.Game.Run(1);

        var output = new StringWriter();
        var errors = new StringWriter();
        var player = new ConsoleLogSink(output, errors);
        foreach (var entry in game.Game.Log.Entries) player.Write(entry);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        foreach (var note in new[] { "True", "False", "11111", "[x] Camera aspect ratio: [16x9]" })
        {
            Assert.Contains(game.Game.Log.Entries, e => e.Level == LogLevel.Debug && e.Message == note);
            Assert.DoesNotContain(note, lines);
        }
        Assert.Equal("", errors.ToString());

        // With ShowDebug on the same note is printed, so it is the default setting that hides it.
        var shown = new StringWriter();
        new ConsoleLogSink(shown) { ShowDebug = true }.Write(new LogEntry(LogLevel.Debug, "11111"));
        Assert.Equal("11111", shown.ToString().Trim());
    }
}
