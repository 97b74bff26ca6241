/*
 * Checks the transform arithmetic on a few objects in a headless game: what stays fixed when an
 * object gets a parent, and what a turn out of the plane or a flat scale does to points. The
 * values are compared to four decimals because rotation goes through rounded sines and cosines.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void Reparenting_keeps_the_world_place_turn_and_size()
    {
        using var game = new Headless();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(2, 1, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(3, 3, 0);
        // The parent's turn and size must be undone in the child's local values. The offset (1, 2)
        // turned back by 90 degrees is (2, -1), and halved it is (1, -0.5); the local turn becomes
        // -90 and the local scale 0.5.
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(3, child.Transform.Position.X, 4);
        Assert.Equal(3, child.Transform.Position.Y, 4);
        Assert.Equal(0, child.Transform.Rotation, 4);
        Assert.Equal(1, child.Transform.LossyScale.X, 4);
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_and_zero_z_scale_is_harmless()
    {
        using var game = new Headless();
        var o = new GameObject("o");
        o.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        o.Transform.LocalScale = new Vector3(1, 1, 0);
        Assert.True(o.Transform.IsMirrored);
        var p = o.Transform.TransformPoint(new Vector2(1, 0));
        Assert.Equal(-1, p.X, 4);
        // A scale of zero has no inverse, so a plain division would give infinity or NaN here.
        Assert.False(float.IsNaN(o.Transform.InverseTransformPoint(Vector2.One).X));
    }
}
