namespace Dromble.Engine;

/// <summary>The window's drawable size in pixels and what the game sets about the screen.</summary>
public sealed class ScreenState
{
    public ScreenState((int Width, int Height) size)
    {
        Width = size.Width;
        Height = size.Height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Seconds until the screen may dim, or -1 for never; the host passes it on where it can.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>The safe area, in pixels from the bottom-left; the whole screen on the desktop.</summary>
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public bool IsLandscape => Width >= Height;

    internal void Apply((int Width, int Height)? size)
    {
        if (size is { } s && s.Width > 0 && s.Height > 0)
        {
            Width = s.Width;
            Height = s.Height;
        }
    }
}

/// <summary>Static face of the current screen.</summary>
public static class Screen
{
    private static ScreenState S => GameEngine.Current.Screen;
    public static int Width => S.Width;
    public static int Height => S.Height;
    public static float Aspect => S.Aspect;

    public static int SleepTimeout
    {
        get => S.SleepTimeout;
        set => S.SleepTimeout = value;
    }
}
