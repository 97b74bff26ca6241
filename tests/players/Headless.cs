using System.Numerics;
using Dromble.Engine;

namespace Dromble.Players;

/// <summary>
/// A game with no window: a manual clock and a pointer that presses at screen or world positions.
/// Tests and scripted players drive the engine only through this, as a player would.
/// </summary>
public sealed class Headless : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Every so many frames the game also draws into a list no one shows, so what only drawing finds (a texture
    /// freed while a figure still shows it) is an error here as in the window.
    /// </summary>
    public const int DrawEvery = 15;

    private readonly Dromble.Engine.Rendering.DrawList drawn = new();
    private int frames;

    private Vector2 pointer;
    private bool held;
    private bool back;
    private bool booted;

    public Headless(SceneCatalog? scenes = null, int width = 1280, int height = 720, int seed = 1, Dromble.Engine.Storage.IStorage? storage = null,
        PlatformProfile? platform = null, bool rasterize = false, string? resourceRoot = null)
    {
        Log = new MemoryLogSink(new ErrorTap(this));
        Engine = new GameEngine(new EngineOptions
        {
            Seed = seed,
            ScreenSize = (width, height),
            Scenes = scenes ?? new SceneCatalog(),
            LogSink = Log,
            Storage = storage ?? new Dromble.Engine.Storage.MemoryStorage(),
            Platform = platform ?? new PlatformProfile(),
            RasterizeArt = rasterize,
            ResourceRoot = resourceRoot ?? Dromble.Engine.ResourceStore.DefaultRoot(),
        });
    }

    public GameEngine Engine { get; }
    public MemoryLogSink Log { get; }
    public IEnumerable<string> Errors => Log.Errors;

    /// <summary>Raised with each error the game logs, as it is logged.</summary>
    public event Action<string>? ErrorLogged;

    /// <summary>One frame with the pointer as it now is.</summary>
    public void Step(float dt = FrameTime)
    {
        var input = new FrameInput { Pointer = pointer, PointerHeld = held, Back = back };
        back = false;
        Engine.Step(input, dt);
        if (++frames % DrawEvery == 0) Engine.Render(drawn);
    }

    public void Steps(int frames, float dt = FrameTime)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }

    /// <summary>Steps for a span of game time.</summary>
    public void Run(float seconds, float dt = FrameTime)
    {
        for (var t = 0f; t < seconds - 1e-5f; t += dt) Step(dt);
    }

    /// <summary>Steps until the condition holds, failing after <paramref name="timeout"/> seconds.</summary>
    public void RunUntil(Func<bool> condition, float timeout = 30, string? what = null)
    {
        for (var t = 0f; t < timeout; t += FrameTime)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Gave up after {timeout} s waiting for {what ?? "the condition"}.");
    }

    /// <summary>
    /// Steps until the condition holds, waiting in wall time: pictures are rasterised on the thread pool in real
    /// time, however fast the game's own clock runs.
    /// </summary>
    public void RunUntilInWallTime(Func<bool> condition, string what, float seconds = 30)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Gave up waiting for {what}.");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps until the named scene is the live one.</summary>
    /// <remarks>When the game rasterises its pictures, the frames spent while a load waits for them do not count toward
    /// <paramref name="timeout"/>: the thread pool's speed is the machine's, not the game's (bounded by two minutes of
    /// wall time).</remarks>
    public void RunUntilScene(string scene, float timeout = 30, string? what = null)
    {
        bool Live() => Engine.Scenes.ActiveScene is { IsLive: true } s && s.Name == scene;
        var wallLimit = DateTime.UtcNow.AddMinutes(2);
        for (var t = 0f; !Live();)
        {
            if (t >= timeout || DateTime.UtcNow > wallLimit) throw new TimeoutException($"Gave up after {timeout} s waiting for {what ?? $"scene {scene}"}.");
            var waitingForArt = Engine.Options.RasterizeArt && Engine.Scenes.IsLoading;
            Step();
            if (waitingForArt) Thread.Sleep(1);
            else t += FrameTime;
        }
    }

    /// <summary>Steps until no scene change is under way and the fade in front of the screen has gone.</summary>
    public void Settle(float timeout = 15) =>
        RunUntil(() => !Vorn.SceneManagement.SceneLoaderBase.IsLoadingLevel() && !Vorn.ServiceFade.IsOverlayActive, timeout, "the transition to end");

    /// <summary>Steps until the named scene is live and the transition into it has ended.</summary>
    public void WaitFor(string scene, float timeout = 20)
    {
        RunUntilScene(scene, timeout);
        Settle();
    }

    public void MoveTo(Vector2 screen) => pointer = screen;

    /// <summary>
    /// Loads the player's scene unless it is already the active one, waits until it is live, then steps the
    /// game with the player's pointer until the player finishes or fails.
    /// </summary>
    public PlayerRun Play(IScriptedPlayer player)
    {
        var scene = Engine.Scenes.ActiveScene;
        if (scene.Name != player.Scene || !scene.IsLive)
        {
            // A game is started the way the window starts it, through its boot scene, so its services are there.
            if (!booted && Engine.Scenes.Exists(Vorn.SceneManagement.InitScene.Name)) Dromble.Game.DrombleGame.Start(Engine, player.Scene);
            else Engine.Scenes.LoadAsync(player.Scene);
            booted = true;
            RunUntilScene(player.Scene, what: $"scene {player.Scene} to load");
        }
        var run = new PlayerRun(player, Engine);
        Drive(run);
        return run;
    }

    /// <summary>
    /// Steps the game with the run's pointer until the run finishes or fails, or until <paramref name="stop"/>,
    /// asked after every frame, says to stop; then lifts the finger, wherever the run had it. Returns the frames
    /// in which the run pressed (the finger down, or Back).
    /// </summary>
    public int Drive(PlayerRun run, Func<bool>? stop = null)
    {
        var presses = 0;
        while (run.Next(out var frame))
        {
            if (frame.Held || frame.Back) presses++;
            pointer = frame.Position;
            held = frame.Held;
            back = frame.Back;
            Step();
            if (stop?.Invoke() != true) continue;
            // Cut off in the middle of a move: the finger comes up for a frame before anyone else's hand goes down.
            if (held) Release();
            break;
        }
        held = false;
        return presses;
    }

    /// <summary>Goes to a scene as a player reaches it and stops at its first live frame.</summary>
    public void Enter(string scene) => Play(Arrive.At(scene));

    /// <summary>Presses and releases at a screen point (pixels from the bottom-left), a frame each.</summary>
    public void Tap(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
        held = false;
        Step();
    }

    public void TapWorld(Vector2 world) => Tap(ToScreen(world));

    public void Press(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
    }

    public void Release()
    {
        held = false;
        Step();
    }

    /// <summary>Presses at one point, moves to another over the given frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        Release();
    }

    public void DragWorld(Vector2 from, Vector2 to, int frames = 20) => Drag(ToScreen(from), ToScreen(to), frames);

    public void PressBack()
    {
        back = true;
        Step();
    }

    public Vector2 ToScreen(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("No camera to aim through.")).WorldToScreenPoint(world);

    public void Dispose() => Engine.Dispose();

    private sealed class ErrorTap(Headless host) : ILogSink
    {
        public void Write(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error) host.ErrorLogged?.Invoke(entry.Message);
        }
    }
}
