using System.Diagnostics;

namespace Dromble.Tools.Bake;

/// <summary>Runs the bake's programs; a failure carries the program's own words.</summary>
public static class Shell
{
    /// <summary>
    /// Runs sox in its repeatable mode: its dither and noise generators start from a fixed seed, so the same
    /// sources make the same samples on every run and every machine.
    /// </summary>
    public static string Sox(params string[] args) => Run("sox", ["-R", .. args]);

    /// <summary>Runs a program to its end and returns what it wrote to its error stream (sox prints its statistics there).</summary>
    public static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new BakeException($"{program} could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        output.Wait();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new BakeException($"{program} {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Trim()} {output.Result.Trim()}");
        return errors + output.Result;
    }
}

public sealed class BakeException(string message) : Exception(message);
