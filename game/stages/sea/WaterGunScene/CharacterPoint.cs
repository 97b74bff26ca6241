using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>One of the family who can step out at one hiding place: the place, who, and that figure's object there.</summary>
public sealed record CharacterPoint(int PointID, CharacterName CharacterID, GameObject Character);
