using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One weapon's three drawings, turned left, turned right and straight up, each with its muzzle.</summary>
public sealed record Weapon(
    WeaponType weaponType,
    GameObject weaponSideLeft, Transform noseSideLeft,
    GameObject weaponSideRight, Transform noseSideRight,
    GameObject weaponUp, Transform noseUp);
