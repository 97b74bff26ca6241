using System.Diagnostics;

namespace Dromble.Tests.Desktop;

/// <summary>Runs a built program of ours (the game or the tools) as a user would, and gathers what it printed.</summary>
public static class RealExecutable
{
    public const int TimeoutMs = 30_000;

    public sealed record Outcome(int ExitCode, string Out, string Error)
    {
        public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>Runs <paramref name="assembly"/> (Dromble or Dromble.Tools) with the arguments; environment entries set to null are removed.</summary>
    public static Outcome Run(string assembly, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutMs = TimeoutMs)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} {string.Join(' ', args)} did not end within {timeoutMs} ms.");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>No display at all, so that a run that got past its checks could not open a window.</summary>
    public static readonly IReadOnlyDictionary<string, string?> Headless = new Dictionary<string, string?>
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
