using System.Collections.Concurrent;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Game;
using Dromble.Game.Shell;
using Dromble.Players.Shell;
using Vorn;
using Vorn.SceneManagement;

namespace Dromble.Players.Toddler;

/// <summary>A scene played by its scripted player alone from a fresh start: the seconds it took and where it led.</summary>
public sealed record CleanRun(string Scene, float Seconds, string Next);

/// <summary>How a trial's scene came to its end.</summary>
public enum TrialEnd
{
    /// <summary>The scripted player finished it.</summary>
    Finished,

    /// <summary>The child took it on its own way: a hub's door, the finish card, a skip.</summary>
    TakenOn,

    /// <summary>A scripted player could not go on.</summary>
    Stuck,

    /// <summary>The game or the child's hand broke down.</summary>
    Broke,

    /// <summary>The child pressed the main menu's leave button: the window would close.</summary>
    Quit,
}

/// <summary>
/// How a trial went: how the scene ended, the scene it led to, how often the child left it through the pause
/// card and was brought back, and, when it did not hold up, why. The moves and scene changes are in
/// <see cref="Diary"/>, to play the seed again and see where it went wrong.
/// </summary>
public sealed record ToddlerResult(string Scene, int Seed, TrialEnd End, string? Reached, int Leaves, string? Failure, IReadOnlyList<string> Diary)
{
    public bool Passed => Failure is null;

    public string Outcome => End switch
    {
        TrialEnd.Finished => $"finished, on to {Reached}",
        TrialEnd.TakenOn => $"the child took it on to {Reached}",
        TrialEnd.Quit => "the child closed the game",
        _ => End.ToString().ToLowerInvariant(),
    } + (Leaves > 0 ? $", after leaving {Leaves}x" : "");

    public override string ToString() => $"{Scene} seed {Seed}: {Outcome}{(Failure is null ? "" : $"\n  {Failure}")}\n  {string.Join("\n  ", Diary)}";
}

/// <summary>
/// One scene, fresh from start-up, played by its scripted player with a child's hand coming in at the moments
/// of a <see cref="ToddlerPlan"/>: at each, the player is cut off and the child plays a burst, and a fresh
/// player takes over from whatever the child left. The trial passes when the last player finishes the scene,
/// the next scene loads and shows without an error, and nothing was logged as an error on the way.
/// A child who leaves through the pause card is brought back: the scene must start clean and still finish.
/// A child who takes the scene on its own way (a hub's door, the finish card, a skip) ends the trial there,
/// once the scene it led to has loaded.
/// </summary>
public static class ToddlerTrial
{
    /// <summary>Game seconds a scene change may take, the next scene's load included.</summary>
    private const float ChangeSeconds = 10;

    /// <summary>Game seconds the next scene is watched once it shows.</summary>
    private const float NextSceneWatch = 1;

    private static readonly ConcurrentDictionary<string, Lazy<CleanRun>> cleanRuns = new(StringComparer.Ordinal);

    /// <summary>Every stage of the journey, by scene name, in journey order.</summary>
    public static IEnumerable<string> Stages => Journey.Built.Select(s => s.Scene.ToString());

    /// <summary>
    /// Every scene a child is given: the journey's stages in order, then the catalogue's other scenes that have a
    /// scripted player (the boot scene, the main menu, the level map...). A stage without a player is kept, so
    /// that its trials fail and say so.
    /// </summary>
    public static IReadOnlyList<string> Scenes
    {
        get
        {
            var stages = Stages.ToList();
            var others = DrombleGame.Catalog().Names.Except(stages).Where(n => ScriptedPlayers.For(n) is not null);
            return stages.Concat(others).ToList();
        }
    }

    /// <summary>The catalogue's scenes that no child is given, for want of a scripted player.</summary>
    public static IEnumerable<string> Uncovered => DrombleGame.Catalog().Names.Except(Scenes);

