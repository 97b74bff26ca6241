/*
 * Taps decorations that carry Funn_elements in a headless game and checks the motion the tap
 * started. One test takes the coat rack of the hall scene and also checks the sound and the return
 * to the starting scale; the other builds its own small scene, so that the object's name is the
 * one thing that differs between its cases.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Game.Stages.Home;
using Dromble.Players;
using Vorn;
using Xunit;

namespace Dromble.Tests.Game.Stages.Home;

public class FunnElementsTests
{
    [Fact]
    public void A_tapped_coat_rack_bounces_with_a_sound_and_comes_back_to_rest()
    {
        using var home = new HomeStageGame();
        home.Enter("s8Hall");
        var rack = GameObject.Find("coatRack")!;
        var decoration = rack.RequireComponent<Funn_elements>();
        // Read before the tap, since both later comparisons need the untouched scale: different
        // after three frames, equal again after a further second.
        var rest = rack.Transform.LocalScale;

        home.Game.Play(Arrive.At("s8Hall").Then(hand => [hand.TapWorld(rack.RequireComponent<Collider2D>().Bounds.Center)]));
        home.Game.Steps(3);

        Assert.Equal("anim", decoration.Played);
        Assert.True(AudioController.IsSoundPlaying(Funn_elements.Sound, StreamGroup.FX));
        Assert.NotEqual(rest, rack.Transform.LocalScale);
        home.Game.Run(1);
        Assert.Equal(rest, rack.Transform.LocalScale);
        Assert.Empty(home.Game.Errors);
    }

    [Theory]
    [InlineData("Lampa", new[] { "anim", "anim 0", "anim" })]
    [InlineData("Vase", new[] { "anim", "anim", "anim" })]
    public void The_lamp_swings_and_bounces_by_turns_and_anything_else_always_bounces(string name, string[] motions)
    {
        using var home = new HomeStageGame(extra: c => c.Add("decoration", _ =>
        {
            new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
            var o = new GameObject(name);
            o.AddComponent(new BoxCollider2D { Size = Vector2.One });
            o.AddComponent(new Funn_elements());
        }));
        home.Enter("decoration");
        var decoration = GameObject.Find(name)!.RequireComponent<Funn_elements>();

        // The same component takes the three taps, so its turn carries over between rounds; the
        // third tap shows Lampa going back to "anim" after "anim 0".
        foreach (var motion in motions)
        {
            home.Game.Play(Arrive.At("decoration").Then(hand => [hand.TapWorld(Vector2.Zero), hand.Wait(0.2f)]));
            Assert.Equal(motion, decoration.Played);
        }
        Assert.Empty(home.Game.Errors);
    }
}
