/*
 * Checks the entrance scene, where a car waits, drives off and hands over to the level map. One
 * test steps the clock and reads the stage directly; the other lets a scripted player go through
 * it.
 */
using Dromble.Game.Shell;
using Dromble.Game.Stages.Home;
using Dromble.Players.Stages.Home;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class EntranceTests
{
    [Fact]
    public void The_car_waits_then_drives_off_with_turning_wheels_and_a_rocking_body_and_the_map_opens()
    {
        using var home = new HomeStageGame();
        home.Enter("s9Entrance");
        var stage = Entrance.Instance!;
        var startX = stage.car.Position.X;
        var bodyY = stage.carBody.LocalPosition.Y;

        home.Game.Run(1.9f);
        // The car must not have moved at all, so the start is compared exactly.
        Assert.Equal(startX, stage.car.Position.X);
        Assert.False(AudioController.IsSoundPlaying(Entrance.CarSound, StreamGroup.FX));

        home.Game.Run(1.5f);
        Assert.True(stage.car.Position.X > startX);
        Assert.True(AudioController.IsSoundPlaying(Entrance.CarSound, StreamGroup.FX));
        // The remainder is taken so that a wheel standing at a whole number of turns counts as not
        // turned.
        Assert.All(stage.wheels, w => Assert.NotEqual(0, w.LocalRotation % 360, 1));
        Assert.NotEqual(bodyY, stage.carBody.LocalPosition.Y, 4);
        // The body must have left its resting height, yet rock no more than about 0.03 either way.
        Assert.InRange(stage.carBody.LocalPosition.Y, bodyY - 0.031f, bodyY + 0.031f);

        home.Game.RunUntil(() => stage.Finished, 10, "the drive to end");

        Assert.Equal(15, stage.car.Position.X, 2);
        Assert.False(AudioController.IsSoundPlaying(Entrance.CarSound, StreamGroup.FX));
        Assert.Equal(Journey.SavedLayer(Scenes.s9Entrance), PlayerLevelMapData.MaxOpenedScenesLayer);
        home.RunUntilScene("LevelMap");
        Assert.Empty(home.Game.Errors);
    }

    [Fact]
    public void The_scripted_player_sees_it_through()
    {
        using var home = new HomeStageGame();
        Assert.True(home.Play(new EntrancePlayer()).Finished);
    }
}
