namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// Where each room of the race ends and the next begins, in the race picture's x. The race moves towards -x on
/// the way out and back towards +x on the way home; the ends of the rooms differ a little with the screen's
/// shape, so the same furniture is in view when the runners leave a room on every screen.
/// </summary>
public static class RaceLegs
{
    /// <summary>One room run: it ends once the race passes its entry of the room-end table.</summary>
    /// <param name="NextStartX">The race's x for the next room, or null where a dialog or the finish follows.</param>
    public sealed record Leg(CorridorRoom Room, bool Reverse, int EndEntry, CorridorRoom Next, float? NextStartX, float FadeDelay);

    private const float RoomFadeDelay = 2;
    private const float FarEndFadeDelay = 0.5f;

    public static readonly float[] lvlEndPos4_3 = { -65f, -159f, -255.3f, -315.3f, -292.5f, -190f, -131.3f, 0f };
    public static readonly float[] lvlEndPos16_9 = { -62.8f, -159f, -253.2f, -315.3f, -292.5f, -190f, -131.3f, 0f };
    public static readonly float[] lvlEndPos2_1 = { -61.7f, -158f, -252f, -315.3f, -293.7f, -190f, -133f, 0f };

    public static readonly IReadOnlyList<Leg> All = new Leg[]
    {
        new(CorridorRoom.First, false, 0, CorridorRoom.Second, -136.17f, RoomFadeDelay),
        new(CorridorRoom.Second, false, 1, CorridorRoom.Third, -189.2f, RoomFadeDelay),
        new(CorridorRoom.Third, false, 2, CorridorRoom.Fourth, -297.1f, RoomFadeDelay),
        new(CorridorRoom.Fourth, false, 3, CorridorRoom.End, null, FarEndFadeDelay),
        new(CorridorRoom.End, true, 4, CorridorRoom.Third, -252.6f, RoomFadeDelay),
        new(CorridorRoom.Third, true, 5, CorridorRoom.Second, -154.5f, RoomFadeDelay),
        new(CorridorRoom.Second, true, 6, CorridorRoom.First, -61.8f, RoomFadeDelay),
        new(CorridorRoom.First, true, 7, CorridorRoom.Finish, null, RoomFadeDelay),
    };

    /// <summary>The leg being run, or null when the race is between legs (a dialog, or done).</summary>
    public static Leg? Of(CorridorRoom room, bool reverse) => All.FirstOrDefault(l => l.Room == room && l.Reverse == reverse);

    /// <summary>The race's x where a room starts; only rooms that follow a run-out have one.</summary>
    public static float StartX(CorridorRoom room, bool reverse) =>
        All.FirstOrDefault(l => l.Next == room && l.Reverse == reverse)?.NextStartX
        ?? throw new ArgumentException($"The race does not start the {room} room {(reverse ? "on the way back" : "on the way out")} after a run-out.");

    /// <summary>True once the race's x has passed the end of the leg: below it on the way out, above it on the way back.</summary>
    public static bool IsOver(Leg leg, float raceX, float[] ends) =>
        leg.Reverse ? raceX > ends[leg.EndEntry] : raceX < ends[leg.EndEntry];

    /// <summary>
    /// The room-end column for a screen, by the whole hundredths of its aspect: 4:3 screens (130-140) take the
    /// 4:3 column, 18:9 and 21:9 screens (191-260) the 2:1 column, and everything else the 16:9 column.
    /// </summary>
    public static float[] ForAspect(float aspect)
    {
        var a = (int)(aspect * 100);
        if (a is >= 130 and <= 140) return lvlEndPos4_3;
        return a is >= 191 and <= 260 ? lvlEndPos2_1 : lvlEndPos16_9;
    }
}
