namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// The room being run. Out: First, Second, Third, Fourth, then End at the far end; back: End, Third, Second,
/// First, then Finish.
/// </summary>
public enum CorridorRoom
{
    First = 0,
    Second = 1,
    Third = 2,
    Fourth = 3,
    End = 4,
    Finish = 5,
}
