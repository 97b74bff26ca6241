namespace Dromble.Engine;

/// <summary>The game's clock: stepped by the host, never read from the wall.</summary>
public sealed class Clock
{
    public const float FixedDelta = 1f / 50f;
    public const float MaxFrameDelta = 1f / 10f;

    private float fixedAccumulator;

    public long FrameCount { get; private set; }
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) ? 0 : Math.Max(0, value);
    }
    private float timeScale = 1;

    /// <summary>Scaled seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the last frame, clamped so a stall does not jump the game.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup => UnscaledTime;

    /// <summary>True while components run their fixed step.</summary>
    public bool InFixedStep { get; private set; }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = Math.Min(realDelta, MaxFrameDelta);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }

    internal void BeginFixedSteps() => fixedAccumulator += DeltaTime;

    internal bool NextFixedStep()
    {
        if (fixedAccumulator < FixedDelta)
        {
            InFixedStep = false;
            return false;
        }
        fixedAccumulator -= FixedDelta;
        InFixedStep = true;
        return true;
    }
}

/// <summary>Static face of the current engine's clock.</summary>
public static class Time
{
    private static Clock C => GameEngine.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed update).</summary>
    public static float DeltaTime => C.InFixedStep ? Clock.FixedDelta : C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float Now => (float)C.Time;
    public static float UnscaledNow => (float)C.UnscaledTime;
    public static long FrameCount => C.FrameCount;

    public static float Scale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
