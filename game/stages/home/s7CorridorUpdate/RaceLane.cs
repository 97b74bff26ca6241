using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Home.Corridor;

/// <summary>
/// The two lanes of the race: Dava's along the front of the carpet, drawn over everything in the back lane,
/// and Vededu's further back. Any other runner takes Vededu's.
/// </summary>
public sealed record RaceLane(float Y, int BodyOrder, int IndicatorOrder, int SmokeOrder)
{
    public static readonly RaceLane Front = new(-3.6f, 15, 14, 16);
    public static readonly RaceLane Back = new(-0.69f, 12, 11, 13);

    /// <summary>Obstacles of each lane draw just behind the runners of that lane.</summary>
    public const int FrontObstacleOrder = 14;
    public const int BackObstacleOrder = 10;

    public static RaceLane Of(Players runner) => runner == Players.Dava ? Front : Back;
}
