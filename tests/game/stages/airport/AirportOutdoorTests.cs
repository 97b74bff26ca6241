/*
 * Plays the airport's outdoor scene with its scripted player and checks the camera, the doors and
 * the family's walk. What passes during the run, such as the first camera size or the scale at the
 * doors, is caught by frame hooks added before Play; where things end is read from the stage's
 * Instance afterwards. Each hook records nothing until that Instance exists.
 */
using System.Numerics;
using Dromble.Game.Shell;
using Dromble.Game.Stages.Airport;
using Dromble.Players.Stages.Airport;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Airport;

public class AirportOutdoorTests
{
    /// <summary>
    /// The closing size does not simply follow the width: 2160 by 1080 (2.0) closes at 2.6, while
    /// both narrower shapes and the wider 2520 by 1080 (about 2.33) close at 3.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 5, 3)]
    [InlineData(1280, 720, 5, 3)]
    [InlineData(2160, 1080, 4.35f, 2.6f)]
    [InlineData(2520, 1080, 4.35f, 3)]
    public void The_camera_starts_and_zooms_by_the_screen_s_shape_and_the_hall_follows(int width, int height, float start, float close)
    {
        using var airport = new AirportGame(width, height);
        float? first = null;
        // While there is no stage the right side is null and the next frame tries again; the first
        // size read then stays, whatever the zoom does.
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
            // Only the first frame within 0.001 of the path's first point is kept, so the doors
            // are measured as the family arrives.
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
        // The leaves get 0.6 s more to slide shut: the left one goes from -1.427 at the family's
        // arrival to -0.456.
        airport.Game.Run(0.6f);
        Assert.Equal(-0.456f, stage.doors[0].LocalPosition.X, 3);
        Assert.Equal(0.543f, stage.doors[1].LocalPosition.X, 3);
        Assert.Equal(AirportOutdoorScene.FrontLayer, stage.background.SortingLayer);
        Assert.All(stage.familyHolder.Children, m => Assert.Equal(AirportOutdoorScene.CharactersLayer,
            m.GameObject.GetComponent<Dromble.Engine.Renderer2D>()!.SortingLayer));
    }

    [Fact]
    public void No_one_walks_backwards_and_the_whole_family_is_between_the_open_leaves_when_the_front_comes_over_it()
    {
        using var airport = new AirportGame();
        var last = new Dictionary<Dromble.Engine.Transform, Vector2>();
        var backwards = new List<string>();
        var outsideTheDoorway = new List<string>();
        var frontRaised = false;
        airport.Engine.AddFrameHook(_ =>
        {
            if (AirportOutdoor.Instance is not { } s) return;
            foreach (var member in s.familyHolder.Children)
            {
                var at = member.Position2;
                if (last.TryGetValue(member, out var before) && MathF.Abs(at.X - before.X) > SidewaysStep)
                {
                    // A turn of 180 degrees about Y is facing left. Going from x 2.0 to 1.9 so
                    // turned agrees and passes; the same step at 0 degrees is noted as backwards.
                    var facesLeft = MathF.Abs(member.LocalEulerAngles.Y - 180) < 1;
                    if (facesLeft != at.X < before.X) backwards.Add($"{member.GameObject.Name} at {at}");
                }
                last[member] = at;
            }
            // The doorway is checked once, on the first frame the background is on the front
            // layer. The flag is asserted after the run, since an empty list would also come from
            // a check that did not run.
            if (frontRaised || s.background.SortingLayer != AirportOutdoorScene.FrontLayer) return;
            frontRaised = true;
            var (left, right) = (s.doors[0].Position.X, s.doors[1].Position.X);
            foreach (var member in s.familyHolder.Children)
                if (member.Position.X <= left || member.Position.X >= right) outsideTheDoorway.Add(member.GameObject.Name);
        });

        var run = airport.Play(new AirportOutdoorPlayer());

        Assert.True(run.Finished, run.Failure);
        Assert.True(frontRaised);
        Assert.Empty(backwards);
        Assert.Empty(outsideTheDoorway);
    }

    /// <summary>A frame's sideways move larger than this is walking, not the group's slow closing up.</summary>
    private const float SidewaysStep = 1e-3f;
}
