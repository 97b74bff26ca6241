/*
 * Checks that an EyeConstraint shifts the pupil bone toward its target within a radius, in the
 * figure's own space, using one figure that is mirrored and then given radius zero.
 */
using System.Numerics;
using Dromble.Engine;
using Dromble.Engine.Rigs;
using Dromble.Players;
using Xunit;

namespace Dromble.Tests.Engine.Rigs;

public class EyeConstraintTests
{
    [Fact]
    public void Pupils_look_toward_the_target_no_further_than_the_radius_and_centre_at_radius_zero()
    {
        using var game = new Headless();
        var rig = RigAnimation.Create(game.Engine.Art.Rig("father"));
        var eyes = rig.GameObject.AddComponent(new EyeConstraint { Radius = 0.05f });
        var rest = rig.Rig.Bone(RigReader.PupilBone).Data.Position;
        var target = new GameObject("ball");
        // Ten units away is far beyond the radius of 0.05, so the offset must be cut to exactly
        // that length.
        target.Transform.LocalPosition = new Vector3(10, rest.Y + 4.6f, 0);
        eyes.Target = target.Transform;
        game.Run(1);
        var offset = rig.Rig.Bone(RigReader.PupilBone).Offset;
        Assert.Equal(0.05f, offset.Length(), 3);
        Assert.True(offset.X > 0, "The ball is to the right.");

        // Mirrored, the figure faces left: the same ball is now behind it, so the pupils turn the other way.
        rig.Transform.LocalScale = new Vector3(-1, 1, 1);
        game.Run(1);
        // Offset is in the figure's space, where mirroring puts the ball on the negative side.
        Assert.True(rig.Rig.Bone(RigReader.PupilBone).Offset.X < 0);

        eyes.Radius = 0;
        game.Run(1);
        Assert.True(rig.Rig.Bone(RigReader.PupilBone).Offset.Length() < 1e-3f);
    }
}
