namespace Dromble.Engine.Rendering;

/// <summary>
/// How to draw one frame's list: from <see cref="Start"/> (what lies before it is hidden under an opaque quad
/// over the whole screen), with the first <see cref="Cached"/> commands from there drawn as one picture kept from
/// an earlier frame, redrawn into that picture first when <see cref="Bake"/> is set.
/// </summary>
/// <param name="Covered">The command at <see cref="Start"/> hides the whole screen, so the background needs no fill.</param>
public readonly record struct FramePlan(int Start, bool Covered, int Cached, bool Bake);

/// <summary>
/// Plans each frame so that the software rasteriser fills as few pixels as it can with the same picture: what is
/// hidden is not drawn, and the run of commands at the back that has not changed for a while (a room's walls and
/// furniture, while the camera holds still) is drawn once into a picture of the screen and reused while it stays
/// the same. Anything that moves or animates changes its command every frame, so it is never part of the run;
/// when the camera moves, every command changes and the frame is drawn directly until it rests again.
/// </summary>
public sealed class FramePlanner
{
    /// <summary>Frames the back commands must stay the same before they are kept: a thing that just stopped may move again.</summary>
    public const int SteadyFrames = 20;

    private readonly List<(DrawCommand Command, int Version)> previous = new();
    private readonly List<int> changedAt = new();
    private readonly List<(DrawCommand Command, int Version)> cached = new();
    private (int Width, int Height) cachedSize;
    private int frame;

    /// <summary>Commands held in the kept picture; 0 when there is none.</summary>
    public int CachedCount => cached.Count;

    /// <summary>
    /// Plans a frame of <paramref name="width"/> by <paramref name="height"/> pixels. <paramref name="ready"/> tells
    /// whether a texture can be drawn now; a run is kept only up to the first that cannot, as it would be missing
    /// from the picture for as long as the picture is kept.
    /// </summary>
    public FramePlan Plan(IReadOnlyList<DrawCommand> commands, int width, int height, Func<Texture, bool> ready)
    {
        frame++;
        var start = Occlusion.FirstVisible(commands, width, height);
        var covered = start < commands.Count && Occlusion.CoversScreen(commands[start], width, height);
        var steady = SteadyRun(commands, start);

        var held = cached.Count > 0 && cachedSize == (width, height) && Holds(commands, start);
        if (held && steady <= cached.Count) return new FramePlan(start, covered, cached.Count, Bake: false);

        cached.Clear();
        var run = 0;
        while (run < steady && ready(commands[start + run].Texture)) run++;
        // Even one layer is worth keeping: the kept picture is copied in where that layer, and the clear under it,
        // would be blended and filled.
        if (run == 0) return new FramePlan(start, covered, 0, Bake: false);
        for (var i = 0; i < run; i++) cached.Add(Key(commands[start + i]));
        cachedSize = (width, height);
        return new FramePlan(start, covered, run, Bake: true);
    }

    /// <summary>Forgets the kept picture, as when the host has lost it.</summary>
    public void Forget() => cached.Clear();

    private bool Holds(IReadOnlyList<DrawCommand> commands, int start)
    {
        if (commands.Count - start < cached.Count) return false;
        for (var i = 0; i < cached.Count; i++)
            if (Key(commands[start + i]) != cached[i]) return false;
        return true;
    }

    /// <summary>
    /// Notes which commands changed since the last frame, counted from <paramref name="start"/>, and returns how
    /// many at the back have stayed the same for <see cref="SteadyFrames"/> frames.
    /// </summary>
    private int SteadyRun(IReadOnlyList<DrawCommand> commands, int start)
    {
        var count = commands.Count - start;
        for (var i = 0; i < count; i++)
        {
            var key = Key(commands[start + i]);
            if (i < previous.Count && previous[i] == key) continue;
            if (i < previous.Count)
            {
                previous[i] = key;
                changedAt[i] = frame;
            }
            else
            {
                previous.Add(key);
                changedAt.Add(frame);
            }
        }
        previous.RemoveRange(count, previous.Count - count);
        changedAt.RemoveRange(count, changedAt.Count - count);

        var run = 0;
        while (run < count && frame - changedAt[run] >= SteadyFrames) run++;
        return run;
    }

    /// <summary>A command as drawn: the same texture is a different picture once its pixels change.</summary>
    private static (DrawCommand, int) Key(in DrawCommand c) => (c, c.Texture.IsDisposed ? -1 : c.Texture.Version);
}
