using System.Numerics;
using Dromble.Engine;

namespace Dromble.Players;

/// <summary>
/// A scripted player's hand on the running game: the moves it can make, timed on the game's clock. It keeps
/// the pointer where the last move left it.
/// </summary>
public sealed class Hand
{
    /// <summary>Game seconds a finger takes to slide from one point to another in a drag.</summary>
    public const float DragSeconds = 0.4f;

    public Hand(GameEngine game) => Game = game;

    /// <summary>The game being played, to read what is on the screen.</summary>
    public GameEngine Game { get; }

    /// <summary>Where the pointer is now, in screen pixels from the bottom-left.</summary>
    public Vector2 Position { get; private set; }

    private double Now => Game.Clock.Time;

    // A child's quick moves go on while the game is paused (a tap may pause it), so they are timed on the real clock.
    private double RealNow => Game.Clock.UnscaledTime;

    /// <summary>Lets a span of real time pass without touching the game, paused or not.</summary>
    public Gesture WaitRealtime(float seconds) => new($"wait {seconds} s of real time", RealWaitFrames(seconds));

    /// <summary>Lets the game run for a span of game time without touching it.</summary>
    public Gesture Wait(float seconds) => new($"wait {seconds} s", WaitFrames(seconds));

    /// <summary>Lets the game run until the condition holds; throws after <paramref name="timeout"/> game seconds.</summary>
    public Gesture Until(Func<bool> condition, string what, float timeout = 30) => new($"wait for {what}", UntilFrames(condition, what, timeout));

    /// <summary>Presses and lets go at a screen point, a frame each.</summary>
    public Gesture Tap(Vector2 screen) => new($"tap at {screen}", TapFrames(screen));

    public Gesture TapWorld(Vector2 world) => new($"tap at world {world}", TapFrames(null, world));

    /// <summary>Two quick taps at one screen point, <paramref name="gap"/> game seconds apart.</summary>
    public Gesture DoubleTap(Vector2 screen, float gap = 0.15f) => new($"double tap at {screen}", DoubleTapFrames(screen, gap));

    /// <summary>Presses at a screen point and keeps the finger there for a span of game time.</summary>
    public Gesture Hold(Vector2 screen, float seconds) => new($"hold at {screen} for {seconds:0.##} s", HoldFrames(screen, seconds));

    /// <summary>Presses at the first point and slides through the others, a <see cref="DragSeconds"/> leg each, letting go at the last.</summary>
    public Gesture DragAlong(IReadOnlyList<Vector2> path) => new($"drag along {path.Count} points", PathFrames(path));

    /// <summary>The Back key, pressed for one frame with the finger up.</summary>
    public Gesture Back() => new("Back", BackFrames());

    /// <summary>Presses at one screen point, slides to another and lets go there.</summary>
    public Gesture Drag(Vector2 from, Vector2 to) => new($"drag {from} to {to}", DragFrames(from, to));

    public Gesture DragWorld(Vector2 from, Vector2 to) => new($"drag world {from} to {to}", DragFrames(from, to, world: true));

    /// <summary>
    /// Rubs back and forth across a world box, finger down, sweeping row by row, until the condition holds or
    /// the time is up; then lifts the finger.
    /// </summary>
    public Gesture Rub(Func<Bounds> area, Func<bool> done, float timeout = 20) => new("rub", RubFrames(area, done, timeout));

    /// <summary>A world point as the main camera shows it now.</summary>
    public Vector2 ToScreen(Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("There is no camera to aim through.")).WorldToScreenPoint(world);

    private PointerFrame Frame(Vector2 at, bool held)
    {
        Position = at;
        return new PointerFrame(at, held);
    }

    private IEnumerable<PointerFrame> WaitFrames(float seconds)
    {
        var end = Now + seconds;
        while (Now < end - 1e-6) yield return Frame(Position, held: false);
    }

    private IEnumerable<PointerFrame> UntilFrames(Func<bool> condition, string what, float timeout)
    {
        // Unscaled, so that waiting in a paused game times out.
        var end = Game.Clock.UnscaledTime + timeout;
        while (!condition())
        {
            if (Game.Clock.UnscaledTime >= end) throw new TimeoutException($"Waited {timeout} s for {what}.");
            yield return Frame(Position, held: false);
        }
    }

    private IEnumerable<PointerFrame> TapFrames(Vector2? screen, Vector2 world = default)
    {
        var at = screen ?? ToScreen(world);
        yield return Frame(at, held: true);
        yield return Frame(at, held: false);
    }

    private IEnumerable<PointerFrame> RealWaitFrames(float seconds)
    {
        var end = RealNow + seconds;
        while (RealNow < end - 1e-6) yield return Frame(Position, held: false);
    }

    private IEnumerable<PointerFrame> DoubleTapFrames(Vector2 at, float gap)
    {
        foreach (var frame in TapFrames(at)) yield return frame;
        foreach (var frame in RealWaitFrames(gap)) yield return frame;
        foreach (var frame in TapFrames(at)) yield return frame;
    }

    private IEnumerable<PointerFrame> HoldFrames(Vector2 at, float seconds)
    {
        var end = RealNow + seconds;
        do yield return Frame(at, held: true);
        while (RealNow < end - 1e-6);
        yield return Frame(at, held: false);
    }

    private IEnumerable<PointerFrame> PathFrames(IReadOnlyList<Vector2> path)
    {
        yield return Frame(path[0], held: true);
        for (var leg = 1; leg < path.Count; leg++)
        {
            var start = RealNow;
            while (RealNow - start < DragSeconds)
                yield return Frame(Vector2.Lerp(path[leg - 1], path[leg], (float)((RealNow - start) / DragSeconds)), held: true);
        }
        yield return Frame(path[^1], held: true);
        yield return Frame(path[^1], held: false);
    }

    private IEnumerable<PointerFrame> BackFrames()
    {
        yield return new PointerFrame(Position, Held: false, Back: true);
    }

    private IEnumerable<PointerFrame> RubFrames(Func<Bounds> area, Func<bool> done, float timeout)
    {
        const float SweepSeconds = 0.5f;
        const int Rows = 7;
        var end = Now + timeout;
        var start = Now;
        while (!done())
        {
            if (Now >= end) throw new TimeoutException($"Rubbed for {timeout} s without finishing.");
            var box = area();
            var t = (float)(Now - start) / SweepSeconds;
            var sweep = (int)t;
            var across = t - sweep;
            if (sweep % 2 == 1) across = 1 - across;
            var row = (sweep % Rows + 0.5f) / Rows;
            var world = new Vector2(box.Min.X + box.Size.X * (0.06f + 0.88f * across), box.Min.Y + box.Size.Y * row);
            yield return Frame(ToScreen(world), held: true);
        }
        yield return Frame(Position, held: false);
    }

    private IEnumerable<PointerFrame> DragFrames(Vector2 from, Vector2 to, bool world = false)
    {
        if (world) (from, to) = (ToScreen(from), ToScreen(to));
        yield return Frame(from, held: true);
        var start = Now;
        while (Now - start < DragSeconds)
        {
            var share = (float)Math.Min(1, (Now - start) / DragSeconds);
            yield return Frame(Vector2.Lerp(from, to, share), held: true);
        }
        yield return Frame(to, held: true);
        yield return Frame(to, held: false);
    }
}
