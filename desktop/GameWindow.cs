using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Engine.Storage;
using Raylib_cs;

namespace Dromble.Desktop;

/// <summary>
/// The real window around one engine: reads the pointer, steps the engine, draws its frame. The tour drives
/// the same window with scripted input on a stepped clock.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Dromble Journey";
    public const int TargetFps = FramePacer.PlayingFps;

    private readonly WindowRenderer renderer = new();
    private readonly DrawList drawList = new();
    private readonly Speakers speakers;
    private readonly LaunchClock launch;
    private bool warmupDue;
    private bool warmupStarted;
    private readonly ILogSink log;
    private readonly WindowIcon icon;
    private readonly PointerButtonEvents? buttonEvents = PointerButtonEvents.Open();
    private float sceneAspect;
    private Viewport viewport;
    private bool minimised;
    private bool focused = true;
    private readonly FramePacer? pacer;

    /// <summary>
    /// Frames after a scene change until the old scene's memory is collected: by then the new scene's textures
    /// are on the graphics card and their pixels let go, and the screen is still dark from the fade.
    /// </summary>
    private const int CollectDelayFrames = 3;
    private int collectIn = -1;

    private GameWindow(GameEngine engine, float aspect, ILogSink log, WindowIcon icon, bool paced)
    {
        pacer = paced ? new FramePacer() : null;
        this.icon = icon;
        Engine = engine;
        this.log = log;
        launch = new LaunchClock(engine);
        // The first scene's pictures are warmed from the start (Open); the rest once it is on the screen, so the
        // warm-up does not hold up the first thing a child sees.
        engine.Scenes.ActiveSceneChanged += (_, scene) => warmupDue |= scene.Name != Vorn.SceneManagement.SceneLoaderBase.zero_scene;
        sceneAspect = aspect;
        viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), aspect);
        speakers = Speakers.Start(engine);
        engine.Scenes.ActiveSceneChanged += (old, _) =>
        {
            sceneAspect = (float)Raylib.GetScreenWidth() / Math.Max(1, Raylib.GetScreenHeight());
            // The first scene leaves nothing behind to collect.
            if (old is { BuildIndex: >= 0 }) collectIn = CollectDelayFrames;
        };
        renderer.Prime();
    }

    public GameEngine Engine { get; }
    public Viewport Viewport => viewport;

    /// <summary>Where the window's drawing area lies on the display, in display pixels.</summary>
    public Vector2 ScreenOrigin => Raylib.GetWindowPosition();
    public DrawList LastFrame => drawList;

    /// <summary>Screens' worth of pixels the last frame blended (see <see cref="WindowRenderer.ScreensBlended"/>).</summary>
    public double ScreensBlended => renderer.ScreensBlended;
    public Speakers Speakers => speakers;

    /// <summary>Wall milliseconds from the start of the process to the main menu's first frame; null until then.</summary>
    public double? MenuShownMs => launch.MenuShownMs;

    /// <summary>Opens the window and makes the engine. Throws <see cref="DisplayException"/> when no window can be opened.</summary>
    public static GameWindow Open(GameOptions options, SceneCatalog scenes, ILogSink log, int seed = 1)
    {
        if (DisplayProbe.Problem() is { } problem) throw new DisplayException(problem);
        NativeHeap.Configure();
        SoftwareRasteriser.Configure();
        ArtWarmup.First(scenes.FirstPictures, log);
        WindowLayerLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new DisplayException("The window could not be opened on this display.");
        WindowLayerLog.Opened(log);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Paced ? TargetFps : 0);
        var icon = WindowIcon.Start();

        var storage = PrepareDataFolder(options.DataDir, log);
        var aspect = (float)options.Width / options.Height;
        var view = Viewport.Fit(options.Width, options.Height, aspect);
        var engine = new GameEngine(new EngineOptions
        {
            Seed = seed,
            ScreenSize = (view.Width, view.Height),
            Storage = storage,
            LogSink = log,
            Scenes = scenes,
            PixelsPerUnit = ArtDensity(view.Height),
            DecodeAudio = true,
            Platform = new PlatformProfile
            {
                Kind = options.Platform,
                DataPath = storage.Location,
                SystemLanguage = options.Language ?? SystemLanguage(),
                InternetReachable = options.Platform != PlatformKind.Desktop,
            },
        });
        PointerTrace.Attach(engine);
        Dromble.Engine.UI.Fonts.Of(engine).Prepare();
        return new GameWindow(engine, aspect, log, icon, options.Paced);
    }

    /// <summary>Art is rasterised for the closer cameras the stages use (about three units up and down).</summary>
    private static float ArtDensity(int viewportHeight) => Math.Clamp(viewportHeight / 6.4f, 48, 400);

    private static IStorage PrepareDataFolder(string folder, ILogSink log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(new LogEntry(LogLevel.Warning, $"The data folder {folder} cannot be written ({e.Message}); progress will not be saved."));
        }
        // Saves are written on a thread of their own: flushing a file to the disk can take longer than a frame.
        return new QueuedStorage(new FileStorage(folder), log);
    }

    private static string SystemLanguage()
    {
        var lang = Environment.GetEnvironmentVariable("LANGUAGE") ?? Environment.GetEnvironmentVariable("LC_ALL")
            ?? Environment.GetEnvironmentVariable("LANG") ?? "";
        return lang.StartsWith("ru", StringComparison.OrdinalIgnoreCase) ? "Russian" : "English";
    }

    public bool CloseRequested => Raylib.WindowShouldClose() || Engine.QuitRequested;

    /// <summary>Reads the real pointer and keys for this frame.</summary>
    public FrameInput ReadInput()
    {
        var mouse = Raylib.GetMousePosition();
        var local = new Vector2(mouse.X - viewport.X, viewport.Height - (mouse.Y - viewport.Y));
        var inside = local.X >= 0 && local.Y >= 0 && local.X < viewport.Width && local.Y < viewport.Height && Raylib.IsCursorOnScreen();
        var text = new System.Text.StringBuilder();
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed()) text.Append(char.ConvertFromUtf32(ch));
        var keys = new List<string>();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) keys.Add(((KeyboardKey)k).ToString());

        bool? paused = null;
        var nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised) paused = minimised = nowMinimised;
        bool? focus = null;
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused) focus = focused = nowFocused;

        // The window keeps the button's state at each poll, which misses a click made between two polls; the
        // display's own stream of presses, once it has shown that it reaches us, does not.
        buttonEvents?.Read(inside);
        var stream = buttonEvents is { Proven: true } ? buttonEvents : null;
        var held = stream?.Held ?? Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = stream?.Pressed ?? Raylib.IsMouseButtonPressed(MouseButton.Left);

        return new FrameInput
        {
            Pointer = inside || held ? local : null,
            PointerHeld = held,
            PointerPressed = pressed && inside,
            Back = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Text = text.ToString(),
            Keys = keys,
            Wheel = Raylib.GetMouseWheelMove(),
            Paused = paused,
            Focused = focus,
        };
    }

    /// <summary>Steps the engine one frame with the given input and draws it.</summary>
    public void Frame(FrameInput input, float dt)
    {
        if (pacer is not null && pacer.Update(input, dt)) Raylib.SetTargetFPS(pacer.Fps);
        viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), sceneAspect);
        var stepped = new FrameInput
        {
            Pointer = input.Pointer,
            PointerHeld = input.PointerHeld,
            PointerPressed = input.PointerPressed,
            Back = input.Back,
            Text = input.Text,
            Keys = input.Keys,
            Wheel = input.Wheel,
            Paused = input.Paused,
            Focused = input.Focused,
            ScreenSize = (viewport.Width, viewport.Height),
        };
        var wasLoading = Engine.Scenes.IsLoading;
        Engine.Step(stepped, dt);
        // A load is starting: the young objects are collected now, in the frame that builds the next scene
        // behind the dark screen, rather than in the frames that follow while its pictures are made.
        if (!wasLoading && Engine.Scenes.IsLoading) GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        speakers.Feed(Engine.Clock.UnscaledDeltaTime);
        Engine.Render(drawList);
        Raylib.BeginDrawing();
        renderer.Draw(drawList, viewport);
        renderer.Preload(Engine.Art.AwaitingUpload());
        Raylib.EndDrawing();
        launch.FrameShown(log);
        icon.ApplyWhenReady();
        if (warmupDue && !warmupStarted && !Engine.Scenes.IsLoading)
        {
            warmupStarted = true;
            ArtWarmup.Rest(Engine, log);
        }
        if (collectIn >= 0 && collectIn-- == 0) CollectOldScene();
    }

    private static void CollectOldScene()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Writes what the window shows now as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        Engine.Dispose();
        // The last saves reach the disk before the process ends.
        (Engine.Options.Storage as IDisposable)?.Dispose();
        speakers.Dispose();
        buttonEvents?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}

public sealed class DisplayException(string message) : Exception(message);
