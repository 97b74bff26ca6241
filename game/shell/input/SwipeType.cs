namespace Dromble.Game.Shell;

/// <summary>Which way a swipe went; a diagonal one is <see cref="None"/>.</summary>
public enum SwipeType
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
