namespace Dromble.Game.Stages.Airport;

/// <summary>The family members who take turns at the airport; here Dava and Vededu answer the things found.</summary>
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
