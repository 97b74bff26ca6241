using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One entry of the weapon carousel: the weapon, and the picture of it the menu shows.</summary>
public sealed record WeaponDataPair(WeaponType WeaponType, GameObject WeaponGO);