    /// <summary>Plays the scene with its scripted player alone, fresh from start-up; throws when it does not finish.</summary>
    public static CleanRun Measure(string scene)
    {
        using var game = new Headless(DrombleGame.Catalog());
        var trial = new Trial(game, scene, new List<string>());
        trial.Boot();
        var failure = trial.PlayScripted(until: null);
        if (failure is not null) throw new InvalidOperationException(failure);
        var next = trial.SettleChange();
        if (game.Errors.FirstOrDefault() is { } error) throw new InvalidOperationException($"{scene} logged an error: {error}");
        return new CleanRun(scene, trial.Played, next);
    }

    /// <summary>The scene's clean run, measured once in this process.</summary>
    public static CleanRun Clean(string scene) => cleanRuns.GetOrAdd(scene, s => new Lazy<CleanRun>(() => Measure(s))).Value;

    /// <summary>The trial of one seed on one scene; <paramref name="clean"/> is the scene's clean run.</summary>
    public static ToddlerResult Run(string scene, int seed, CleanRun clean)
    {
        var diary = new List<string>();
        using var game = new Headless(DrombleGame.Catalog());
        var trial = new Trial(game, scene, diary);
        string? failure;
        try
        {
            failure = trial.Play(ToddlerPlan.For(seed, clean.Seconds), clean.Next);
        }
        catch (Exception e)
        {
            (trial.End, failure) = (TrialEnd.Broke, e.ToString());
        }
        if (failure is null && game.Errors.FirstOrDefault() is { } error) failure = $"logged an error: {error}";
        return new ToddlerResult(scene, seed, trial.End, trial.Reached, trial.Leaves, failure, diary);
    }

    /// <summary>The trial of one seed, measuring the scene's clean run first if this process has not yet.</summary>
    public static ToddlerResult Run(string scene, int seed) => Run(scene, seed, Clean(scene));

    private sealed class Trial
    {
        private readonly Headless game;
        private readonly string scene;
        private readonly List<string> diary;
        private Scene? visit;
        private Leftovers? before;
        private Leftovers? left;
        private bool pausedBefore;
        private string lastLive = "";
        private IReadOnlyList<(string Key, int Value)> savedAtStart = Array.Empty<(string, int)>();

        public Trial(Headless game, string scene, List<string> diary)
        {
            this.game = game;
            this.scene = scene;
            this.diary = diary;
            game.Engine.AddFrameHook(Watch);
            game.ErrorLogged += error => diary.Add($"{Now}: error logged: {error}");
        }

        /// <summary>Seconds the scripted players have played the scene in this visit.</summary>
        public float Played { get; private set; }

        /// <summary>Frames in which the last scripted player pressed.</summary>
        private int LastPresses { get; set; }

        /// <summary>The last scripted player got to the end of its moves.</summary>
        private bool PlayerDone { get; set; }

        /// <summary>A scene change has begun since the scene went live in this visit.</summary>
        private bool ChangeBegun { get; set; }

        /// <summary>The change began in a frame the game started paused: the child left through the pause card.</summary>
        private bool LeftWhilePaused { get; set; }

        private GameEngine Engine => game.Engine;

        private string Now => $"{Engine.Clock.UnscaledTime:0.00} s";

        /// <summary>Starts the game the way the window does, straight into the scene, and waits until it is live.</summary>
        public void Boot()
        {
            DrombleGame.Start(Engine, scene);
            game.RunUntilScene(scene, ChangeSeconds, $"{scene} to load");
            // What a visit leaves behind is told from what ran at its first live frame. The sound groups' holders
            // are made on the first sound of a game and kept for good.
            _ = AudioController.GetGroup(StreamGroup.FX);
            before = Leftovers.Of(Engine);
            var player = ScriptedPlayers.For(scene);
            savedAtStart = (player?.SavedWhenLeft ?? Array.Empty<string>()).Select(key => (key, Prefs.GetInt(key))).ToList();
            Enter();
        }

        public TrialEnd End { get; set; } = TrialEnd.Stuck;

