using Dromble.Engine;

namespace Dromble.Game.Stages.Sea.WaterGun;

/// <summary>The part of a swimmer or dolphin the spray hits.</summary>
public sealed class CharacterOnWaterCollider : Component
{
    public required CharacterOnWater _characterOnWater { get; init; }

    public void CallCollision(float damage, Action? callback) => _characterOnWater.CharaterHitted(damage, callback);
}
