/*
 * Drives a CharacterController from a start point to a chair and checks its position and playing
 * animation at moments along the way: walking, sitting down, then seated.
 */
using System.Numerics;
using BeahFeedingNew;
using Dromble.Engine;
using Dromble.Game.Cast;
using Dromble.Game.Cast.Feeding;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Stages.Sea;

public class BarWalkerTests
{
    [Fact]
    public void The_walker_goes_straight_from_its_start_to_the_chair_in_its_time_and_is_seen_to_sit_down_before_it_sits()
    {
        using var game = new Headless();
        var figure = Family.Spawn(CastSheet.All.First(s => !s.IsDog), Vector2.Zero);
        var walker = figure.GameObject.AddComponent(new CharacterController { _skeletonAnimation = figure.Animation, _speed = 1 });
        var start = new GameObject("start").Transform;
        var chair = new GameObject("chair").Transform;
        start.Position = new Vector3(-2, 0, 0);
        chair.Position = new Vector3(2, 1, 0);

        walker.MoveToChair(start, chair);
        string Playing() => figure.Animation.State.GetCurrent(0)!.Animation.Name;
        game.Step();
        Assert.Equal(GuestMoves.Walk, Playing());
        // Halfway from (-2, 0) to (2, 1) is (0, 0.5), so these checks hold if the walk takes about
        // one second; the tolerances absorb the frame already stepped. The 0.55 seconds that
        // follow take the time just past the arrival.
        game.Run(0.5f);
        Assert.Equal(0, figure.Transform.Position.X, 0.15f);
        Assert.Equal(0.5f, figure.Transform.Position.Y, 0.1f);

        game.Run(0.55f);
        Assert.Equal(chair.Position, figure.Transform.Position);
        Assert.Equal(GuestMoves.SitDown, Playing());
        game.Run(figure.Duration(GuestMoves.SitDown) + 0.1f);
        Assert.Equal(GuestMoves.Sitting, Playing());
    }
}
