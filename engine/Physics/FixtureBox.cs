using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Dromble.Engine.Physics;

/// <summary>
/// The world box around one fixture where its body stands now. The box a fixture keeps for itself is the one it
/// was made with: moving its body updates the broad phase's tree but not that copy, so a collider carried
/// about by its transform would be looked for where it was built. Always measure it afresh.
/// </summary>
internal static class FixtureBox
{
    public static AABB Of(Fixture fixture)
    {
        fixture.Body.GetTransform(out var place);
        fixture.Shape.ComputeAABB(out var box, ref place, 0);
        return box;
    }
}
