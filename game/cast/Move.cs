/*
 * Picks the clip builder for a motion and passes it the figure's measures, through one switch for
 * Drombles and one for the dog. Repertoire lowercases the enum's member names into animation
 * names, so renaming a member changes what stages must ask for. Both switches end in a catch-all,
 * so a new member without an arm raises no error.
 */
using Dromble.Engine.Rigs;
using Dromble.Game.Cast.Motions;

namespace Dromble.Game.Cast;

/// <summary>A motion of the shared library, by the name a figure's table gives it.</summary>
public enum Move
{
    Idle,
    Listen,
    Talk,
    Walk,
    Run,
    Carry,
    Stop,
    Sit,
    Jump,
    Stumble,
    Joy,
    Give,
    Dig,
    Scoop,
    Surf,
    Flip,
    /// <summary>
    /// Answers to "sitdown", with no separator, once Repertoire has lowercased it.
    /// </summary>
    SitDown,
    StandUp,
    Drink,
    Eat,
    Sad,
}

/// <summary>The shared motions, built for a figure's proportions.</summary>
public static class MoveLibrary
{
    /// <summary>
    /// Give has no arm and is reached through the catch-all, as is any value not listed.
    /// </summary>
    public static RigClip Drombles(Move move, Proportions p) => move switch
    {
        Move.Idle => StandingMotions.Idle(p),
        Move.Listen => StandingMotions.Listen(p),
        Move.Talk => StandingMotions.Talk(p),
        Move.Sit => StandingMotions.Sit(p),
        Move.Walk => MovingMotions.Walk(p),
        Move.Run => MovingMotions.Run(p),
        Move.Carry => MovingMotions.Carry(p),
        Move.Stop => MovingMotions.Stop(p),
        Move.Jump => ActionMotions.Jump(p),
        Move.Stumble => ActionMotions.Stumble(p),
        Move.Joy => ActionMotions.Joy(p),
        Move.Dig => ActionMotions.Dig(p),
        Move.Scoop => ActionMotions.Scoop(p),
        Move.Surf => StandingMotions.Surf(p),
        Move.Flip => ActionMotions.Flip(p),
        Move.SitDown => SeatedMotions.SitDown(p),
        Move.StandUp => SeatedMotions.StandUp(p),
        Move.Drink => SeatedMotions.Drink(p),
        Move.Eat => SeatedMotions.Eat(p),
        Move.Sad => SeatedMotions.Sad(p),
        _ => ActionMotions.Give(p),
    };

    /// <summary>
    /// Motions are merged here: Drink gives the same Sit clip as Sit, while Dig, Give and StandUp
    /// fall through to idle. Only walking and running use the proportions.
    /// </summary>
    public static RigClip Dog(Move move, Proportions p) => move switch
    {
        Move.Walk or Move.Carry => DogMotions.Walk(p),
        Move.Run => DogMotions.Run(p),
        Move.Sit or Move.SitDown or Move.Drink or Move.Eat or Move.Sad => DogMotions.Sit(),
        Move.Joy or Move.Jump or Move.Flip => DogMotions.Joy(),
        Move.Surf => DogMotions.Idle(),
        Move.Talk => DogMotions.Talk(),
        _ => DogMotions.Idle(),
    };
}
