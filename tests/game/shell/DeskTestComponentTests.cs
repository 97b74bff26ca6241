/*
 * Checks two small desk-test components in a headless game: one that logs a line when its box is
 * pressed, and one that switches animations on a key. Each test builds its own objects, steps once
 * so they are running, then feeds input and reads the log or the animation state.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Physics;
using Dromble.Engine.Rigs;
using Dromble.Game.Shell;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Game.Shell;

public class DeskTestComponentTests
{
    /// <summary>
    /// The box reaches 0.5 units from the origin, so the tap at (3, 3) misses and the one at zero
    /// hits. A single log entry therefore shows both that the miss is ignored and that the hit is
    /// not repeated.
    /// </summary>
    [Fact]
    public void A_press_on_the_pointer_test_writes_its_line_once()
    {
        using var game = new Headless();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera { OrthographicSize = 5 });
        var box = new GameObject("box");
        box.AddComponent(new BoxCollider2D { Size = Vector2.One });
        box.AddComponent(new TabAct());
        game.Step();
        game.TapWorld(new Vector2(3, 3));
        game.TapWorld(Vector2.Zero);
        Assert.Single(game.Log.Entries, e => e.Message == TabAct.Line);
    }

    /// <summary>
    /// On the editor the key starts the two-second clip, and the one-second clip follows from 2 to
    /// 3 seconds without looping. On the desktop the key changes nothing and the first clip goes on
    /// looping.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Editor, new[] { "lower", "lower", "raise" }, false)]
    [InlineData(PlatformKind.Desktop, new[] { "raise", "raise", "raise" }, true)]
    public void The_space_key_plays_the_second_animation_once_then_the_loop_again_on_the_editor_only(PlatformKind platform, string[] seen, bool loopsAtTheEnd)
    {
        using var game = new Headless(platform: new PlatformProfile { Kind = platform });
        var data = new RigData("tester");
        data.AddBone("root", null, Vector2.Zero);
        // With no blending time, the clip name switches cleanly.
        data.DefaultMix = 0;
        data.AddAnimation(new RigClip("raise", 1).Rotate("root", (0, 0), (1, 90)));
        data.AddAnimation(new RigClip("lower", 2).Rotate("root", (0, 0), (2, -90)));
        var figure = RigAnimation.Create(data);
        figure.GameObject.AddComponent(new SkeletonAnimationTester { anim = "raise", anim_1 = "lower" });
        game.Step();
        Assert.Equal(("raise", true), (figure.AnimationName, figure.State.GetCurrent(0)!.Loop));

        // The key is present in this one frame's input only.
        game.Engine.Step(new FrameInput { Keys = new[] { SkeletonAnimationTester.Key } }, Headless.FrameTime);
        // Sampled at 0.5, 1.5 and 2.5 s: the two-second clip, then the first one queued after it, once.
        var playing = new List<string?>();
        game.Run(0.5f);
        playing.Add(figure.AnimationName);
        for (var i = 0; i < 2; i++)
        {
            game.Run(1);
            playing.Add(figure.AnimationName);
        }
        Assert.Equal(seen, playing);
        Assert.Equal(loopsAtTheEnd, figure.State.GetCurrent(0)!.Loop);
        Assert.Empty(game.Errors);
    }
}
