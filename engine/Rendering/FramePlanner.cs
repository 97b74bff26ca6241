namespace Dromble.Engine.Rendering;

/// <summary>
/// How to draw one frame's list: from <see cref="Start"/> (what lies before it is hidden under an opaque quad
/// over the whole screen), with <see cref="Cached"/> of the commands from there drawn as one picture kept from an
/// earlier frame, redrawn into that picture first when <see cref="Bake"/> is set. Which commands are in the
/// picture and which are drawn over it, in order, the planner tells (<see cref="FramePlanner.Kept"/>,
/// <see cref="FramePlanner.Over"/>).
/// </summary>
/// <param name="Covered">The command at <see cref="Start"/> hides the whole screen, so the background needs no fill.</param>
public readonly record struct FramePlan(int Start, bool Covered, int Cached, bool Bake);

/// <summary>
/// Plans each frame so that the software rasteriser fills as few pixels as it can with the same picture: what is
/// hidden is not drawn, and the commands that have not changed for a while (a room's walls and furniture, while
/// the camera holds still) are drawn once into a picture of the screen and reused while they stay the same.
/// Anything that moves or animates changes its command every frame, so it is never in the picture; when the
/// camera moves, every command changes and the frame is drawn directly until it rests again.
/// </summary>
/// <remarks>
/// The picture is drawn first and the other commands over it, so a still command may go into the picture only
/// where no command drawn over it and before it in the list touches its pixels: a shelf in front of a bobbing
/// figure is kept while the figure stays clear of it, and drawn over the figure, in its place in the order, once
/// the figure reaches behind it.
/// </remarks>
public sealed class FramePlanner
{
    /// <summary>Frames a command must stay the same before it is kept: a thing that just stopped may move again.</summary>
    public const int SteadyFrames = 20;

    /// <summary>
    /// Frames a still command is left out of the picture after a moving piece last reached under it, once the same
    /// piece has come back under it within as many frames: a figure that bobs or sways would otherwise take it out
    /// and put it back, redrawing the picture, at every swing. Pieces that pass once (a photo sliding in) leave it
    /// to be kept again after <see cref="SteadyFrames"/>.
    /// </summary>
    public const int CrossedFrames = 180;

    /// <summary>Frames between two times a piece reaches under a still one for them to count as two: an animation of fewer frames a second moves only now and then.</summary>
    private const int CrossingGap = 10;

    private readonly List<(DrawCommand Command, int Version)> previous = new();
    private readonly List<int> changedAt = new();
    private readonly List<int> crossedAt = new();
    private readonly List<int> crossedBy = new();
    private readonly List<bool> swaying = new();
    private readonly List<(DrawCommand Command, int Version)> cached = new();
    private readonly List<int> kept = new();
    private readonly List<int> over = new();
    private readonly List<(ClipRect Box, int At, bool Moved)> overBoxes = new();
    private (int Width, int Height) cachedSize;
    private int frame;

    /// <summary>Commands held in the kept picture; 0 when there is none.</summary>
    public int CachedCount => cached.Count;

    /// <summary>The indices of the last planned frame's commands that are in the kept picture, back to front.</summary>
    public IReadOnlyList<int> Kept => kept;

    /// <summary>The indices of the last planned frame's commands drawn directly, over the picture when there is one, back to front.</summary>
    public IReadOnlyList<int> Over => over;

    /// <summary>
    /// Plans a frame of <paramref name="width"/> by <paramref name="height"/> pixels. <paramref name="ready"/> tells
    /// whether a texture can be drawn now; one that cannot is left out of the picture, as it would be missing from
    /// it for as long as the picture is kept, and drawn directly once it can.
    /// </summary>
    public FramePlan Plan(IReadOnlyList<DrawCommand> commands, int width, int height, Func<Texture, bool> ready)
    {
        frame++;
        var start = Occlusion.FirstVisible(commands, width, height);
        var covered = start < commands.Count && Occlusion.CoversScreen(commands[start], width, height);
        NoteChanges(commands, start);
        Choose(commands, start, width, height, ready);

        if (kept.Count == 0)
        {
            cached.Clear();
            return new FramePlan(start, covered, 0, Bake: false);
        }
        if (cachedSize == (width, height) && Holds(commands)) return new FramePlan(start, covered, kept.Count, Bake: false);

        // Even one layer is worth keeping: the kept picture is copied in where that layer, and the clear under it,
        // would be blended and filled.
        cached.Clear();
        foreach (var i in kept) cached.Add(Key(commands[i]));
        cachedSize = (width, height);
        return new FramePlan(start, covered, kept.Count, Bake: true);
    }

    /// <summary>Forgets the kept picture, as when the host has lost it.</summary>
    public void Forget() => cached.Clear();

    /// <summary>Whether the kept picture holds exactly the commands chosen for this frame.</summary>
    private bool Holds(IReadOnlyList<DrawCommand> commands)
    {
        if (cached.Count != kept.Count) return false;
        for (var i = 0; i < kept.Count; i++)
            if (Key(commands[kept[i]]) != cached[i]) return false;
        return true;
    }

