namespace Dromble.Engine.Rendering;

/// <summary>What of a draw list can be seen: nothing drawn before an opaque quad over the whole screen shows.</summary>
public static class Occlusion
{
    /// <summary>The index of the last command that hides the whole screen, or 0 when none does.</summary>
    public static int FirstVisible(IReadOnlyList<DrawCommand> commands, int width, int height)
    {
        for (var i = commands.Count - 1; i > 0; i--)
            if (CoversScreen(commands[i], width, height)) return i;
        return 0;
    }

    /// <summary>
    /// The command paints every pixel of a <paramref name="width"/> by <paramref name="height"/> screen opaquely:
    /// an opaque texture at full alpha on an upright quad reaching past every edge, unclipped or clipped no
    /// smaller than the screen.
    /// </summary>
    public static bool CoversScreen(in DrawCommand c, int width, int height)
    {
        if (c.Tint.A < 1 || c.Texture.IsDisposed || !c.Texture.IsOpaque) return false;
        if (c.Clip is { } clip && (clip.X > 0 || clip.Y > 0 || clip.X + clip.Width < width || clip.Y + clip.Height < height)) return false;
        var m = c.Transform;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        var x0 = Math.Min(m.M31, m.M31 + m.M11);
        var x1 = Math.Max(m.M31, m.M31 + m.M11);
        var y0 = Math.Min(m.M32, m.M32 + m.M22);
        var y1 = Math.Max(m.M32, m.M32 + m.M22);
        return x0 <= 0 && y0 <= 0 && x1 >= width && y1 >= height;
    }

    /// <summary>
    /// The share of a <paramref name="width"/> by <paramref name="height"/> screen the command's box covers, within
    /// the screen and its clip: how many screens' worth of pixels the rasteriser blends for it.
    /// </summary>
    public static double ScreenShare(in DrawCommand c, int width, int height)
    {
        var m = c.Transform;
        var whole = new DrawPiece(new(m.M31, m.M32), new(m.M31 + m.M21, m.M32 + m.M22), new(m.M31 + m.M11 + m.M21, m.M32 + m.M12 + m.M22),
            new(m.M31 + m.M11, m.M32 + m.M12), c.Uv);
        return ScreenShare(whole, c.Clip, width, height);
    }

    /// <summary>The share of the screen a piece of a command covers, within the screen and <paramref name="clip"/>.</summary>
    public static double ScreenShare(in DrawPiece p, ClipRect? clip, int width, int height)
    {
        var left = Math.Min(Math.Min(p.P0.X, p.P1.X), Math.Min(p.P2.X, p.P3.X));
        var top = Math.Min(Math.Min(p.P0.Y, p.P1.Y), Math.Min(p.P2.Y, p.P3.Y));
        var right = Math.Max(Math.Max(p.P0.X, p.P1.X), Math.Max(p.P2.X, p.P3.X));
        var bottom = Math.Max(Math.Max(p.P0.Y, p.P1.Y), Math.Max(p.P2.Y, p.P3.Y));
        var box = new ClipRect(left, top, right - left, bottom - top);
        box = box.Intersect(clip ?? new ClipRect(0, 0, width, height)).Intersect(new ClipRect(0, 0, width, height));
        return box.Width * box.Height / ((double)width * height);
    }
}
