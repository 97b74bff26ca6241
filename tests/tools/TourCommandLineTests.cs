/*
 * Starts the real tools program in a process of its own and checks what a developer sees on a bad
 * command line or when asking for help. Faults pairs arguments with text that must appear in the
 * single error line.
 */
using Dromble.Tests.Desktop;
using Xunit;

namespace Dromble.Tests.Tools;

/// <summary>The tools program started with a bad verb or bad tour options.</summary>
public class TourCommandLineTests
{
    /// <summary>
    /// The last case has valid options, so it gets as far as the display check and fails there,
    /// because the process is run with the headless settings.
    /// </summary>
    public static TheoryData<string[], string> Faults => new()
    {
        { ["cook"], "unknown verb \"cook\"" },
        { ["tour"], "--out DIR" },
        { ["tour", "--out", "x", "--bogus"], "--bogus" },
        { ["tour", "--out", "x", "--scene", "nowhere"], "Unknown scene \"nowhere\"" },
        { ["tour", "--out", "x", "--size", "9x9"], "Bad size \"9x9\"" },
        { ["tour", "--out", "x", "--language", "Klingon"], "Unknown language \"Klingon\"" },
        { ["tour", "--out", "x", "--every", "0"], "Bad --every \"0\"" },
        { ["tour", "--out", "x", "--every", "soon"], "Bad --every \"soon\"" },
        { ["tour", "--out", "x", "--journeys", "0"], "Bad --journeys \"0\"" },
        { ["tour", "--out", "x", "--journeys", "2", "--scene", "MainMenu"], "cannot be given with --scene" },
        { ["tour", "--out", "x"], "DISPLAY is not set" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_one_clear_line_and_a_failing_exit(string[] args, string expected)
    {
        var run = RealExecutable.Run("Dromble.Tools", args, RealExecutable.Headless);

        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(expected, line);
        // Lines of a .NET stack trace contain " at ", so this catches an exception that reached
        // the user in place of a message.
        Assert.DoesNotContain(" at ", line);
    }

    [Fact]
    public void The_verbs_are_listed_and_the_tour_has_its_options()
    {
        // Verbs answers this first request itself; the second is passed on, so the tour's own
        // parser lists its options.
        var verbs = RealExecutable.Run("Dromble.Tools", ["--help"], RealExecutable.Headless);
        var tour = RealExecutable.Run("Dromble.Tools", ["tour", "--help"], RealExecutable.Headless);

        Assert.Equal(0, verbs.ExitCode);
        Assert.Contains("tour", verbs.Out);
        Assert.Equal(0, tour.ExitCode);
        foreach (var option in new[] { "--out", "--scene", "--size", "--language", "--every", "--journeys" })
            Assert.Contains(option, tour.Out);
    }
}
