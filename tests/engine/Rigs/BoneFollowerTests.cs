/*
 * Checks that a BoneFollower keeps its object on a bone of a moving, turning or mirrored figure.
 * Both tests take their figure from Figure, with the arm held at 30 degrees, then change something
 * and step the game before reading the follower's transform. One follower stands apart from the
 * figure; the other is its child and takes the bone's turn too.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Rigs;

public class BoneFollowerTests
{
    /// <summary>The fixture's arm bone lies one unit right of the root; "hold" turns it 30 degrees.</summary>
    private static RigAnimation Figure(Vector2 at)
    {
        var figure = RigAnimation.Create(RigFixture.Data());
        figure.Transform.Position = new Vector3(at, 0);
        // Both keys of "hold" are 30 degrees, so the expected places do not depend on how long the
        // clip has run.
        figure.State.SetAnimation(0, "hold", true);
        return figure;
    }

    [Fact]
    public void A_follower_apart_from_the_figure_stays_on_the_bone_as_the_figure_moves()
    {
        using var game = new Headless();
        var figure = Figure(new Vector2(2, 1));
        var handle = new GameObject("handle");
        handle.AddComponent(new BoneFollower { Figure = figure, Bone = "arm", Offset = new Vector2(0.5f, 0) });
        game.Steps(2);
        // The offset turns with the bone: 0.5 along 30 degrees is (0.433, 0.25), which puts the
        // handle at (3.433, 1.25).
        Assert.Equal(2 + 1 + 0.5f * MathF.Cos(MathF.PI / 6), handle.Transform.Position.X, 2);
        Assert.Equal(1 + 0.5f * MathF.Sin(MathF.PI / 6), handle.Transform.Position.Y, 2);

        figure.Transform.Position = new Vector3(-3, 0, 0);
        game.Steps(2);
        Assert.Equal(-3 + 1 + 0.5f * MathF.Cos(MathF.PI / 6), handle.Transform.Position.X, 2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_held_item_takes_the_bone_s_turn_and_a_mirrored_figure_holds_it_mirrored()
    {
        using var game = new Headless();
        var figure = Figure(Vector2.Zero);
        var glass = new GameObject("glass", figure.Transform);
        var follower = glass.AddComponent(new BoneFollower { Figure = figure, Bone = "arm", Turn = true });
        game.Steps(2);
        Assert.Equal(30, glass.Transform.LocalRotation, 1);
        Assert.Equal(1, glass.Transform.Position.X, 2);

        figure.Transform.LocalScale = new Vector3(-1, 1, 1);
        game.Steps(2);
        // The arm's place one unit to the right is flipped with the figure's scale, so the glass
        // goes from x = 1 to x = -1.
        Assert.Equal(-1, glass.Transform.Position.X, 2);
        Assert.True(glass.Transform.IsMirrored);

        // The bone followed can change: on the root, the item comes back to the figure's feet.
        follower.Bone = "root";
        game.Steps(2);
        Assert.Equal(0, glass.Transform.Position.X, 2);
        Assert.Empty(game.Errors);
    }
}
