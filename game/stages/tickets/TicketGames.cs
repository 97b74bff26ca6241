using Dromble.Engine;
using Dromble.Game.Stages.Tickets.Cafe;
using Dromble.Game.Stages.Tickets.WaterGun;
using Vorn;

namespace Dromble.Game.Stages.Tickets;

/// <summary>The games behind the ticket map's buttons, each a scene of its own that ends back on the map.</summary>
public static class TicketGames
{
    public sealed record Game(Scenes Scene, Action<Scene> Build, float ClosestHalfHeight);

    public static readonly IReadOnlyList<Game> All = new Game[]
    {
        new(Scenes.FeedingGame, FeedingGameScene.Build, FeedingGameScene.CameraSize),
        new(Scenes.Cafe, CafeScene.Build, CafeScene.CameraSize),
        new(Scenes.WaterBalloons, WaterBalloonsScene.Build, WaterBalloonsScene.CameraSize),
    };
}
