using Dromble.Engine.Rigs;

namespace Dromble.Game.Cast.Motions;

/// <summary>
/// Sitting down on a seat, standing up from it, and drinking, eating and moping while seated: the guests of the
/// food stages. Every pose keeps the seat of <see cref="StandingMotions.Sit"/>, so a figure sits down, drinks and
/// stands up again without a jump between the clips. Drinking and eating raise an event as the hand takes the
/// item and another as it puts it away, so a stage can put the item into the hand and take it out again.
/// </summary>
public static class SeatedMotions
{
    public const float SitDownLength = 0.6f;
    public const float StandUpLength = 0.6f;
    public const float DrinkLength = 2.6f;
    public const float EatLength = 2.6f;

    /// <summary>Raised by the drink as the hand closes on the glass, and as the empty glass goes down.</summary>
    public const string DrinkTaken = "drink_take";
    public const string DrinkDone = "drink_done";

    /// <summary>Raised by the eat as the hand closes on the food, and as the last bite is gone.</summary>
    public const string EatTaken = "eat_take";
    public const string EatDone = "eat_done";

    /// <summary>How far the seat is below the standing hip, as a share of the hip's height.</summary>
    private const float SeatDrop = 0.35f;

    /// <summary>From standing to the seated pose: the figure bends, drops onto the seat and settles.</summary>
    public static RigClip SitDown(Proportions p)
    {
        const float d = SitDownLength;
        var drop = -p.Hip * SeatDrop;
        return new RigClip("sitdown", d)
            .Move("root", (0, 0, 0), (d * 0.6f, 0, drop * 1.08f), (d, 0, drop))
            .Rotate("legNear", (0, 0), (d * 0.7f, 80), (d, 80))
            .Rotate("legFar", (0, 0), (d * 0.7f, 84), (d, 84))
            .Rotate("footNear", (0, 0), (d * 0.7f, -80), (d, -80))
            .Rotate("footFar", (0, 0), (d * 0.7f, -84), (d, -84))
            .Rotate("body", (0, 0), (d * 0.4f, -10), (d, 0))
            .Rotate("armNear", (0, 0), (d * 0.5f, 20), (d, 38))
            .Rotate("forearmNear", (0, 0), (d, 30))
            .Rotate("armFar", (0, 0), (d, 30))
            .Rotate("head", (0, 0), (d * 0.5f, 4), (d, -4))
            .Rotate("tail", (0, 0), (d, -20));
    }

    /// <summary>From the seat back onto the feet, leaning forward to push up.</summary>
    public static RigClip StandUp(Proportions p)
    {
        const float d = StandUpLength;
        var drop = -p.Hip * SeatDrop;
        return new RigClip("standup", d)
            .Move("root", (0, 0, drop), (d * 0.35f, 0, drop * 1.05f), (d, 0, 0))
            .Rotate("legNear", (0, 80), (d * 0.35f, 70), (d, 0))
            .Rotate("legFar", (0, 84), (d * 0.35f, 74), (d, 0))
            .Rotate("footNear", (0, -80), (d * 0.35f, -70), (d, 0))
            .Rotate("footFar", (0, -84), (d * 0.35f, -74), (d, 0))
            .Rotate("body", (0, 0), (d * 0.35f, -14), (d, 0))
            .Rotate("armNear", (0, 38), (d * 0.35f, 50), (d, 0))
            .Rotate("forearmNear", (0, 30), (d, 0))
            .Rotate("armFar", (0, 30), (d, 0))
            .Rotate("head", (0, -4), (d, 0))
            .Rotate("tail", (0, -20), (d, 0));
    }

    /// <summary>Seated, the near hand lifts a glass to the mouth and tips it twice, then sets it down.</summary>
    public static RigClip Drink(Proportions p)
    {
        const float d = DrinkLength;
        return Seated(new RigClip("drink", d), p, d)
            .Rotate("armNear", (0, 38), (0.35f, 60), (0.8f, 118), (1.3f, 124), (1.7f, 118), (2.1f, 122), (2.3f, 60), (d, 38))
            .Rotate("forearmNear", (0, 30), (0.35f, 34), (0.8f, 44), (1.3f, 50), (1.7f, 44), (2.1f, 48), (2.3f, 34), (d, 30))
            .Rotate("armFar", (0, 30), (d, 30))
            .Rotate("head", (0, -4), (0.8f, 6), (1.3f, 12), (1.7f, 6), (2.1f, 10), (2.3f, 0), (d, -4))
            .Show("eyes", (0, "open"), (0.9f, "shut"), (2.1f, "happy"))
            .Show("mouth", (0, "smile"), (0.8f, "round"), (2.2f, "wide"))
            .Event(0.35f, DrinkTaken)
            .Event(2.3f, DrinkDone);
    }

    /// <summary>Seated, the near hand brings the food to the mouth for three bites, then comes back empty.</summary>
    public static RigClip Eat(Proportions p)
    {
        const float d = EatLength;
        return Seated(new RigClip("eat", d), p, d)
            .Rotate("armNear", (0, 38), (0.35f, 60), (0.75f, 116), (1.05f, 104), (1.35f, 118), (1.65f, 104), (1.95f, 116), (2.3f, 60), (d, 38))
            .Rotate("forearmNear", (0, 30), (0.35f, 34), (0.75f, 44), (1.05f, 30), (1.35f, 46), (1.65f, 30), (1.95f, 44), (2.3f, 34), (d, 30))
            .Rotate("armFar", (0, 30), (d, 30))
            .Rotate("head", (0, -4), (0.75f, -8), (1.05f, 0), (1.35f, -8), (1.65f, 0), (1.95f, -8), (2.3f, 0), (d, -4))
            .Show("mouth", (0, "smile"), (0.75f, "open"), (0.9f, "round"), (1.35f, "open"), (1.5f, "round"), (1.95f, "open"), (2.1f, "wide"))
            .Show("eyes", (0, "open"), (2.1f, "happy"))
            .Event(0.35f, EatTaken)
            .Event(2.3f, EatDone);
    }

    /// <summary>Seated and glum: the head and ears hang, the hands lie still.</summary>
    public static RigClip Sad(Proportions p)
    {
        const float d = 2.4f;
        return Seated(new RigClip("sad", d), p, d)
            .Rotate("armNear", (0, 30), (d, 30))
            .Rotate("forearmNear", (0, 24), (d, 24))
            .Rotate("armFar", (0, 24), (d, 24))
            .Rotate("head", (0, -14), (d * 0.5f, -18), (d, -14))
            .Rotate("body", (0, 4), (d, 4))
            .Show("mouth", (0, "round"));
    }

    /// <summary>The seat: hips dropped, legs forward, the chest breathing.</summary>
    private static RigClip Seated(RigClip clip, Proportions p, float d)
    {
        var drop = -p.Hip * SeatDrop;
        return StandingMotions.Breathing(clip, d)
            .Move("root", (0, 0, drop), (d, 0, drop))
            .Rotate("legNear", (0, 80), (d, 80))
            .Rotate("legFar", (0, 84), (d, 84))
            .Rotate("footNear", (0, -80), (d, -80))
            .Rotate("footFar", (0, -84), (d, -84))
            .Rotate("tail", (0, -20), (d * 0.5f, -12), (d, -20));
    }
}
