using System.Numerics;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players.Stages.Airport;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class AirportOutdoorTests
{
    [Theory]
    [InlineData(1024, 768, 5, 3)]
    [InlineData(1280, 720, 5, 3)]
    [InlineData(2160, 1080, 4.35f, 2.6f)]
    [InlineData(2520, 1080, 4.35f, 3)]
    public void The_camera_starts_and_zooms_by_the_screen_s_shape_and_the_hall_follows(int width, int height, float start, float close)
    {
        using var airport = new AirportGame(width, height);
        float? first = null;
        airport.Engine.AddFrameHook(_ => first ??= AirportOutdoor.Instance?.mainCamera.OrthographicSize);

        var run = airport.Play(new AirportOutdoorPlayer());

        Assert.True(run.Finished, run.Failure);
        var stage = AirportOutdoor.Instance!;
        Assert.Equal(start, first!.Value, 3);
        Assert.Equal(close, stage.mainCamera.OrthographicSize, 3);
        Assert.Equal(new Vector3(3.6f, -0.4f, -10), stage.mainCamera.Transform.Position);
        Assert.Equal(1.5f, stage.car.Position.X, 3);
        airport.Game.Run(0.5f);
        Assert.Equal(Journey.SavedLayer(Scenes.s10AirportOutdoor), PlayerLevelMapData.MaxOpenedScenesLayer);
        airport.RunUntilScene(Scenes.s11AirportIndorPart1Entry);
        Assert.Empty(airport.Game.Errors);
    }

    [Fact]
    public void The_doors_open_before_the_family_reaches_them_and_close_behind_it_at_the_doorway_s_scale()
    {
        using var airport = new AirportGame();
        float? scaleAtDoors = null;
        float? leftDoorThen = null;
        airport.Engine.AddFrameHook(_ =>
        {
            if (AirportOutdoor.Instance is not { } s) return;
            var holder = s.familyHolder;
            if (scaleAtDoors is null && Vector2.Distance(holder.Position2, s.familyPath[0]) < 1e-3f)
            {
                scaleAtDoors = holder.LocalScale.X;
                leftDoorThen = s.doors[0].LocalPosition.X;
            }
        });

        var run = airport.Play(new AirportOutdoorPlayer());

        Assert.True(run.Finished, run.Failure);
        var stage = AirportOutdoor.Instance!;
        Assert.Equal(AirportOutdoor.ScaleAtDoors, scaleAtDoors!.Value, 3);
        Assert.Equal(-1.427f, leftDoorThen!.Value, 3);
        Assert.Equal(AirportOutdoor.ScaleInDoorway, stage.familyHolder.LocalScale.X, 3);
        airport.Game.Run(0.6f);
        Assert.Equal(-0.456f, stage.doors[0].LocalPosition.X, 3);
        Assert.Equal(0.543f, stage.doors[1].LocalPosition.X, 3);
        Assert.Equal(AirportOutdoorScene.FrontLayer, stage.background.SortingLayer);
        Assert.All(stage.familyHolder.Children, m => Assert.Equal(AirportOutdoorScene.CharactersLayer,
            m.GameObject.GetComponent<Dromble.Engine.Renderer2D>()!.SortingLayer));
    }
}
