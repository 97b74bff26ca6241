namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>
/// One weapon's numbers: the damage of each hit, its fire rate (shown only), and its water, spent 1 a second
/// while a held weapon sprays and 0.01 a shot of the others. The menu's bars show each over 100. A hit is one
/// report of a stream a step, so a held weapon hits about 60 times a second and a shot a handful of times.
/// </summary>
public sealed record WeaponData(WeaponType WeaponType, float WeaponDamage, float WeaponFirerate, float WeaponAmmo)
{
    /// <summary>The six weapons of the battle, the chooser's order.</summary>
    public static readonly IReadOnlyList<WeaponData> All = new WeaponData[]
    {
        new(WeaponType.RIFLE_1, 25, 70, 45),
        new(WeaponType.RIFLE_2, 30, 60, 40),
        new(WeaponType.PISTOL_1, 60, 45, 0.6f),
        new(WeaponType.PISTOL_2, 70, 40, 0.5f),
        new(WeaponType.CANNON, 100, 20, 0.35f),
        new(WeaponType.HOSE, 20, 90, 50),
    };
}
