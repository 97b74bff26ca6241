using Dromble.Engine;

namespace Vorn;

/// <summary>Fades a rectangle and everything under it together: the group's alpha multiplies theirs.</summary>
public sealed class ScreenGroup : Component
{
    public float alpha = 1;

    /// <summary>The product of every group's alpha from this object up.</summary>
    public static float AlphaOf(GameObject o)
    {
        var a = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
            foreach (var g in t.GameObject.GetComponents<ScreenGroup>())
                a *= Math.Clamp(g.alpha, 0, 1);
        return a;
    }
}
