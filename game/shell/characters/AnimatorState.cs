namespace Dromble.Game.Shell.Characters;

/// <summary>
/// The animations a figure is told to play. A value's name is the name of the animation played for it, spelled
/// exactly as the figures' animation tables spell it.
/// </summary>
public enum AnimatorState
{
    Idle = 0,
    talk = 1,
    walk = 2,
    idel = 3,
    Baby_idle = 4,
    Baby_walk = 5,
    Sit_kopaet = 6,
    Sit_kopaet_2 = 7,
    IdleWithTrolley2 = 8,
    MoveWithTrolley = 9,
    mama_idle_G = 10,
    mama_welk = 11,
    Revu_idle_1 = 12,
    Revu_welk = 13,
    idle = 14,
    run = 15,
    Idle_1 = 16,
    welk = 17,
    welk_0_0 = 18,
    Revu_walk = 19,
    Revu_idle_2 = 20,
    Idle_3_quick_ears = 21,
    idle_1 = 22,
    Papa_welk_2 = 23,
    idle_2 = 24,
    MoveWithTrolley_2 = 25,
    Baby_walk_2 = 26,
    walk_1 = 27,
    walk_2 = 28,
    idle_baby = 29,
}
