using Dromble.Engine;
using Dromble.Game.Cast;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One of the family on the menu, and the water weapon that one holds.</summary>
public sealed record WeaponChooser(MenuButton character, WeaponType weaponType, Figure figure);
