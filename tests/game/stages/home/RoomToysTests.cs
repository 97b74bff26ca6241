using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class RoomToysTests
{
    private const string Hub = "s4ChoosingScreen";

    private static float Blades(Fan fan) => fan.aerofoil.LocalRotation;

    [Fact]
    public void The_hub_s_fan_whirls_when_tapped_ignores_taps_while_turning_and_runs_down_to_a_stop()
    {
        using var home = new HomeStageGame();
        home.Enter(Hub);
        var fan = GameObject.Find("fan")!.RequireComponent<Fan>();
        var tapFan = Arrive.At(Hub).Then(hand => [hand.TapWorld(fan.Transform.Position2 + new Vector2(0, 1.26f))]);
        var still = Blades(fan);

        home.Play(tapFan);
        home.Game.Steps(3);
        Assert.True(fan.canRotate);
        Assert.True(AudioController.IsSoundPlaying(Fan.Sound, StreamGroup.FX));
        Assert.NotEqual(still, Blades(fan));

        // A second tap three seconds on does not start the fan afresh: it still runs down five seconds after the first.
        home.Game.Run(3);
        home.Play(tapFan);
        home.Game.Run(Fan.FullSpeedSeconds - 3 + 0.5f);
        Assert.True(fan.rotatingSpeedTemp < fan.rotatingSpeed);
        home.Game.Run(Fan.RunDownSeconds);
        Assert.False(fan.canRotate);
        var stopped = Blades(fan);
        home.Game.Run(0.5f);
        Assert.Equal(stopped, Blades(fan));

        home.Play(tapFan);
        Assert.True(fan.canRotate);
        Assert.Equal(fan.rotatingSpeed, fan.rotatingSpeedTemp);
        Assert.Empty(home.Game.Errors);
    }

    [Theory]
    [InlineData(Hub)]
    [InlineData("s6ThingsSorting")]
    public void A_room_s_lamp_swings_when_tapped(string room)
    {
        using var home = new HomeStageGame();
        home.Enter(room);
        var lamp = GameObject.Find(RoomToys.LampName)!;
        var toy = lamp.RequireComponent<Funn_elements>();
        var rest = lamp.Transform.Rotation;
        // The shade hangs (or stands) a little way from the pivot.
        var shade = lamp.RequireComponent<Collider2D>().Bounds.Center;

        home.Play(Arrive.At(room).Then(hand => [hand.TapWorld(shade)]));
        home.Game.Steps(3);
        Assert.Equal("anim", toy.Played);
        home.Game.Run(1);
        home.Play(Arrive.At(room).Then(hand => [hand.TapWorld(shade)]));
        home.Game.Steps(5);
        Assert.Equal("anim 0", toy.Played);
        Assert.NotEqual(rest, lamp.Transform.Rotation);
        Assert.Empty(home.Game.Errors);
    }
}
