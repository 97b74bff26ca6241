using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Shell.Characters;

/// <summary>Makes a living figure of the cast into a stage character that walks, animates and speaks.</summary>
public static class Person
{
    /// <summary>
    /// Adds the character's parts to the figure. It walks at the figure's own ground speed, so its feet do not
    /// slide; a scene may set another speed or a scale per unit of height afterwards.
    /// </summary>
    public static PersonBase Of(Figure figure, PersonType type = PersonType.Dromble)
    {
        var o = figure.GameObject;
        o.AddComponent(new PersonSkeletonAnimator());
        var movement = o.AddComponent(new PersonMovement());
        movement._speed = figure.WalkSpeed;
        o.AddComponent(new PersonSkeletonTalker());
        var person = o.AddComponent(new PersonBase());
        person.type = type;
        return person;
    }
}
