using System.Numerics;

namespace Dromble.Game.Stages.Home;

/// <summary>
/// The side list's places for the three screen shapes it is drawn for, and the rule that picks one from the
/// camera's aspect. A screen narrower than 4:3 uses the 16:9 places, as the list was first laid out.
/// </summary>
public sealed record SideListPlaces(IReadOnlyList<Vector2> For4x3, IReadOnlyList<Vector2> For16x9, IReadOnlyList<Vector2> For18x9)
{
    private const float From4x3 = 1.2f;
    private const float From16x9 = 1.7f;
    private const float From18x9 = 2.05f;

    public IReadOnlyList<Vector2> For(float aspect)
    {
        if (aspect < From4x3) return For16x9;
        if (aspect < From16x9) return For4x3;
        return aspect < From18x9 ? For16x9 : For18x9;
    }
}
