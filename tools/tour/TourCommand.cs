/*
 * Turns the command line into reports and an exit code: the options are parsed against the game's
 * catalog, the window and, if asked for, the real pointer are opened, a TourRun plays the scenes,
 * and then the JSON and the console lines are written. The window and the run share one log, so
 * errors are matched to a scene by their position in it. The game gets a temporary data folder,
 * deleted however the play ends.
 */
using Dromble.Desktop;
using Dromble.Engine;
using Dromble.Game;

namespace Dromble.Tools.Tour;

/// <summary>`tools tour`: opens the real window, plays the scenes, writes the pictures and tour.json.</summary>
public static class TourCommand
{
    public const string ReportName = "tour.json";
    public const string JourneysName = "journeys.json";

    /// <summary>Runs the tour: 0 when every scene finished with no error, 1 when not, 2 for bad options, 3 with no display.</summary>
    public static int Run(string[] args)
    {
        var catalog = DrombleGame.Catalog();
        var options = TourOptions.Parse(args, catalog.Names, out var error);
        if (options is null)
        {
            // Null options with no error mean that help was printed, which counts as success.
            if (error is null) return 0;
            Console.Error.WriteLine($"tour: {error}");
            return 2;
        }

        var log = new MemoryLogSink(new ConsoleLogSink());
        var data = Directory.CreateTempSubdirectory("dromble-tour-");
        IReadOnlyList<SceneVisit> visits;
        IReadOnlyList<JourneyMark> journeys;
        try
        {
            var game = new GameOptions(options.Scene, options.Width, options.Height, data.FullName, PlatformKind.Desktop)
            {
                Language = options.Language,
                // With the real pointer the window keeps a person's pace, so voices and music sound as played.
                Paced = options.RealPointer,
            };
            using var window = GameWindow.Open(game, catalog, log);
            using var pointer = options.RealPointer ? RealPointer.Open(out error) : null;
            if (options.RealPointer && pointer is null)
            {
                Console.Error.WriteLine($"tour: {error}");
                return 3;
            }
            var run = new TourRun(window, options, log, pointer);
            visits = run.Play();
            journeys = run.Journeys;
            // Skip(before) leaves just what Shutdown logs: with 40 entries before and 42 after,
            // the last two are checked for errors.
            var before = log.Entries.Count;
            window.Engine.Shutdown();
            visits = WithLateErrors(visits, log.Entries.Skip(before));
        }
        catch (DisplayException e)
        {
            Console.Error.WriteLine($"tour: {e.Message}");
            return 3;
        }
        finally
        {
            // The window and the pointer are disposed by now, since their using declarations end
            // with the try block.
            data.Delete(recursive: true);
        }

        Directory.CreateDirectory(options.Out);
        File.WriteAllText(Path.Combine(options.Out, ReportName), SceneVisit.ToJson(visits));
        foreach (var visit in visits) Console.WriteLine(visit);
        if (options.Journeys > 0)
        {
            File.WriteAllText(Path.Combine(options.Out, JourneysName), JourneyMark.ToJson(journeys));
            foreach (var mark in journeys) Console.WriteLine(mark);
            // The mark at index 0 is the first arrival on the map, before any stage was played
            // from it, so growth is measured from index 1. With two marks the first and last would
            // be the same one.
            if (journeys.Count > 2)
                Console.WriteLine($"growth from the first journey's end to the last: {journeys[^1].ResidentMb - journeys[1].ResidentMb:+0;-0;0} MB resident, "
                    + $"{journeys[^1].ManagedHeapMb - journeys[1].ManagedHeapMb:+0;-0;0} MB managed");
        }
        return visits.Count > 0 && visits.All(v => v.Passed) ? 0 : 1;
    }

    /// <summary>Errors logged while the game shut down belong to the last scene.</summary>
    private static IReadOnlyList<SceneVisit> WithLateErrors(IReadOnlyList<SceneVisit> visits, IEnumerable<LogEntry> late)
    {
        var errors = late.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        if (errors.Count == 0 || visits.Count == 0) return visits;
        // The last visit is replaced by a copy with the late errors after its own, so a scene that
        // had passed now fails and the exit code becomes 1.
        var last = visits[^1];
        return [.. visits.Take(visits.Count - 1), last with { Errors = [.. last.Errors, .. errors] }];
    }
}