        /// <summary>The scene the trial's scene led to in the end.</summary>
        public string? Reached { get; private set; }

        /// <summary>Times the child left through the pause card and was brought back.</summary>
        public int Leaves { get; private set; }

        /// <summary>Plays the trial; null when it held up.</summary>
        public string? Play(ToddlerPlan plan, string next)
        {
            Boot();
            foreach (var burst in plan.Bursts)
            {
                if (PlayScripted(until: burst.At) is { } stuck) return stuck;
                // The player got to the end before the moment came.
                if (PlayerDone || ChangeBegun) break;
                End = TrialEnd.Broke;
                if (Toddle(burst) is { } broke) return broke;
                End = TrialEnd.Stuck;
                if (Engine.QuitRequested)
                {
                    End = TrialEnd.Quit;
                    return null;
                }
                if (!ChangeBegun) continue;

                var reached = SettleChange();
                if (!LeftWhilePaused)
                {
                    (End, Reached) = (TrialEnd.TakenOn, reached);
                    return Shows(reached);
                }
                Leaves++;
                if ((Shows(reached) ?? ComeBack()) is { } unclean) return unclean;
            }
            if (!PlayerDone && !ChangeBegun && PlayScripted(until: null) is { } unfinished) return unfinished;
            if (plan.WayOut is { } wayOut && PlayerDone && AwaitChange() && PlayWayOut(wayOut) is { } lost) return lost;
            (End, Reached) = (TrialEnd.Finished, SettleChange());
            // The way on is the player's when it pressed and got to the end of its moves. A player that found the
            // way on chosen already (a hub's door the child pressed) and pressed nothing, or that was cut off by a
            // change the child's press began, leaves the child's choice standing.
            if (Reached != next && !(PlayerDone && LastPresses > 0)) End = TrialEnd.TakenOn;
            else if (Reached != next) return $"led to {Reached}; played alone it leads to {next}";
            return Shows(Reached);
        }

        /// <summary>
        /// A fresh scripted player plays until <paramref name="until"/> seconds of scripted play in this visit, or
        /// to its end; null unless it failed.
        /// </summary>
        public string? PlayScripted(float? until)
        {
            if (until <= Played) return null;
            var player = ScriptedPlayers.For(scene) ?? throw new InvalidOperationException($"{scene} has no scripted player.");
            var run = new PlayerRun(player, Engine);
            diary.Add($"{Now}: the scripted player plays, from {Played:0.0} s of scripted play" + (until is { } u ? $" to {u:0.0} s" : " to the end"));
            // Cut off at the moment, or as the scene it plays goes: the player took it to its end before the moment.
            LastPresses = game.Drive(run, () =>
            {
                Played += Headless.FrameTime;
                return until is { } end && (Played >= end || ChangeBegun);
            });
            PlayerDone = run.Finished;
            return run.Failure;
        }

        /// <summary>One burst of the child's play; null unless it could not close what it opened.</summary>
        private string? Toddle(ToddlerPlan.Burst burst)
        {
            diary.Add($"{Now}: the child plays for {burst.Seconds:0.0} s (moves of seed {burst.Seed}), at {Played:0.0} s of scripted play");
            var child = new ToddlerPlayer(scene, new ToddlerBurst(burst.Seed, burst.Seconds, diary), () => !ChangeBegun);
            var run = new PlayerRun(child, Engine);
            game.Drive(run);
            return run.Failure;
        }

        /// <summary>Steps until a scene change begins, for as long as a change may take; whether one began.</summary>
        private bool AwaitChange()
        {
            for (var t = 0f; !ChangeBegun && t < ChangeSeconds; t += Headless.FrameTime) game.Step();
            return ChangeBegun;
        }

        /// <summary>The change under way has brought the next scene in and its transition is over.</summary>
        private bool Arrived() => Engine.Scenes.ActiveScene is { IsLive: true } s && s != visit && !SceneLoaderBase.IsLoadingLevel();

