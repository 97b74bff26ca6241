namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>Who can step out to throw or swim across in the battle; <see cref="Dever"/> is the uncle, <see cref="BabyBoy"/> the baby.</summary>
public enum CharacterName
{
    Mama = 0,
    Papa = 1,
    Dava = 2,
    Zazor = 3,
    Dever = 4,
    Revu = 5,
    BabyBoy = 6,
}
