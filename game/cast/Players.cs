namespace Dromble.Game.Cast;

/// <summary>The family members by number, as the race and the airport stages name them.</summary>
public enum Players
{
    Dava = 0,
    Vededu = 1,
    Revu = 2,
    Veraraz = 3,
    Vedo = 4,
    Father = 5,
    Mother = 6,
    none = 7,
}
