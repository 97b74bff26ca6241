/*
 * Starts the built game as a separate process through RealExecutable and judges it by what a user
 * would see: exit code, standard output and standard error. Each row of Faults gives the theory
 * its arguments, a DISPLAY value and the text the error must contain, while the fact covers a
 * start that succeeds, --help. Both begin from the Headless environment, so a wrongly accepted
 * start does not open a window.
 */
using Xunit;

namespace Dromble.Tests.Desktop;

/// <summary>The real executable, started with bad options or nowhere to show its window.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The bad-option rows leave DISPLAY unset as well, so they also prove that options are checked
    /// before the display: otherwise the one line printed would be about DISPLAY.
    /// </summary>
    public static TheoryData<string[], string?, string> Faults => new()
    {
        { ["--bogus"], null, "--bogus" },
        { ["stray"], null, "stray" },
        { ["--scene"], null, "--scene" },
        { ["--scene", "nowhere"], null, "Unknown scene \"nowhere\"" },
        { ["--size", "12x12"], null, "Bad size \"12x12\"" },
        { ["--size", "wide"], null, "Bad size \"wide\"" },
        { ["--platform", "toaster"], null, "Unknown platform \"toaster\"" },
        { ["--data-dir", ""], null, "Bad data folder \"\"" },
        { ["--data-dir", "  "], null, "Bad data folder \"  \"" },
        { [], null, "DISPLAY is not set" },
        // A display that names no running server: the window layer would crash the process on it.
        { [], ":1999", "The display :1999 cannot be reached" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_one_clear_line_and_a_failing_exit(string[] args, string? display, string expected)
    {
        var env = new Dictionary<string, string?>(RealExecutable.Headless) { ["DISPLAY"] = display };
        var run = RealExecutable.Run("Dromble", args, env);

        Assert.NotEqual(0, run.ExitCode);
        // Single rejects a stack trace or a second message, since either would add lines.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("Dromble: ", line);
        Assert.Contains(expected, line);
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var run = RealExecutable.Run("Dromble", ["--help"], RealExecutable.Headless);

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--scene", "--size", "--data-dir", "--platform", "--help" })
            Assert.Contains(option, run.Out);
        Assert.Equal("", run.Error);
    }
}
