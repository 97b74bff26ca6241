using System.Numerics;
using Dromble.Engine.Rendering;

namespace Dromble.Engine;

/// <summary>
/// One running game. Everything that a static face (Time, Screen, Prefs...) reads belongs to the engine
/// that is current on this thread, so a new engine is a new game with nothing left over from the last.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic] private static GameEngine? current;

    private readonly Dictionary<Type, object> locals = new();
    private readonly List<Action<GameEngine>> frameHooks = new();
    private readonly List<Action<GameEngine>> lateFrameHooks = new();
    private bool quitting;

    public GameEngine(EngineOptions options)
    {
        Options = options;
        current = this;
        Log = new Log(options.LogSink);
        Platform = options.Platform;
        Random = new Random(options.Seed);
        Clock = new Clock();
        Screen = new ScreenState(options.ScreenSize);
        Input = new InputState(this);
        Prefs = new Preferences(options.Storage, Log);
        Resources = new ResourceStore(options.ResourceRoot, Log);
        Routines = new RoutineRunner(this);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this, options.Scenes);
        Art = new ArtLibrary(this);
        AudioClipLibrary.Install(this);
    }

    /// <summary>The engine of this thread; the static faces read it.</summary>
    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine is running on this thread.");

    public static bool HasCurrent => current is not null;

    public EngineOptions Options { get; }
    public Log Log { get; }
    public PlatformProfile Platform { get; }
    public Random Random { get; private set; }

    /// <summary>Starts the game's random numbers again from <paramref name="seed"/>: what is built after it draws the same numbers every time.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    public Clock Clock { get; }
    public ScreenState Screen { get; }
    public InputState Input { get; }
    public Preferences Prefs { get; }
    public ResourceStore Resources { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public ArtLibrary Art { get; }
    internal ObjectRegistry Objects { get; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount => Clock.FrameCount;

    public bool IsQuitting => quitting;

    /// <summary>Set when a component asks the application to end; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// A value that lives as long as this engine: the state behind a static class. Made on first use.
    /// </summary>
    public T Local<T>(Func<T> make) where T : class
    {
        if (!locals.TryGetValue(typeof(T), out var value))
        {
            value = make();
            locals[typeof(T)] = value;
        }
        return (T)value;
    }

    public T? TryLocal<T>() where T : class => locals.TryGetValue(typeof(T), out var v) ? (T)v : null;

    public void SetLocal<T>(T? value) where T : class
    {
        if (value is null) locals.Remove(typeof(T));
        else locals[typeof(T)] = value;
    }

    /// <summary>Runs every frame before components update, in the order added (tween runner, physics...).</summary>
    public void AddFrameHook(Action<GameEngine> hook) => frameHooks.Add(hook);

    /// <summary>Runs every frame after late update, before end-of-frame routines (animation, audio).</summary>
    public void AddLateFrameHook(Action<GameEngine> hook) => lateFrameHooks.Add(hook);

    /// <summary>
    /// One frame: input, time, fixed steps, updates, routines, late updates, end of frame.
    /// </summary>
    public void Step(FrameInput input, float realDelta)
    {
        current = this;
        if (quitting) return;
        Clock.Advance(realDelta);
        Screen.Apply(input.ScreenSize);
        Input.Begin(input);
        if (input.Paused is bool paused) SendApplicationPause(paused);
        if (input.Focused is bool focused) SendApplicationFocus(focused);

        Scenes.StepLoading();
        Objects.RunStarts();

        Clock.BeginFixedSteps();
        while (Clock.NextFixedStep())
        {
            Objects.ForEachEnabled(c => c.InvokeFixedUpdate());
            FixedStep?.Invoke();
            Routines.StepFixed();
        }

        // A hook added while the hooks run (the physics world, made by the first collider a tween's call wakes)
        // runs from the next frame.
        for (int i = 0, n = frameHooks.Count; i < n; i++) Safe(frameHooks[i]);
        Input.Dispatch();
        Objects.ForEachEnabled(c => c.InvokeUpdate());
        Routines.StepFrame();
        Objects.ForEachEnabled(c => c.InvokeLateUpdate());
        foreach (var hook in lateFrameHooks) Safe(hook);
        Routines.StepEndOfFrame();
        Objects.FlushDestroyed();
        Input.End();
        Prefs.Save();
    }

    /// <summary>Raised after each fixed step's components; the physics world steps here.</summary>
    public event Action? FixedStep;

    /// <summary>Collects what the cameras and canvases show into <paramref name="list"/>.</summary>
    public void Render(DrawList list)
    {
        current = this;
        list.Clear(Screen.Width, Screen.Height);
        Renderer.Collect(this, list);
        ReportFreedTextures(list);
    }

    private readonly HashSet<int> freedTexturesReported = new();

    /// <summary>
    /// A texture freed while something still draws it shows as nothing on the screen: a figure gone from a scene.
    /// Each one is an error, named once.
    /// </summary>
    private void ReportFreedTextures(DrawList list)
    {
        foreach (var command in list.Commands)
            if (command.Texture.IsDisposed && freedTexturesReported.Add(command.Texture.Id))
                Log.Error($"\"{command.Texture.Name}\" is drawn after its texture was freed.");
    }

    public void SendApplicationPause(bool paused)
    {
        Objects.ForEachEnabled(c => c.InvokeApplicationPause(paused));
    }

    public void SendApplicationFocus(bool focused)
    {
        Objects.ForEachEnabled(c => c.InvokeApplicationFocus(focused));
    }

    /// <summary>Asks the host to end the application; it calls <see cref="Shutdown"/>.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Asks the host to end the game because it cannot go on; the host tells the player why.</summary>
    public void RequestQuit(string failure)
    {
        QuitFailure ??= failure;
        QuitRequested = true;
    }

    /// <summary>Why the game asked to quit, when it could not go on; null for an ordinary quit.</summary>
    public string? QuitFailure { get; private set; }

    /// <summary>Quit order: application-quit calls, destroy everything, then the last save of preferences.</summary>
    public void Shutdown()
    {
        if (quitting) return;
        current = this;
        Objects.ForEachEnabled(c => c.InvokeApplicationQuit());
        quitting = true;
        Scenes.DestroyAll();
        Prefs.Save();
    }

    internal void Safe(Action<GameEngine> hook)
    {
        try { hook(this); }
        catch (Exception e) { Log.Exception(e); }
    }

    public void Dispose()
    {
        Shutdown();
        Art.Dispose();
        if (current == this) current = null;
    }

    internal static Vector2 Flip(Vector2 v) => new(v.X, -v.Y);
}
