namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>The water weapons. Rifles and the hose spray while the finger is held; pistols and the cannon fire once a touch.</summary>
public enum WeaponType
{
    RIFLE_1 = 0,
    RIFLE_2 = 1,
    PISTOL_1 = 2,
    PISTOL_2 = 3,
    CANNON = 4,
    HOSE = 5,
}

/// <summary>What the weapon sprays; the name is also the pool tag of its stream.</summary>
public enum ParticleType
{
    WATER_STREAM = 0,
    BUBBLE_STREAM = 1,
}

public static class WeaponKinds
{
    /// <summary>Sprays as long as the finger is down, rather than once a touch.</summary>
    public static bool IsHeld(this WeaponType type) => type is WeaponType.RIFLE_1 or WeaponType.RIFLE_2 or WeaponType.HOSE;
}
