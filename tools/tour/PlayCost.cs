using System.Diagnostics;

namespace Dromble.Tools.Tour;

/// <summary>What a scene's play cost the machine: the process's processor time and the pixels blended per frame.</summary>
public sealed class PlayCost
{
    private readonly TimeSpan startedAt = Process.GetCurrentProcess().TotalProcessorTime;
    private TimeSpan aside;
    private double screens;

    public int Frames { get; private set; }

    /// <summary>Notes a frame of play and the screens' worth of pixels it blended.</summary>
    public void Frame(double screensBlended)
    {
        Frames++;
        screens += screensBlended;
    }

    /// <summary>Runs work of the tour's own (saving a picture), whose processor time is no part of the play.</summary>
    public void Aside(Action work)
    {
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        work();
        aside += Process.GetCurrentProcess().TotalProcessorTime - before;
    }

    public double ScreensPerFrame => Frames == 0 ? 0 : screens / Frames;

    /// <summary>Processor seconds, all threads, per second of play at <paramref name="frameTime"/> a frame.</summary>
    public double CpuPerSecond(double frameTime)
    {
        if (Frames == 0) return 0;
        var used = Process.GetCurrentProcess().TotalProcessorTime - startedAt - aside;
        return used.TotalSeconds / (Frames * frameTime);
    }
}