        /// <summary>
        /// The child plays while the finished scene is left, its fade and the next scene's coming in, and is cut off
        /// the moment the change is over; null unless the child's hand broke the change or left the next scene
        /// paused with no card to lift the pause.
        /// </summary>
        private string? PlayWayOut(ToddlerPlan.Burst burst)
        {
            diary.Add($"{Now}: the child plays for {burst.Seconds:0.0} s (moves of seed {burst.Seed}) on the way out of {scene}");
            var child = new ToddlerPlayer(scene, new ToddlerBurst(burst.Seed, burst.Seconds, diary), () => !Arrived(), tidy: false);
            var run = new PlayerRun(child, Engine);
            game.Drive(run, Arrived);
            if (run.Failure is not null) return run.Failure;
            if (!Arrived()) game.RunUntil(Arrived, ChangeSeconds, $"the scene after {scene}");
            var next = Engine.Scenes.ActiveScene.Name;
            if (PauseManager.IsPaused() && !ShellScreen.Shows("pauseResume"))
                return $"{next} came in paused, with no pause card to go on from";
            var tidy = new PlayerRun(Arrive.At(next).Then(ToddlerBurst.Tidy), Engine);
            game.Drive(tidy);
            return tidy.Failure;
        }

        /// <summary>Waits until the scene change under way has brought the next scene in, and names it.</summary>
        public string SettleChange()
        {
            game.RunUntil(() => Engine.Scenes.ActiveScene is { IsLive: true } s && s != visit && !SceneLoaderBase.IsLoadingLevel(),
                ChangeSeconds, $"the scene after {scene}");
            game.Settle(ChangeSeconds);
            return Engine.Scenes.ActiveScene.Name;
        }

        /// <summary>Null when the live scene draws something, nothing in the way, and stays up for a moment.</summary>
        private string? Shows(string reached)
        {
            game.Run(NextSceneWatch);
            var frame = new DrawList();
            Engine.Render(frame);
            return frame.Commands.Count == 0 ? $"{reached} came up but draws nothing" : null;
        }

        /// <summary>Brings the child back to the scene; null when it starts clean.</summary>
        private string? ComeBack()
        {
            var leftOver = left!;
            diary.Add($"{Now}: back to {scene}");
            foreach (var (key, value) in savedAtStart) Prefs.SetInt(key, value);
            SceneLoaderBase.SwitchToScene(scene);
            game.RunUntil(() => Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name == scene && !SceneLoaderBase.IsLoadingLevel(),
                ChangeSeconds, $"{scene} to load again");
            Enter();
            game.Steps(2);
            var still = Leftovers.Between(before!, leftOver, Leftovers.Of(Engine));
            if (still.Count > 0) return $"Coming back to {scene}, still running from the visit before: {string.Join("; ", still)}";
            if (PauseManager.IsPaused()) return $"Coming back to {scene}, the game is still paused.";
            if (Time.Scale != 1) return $"Coming back to {scene}, the clock runs at {Time.Scale}.";
            return null;
        }

        /// <summary>The scene is live: a visit begins.</summary>
        private void Enter()
        {
            visit = Engine.Scenes.ActiveScene;
            ChangeBegun = false;
            LeftWhilePaused = false;
            PlayerDone = false;
            Played = 0;
        }

        /// <summary>At the start of each frame: notes the scene changes and whether the child left through the pause card.</summary>
        private void Watch(GameEngine engine)
        {
            var active = engine.Scenes.ActiveScene;
            if (active.IsLive && active.Name != lastLive)
            {
                lastLive = active.Name;
                diary.Add($"{Now}: {active.Name} is live");
            }
            if (visit is not null && !ChangeBegun && (SceneLoaderBase.IsLoadingLevel() || active != visit))
            {
                ChangeBegun = true;
                LeftWhilePaused = pausedBefore;
                left = Leftovers.Of(engine);
                diary.Add($"{Now}: {scene} is left" + (pausedBefore ? " from the pause card" : ""));
            }
            pausedBefore = PauseManager.IsPaused();
        }
    }
}
