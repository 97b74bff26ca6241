/*
 * Taps the fan and the lamps of the home rooms and checks that they move by comparing the
 * transforms their pictures are drawn with. Drawn renders a frame into a DrawList and finds the
 * piece's command by its texture, so a movement counts only if it reaches the picture. Each test
 * notes the transform at rest before the first tap and steps the game after it.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rendering;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class RoomToysTests
{
    private const string Hub = "s4ChoosingScreen";

    /// <summary>Where a piece was drawn this frame: the screen transform of its picture's quad.</summary>
    private static Matrix3x2 Drawn(HomeStageGame home, GameObject piece)
    {
        var list = new DrawList();
        home.Engine.Render(list);
        var texture = piece.RequireComponent<SpriteRenderer>().Sprite!.Texture;
        // Single throws unless exactly one command uses the texture, so the piece must be on
        // screen and share its texture with no other drawn piece.
        return list.Commands.Single(c => c.Texture == texture).Transform;
    }

    [Fact]
    public void The_hub_s_fan_whirls_when_tapped_ignores_taps_while_turning_and_runs_down_to_a_stop()
    {
        using var home = new HomeStageGame();
        home.Enter(Hub);
        var fan = GameObject.Find("fan")!.RequireComponent<Fan>();
        home.Game.Step();
        var tapFan = Arrive.At(Hub).Then(hand => [hand.TapWorld(fan.Transform.Position2 + new Vector2(0, 1.26f))]);
        var still = Drawn(home, fan.aerofoil.GameObject);

        home.Play(tapFan);
        home.Game.Steps(3);
        Assert.True(fan.canRotate);
        Assert.True(AudioController.IsSoundPlaying(Fan.Sound, StreamGroup.FX));
        Assert.NotEqual(still, Drawn(home, fan.aerofoil.GameObject));

        // A second tap three seconds on does not start the fan afresh: it still runs down five seconds after the first.
        home.Game.Run(3);
        home.Play(tapFan);
        // This ends half a second past the full-speed time counted from the first tap. Had the
        // second tap started the fan afresh, it would still be at full speed here.
        home.Game.Run(Fan.FullSpeedSeconds - 3 + 0.5f);
        Assert.True(fan.rotatingSpeedTemp < fan.rotatingSpeed);
        home.Game.Run(Fan.RunDownSeconds);
        Assert.False(fan.canRotate);
        var stopped = Drawn(home, fan.aerofoil.GameObject);
        home.Game.Run(0.5f);
        Assert.Equal(stopped, Drawn(home, fan.aerofoil.GameObject));

        home.Play(tapFan);
        Assert.True(fan.canRotate);
        // Once the fan has stopped, a tap starts it again from full speed, not from the speed it
        // ran down to.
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
        home.Game.Step();
        var rest = Drawn(home, lamp);
        // The shade hangs (or stands) a little way from the pivot.
        var shade = lamp.RequireComponent<Collider2D>().Bounds.Center;

        home.Play(Arrive.At(room).Then(hand => [hand.TapWorld(shade)]));
        home.Game.Steps(3);
        Assert.Equal("anim", toy.Played);
        home.Game.Run(1);
        // The second tap must play the other animation, so the toy is seen to change from one tap
        // to the next.
        home.Play(Arrive.At(room).Then(hand => [hand.TapWorld(shade)]));
        home.Game.Steps(5);
        Assert.Equal("anim 0", toy.Played);
        Assert.NotEqual(rest, Drawn(home, lamp));
        Assert.Empty(home.Game.Errors);
    }
}
