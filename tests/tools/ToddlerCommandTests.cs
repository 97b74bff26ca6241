using Dromble.Game.Shell;
using Dromble.Tests.Desktop;
using Vorn;
using Xunit;

namespace Dromble.Tests.Tools;

/// <summary>`tools toddler` as a developer runs it: each trial in a process of its own, the results gathered.</summary>
public class ToddlerCommandTests
{
    [Fact]
    public void Trials_run_in_processes_of_their_own_and_their_results_and_memory_come_back()
    {
        // A process for the scene's clean run, then one for each seed.
        var run = RealExecutable.Run("Dromble.Tools", ["toddler", "--scene", "s9Entrance", "--seeds", "2", "--jobs", "2"], RealExecutable.Headless, timeoutMs: 180_000);

        Assert.True(run.ExitCode == 0, run.Out + run.Error);
        Assert.Contains("2 processes at a time", run.Out);
        Assert.Contains($"played alone, on to {Journey.After(Scenes.s9Entrance)}", run.Out);
        Assert.Contains("s9Entrance: 0 of 2 seeds failed", run.Out);
        var memory = run.Out.Split('\n').Single(l => l.StartsWith("Largest trial process:", StringComparison.Ordinal));
        var resident = double.Parse(memory.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        // Each trial's process is measured: a .NET process alone takes more than this.
        Assert.True(resident > 20, memory);
    }

    [Theory]
    [InlineData("--scene", "nowhere")]
    [InlineData("--seeds", "0")]
    [InlineData("--jobs", "none")]
    public void A_bad_option_is_one_clear_line_and_a_failing_exit(string option, string value)
    {
        var run = RealExecutable.Run("Dromble.Tools", ["toddler", option, value], RealExecutable.Headless);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(option, Assert.Single(run.ErrorLines));
    }
}
