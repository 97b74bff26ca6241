namespace Dromble.Game.Shell.Characters;

/// <summary>The animator flag that is on while a character walks; the value's name is the flag's name.</summary>
public enum WalkAnimType
{
    Walk = 0,
    SpecRun = 1,
    Run = 2,
    BagWalk = 3,
}
