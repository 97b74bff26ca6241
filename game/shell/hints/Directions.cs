namespace Dromble.Game.Shell.Hints;

public enum Directions
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

public enum RotationType
{
    ClockWise = 0,
    CounterClockWise = 1,
}

public enum ZoomType
{
    In = 0,
    Out = 1,
}

/// <summary>How a path move would orient what it moves; the finger keeps its own turn, so every mode moves it alike.</summary>
public enum PathMode
{
    Ignore = 0,
    Full3D = 1,
    TopDown2D = 2,
    Sidescroller2D = 3,
}
