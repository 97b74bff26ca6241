using Dromble.Game.Cast.Motions;

namespace Dromble.Game.Cast.Feeding;

/// <summary>
/// The animation names every Dromble answers to as a guest of a food stage, and the events its drinking and
/// eating raise. They are the shared library's own names, so any figure of the cast can be a guest.
/// </summary>
public static class GuestMoves
{
    public const string Walk = "walk";
    public const string SitDown = "sitdown";
    public const string Sitting = "sit";
    public const string StandUp = "standup";
    public const string Sad = "sad";
    public const string Drink = "drink";
    public const string Eat = "eat";

    public const string StartedDrinking = SeatedMotions.DrinkTaken;
    public const string EndedDrinking = SeatedMotions.DrinkDone;
    public const string StartedEating = SeatedMotions.EatTaken;
    public const string EndedEating = SeatedMotions.EatDone;

    /// <summary>The hand that takes an item.</summary>
    public const string Hand = "handNear";
}