    /// <summary>
    /// Sorts the commands from <paramref name="start"/> into those kept in the picture and those drawn over it. A
    /// command is kept when it has stayed the same for <see cref="SteadyFrames"/> frames, no command drawn over the
    /// picture before it touches its pixels, nothing moving has reached under it for as long, and no piece keeps
    /// coming back under it (<see cref="CrossedFrames"/>).
    /// </summary>
    private void Choose(IReadOnlyList<DrawCommand> commands, int start, int width, int height, Func<Texture, bool> ready)
    {
        kept.Clear();
        over.Clear();
        overBoxes.Clear();
        for (var i = start; i < commands.Count; i++)
        {
            var at = i - start;
            var box = PixelBox(commands[i], width, height);
            var still = frame - changedAt[at] >= SteadyFrames && ready(commands[i].Texture);
            var (crossed, mover) = Touches(box);
            if (still && mover >= 0)
            {
                // The same piece reaching under it again soon after it left: it sways or bobs, and will again.
                var again = frame - crossedAt[at] > CrossingGap;
                if (again && mover == crossedBy[at] && frame - crossedAt[at] < CrossedFrames) swaying[at] = true;
                crossedAt[at] = frame;
                crossedBy[at] = mover;
            }
            var left = frame - crossedAt[at];
            if (swaying[at] && left >= CrossedFrames) swaying[at] = false;
            // Left alone as long as a thing must hold still to be kept, as what moved under it may come back.
            if (still && !crossed && left >= SteadyFrames && !swaying[at])
            {
                kept.Add(i);
                continue;
            }
            over.Add(i);
            if (box.Width > 0 && box.Height > 0) overBoxes.Add((box, at, frame == changedAt[at]));
        }
    }

    /// <summary>
    /// Whether <paramref name="box"/> touches a command drawn over the picture, and the first of those that moved
    /// this frame (its place from the start), or -1.
    /// </summary>
    private (bool Crossed, int Mover) Touches(ClipRect box)
    {
        if (box.Width <= 0 || box.Height <= 0) return (false, -1);
        var crossed = false;
        foreach (var (o, at, moved) in overBoxes)
        {
            if (!(box.X < o.X + o.Width && o.X < box.X + box.Width && box.Y < o.Y + o.Height && o.Y < box.Y + box.Height)) continue;
            if (moved) return (true, at);
            crossed = true;
        }
        return (crossed, -1);
    }

    /// <summary>
    /// The pixels a command may touch: its quad's bounding box within its clip and the screen, widened to whole
    /// pixels and one more all round, as a pixel whose centre lies just outside an edge can still be sampled in.
    /// </summary>
    private static ClipRect PixelBox(in DrawCommand c, int width, int height)
    {
        var m = c.Transform;
        var xs = (a: m.M31, b: m.M31 + m.M11, c: m.M31 + m.M21, d: m.M31 + m.M11 + m.M21);
        var ys = (a: m.M32, b: m.M32 + m.M12, c: m.M32 + m.M22, d: m.M32 + m.M12 + m.M22);
        var left = MathF.Floor(MathF.Min(MathF.Min(xs.a, xs.b), MathF.Min(xs.c, xs.d))) - 1;
        var top = MathF.Floor(MathF.Min(MathF.Min(ys.a, ys.b), MathF.Min(ys.c, ys.d))) - 1;
        var right = MathF.Ceiling(MathF.Max(MathF.Max(xs.a, xs.b), MathF.Max(xs.c, xs.d))) + 1;
        var bottom = MathF.Ceiling(MathF.Max(MathF.Max(ys.a, ys.b), MathF.Max(ys.c, ys.d))) + 1;
        var box = new ClipRect(left, top, right - left, bottom - top).Intersect(new ClipRect(0, 0, width, height));
        if (c.Clip is { } clip)
        {
            var x0 = MathF.Floor(clip.X);
            var y0 = MathF.Floor(clip.Y);
            box = box.Intersect(new ClipRect(x0, y0, MathF.Ceiling(clip.X + clip.Width) - x0, MathF.Ceiling(clip.Y + clip.Height) - y0));
        }
        return box;
    }

    /// <summary>Notes which commands, counted from <paramref name="start"/>, changed since the last frame.</summary>
    private void NoteChanges(IReadOnlyList<DrawCommand> commands, int start)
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
                crossedAt.Add(int.MinValue / 2);
                crossedBy.Add(-1);
                swaying.Add(false);
            }
        }
        previous.RemoveRange(count, previous.Count - count);
        changedAt.RemoveRange(count, changedAt.Count - count);
        crossedAt.RemoveRange(count, crossedAt.Count - count);
        crossedBy.RemoveRange(count, crossedBy.Count - count);
        swaying.RemoveRange(count, swaying.Count - count);
    }

    /// <summary>A command as drawn: the same texture is a different picture once its pixels change.</summary>
    private static (DrawCommand, int) Key(in DrawCommand c) => (c, c.Texture.IsDisposed ? -1 : c.Texture.Version);
}
