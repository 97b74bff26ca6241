using System.Diagnostics;
using System.Globalization;
using Dromble.Desktop;
using Dromble.Engine;
using Dromble.Game;
using Dromble.Players;

namespace Dromble.Tools.Tour;

/// <summary>
/// Plays scene after scene in the real window: each with its scripted player, on a stepped game clock, while
/// the wall clock times the loads and the frames. Follows the game from scene to scene, as <see cref="TourRoute"/>
/// says, and records every visit.
/// </summary>
public sealed class TourRun
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Game seconds the game is given, after a player finishes, to move on to another scene.</summary>
    public const float MoveOnSeconds = 3;

    /// <summary>Wall seconds a scene may take to load before the tour gives up on it.</summary>
    public const double LoadTimeoutSeconds = 60;

    /// <summary>Scenes a journey may take before the tour decides the game goes round in circles.</summary>
    public const int MaxScenesPerJourney = 40;

    private readonly GameWindow window;
    private readonly TourOptions options;
    private readonly MemoryLogSink log;
    private readonly GameEngine engine;
    private readonly List<JourneyMark> marks = new();
    private readonly RealPointer? pointer;
    private Scene? justLive;
    private long liveAt;

    public TourRun(GameWindow window, TourOptions options, MemoryLogSink log, RealPointer? pointer = null)
    {
        this.pointer = pointer;
        this.window = window;
        this.options = options;
        this.log = log;
        engine = window.Engine;
        engine.Scenes.SceneLoaded += (scene, _) =>
        {
            justLive = scene;
            liveAt = Stopwatch.GetTimestamp();
        };
    }

    /// <summary>A scene load under way: when it began, where the log stood then, and the frame that showed it first.</summary>
    private sealed record Load(long Started, int LogIndex)
    {
        public double? FirstFrameMs { get; init; }
    }

    /// <summary>
    /// Memory each time the map came back, with --journeys: the first on arriving from the menu, then one after
    /// each journey.
    /// </summary>
    public IReadOnlyList<JourneyMark> Journeys => marks;

    public IReadOnlyList<SceneVisit> Play()
    {
        var visits = new List<SceneVisit>();
        var load = new Load(Stopwatch.GetTimestamp(), log.Entries.Count);
        DrombleGame.Start(engine, options.Scene);
        while (true)
        {
            var (visit, next) = Visit(load, visits);
            visits.Add(visit);
            var moved = next is not null && options.Scene is null && visit.Finished && visit.Next is not null;
            var onward = options.Journeys > 0
                ? marks.Count <= options.Journeys && visits.Count < MaxScenesPerJourney * (options.Journeys + 1)
                : TourRoute.GoesOn(visits, visit.Next);
            if (!moved || !onward) break;
            load = next!;
        }
        return visits;
    }

    private (SceneVisit Visit, Load? Next) Visit(Load load, IReadOnlyList<SceneVisit> before)
    {
        var frames = new FrameTimes();
        var problems = new List<string>();
        if (WaitUntilLive(load, frames, out var loadStarted) is not { } scene)
        {
            problems.Add($"No scene became live within {LoadTimeoutSeconds} s.");
            return (Record(engine.Scenes.ActiveScene.Name, false, null, 0, frames, problems, load.LogIndex, log.Entries.Count), null);
        }
        var loadMs = Stopwatch.GetElapsedTime(loadStarted, liveAt).TotalMilliseconds;
        if (options.Journeys > 0 && TourRoute.ClosesAJourney(scene.Name, before)) marks.Add(JourneyMark.Take(marks.Count, engine));
        ResidentMemory.ResetPeak();

        var madeBefore = engine.Art.MadeDuringPlay.Count;
        var folder = TourRoute.Folder(scene.Name, before.Count(v => v.Scene == scene.Name) + 1);
        var player = TourRoute.PlayerFor(scene.Name, options.Journeys > 0 ? TourRoute.ThisJourney(before) : before);
        if (player is null) problems.Add($"There is no scripted player for {scene.Name}.");
        var run = player is null ? null : new PlayerRun(player, engine);
        var start = engine.Clock.Time;
        var cost = new PlayCost();
        var picture = 0;
        double? moveOnBy = null;
        Load? next = null;
        while (!window.CloseRequested)
        {
            var frame = new PointerFrame(run?.Hand.Position ?? default, Held: false);
            var playing = run is not null && run.Next(out frame);
            if (!playing) moveOnBy ??= engine.Clock.Time + MoveOnSeconds;
            if (next is null && !playing && engine.Clock.Time >= moveOnBy) break;
            if (next is not null && Stopwatch.GetElapsedTime(next.Started).TotalSeconds > LoadTimeoutSeconds)
            {
                problems.Add($"The scene after {scene.Name} did not load within {LoadTimeoutSeconds} s.");
                break;
            }

            var wasLoading = engine.Scenes.IsLoading;
            var logIndex = log.Entries.Count;
            var began = Stopwatch.GetTimestamp();
            window.Frame(Input(frame), FrameTime);
            var ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            cost.Frame(window.ScreensBlended);
            var beganLoad = next is null && !wasLoading && engine.Scenes.IsLoading;
            if (beganLoad) next = new Load(began, logIndex);
            if (justLive is { } live && live != scene)
            {
                // The frame that first showed the next scene is that scene's.
                next = (next ?? new Load(began, logIndex)) with { FirstFrameMs = ms };
                break;
            }
            // The frame that builds the next scene, behind the dark screen, is the first part of its load time.
            if (!beganLoad) frames.Add(ms);
            while (engine.Clock.Time - start >= picture * options.Every - 1e-6)
                cost.Aside(() => window.SaveScreenshot(PicturePath(folder, picture++ * options.Every)));
        }
        if (window.CloseRequested) problems.Add("The window was closed during the tour.");
        // A player whose last move was waiting for the scene to move on sees that it has.
        if (run is { Finished: false, Failure: null } && justLive != scene) run.Next(out _);
        if (run?.Failure is { } why) problems.Add(why);
        if (engine.Art.MadeDuringPlay.Count > madeBefore)
            problems.Add("Pictures were parsed or rasterised in the middle of play: " + string.Join(", ", engine.Art.MadeDuringPlay.Skip(madeBefore).Distinct()));
        var finished = run is { Finished: true } && !window.CloseRequested;
        var nextName = next?.FirstFrameMs is null ? null : justLive?.Name;
        var visit = Record(scene.Name, finished, nextName, loadMs, frames, problems, load.LogIndex, next?.LogIndex ?? log.Entries.Count) with
        {
            CpuPerSecond = Math.Round(cost.CpuPerSecond(FrameTime), 2),
            ScreensPerFrame = Math.Round(cost.ScreensPerFrame, 2),
        };
        return (visit, nextName is null ? null : next);
    }

    /// <summary>
    /// The hand's frame as the game gets it: handed over directly, or, with the real pointer, sent through the
    /// display and read back from the window like any mouse.
    /// </summary>
    private FrameInput Input(PointerFrame frame)
    {
        if (pointer is null) return new FrameInput { Pointer = frame.Position, PointerHeld = frame.Held, Back = frame.Back };
        pointer.Send(frame, window.Viewport, window.ScreenOrigin);
        return window.ReadInput();
    }

    /// <summary>
    /// Steps idle frames until a scene goes live; null if none does in time. <paramref name="loadStarted"/> is
    /// when the load itself began: at the start the game first fades in and out, and that is no part of it.
    /// </summary>
    private Scene? WaitUntilLive(Load load, FrameTimes frames, out long loadStarted)
    {
        loadStarted = load.Started;
        if (load.FirstFrameMs is { } carried && justLive is { } already)
        {
            frames.Add(carried);
            justLive = null;
            return already;
        }
        var sawLoading = engine.Scenes.IsLoading;
        while (Stopwatch.GetElapsedTime(load.Started).TotalSeconds < LoadTimeoutSeconds && !window.CloseRequested)
        {
            var began = Stopwatch.GetTimestamp();
            window.Frame(FrameInput.None, FrameTime);
            if (!sawLoading && engine.Scenes.IsLoading)
            {
                sawLoading = true;
                loadStarted = began;
            }
            if (justLive is not { } live) continue;
            frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            justLive = null;
            return live;
        }
        return null;
    }

    private SceneVisit Record(string scene, bool finished, string? next, double loadMs, FrameTimes frames, List<string> problems, int logFrom, int logTo)
    {
        var errors = log.Entries.Skip(logFrom).Take(logTo - logFrom).Where(e => e.Level == LogLevel.Error).Select(e => e.Message).Concat(problems).ToList();
        return new SceneVisit(scene, finished, next, Math.Round(loadMs, 1), Math.Round(frames.P99, 2), Math.Round(ResidentMemory.PeakMb(), 1), errors);
    }

    private string PicturePath(string folder, float seconds) =>
        Path.Combine(options.Out, folder, seconds.ToString("0.##", CultureInfo.InvariantCulture) + ".png");
}
