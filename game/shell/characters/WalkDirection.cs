namespace Dromble.Game.Shell.Characters;

/// <summary>How a character faces when it stops: left, right, as it is, or turned round.</summary>
public enum WalkDirection
{
    left = 0,
    right = 1,
    none = 2,
    inverse = 3,
}
