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
        float x1 = m.M31 + m.M11, x2 = m.M31 + m.M21, x3 = x1 + m.M21;
        float y1 = m.M32 + m.M12, y2 = m.M32 + m.M22, y3 = y1 + m.M22;
        var left = Math.Min(Math.Min(m.M31, x1), Math.Min(x2, x3));
        var top = Math.Min(Math.Min(m.M32, y1), Math.Min(y2, y3));
        var right = Math.Max(Math.Max(m.M31, x1), Math.Max(x2, x3));
        var bottom = Math.Max(Math.Max(m.M32, y1), Math.Max(y2, y3));
        var box = new ClipRect(left, top, right - left, bottom - top);
        box = box.Intersect(c.Clip ?? new ClipRect(0, 0, width, height)).Intersect(new ClipRect(0, 0, width, height));
        return box.Width * box.Height / ((double)width * height);
    }
}
